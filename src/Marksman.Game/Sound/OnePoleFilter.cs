namespace Marksman.Game;

/// <summary>
/// A one-pole smoother: its low-pass output rolls off 6 dB an octave above the cutoff, and the
/// high-pass output is what the low-pass takes away. The cutoff may move every sample.
/// </summary>
public struct OnePoleFilter
{
    float coefficient;
    float state;

    public OnePoleFilter(double cutoff, int sampleRate) : this() => SetCutoff(cutoff, sampleRate);

    public void SetCutoff(double cutoff, int sampleRate)
    {
        double clamped = Math.Clamp(cutoff, 1, sampleRate * 0.49);
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * clamped / sampleRate));
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
