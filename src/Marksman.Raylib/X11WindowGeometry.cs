using System.Runtime.InteropServices;

namespace Marksman.Raylib;

/// <summary>
/// The game window's size as the X server has it this moment. The window library learns of a resize only when it
/// next reads its events, after the frame is drawn, while software GL sizes its buffers from the server at once;
/// reading the server's size just before drawing closes most of that gap.
/// </summary>
public sealed unsafe partial class X11WindowGeometry : IDisposable
{
    readonly IntPtr display;
    readonly nuint window;

    X11WindowGeometry(IntPtr display, nuint window)
    {
        this.display = display;
        this.window = window;
    }

    /// <summary>The window of this process on the X display; null off X or when it cannot be found.</summary>
    public static X11WindowGeometry? Find()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
            // The window library names its window's process; a window manager may have framed it one level down.
            var found = pidAtom == 0 ? 0 : Search(display, XDefaultRootWindow(display), pidAtom, (uint)Environment.ProcessId, depth: 2);
            if (found != 0) return new X11WindowGeometry(display, found);
            XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X client library: the window library's own size is all there is.
        }
        return null;
    }

    /// <summary>The window's width and height on the server.</summary>
    public (int Width, int Height) Size()
    {
        XGetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _);
        return ((int)width, (int)height);
    }

    public void Dispose() => XCloseDisplay(display);

    static nuint Search(IntPtr display, nuint parent, nuint pidAtom, uint pid, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out uint count) == 0) return 0;
        try
        {
            var list = (nuint*)children;
            for (uint i = 0; i < count; i++)
                if (PidOf(display, list[i], pidAtom) == pid) return list[i];
            if (depth > 1)
                for (uint i = 0; i < count; i++)
                    if (Search(display, list[i], pidAtom, pid, depth - 1) is var inner && inner != 0) return inner;
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    static uint PidOf(IntPtr display, nuint window, nuint pidAtom)
    {
        const nuint Cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out var data) != 0) return 0;
        try
        {
            // Format 32 comes back as one C long an item.
            return data != IntPtr.Zero && format == 32 && items == 1 ? (uint)*(nuint*)data : 0;
        }
        finally
        {
            if (data != IntPtr.Zero) XFree(data);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
