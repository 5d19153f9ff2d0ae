namespace Marksman.Engine;

/// <summary>The runtime's live canvases in drawing order, and the text measurer the host provides.</summary>
public sealed class UiSystem : IRuntimeService
{
    readonly List<Canvas> canvases = new();
    ITextMeasurer textMeasurer = ApproximateTextMeasurer.Instance;

    /// <summary>Enabled canvases, back to front: by sort order, then in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Measures text for layout; the window host installs one that uses the real font, and texts follow.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            textMeasurer = value;
        }
    }

    public void Attach(Runtime runtime) { }

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        int index = canvases.Count;
        while (index > 0 && canvases[index - 1].SortOrder > canvas.SortOrder) index--;
        canvases.Insert(index, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Resort(Canvas canvas)
    {
        Remove(canvas);
        Add(canvas);
    }
}
