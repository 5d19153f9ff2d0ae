namespace Marksman.Engine;

/// <summary>
/// Runs the engine without a window or devices: a fixed frame time, scripted input, an in-memory
/// preference store and a capture of the log. Tests, the benchmark and the autoplay drive it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameSeconds = 1f / 60f, bool rethrowComponentErrors = true)
    {
        FrameSeconds = frameSeconds;
        Log = new LogCapture();
        Preferences.Use(Store);
        Runtime = new Runtime { RethrowComponentErrors = rethrowComponentErrors };
        Screen.SetSize(1280, 720);
        Runtime.Service<InputDevices>().Source = Input;
        UrlOpener.Shared = new UrlOpener(start => OpenedAddresses.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[^1] : start.FileName));
        Network.Check = () => NetworkReachable;
    }

    /// <summary>Addresses the game asked to open in a browser or mail client; nothing is started.</summary>
    public List<string> OpenedAddresses { get; } = new();
    public bool NetworkReachable { get; set; } = true;

    public Runtime Runtime { get; }
    public float FrameSeconds { get; set; }
    public ScriptedInput Input { get; } = new();
    public LogCapture Log { get; }
    public MemoryPreferenceStore Store { get; } = new();

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameSeconds);
    }

    /// <summary>Runs whole frames until at least this many real seconds have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Steps frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Step(FrameSeconds);
        }
        return condition();
    }

    public void LoadScene(string name) => Runtime.LoadNow(name);

    public void Dispose()
    {
        Runtime.Dispose();
        Runtime.RethrowComponentErrors = false;
        Log.Dispose();
        Preferences.Use(new MemoryPreferenceStore());
        Application.ResetForTests();
        UrlOpener.Shared = new UrlOpener(UrlOpener.StartProcess);
        Network.Check = Network.AnyInterfaceUp;
    }
}
