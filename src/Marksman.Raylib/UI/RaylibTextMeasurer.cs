namespace Marksman.Raylib;

/// <summary>Measures UI text with the fonts it is drawn with. Needs the window.</summary>
public sealed class RaylibTextMeasurer(FontLibrary regular, FontLibrary bold) : Engine.ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize, bool isBold) =>
        (isBold ? bold : regular).Measure(text, fontSize).X;
}
