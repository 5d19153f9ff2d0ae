/*
 * Kills processes in the middle of saving and checks that the preference file still holds one
 * whole save. Each try starts SaveChild processes on the same path, kills them after a random
 * delay and has ReadBack open what is left. The file and the last counter carry over between
 * tries, so every child goes on from what the previous kill left behind.
 */
using Marksman.Engine;

namespace Marksman.Reliability.Tests;

[Collection("Statics")]
public class SaveKillSuite(ITestOutputHelper output)
{
    [Fact]
    public void A_game_killed_while_saving_always_leaves_the_old_or_the_new_whole_file()
    {
        int tries = Suite.Tries(40, 1000);
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // The fixed seed repeats the delays, though where in a save the kill lands still depends
        // on the machine.
        var random = new Random(1);
        var failures = new List<string>();
        int lastCounter = 0;

        for (int i = 0; i < tries; i++)
        {
            // The constructor returns once the child has reported on its first save, so the delay
            // counts from there. The block ends before ReadBack, so the file is read with the
            // child gone.
            using (var child = new SaveChild(path))
            {
                // Varied run times move the kill to different points of the save.
                Thread.Sleep(random.Next(0, 60));
                child.Kill();
            }
            var problem = ReadBack(path, ref lastCounter);
            // Failures are gathered rather than thrown at once, so the output can give their
            // number over all tries.
            if (problem != null) failures.Add($"kill {i + 1}: {problem}");
        }

        output.WriteLine($"saves killed mid-write: {tries} tries, {failures.Count} failures");
        Assert.Empty(failures);
    }

    [Fact]
    public void Two_games_on_one_folder_never_tear_the_file()
    {
        int tries = Suite.Tries(15, 300);
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var random = new Random(2);
        var failures = new List<string>();
        int lastCounter = 0;

        for (int i = 0; i < tries; i++)
        {
            using (var first = new SaveChild(path))
            using (var second = new SaveChild(path))
            {
                // The first child has already reported by the time the second starts, so the
                // second must find the file held.
                if (second.Said != "not saving") failures.Add($"try {i + 1}: the second game said '{second.Said}'");
                Thread.Sleep(random.Next(0, 40));
                // Either may die first; the survivor must not tear what the other left.
                if (random.Next(2) == 0) { first.Kill(); Thread.Sleep(random.Next(0, 20)); second.Kill(); }
                else { second.Kill(); Thread.Sleep(random.Next(0, 20)); first.Kill(); }
            }
            var problem = ReadBack(path, ref lastCounter);
            if (problem != null) failures.Add($"try {i + 1}: {problem}");
        }

        output.WriteLine($"two games on one folder, killed: {tries} tries, {failures.Count} failures");
        Assert.Empty(failures);
    }

    // Null when the file holds one whole save no older than the last one seen.
    static string? ReadBack(string path, ref int lastCounter)
    {
        // Opened before the store, so that a warning given while the file is read is caught.
        using var log = new LogCapture();
        using var store = new JsonPreferenceStore(path);
        // The default of -1 lies below the starting counter of 0, so a file without a counter is
        // reported as having gone back.
        int counter = store.GetInt("Counter", -1);
        string pad = store.GetString("Pad");
        if (log.Messages(LogLevel.Warning).Count > 0) return "the store warned: " + log.Messages(LogLevel.Warning)[0];
        if (counter < lastCounter) return $"counter went back from {lastCounter} to {counter}";
        // The bar ends the number: counter 4 does not match a pad starting with "42|".
        if (!pad.StartsWith($"{counter}|", StringComparison.Ordinal)) return $"counter {counter} with a pad of another save";
        // Moves on only after a good read, so a bad one does not lower the mark for later tries.
        // An equal counter passes, as the old file may survive.
        lastCounter = counter;
        return null;
    }
}
