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

    public static void SaveInFolder(string folder) =>
        Save(Path.Combine(folder, $"marksman-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
}
