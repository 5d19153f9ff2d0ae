namespace Marksman.Engine;

/// <summary>Measures one line of text, in the same units as the font size.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize, bool bold);
}
