using System.Numerics;

namespace Marksman.Engine;

/// <summary>A text broken into lines for its box: at line breaks always, and at spaces when wrapping.</summary>
public sealed class TextLayout
{
    /// <summary>Distance between the tops of two lines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    readonly List<TextLine> lines = new();
    float fontSize;

    public IReadOnlyList<TextLine> Lines => lines;
    public float LineHeight => fontSize * LineSpacing;
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    /// <summary>From the top of the first line to the bottom of the last one's glyphs.</summary>
    public float Height => lines.Count == 0 ? 0f : (lines.Count - 1) * LineHeight + fontSize;

    /// <summary>Lays the text out again; with <paramref name="wrap"/> no line is wider than <paramref name="maxWidth"/> unless a single character is.</summary>
    public void Build(string text, float fontSize, bool bold, bool wrap, float maxWidth, ITextMeasurer measurer)
    {
        lines.Clear();
        this.fontSize = fontSize;
        Width = 0f;
        if (text.Length == 0) return;
        var builder = new LineBuilder(this, fontSize, bold, measurer);
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            string paragraph = (end < 0 ? text[start..] : text[start..end]).TrimEnd('\r');
            if (wrap) builder.Wrap(paragraph, maxWidth);
            else builder.Add(paragraph);
            if (end < 0) break;
            start = end + 1;
        }
    }

    /// <summary>Top-left corner of a line placed in the box by the alignment, in the box's units.</summary>
    public Vector2 LinePosition(int index, Rect box, TextAlignment alignment)
    {
        int vertical = (int)alignment / 3;
        int horizontal = (int)alignment % 3;
        float top = vertical switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - Height) * 0.5f,
            _ => box.Bottom - Height,
        };
        float width = lines[index].Width;
        float left = horizontal switch
        {
            0 => box.X,
            1 => box.X + (box.Width - width) * 0.5f,
            _ => box.Right - width,
        };
        return new Vector2(left, top + index * LineHeight);
    }

    void AddLine(string line, float width)
    {
        lines.Add(new TextLine(line, width));
        Width = MathF.Max(Width, width);
    }

    readonly struct LineBuilder(TextLayout layout, float fontSize, bool bold, ITextMeasurer measurer)
    {
        float Measure(string s) => measurer.MeasureWidth(s, fontSize, bold);

        public void Add(string line) => layout.AddLine(line, Measure(line));

        public void Wrap(string paragraph, float maxWidth)
        {
            string current = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (Measure(candidate) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) Add(current);
                current = Measure(word) <= maxWidth ? word : BreakLongWord(word, maxWidth);
            }
            Add(current);
        }

        // Lays out all but the last piece of a word too long for one line; returns the last piece.
        string BreakLongWord(string word, float maxWidth)
        {
            int start = 0;
            while (true)
            {
                int length = 1;
                while (start + length < word.Length && Measure(word.Substring(start, length + 1)) <= maxWidth) length++;
                if (start + length == word.Length) return word[start..];
                Add(word.Substring(start, length));
                start += length;
            }
        }
    }
}
