namespace Marksman.Smoke.Tests.Audio;

/// <summary>
/// A PulseAudio server whose default sink is a null sink, so what a program plays can be recorded
/// from the sink's monitor. Starts the server when none runs. Without the tools or a server, tests
/// skip, except under CI where that is a failure.
/// </summary>
public sealed class PulseAudioSink
{
    public const string SinkName = "rec";
    static readonly string[] Tools = ["pulseaudio", "pactl", "parecord", "sox"];

    public PulseAudioSink()
    {
        var missing = Tools.Where(t => !CommandLine.Exists(t)).ToArray();
        Problem = missing.Length > 0
            ? $"missing {string.Join(", ", missing)} (apt-get install pulseaudio pulseaudio-utils sox)"
            : StartServer() ?? LoadSink();
    }

    public string? Problem { get; }

    public string Monitor => SinkName + ".monitor";

    public void Require()
    {
        if (Problem == null) return;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail($"CI needs PulseAudio for the sound smoke test: {Problem}");
        Skip.If(true, $"no PulseAudio: {Problem}");
    }

    static bool ServerAnswers() => CommandLine.Run("pactl", ["info"]).ExitCode == 0;

    static string? StartServer()
    {
        if (ServerAnswers()) return null;
        // The daemon detaches and closes our pipes, so this returns once it is up.
        var start = CommandLine.Run("pulseaudio", ["-D", "--exit-idle-time=-1", "--system=false"]);
        for (int i = 0; i < 50; i++)
        {
            if (ServerAnswers()) return null;
            Thread.Sleep(100);
        }
        return $"pulseaudio did not start (exit {start.ExitCode}): {start.Stderr.Trim()}";
    }

    static string? LoadSink()
    {
        var sinks = CommandLine.Run("pactl", ["list", "short", "sinks"]).Stdout;
        bool loaded = sinks.Split('\n').Any(line => line.Split('\t').ElementAtOrDefault(1) == SinkName);
        if (!loaded)
        {
            var load = CommandLine.Run("pactl", ["load-module", "module-null-sink", $"sink_name={SinkName}"]);
            if (load.ExitCode != 0) return $"could not load the null sink: {load.Stderr.Trim()}";
        }
        var use = CommandLine.Run("pactl", ["set-default-sink", SinkName]);
        return use.ExitCode == 0 ? null : $"could not make '{SinkName}' the default sink: {use.Stderr.Trim()}";
    }
}
