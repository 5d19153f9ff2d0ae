namespace Marksman.RenderBench;

/// <summary>
/// One level at one quality: its work per frame (and the processor time of all threads, less hurt by a busy machine),
/// the frames over a 60 fps frame and where their work went, what it drew, and the bare replay of the same frames.
/// </summary>
internal sealed record LevelResult(
    int Level, int Quality, double LoadMs, double MedianMs, double P99Ms, int FramesOverBudget, IReadOnlyList<SlowFrame> SlowFrames,
    double CpuMs, int DrawCalls, int Triangles, int PointLights, double BareMedianMs, long BytesPerFrame)
{
    /// <summary>Our frame over the bare replay of its draw list.</summary>
    public double OverBare => MedianMs / BareMedianMs;
}
