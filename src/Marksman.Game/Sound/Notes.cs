namespace Marksman.Game;

/// <summary>Equal-tempered pitches by note number (69 is the A at 440 Hz, 60 middle C).</summary>
public static class Notes
{
    public static double Frequency(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
