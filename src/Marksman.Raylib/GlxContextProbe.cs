using System.Runtime.InteropServices;

namespace Marksman.Raylib;

/// <summary>
/// Makes, and at once destroys, the OpenGL context the window library will ask for, as it asks for it: when the
/// driver refuses it (too old a version, a broken driver, a bogus driver path), the window library goes on to
/// crash the process, so the refusal must be known before the window is opened.
/// </summary>
public static unsafe partial class GlxContextProbe
{
    public static readonly Version Needed = new(3, 3);

    const int None = 0, True = 1;
    const int RenderType = 0x8011, RgbaBit = 0x1, DrawableType = 0x8010, WindowBit = 0x1, DoubleBuffer = 5;
    const int ContextMajorVersion = 0x2091, ContextMinorVersion = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    static volatile bool xErrorSeen;

    /// <summary>What the driver refused, for the player; null when the context can be made.</summary>
    public static string? Problem(IntPtr display)
    {
        try
        {
            return TryContext(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the OpenGL library (libGL.so.1) is missing or incomplete";
        }
    }

    static string? TryContext(IntPtr display)
    {
        int[] frame = [RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, True, None];
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), frame, out int count);
        if (configs == IntPtr.Zero || count == 0) return "the driver offers no double-buffered colour framebuffer";
        try
        {
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create == null) return "the driver cannot make versioned contexts (GLX_ARB_create_context)";
            int* asked = stackalloc int[] { ContextMajorVersion, Needed.Major, ContextMinorVersion, Needed.Minor, ContextProfileMask, CoreProfileBit, None };
            // A refused context is an X error, whose default handler would end the process.
            xErrorSeen = false;
            var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&OnXError);
            var context = create(display, *(IntPtr*)configs, IntPtr.Zero, True, asked);
            XSync(display, 0);
            XSetErrorHandler(previous);
            if (context != IntPtr.Zero) glXDestroyContext(display, context);
            return context == IntPtr.Zero || xErrorSeen
                ? "the driver refused it (a driver too old or broken, a bogus driver path or name, or MESA_GL_VERSION_OVERRIDE set below it)"
                : null;
        }
        finally
        {
            XFree(configs);
        }
    }

    [UnmanagedCallersOnly]
    static int OnXError(IntPtr display, IntPtr error)
    {
        xErrorSeen = true;
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
