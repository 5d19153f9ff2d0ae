using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marksman.Smoke.Tests.Audio;

/// <summary>Records a sink's monitor into a WAV file until stopped.</summary>
public sealed class SinkRecording : IDisposable
{
    const int SigInt = 2;
    readonly Process parecord;

    public SinkRecording(string monitor, string wavPath)
    {
        var start = new ProcessStartInfo("parecord") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $"--device={monitor}", "--file-format=wav", wavPath }) start.ArgumentList.Add(a);
        parecord = Process.Start(start)!;
        // Nothing to hear before the recorder has its stream open.
        for (int i = 0; i < 50 && !File.Exists(wavPath) && !parecord.HasExited; i++) Thread.Sleep(100);
        Thread.Sleep(200);
    }

    /// <summary>Stops the way Ctrl-C does, so the WAV header gets its final length.</summary>
    public void Stop()
    {
        if (parecord.HasExited) return;
        Kill(parecord.Id, SigInt);
        if (!parecord.WaitForExit(5000)) parecord.Kill();
    }

    public void Dispose()
    {
        Stop();
        parecord.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Kill(int pid, int signal);
}
