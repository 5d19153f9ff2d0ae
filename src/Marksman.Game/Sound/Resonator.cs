namespace Marksman.Game;

/// <summary>
/// A two-pole band-pass with 0 dB at its centre: a formant of a voice, the ring of glass, the
/// moving band of a scratched record. The centre may move every sample.
/// </summary>
public struct Resonator
{
    float b0, a1, a2;
    float x1, x2, y1, y2;

    public Resonator(double centre, double bandwidth, int sampleRate) : this() => Tune(centre, bandwidth, sampleRate);

    public void Tune(double centre, double bandwidth, int sampleRate)
    {
        double nyquistSafe = Math.Clamp(centre, 20, sampleRate * 0.45);
        double w = 2 * Math.PI * nyquistSafe / sampleRate;
        double q = nyquistSafe / Math.Max(1, bandwidth);
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        b0 = (float)(alpha / a0);
        a1 = (float)(-2 * Math.Cos(w) / a0);
        a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float input)
    {
        float output = b0 * input - b0 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
