using System.Diagnostics;
using System.Reflection;

namespace Marksman.Reliability.Tests;

/// <summary>A child process that saves the store at a path in a loop until it is killed.</summary>
public sealed class SaveChild : IDisposable
{
    static readonly string StressDll = typeof(SaveChild).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "PrefsStressDll").Value!;

    readonly Process process;

    public SaveChild(string path)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { StressDll, path },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        process = Process.Start(start)!;
        // The child says after its first save whether it holds the file.
        var said = process.StandardOutput.ReadLineAsync();
        if (!said.Wait(TimeSpan.FromSeconds(20))) throw new TimeoutException("the save child never started");
        Said = said.Result ?? "";
    }

    /// <summary>"saving", or "not saving" when another process holds the file.</summary>
    public string Said { get; }

    /// <summary>SIGKILL: no handler, no flush, no clean-up.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
