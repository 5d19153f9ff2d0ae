/*
 * Keeps one multisampled framebuffer with a colour and a depth renderbuffer, and swaps it in for
 * the screen while a frame is drawn. Begin builds or rebuilds the buffers through Create when
 * needed, binds and clears them; End copies the colour to the screen and binds the screen again.
 * End belongs only after a Begin that returned true, and all calls need the window's GL context to
 * be current. Create and Dispose both free through Release.
 */
using System.Runtime.InteropServices;
using Marksman.Engine;
using Raylib_cs;

namespace Marksman.Raylib;

/// <summary>
/// A multisampled off-screen picture the size of the window: the 3D pass draws into it and it is resolved onto the
/// screen, so edges are smoothed without reopening the window and screenshots see the result. Raylib's render
/// textures cannot multisample, so this talks to GL itself.
/// </summary>
internal sealed partial class MsaaTarget : IDisposable
{
    const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5;
    const uint Rgba8 = 0x8058, DepthComponent24 = 0x81A6, ColorBufferBit = 0x4000, Nearest = 0x2600;

    uint framebuffer, colorBuffer, depthBuffer;
    int width, height, samples;
    /// <summary>
    /// Set once GL reports an incomplete framebuffer and not reset, so later calls to Begin return
    /// false at once, whatever size or sample count they ask for.
    /// </summary>
    bool failed;

    /// <summary>Redirects drawing into the multisampled picture; false (draw straight to the screen) if GL refused it.</summary>
    public bool Begin(int screenWidth, int screenHeight, int sampleCount)
    {
        if (failed) return false;
        // Buffer storage has a fixed size and sample count, so going from 1280x720 to 1920x1080
        // rebuilds it, while equal arguments reuse it. An id of zero means nothing is allocated
        // yet.
        if (framebuffer == 0 || screenWidth != width || screenHeight != height || sampleCount != samples)
        {
            Release();
            if (!Create(screenWidth, screenHeight, sampleCount)) return false;
        }
        // Raylib queues vertices, so those already queued must be drawn before the binding
        // changes, or they would land in this picture.
        Rlgl.DrawRenderBatchActive();
        glBindFramebuffer(Framebuffer, framebuffer);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        return true;
    }

    /// <summary>Resolves the picture onto the screen and goes back to drawing there.</summary>
    public void End()
    {
        // Draws what is still queued into the multisampled picture; left until after the
        // rebinding, it would miss the resolve.
        Rlgl.DrawRenderBatchActive();
        glBindFramebuffer(ReadFramebuffer, framebuffer);
        glBindFramebuffer(DrawFramebuffer, 0);
        // Blitting from a multisampled to a single-sampled framebuffer merges the samples; both
        // rectangles have the same size, as GL requires for this. Only colour is copied, so the
        // screen's depth is not updated.
        glBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        glBindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Release();

    bool Create(int w, int h, int sampleCount)
    {
        (width, height, samples) = (w, h, sampleCount);
        glGenFramebuffers(1, out framebuffer);
        glGenRenderbuffers(1, out colorBuffer);
        glGenRenderbuffers(1, out depthBuffer);
        glBindRenderbuffer(Renderbuffer, colorBuffer);
        glRenderbufferStorageMultisample(Renderbuffer, sampleCount, Rgba8, w, h);
        glBindRenderbuffer(Renderbuffer, depthBuffer);
        glRenderbufferStorageMultisample(Renderbuffer, sampleCount, DepthComponent24, w, h);
        glBindRenderbuffer(Renderbuffer, 0);
        glBindFramebuffer(Framebuffer, framebuffer);
        glFramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, colorBuffer);
        glFramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depthBuffer);
        bool complete = glCheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        // Unbound before the result is looked at, so a refusal leaves drawing on the screen.
        glBindFramebuffer(Framebuffer, 0);
        if (complete) return true;
        Log.Warning($"{sampleCount}x anti-aliasing is not available here; drawing without it");
        Release();
        failed = true;
        return false;
    }

    void Release()
    {
        if (framebuffer != 0) glDeleteFramebuffers(1, in framebuffer);
        if (colorBuffer != 0) glDeleteRenderbuffers(1, in colorBuffer);
        if (depthBuffer != 0) glDeleteRenderbuffers(1, in depthBuffer);
        // Zeroed ids make a second Release do nothing and make the next Begin create afresh.
        framebuffer = colorBuffer = depthBuffer = 0;
    }

    /// <summary>
    /// The generate and delete imports pass a single id by reference, so n must be 1.
    /// </summary>
    [LibraryImport("libGL.so.1")] private static partial void glGenFramebuffers(int n, out uint id);
    [LibraryImport("libGL.so.1")] private static partial void glDeleteFramebuffers(int n, in uint id);
    [LibraryImport("libGL.so.1")] private static partial void glBindFramebuffer(uint target, uint id);
    [LibraryImport("libGL.so.1")] private static partial void glGenRenderbuffers(int n, out uint id);
    [LibraryImport("libGL.so.1")] private static partial void glDeleteRenderbuffers(int n, in uint id);
    [LibraryImport("libGL.so.1")] private static partial void glBindRenderbuffer(uint target, uint id);
    [LibraryImport("libGL.so.1")] private static partial void glRenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height);
    [LibraryImport("libGL.so.1")] private static partial void glFramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint renderbuffer);
    [LibraryImport("libGL.so.1")] private static partial uint glCheckFramebufferStatus(uint target);
    [LibraryImport("libGL.so.1")] private static partial void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);
}
