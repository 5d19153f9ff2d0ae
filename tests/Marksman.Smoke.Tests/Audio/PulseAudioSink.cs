using System.Diagnostics;

namespace Marksman.Smoke.Tests.Audio;

/// <summary>
/// A PulseAudio server of the tests' own, whose one sink is a null sink, so what a program plays can be
/// recorded from the sink's monitor. Programs started while it runs find it through PULSE_SERVER; the
/// user's own server, if any, and its default output are never touched, and the server stops with the
/// fixture. Without the tools or a server, tests skip, except under CI where that is a failure.
/// </summary>
public sealed class PulseAudioSink : IDisposable
{
    public const string SinkName = "rec";
    const string ServerVariable = "PULSE_SERVER";
    static readonly string[] Tools = ["pulseaudio", "pactl", "parecord", "sox"];

    readonly TempFolder folder = new();
    readonly string? userServer = Environment.GetEnvironmentVariable(ServerVariable);
    Process? server;

    public PulseAudioSink()
    {
        var missing = Tools.Where(t => !CommandLine.Exists(t)).ToArray();
        Problem = missing.Length > 0
            ? $"missing {string.Join(", ", missing)} (apt-get install pulseaudio pulseaudio-utils sox)"
            : StartServer();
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

    string? StartServer()
    {
        var socket = folder.File("native");
        var start = new ProcessStartInfo("pulseaudio") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["PULSE_RUNTIME_PATH"] = folder.File("run");
        start.Environment["PULSE_STATE_PATH"] = folder.File("state");
        start.Environment.Remove(ServerVariable);
        // No default script: only the socket and the null sink, which is then the default output.
        foreach (var a in new[] { "--daemonize=no", "--exit-idle-time=-1", "--system=false", "--use-pid-file=no", "-n",
                     $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1", $"--load=module-null-sink sink_name={SinkName}" })
            start.ArgumentList.Add(a);
        server = Process.Start(start)!;
        var errors = server.StandardError.ReadToEndAsync();
        _ = server.StandardOutput.ReadToEndAsync();
        Environment.SetEnvironmentVariable(ServerVariable, "unix:" + socket);
        for (int i = 0; i < 50; i++)
        {
            if (CommandLine.Run("pactl", ["info"]).ExitCode == 0) return null;
            if (server.HasExited) break;
            Thread.Sleep(100);
        }
        StopServer();
        return $"pulseaudio did not start: {(server.HasExited ? errors.Result.Trim() : "no answer")}";
    }

    void StopServer()
    {
        Environment.SetEnvironmentVariable(ServerVariable, userServer);
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(5000);
        }
    }

    public void Dispose()
    {
        StopServer();
        folder.Dispose();
    }
}
