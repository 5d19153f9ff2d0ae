namespace Marksman.Engine;

/// <summary>Frame clocks of the running game; the runtime advances them once per frame.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    static float timeScale = 1f;
    static float deltaTime;
    internal static bool inFixedStep;

    /// <summary>Scale of game time; 0 stops everything that runs on scaled time.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame, or of the physics step while one runs.</summary>
    public static float DeltaTime => inFixedStep ? FixedDeltaTime : deltaTime;
    public static float UnscaledDeltaTime { get; private set; }
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float GameTime { get; private set; }
    /// <summary>Real seconds since the game started, unaffected by the scale.</summary>
    public static float RealTime { get; private set; }
    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceSceneLoad { get; private set; }
    public static int FrameCount { get; private set; }

    internal static void BeginFrame(float unscaledSeconds)
    {
        UnscaledDeltaTime = unscaledSeconds;
        deltaTime = unscaledSeconds * timeScale;
        SmoothDeltaTime = FrameCount == 0 ? deltaTime : SmoothDeltaTime + (deltaTime - SmoothDeltaTime) * 0.2f;
        GameTime += deltaTime;
        RealTime += unscaledSeconds;
        TimeSinceSceneLoad += deltaTime;
        FrameCount++;
    }

    internal static void SceneLoaded() => TimeSinceSceneLoad = 0f;

    internal static void Reset()
    {
        timeScale = 1f;
        deltaTime = 0f;
        inFixedStep = false;
        UnscaledDeltaTime = SmoothDeltaTime = GameTime = RealTime = TimeSinceSceneLoad = 0f;
        FrameCount = 0;
    }
}
