using System.Runtime.InteropServices;

namespace Marksman.PlayBench;

/// <summary>
/// The X server accelerates injected relative motion like a real mouse's; the plan's counts must arrive
/// as counted, so acceleration is turned off on the display the game runs on.
/// </summary>
public static partial class XPointer
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangePointerControl(IntPtr display, int doAccel, int doThreshold, int numerator, int denominator, int threshold);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerControl(IntPtr display, out int numerator, out int denominator, out int threshold);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Sets one count of motion to one pixel; returns what the server says it now is.</summary>
    public static string Unaccelerate()
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display (set DISPLAY or run under xvfb-run)");
        try
        {
            XChangePointerControl(display, 1, 1, 1, 1, 0);
            XGetPointerControl(display, out int n, out int d, out int t);
            return $"pointer acceleration {n}/{d}, threshold {t}";
        }
        finally { XCloseDisplay(display); }
    }
}
