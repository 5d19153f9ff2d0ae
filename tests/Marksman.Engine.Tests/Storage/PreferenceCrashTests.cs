/*
 * Checks that killing a process in the middle of saving leaves a readable preference file. The
 * test runs a child program on one path several times, kills it, and opens the file with a store
 * after each kill.
 */
using System.Diagnostics;
using System.Reflection;

namespace Marksman.Engine.Tests.Storage;

[Collection("Statics")]
public class PreferenceCrashTests
{
    /// <summary>
    /// The path of the child program is read from assembly metadata; Single throws if the entry is
    /// missing.
    /// </summary>
    static readonly string StressDll = typeof(PreferenceCrashTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "PrefsStressDll").Value!;

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_file()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File("prefs.json");
        var lastCounter = 0;

        // Varied run times move the kill to different points of the save.
        foreach (var runMs in new[] { 300, 170, 240, 90, 300 })
        {
            RunAndKill(path, runMs);

            using var store = new JsonPreferenceStore(path);
            // The default of -1 makes a lost file or counter fail the comparison below.
            var counter = store.GetInt("Counter", -1);

            Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains(path));
            Assert.True(counter > lastCounter, $"counter {counter} after {lastCounter}");
            // Counter and pad must carry the same number, which shows they come from one save and
            // not a mix of two.
            Assert.StartsWith($"{counter}|", store.GetString("Pad"));
            lastCounter = counter;
        }
    }

    static void RunAndKill(string path, int runMs)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { StressDll, path },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        try
        {
            // The child says when its first save is done, so each kill lands mid-loop.
            var ready = child.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)), "the stress child never started saving");
            Assert.Equal("saving", ready.Result);
            Thread.Sleep(runMs);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            // Kill does not wait for the end, so the wait keeps the child from still holding the
            // file when the store opens.
            child.WaitForExit();
        }
    }
}
