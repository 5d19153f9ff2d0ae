/*
 * Feeds damaged level files to LevelLoader and plays the ones it accepts. Each try mutates the
 * text of one level, writes it to a temporary file and loads that. A null result must bring
 * problems that name the file, a field and a reason; a loaded file must bring none and then goes
 * through Play. One headless host serves the whole run.
 */
using CsCheck;
using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.Reliability.Tests;

[Collection("Statics")]
public class LevelFileMutationSuite(ITestOutputHelper output)
{
    /// <summary>
    /// Both ends of each range count: levels 0 to 29, kinds 0 to 9, one to four mutations. Where
    /// and With may be any int, negative too, because LevelFileMutation wraps them to the count it
    /// picks from.
    /// </summary>
    static readonly Gen<(int Level, LevelFileMutation[] Mutations)> Mutants = Gen.Select(
        Gen.Int[0, 29],
        Gen.Select(Gen.Int[0, LevelFileMutation.Kinds - 1], Gen.Int, Gen.Int, (k, w, v) => new LevelFileMutation(k, w, v)).Array[1, 4]);

    [Fact]
    public void A_mutated_level_file_is_either_played_or_rejected_with_a_clear_reason()
    {
        int tries = Suite.Tries(600, 10_000);
        int valid = 0, rejected = 0;
        using var folder = new TempFolder();
        var path = folder.File("mutant.json");
        GameStatics.ResetForTests();
        using var host = new HeadlessHost();
        GameScenes.RegisterAll();
        try
        {
            // One thread: the game runs on one, as it does in play.
            Mutants.Sample(mutant =>
            {
                File.WriteAllText(path, LevelFileMutation.Apply(File.ReadAllText(LevelFiles.PathOf(mutant.Level)), mutant.Mutations));
                var file = LevelLoader.Load(path, out var problems);
                if (file == null)
                {
                    rejected++;
                    Assert.NotEmpty(problems);
                    Assert.All(problems, p => Assert.True(p.File == "mutant.json" && p.Field.Length > 0 && p.Reason.Length > 0, p.ToString()));
                    return;
                }
                valid++;
                Assert.Empty(problems);
                Play(host, path, file.Index);
            }, iter: tries, threads: 1, print: m => $"level {m.Level}: {string.Join("; ", m.Mutations)}");
        }
        finally
        {
            GameStatics.ResetForTests();
        }

        output.WriteLine($"level-file mutations: {tries} tries, {valid} valid and played, {rejected} rejected with reasons, 0 crashes");
    }

    // A file the validator lets through must open and play 300 frames without a fault.
    static void Play(HeadlessHost host, string path, int index)
    {
        LevelLoader.DesignerFile = path;
        SessionManager.currentLevelNumber = index;
        // The host's log spans the tries, so errors are compared with the count before this level
        // loads.
        int errors = host.Log.Messages(LogLevel.Error).Count;
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        var manager = Scenes.Active.FindComponent<GamePlayManager>()!;
        foreach (var button in manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>())
            if (button.Tag == Constants.TAG_BTN_OBJECTIVE_START) button.OnClick.Invoke();
        host.RunFrames(150);
        // After 1 + 150 frames the characters are alerted, so the last 149 of the 300 cover their
        // alarmed behaviour too.
        manager._currentLevelScript?.alertAllcharacters();
        host.RunFrames(149);
        Assert.Equal(errors, host.Log.Messages(LogLevel.Error).Count);
    }
}
