namespace Marksman.Engine;

/// <summary>
/// A text drawn in its box. The font size is in canvas units, so text scales with the canvas.
/// The layout is measured again only when the text, its settings, the box width (when wrapping)
/// or the host's measurer change. Texts let the pointer through unless <see cref="UiGraphic.RaycastTarget"/> is set.
/// </summary>
public sealed class UiText : UiGraphic
{
    readonly TextLayout layout = new();
    string text = "";
    float fontSize = 24f;
    bool wrap;
    bool bold;
    int settingsVersion;

    int laidOutVersion = -1;
    float laidOutWidth = float.NaN;
    ITextMeasurer? laidOutMeasurer;

    public UiText() => RaycastTarget = false;

    public TextAlignment Alignment = TextAlignment.UpperLeft;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            settingsVersion++;
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (value == fontSize) return;
            fontSize = value;
            settingsVersion++;
        }
    }

    /// <summary>Breaks lines at spaces to fit the box's width; without it, lines break only at line breaks.</summary>
    public bool Wrap
    {
        get => wrap;
        set
        {
            if (value == wrap) return;
            wrap = value;
            settingsVersion++;
        }
    }

    public bool Bold
    {
        get => bold;
        set
        {
            if (value == bold) return;
            bold = value;
            settingsVersion++;
        }
    }

    /// <summary>How it draws, beyond its box and colours.</summary>
    public UiTextLook Look => new(text, fontSize, bold, wrap, Alignment);

    /// <summary>The current lines, laid out for the box in canvas units.</summary>
    public TextLayout Layout
    {
        get
        {
            var measurer = Runtime.Current?.Service<UiSystem>().TextMeasurer ?? ApproximateTextMeasurer.Instance;
            float width = wrap ? UiRect.CanvasRect.Width : 0f;
            if (settingsVersion != laidOutVersion || width != laidOutWidth || !ReferenceEquals(measurer, laidOutMeasurer))
            {
                layout.Build(text, fontSize, bold, wrap, width, measurer);
                laidOutVersion = settingsVersion;
                laidOutWidth = width;
                laidOutMeasurer = measurer;
            }
            return layout;
        }
    }
}
