using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = Marksman.Engine.RenderTexture;

namespace Marksman.Raylib;

/// <summary>
/// The GPU pictures behind engine <see cref="EngineRenderTexture"/> handles. A picture is made the first time a camera
/// draws into its handle and freed once the handle is released or no camera has drawn into it for a while.
/// Raylib keeps them upside down: draw one with a negative source height.
/// </summary>
public static class RenderTargets
{
    private const int UnusedFramesBeforeFree = 600;

    private static readonly Dictionary<EngineRenderTexture, (RenderTexture2D Target, int LastFrame)> Targets = new(ReferenceEqualityComparer.Instance);
    private static readonly List<EngineRenderTexture> Freed = [];

    /// <summary>The picture a camera has drawn into this handle, for the UI to show.</summary>
    public static bool TryGet(EngineRenderTexture handle, out Texture2D texture)
    {
        if (!handle.IsReleased && Targets.TryGetValue(handle, out var entry))
        {
            texture = entry.Target.Texture;
            return true;
        }

        texture = default;
        return false;
    }

    /// <summary>The picture for this handle, made on first use; <paramref name="firstThisFrame"/> tells whether to clear it.</summary>
    internal static RenderTexture2D Acquire(EngineRenderTexture handle, int frame, out bool firstThisFrame)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(Targets, handle, out var exists);
        if (!exists)
        {
            var (width, height) = WindowLimit.Clamp(handle.Width, handle.Height);
            entry.Target = LoadRenderTexture(width, height);
            SetTextureFilter(entry.Target.Texture, TextureFilter.Bilinear);
            entry.LastFrame = frame - 1;
        }

        firstThisFrame = entry.LastFrame != frame;
        entry.LastFrame = frame;
        return entry.Target;
    }

    /// <summary>Frees the pictures of released handles and of handles no camera drew into lately.</summary>
    internal static void Sweep(int frame)
    {
        foreach (var (handle, entry) in Targets)
        {
            if (handle.IsReleased || frame - entry.LastFrame > UnusedFramesBeforeFree)
            {
                Freed.Add(handle);
            }
        }

        foreach (var handle in Freed)
        {
            UnloadRenderTexture(Targets[handle].Target);
            Targets.Remove(handle);
        }

        Freed.Clear();
    }

    internal static void UnloadAll()
    {
        foreach (var (target, _) in Targets.Values)
        {
            UnloadRenderTexture(target);
        }

        Targets.Clear();
    }
}
