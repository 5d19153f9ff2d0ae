using System.Text;

namespace Marksman.Game;

/// <summary>What is wrong in a level file: the file, the field (a JSON path) and why.</summary>
public sealed record LevelProblem(string File, string Field, string Reason)
{
    // Longer parts are cut: a value quoted from a hostile file must not bring the rest of the file along.
    const int MaxPartLength = 240;

    /// <summary>One line, <c>file: field: reason</c>, whatever the parts hold.</summary>
    public override string ToString() => $"{OneLine(File)}: {OneLine(Field)}: {OneLine(Reason)}";

    static string OneLine(string text)
    {
        var line = new StringBuilder(Math.Min(text.Length, MaxPartLength + 16));
        foreach (char c in text)
        {
            if (line.Length >= MaxPartLength)
            {
                line.Append($"... ({text.Length} characters)");
                break;
            }
            switch (c)
            {
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                case var other when char.IsControl(other) || other is '\u2028' or '\u2029': line.Append($"\\u{(int)other:x4}"); break;
                default: line.Append(c); break;
            }
        }
        return line.ToString();
    }
}
