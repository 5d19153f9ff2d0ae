using Marksman.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.RenderBench;

/// <summary>Opens the bench's window, unpaced so that every frame shows its whole work.</summary>
internal static class BenchDisplay
{
    public static bool Open(BenchOptions options)
    {
        if (!DisplayProbe.IsAvailable(out var reason))
        {
            Console.Error.WriteLine($"render bench: {reason}");
            return false;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, "Marksman render bench");
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(0);
        return true;
    }
}
