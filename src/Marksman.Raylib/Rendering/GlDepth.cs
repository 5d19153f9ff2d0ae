using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marksman.Raylib;

/// <summary>Clears only the depth buffer, so a camera drawn on top (the rifle, a scope) is never hidden by the world.</summary>
internal static partial class GlDepth
{
    const uint DepthBufferBit = 0x00000100;

    public static void Clear()
    {
        Rlgl.DrawRenderBatchActive();
        glClear(DepthBufferBit);
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glClear(uint mask);
}
