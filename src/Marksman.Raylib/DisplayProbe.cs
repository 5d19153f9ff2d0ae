using System.Runtime.InteropServices;

namespace Marksman.Raylib;

/// <summary>Tells whether a window can be opened, before the window library would crash trying.</summary>
public static partial class DisplayProbe
{
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display (DISPLAY is not set); run it on a desktop or under xvfb-run";
            return false;
        }
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == IntPtr.Zero)
            {
                reason = $"cannot open display '{display}'";
                return false;
            }
            // Without GLX the window library cannot make a GL context and crashes the process instead of failing.
            bool hasGl = XQueryExtension(handle, "GLX", out _, out _, out _) != 0;
            if (!hasGl) reason = $"display '{display}' has no OpenGL (its GLX extension is missing)";
            // The window library asks for this context, and crashes the process when it is refused.
            else if (GlxContextProbe.Problem(handle) is { } missing)
            {
                reason = $"display '{display}' gives no OpenGL {GlxContextProbe.Needed} context: {missing}";
                hasGl = false;
            }
            XCloseDisplay(handle);
            return hasGl;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 client library (libX11.so.6) is missing";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
