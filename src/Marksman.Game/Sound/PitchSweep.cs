namespace Marksman.Game;

/// <summary>A frequency that glides from one value to another over a time, evenly in pitch, then holds.</summary>
public readonly struct PitchSweep
{
    public PitchSweep(double from, double to, double seconds)
    {
        From = from;
        To = to;
        Seconds = seconds;
    }

    public double From { get; }
    public double To { get; }
    public double Seconds { get; }

    public double At(double time)
    {
        if (Seconds <= 0 || time >= Seconds) return To;
        if (time <= 0) return From;
        return From * Math.Pow(To / From, time / Seconds);
    }
}
