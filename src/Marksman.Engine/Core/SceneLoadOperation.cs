namespace Marksman.Engine;

/// <summary>A scene load in the background; the scene replaces the active one a frame or more later.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int framesToLoad)
    {
        SceneName = sceneName;
        FramesLeft = framesToLoad;
        TotalFrames = Math.Max(1, framesToLoad);
    }

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    /// <summary>While false the load waits at 0.9 progress without switching scenes.</summary>
    public bool AllowActivation { get; set; } = true;
    public float Progress => IsDone ? 1f : Math.Min(0.9f, 0.9f * (TotalFrames - FramesLeft) / TotalFrames);

    internal int FramesLeft;
    internal int TotalFrames { get; }
}
