using System.Globalization;
using Marksman.Engine;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>Writes what has been drawn so far this frame as a PNG.</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write a screenshot to {path}: {e.Message}");
            return false;
        }
        // Whatever is still queued in raylib's batch (2D drawing, text) must reach the picture first.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            bool ok = ExportImage(image, path);
            if (ok) Log.Info($"screenshot written to {path}");
            else Log.Error($"cannot write a screenshot to {path}");
            return ok;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>A screenshot of its own in the folder (F12); with no folder, the player is told none is kept.</summary>
    public static void SaveInFolder(string? folder)
    {
        if (folder == null)
        {
            Log.Warning("No data folder: the screenshot is not kept.");
            return;
        }
        Save(UniqueName(folder, DateTime.Now));
    }

    /// <summary>A name by the moment to the millisecond, with a counter for a second press in the same one.</summary>
    public static string UniqueName(string folder, DateTime now)
    {
        var stem = $"marksman-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}.png");
        return path;
    }
}
