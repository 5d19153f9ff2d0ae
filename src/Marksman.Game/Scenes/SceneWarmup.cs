namespace Marksman.Game;

/// <summary>
/// The slow, pure preparation every scene after the splash needs (the synthesized sounds, the level format's
/// reader), run on the thread pool while the splash and loading screens show, so the loading bar follows real
/// work and the first level opened does not pay for it.
/// </summary>
public static class SceneWarmup
{
    static readonly Action[] jobs = [() => _ = SoundLibrary.Shared, ReadALevel];
    static Task[]? running;

    /// <summary>Starts the jobs once per process; later calls do nothing.</summary>
    public static void Start() => running ??= Array.ConvertAll(jobs, Task.Run);

    /// <summary>The part of the jobs finished, 0 to 1; 0 before <see cref="Start"/>.</summary>
    public static float Fraction
    {
        get
        {
            if (running == null) return 0f;
            int done = 0;
            foreach (var task in running) if (task.IsCompleted) done++;
            return (float)done / running.Length;
        }
    }

    public static bool IsDone => running != null && Fraction >= 1f;

    /// <summary>Waits up to <paramref name="timeout"/> for the jobs; false when they are not all done by then (or never started).</summary>
    public static bool Wait(TimeSpan timeout) => running != null && SpinWait.SpinUntil(() => IsDone, timeout);

    // The reader's first use builds its tables of the format, a good part of a first level's load.
    static void ReadALevel() => LevelFiles.Read(LevelFiles.PathOf(0), out _);

    internal static void ResetForTests() => running = null;
}
