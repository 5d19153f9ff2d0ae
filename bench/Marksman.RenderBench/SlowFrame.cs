namespace Marksman.RenderBench;

/// <summary>A timed frame that took longer than a 60 fps frame: which one and where its work went.</summary>
internal sealed record SlowFrame(int Index, FrameSplit Split);
