using System.Reflection;

namespace Marksman.Smoke.Tests.Audio;

/// <summary>The test-only program that plays a one-second 440 Hz tone on the sound card.</summary>
public static class AudioProbeProcess
{
    public const int NoSoundDevice = 3;

    static readonly string Dll = typeof(AudioProbeProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "AudioProbeDll").Value!;

    public static (int ExitCode, string Output) Run()
    {
        var run = CommandLine.Run("dotnet", [Dll], TimeSpan.FromSeconds(60));
        return (run.ExitCode, run.Stdout + run.Stderr);
    }
}
