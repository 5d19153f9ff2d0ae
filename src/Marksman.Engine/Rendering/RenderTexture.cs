namespace Marksman.Engine;

/// <summary>
/// A picture a camera draws into instead of the screen (a scope, picture-in-picture); the UI can show it.
/// Only a handle: the window layer keeps the GPU texture and frees it after <see cref="Release"/>.
/// </summary>
public sealed class RenderTexture
{
    public const int MaxSize = 4096;

    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSize);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public float Aspect => (float)Width / Height;
    public bool IsReleased { get; private set; }

    /// <summary>Frees the GPU texture; cameras stop drawing into it.</summary>
    public void Release() => IsReleased = true;
}
