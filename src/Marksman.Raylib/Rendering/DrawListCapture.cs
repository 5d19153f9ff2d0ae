namespace Marksman.Raylib;

/// <summary>
/// The draw list of one frame as the scene renderer sent it: per screen camera its view, its lights and every mesh
/// with its transform and material, so that a bench can replay the frame with bare draw calls.
/// </summary>
public sealed class DrawListCapture
{
    readonly List<CapturedPass> passes = [];

    public IReadOnlyList<CapturedPass> Passes => passes;

    /// <summary>The samples a pixel the screen cameras drew with (0: straight to the screen, unsmoothed).</summary>
    public int Samples { get; internal set; }

    internal void BeginPass(CapturedPass pass) => passes.Add(pass);
}
