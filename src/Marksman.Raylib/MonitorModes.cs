using System.Runtime.InteropServices;
using Marksman.Engine;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// The sizes the monitor offers, smallest first: the X server's screen sizes where it tells them, else the common
/// sizes that fit the monitor, always with the monitor's own size. Read once the window is open.
/// </summary>
public static partial class MonitorModes
{
    static readonly Resolution[] common =
    [
        new(960, 540), new(1024, 576), new(1280, 720), new(1280, 800), new(1366, 768), new(1440, 900), new(1600, 900),
        new(1680, 1050), new(1920, 1080), new(1920, 1200), new(2560, 1440), new(2560, 1600), new(3840, 2160),
    ];

    public static IReadOnlyList<Resolution> Read()
    {
        int monitor = GetCurrentMonitor();
        var own = new Resolution(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var sizes = new List<Resolution>();
        if (own.Width > 0 && own.Height > 0) sizes.Add(own);
        IReadOnlyList<Resolution> told = ScreenSizes();
        foreach (var size in told.Count > 0 ? told : common)
            if (!sizes.Contains(size) && Fits(size, own)) sizes.Add(size);
        sizes.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        return sizes;
    }

    static bool Fits(Resolution size, Resolution monitor) =>
        monitor.Width <= 0 || (size.Width <= monitor.Width && size.Height <= monitor.Height);

    // The RandR screen sizes of the default screen; none without X or its RandR library.
    static List<Resolution> ScreenSizes()
    {
        var sizes = new List<Resolution>();
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return sizes;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return sizes;
            try
            {
                var first = XRRSizes(display, XDefaultScreen(display), out int count);
                for (int i = 0; i < count && first != IntPtr.Zero; i++)
                {
                    var size = Marshal.PtrToStructure<ScreenSize>(first + i * Marshal.SizeOf<ScreenSize>());
                    if (size.Width > 0 && size.Height > 0) sizes.Add(new Resolution(size.Width, size.Height));
                }
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("Monitor sizes: no RandR library, offering the common sizes that fit the monitor");
        }
        return sizes;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ScreenSize
    {
        public int Width, Height, MillimetresWide, MillimetresHigh;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    // The sizes belong to the display's cached configuration and go with it.
    [LibraryImport("libXrandr.so.2")]
    private static partial IntPtr XRRSizes(IntPtr display, int screen, out int count);
}
