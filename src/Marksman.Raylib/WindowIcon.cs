using System.Runtime.InteropServices;
using Marksman.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>Gives the open window its icon in several sizes, so the desktop picks the sharpest for each place.</summary>
public static class WindowIcon
{
    public static unsafe void Apply(IReadOnlyList<PixelImage> icons)
    {
        // A macOS window has no icon of its own (the Dock shows the application's), and asking for one only warns.
        if (icons.Count == 0 || OperatingSystem.IsMacOS()) return;
        var handles = new GCHandle[icons.Count];
        var images = new Image[icons.Count];
        try
        {
            for (int i = 0; i < icons.Count; i++)
            {
                handles[i] = GCHandle.Alloc(icons[i].Rgba, GCHandleType.Pinned);
                images[i] = RgbaImage.Wrap(icons[i], (void*)handles[i].AddrOfPinnedObject());
            }
            // The window system copies the pixels, so they need not outlive this call.
            fixed (Image* first = images) SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var handle in handles)
                if (handle.IsAllocated) handle.Free();
        }
    }
}
