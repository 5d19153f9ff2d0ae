namespace Marksman.Game;

/// <summary>
/// Attack, decay, sustain, release: the loudness of a note held for a gate time and then let go.
/// The release starts from wherever the note had got to, so a short gate cannot jump.
/// </summary>
public readonly struct Adsr
{
    public Adsr(double attack, double decay, double sustain, double release)
    {
        Attack = Math.Max(0, attack);
        Decay = Math.Max(0, decay);
        Sustain = Math.Clamp(sustain, 0, 1);
        Release = Math.Max(0, release);
    }

    public double Attack { get; }
    public double Decay { get; }
    public double Sustain { get; }
    public double Release { get; }

    /// <summary>Seconds a note held for <paramref name="gate"/> seconds sounds in all.</summary>
    public double Length(double gate) => Math.Max(0, gate) + Release;

    /// <summary>Level 0 to 1 at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(double time, double gate)
    {
        if (time < 0) return 0f;
        if (time < gate) return (float)Held(time);
        if (Release <= 0) return 0f;
        double after = time - gate;
        return after >= Release ? 0f : (float)(Held(gate) * (1 - after / Release));
    }

    double Held(double time)
    {
        if (time < Attack) return time / Attack;
        time -= Attack;
        if (time < Decay) return 1 - (1 - Sustain) * (time / Decay);
        return Sustain;
    }
}
