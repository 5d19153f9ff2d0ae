using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// Every key and mouse button event the window system delivers, in order. Raylib keeps only the state at
/// the end of each poll, so a press and its release that arrive together (a touchpad tap, a fast click)
/// leave no trace there. Its window layer is linked into the library unexported; on Linux we find the
/// layer's callback setters in the library's symbol table and put ours in front of raylib's, which we still
/// call. Where that is not possible (another platform, a library without its table) the hook stays off
/// and the input source reads raylib's state as before.
/// </summary>
internal static unsafe class GlfwInputHook
{
    /// <summary>A key (device key code) or mouse button going down (true) or up, with the pointer then.</summary>
    public readonly record struct DeviceEvent(bool IsKey, int Code, bool Down, Vector2 Pointer);

    const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    const string SetKeyCallback = "glfwSetKeyCallback";
    // Two exported functions pin down where the library was loaded, and check each other.
    const string AnchorA = "InitWindow";
    const string AnchorB = "PollInputEvents";
    const int Release = 0, Press = 1;

    static readonly List<DeviceEvent> events = new(32);
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;

    public static bool Installed { get; private set; }

    /// <summary>This poll's events, oldest first; the caller clears them once read.</summary>
    public static List<DeviceEvent> Events => events;

    /// <summary>Puts the hook in front of raylib's callbacks for the open window; false if it cannot.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        string? path = LoadedLibraryPath();
        if (path == null || !NativeLibrary.TryLoad(path, out var handle)) return false;
        try
        {
            var offsets = ElfSymbols.Find(path, [SetMouseButtonCallback, SetKeyCallback, AnchorA, AnchorB]);
            if (offsets.Count < 4) return false;
            if (!NativeLibrary.TryGetExport(handle, AnchorA, out var a) || !NativeLibrary.TryGetExport(handle, AnchorB, out var b)) return false;
            nint loadedAt = a - (nint)offsets[AnchorA];
            if (loadedAt + (nint)offsets[AnchorB] != b) return false;

            nint window = (nint)GetWindowHandle();
            if (window == 0) return false;
            var setMouse = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadedAt + (nint)offsets[SetMouseButtonCallback]);
            var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadedAt + (nint)offsets[SetKeyCallback]);
            raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setMouse(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
            raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
            Installed = true;
            return true;
        }
        finally
        {
            NativeLibrary.Free(handle);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (raylibMouseButton != null) raylibMouseButton(window, button, action, mods);
        if (action is Press or Release) events.Add(new DeviceEvent(false, button, action == Press, GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (raylibKey != null) raylibKey(window, key, scancode, action, mods);
        if (action is Press or Release) events.Add(new DeviceEvent(true, key, action == Press, Vector2.Zero));
    }

    static string? LoadedLibraryPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0) continue;
                var path = line[slash..];
                if (Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal)) return path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
