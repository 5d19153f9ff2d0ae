using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marksman.Raylib;

/// <summary>
/// Raylib's own batch (sky, billboards, the UI) with buffers taken in turn: software GL waits for every draw still
/// reading a buffer before the buffer is written again, so one buffer made the UI wait for the sky's pixels.
/// While it lives it is the active batch. Needs the window (a GL context) to exist.
/// </summary>
internal sealed unsafe class TurnTakingBatch : IDisposable
{
    const int Buffers = 3;
    // Quads a buffer holds before it must draw: the HUD and the sky take a few hundred (raylib's own holds 8192).
    const int BufferElements = 1024;

    readonly RenderBatch* batch;

    public TurnTakingBatch()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, BufferElements);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        // Back to raylib's own, which it unloads with the window.
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
    }
}
