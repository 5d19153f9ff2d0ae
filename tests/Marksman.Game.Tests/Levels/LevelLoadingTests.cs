/*
 * Opens the gameplay scene on the headless host and compares what was built with the level file.
 * One test checks that only the chosen level's root is filled, the other that a broken file ends
 * in a logged error and a screen whose button leads back to the front end.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Levels;

/// <summary>The gameplay scene builds the chosen level from its file, and nothing of the others.</summary>
[Collection("Statics")]
public class LevelLoadingTests : GameTest
{
    public LevelLoadingTests() => GameScenes.RegisterAll();

    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(29)]
    public void Only_the_chosen_level_is_built_and_it_holds_what_its_file_says(int level)
    {
        var file = LevelLoader.LoadLevel(level, out _)!;
        var manager = RealLevel.Open(host, level);

        Assert.Equal(30, manager._levelsArr.Length);
        // Every level keeps a root in the array, so the index still equals the level number; the
        // roots not chosen just stay without children.
        Assert.All(manager._levelsArr.Where((_, i) => i != level), root => Assert.Equal(0, root.Transform.ChildCount));
        Assert.Equal(file.Characters.Select(c => c.Name), manager._currentLevelScript!._characters.Select(c => c.Name));
        Assert.Equal(file.IsDay, manager._currentLevelScript.isDay);
        Assert.Equal(file.Player.Position, manager.lumoFPSMain.Transform.Position);
        // About 5,800 objects when every level was built; one level's people and props are a few hundred.
        Assert.InRange(ObjectsUnder(manager._levelsArr[level]), 1, 1500);
        Assert.Empty(host.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_broken_level_file_is_logged_and_shown_with_its_reasons_and_home_leaves_it()
    {
        using var folder = new TempFolder();
        // Open reads this file in place of the shipped one, so the path must be set before the
        // level is opened.
        LevelLoader.DesignerFile = folder.File("level-00.json");
        // Relies on the first character of the shipped level having the look target_blue; without
        // it the copy would stay valid and no error would come.
        File.WriteAllText(LevelLoader.DesignerFile, File.ReadAllText(LevelFiles.PathOf(0)).Replace("target_blue", "target_purple"));

        var manager = RealLevel.Open(host, 0);
        host.RunFrames(10);

        var error = Assert.Single(host.Log.Messages(LogLevel.Error));
        Assert.Contains("level-00.json: characters[0].look: 'target_purple' is not a character look", error);
        Assert.Empty(manager._currentLevelScript!._characters);
        // FindDeep gives null for a root without the screen, so this demands that exactly one root
        // holds it.
        var screen = Scenes.Active.Roots.Select(r => r.Transform.FindDeep("LevelErrorScreen")).Single(t => t != null)!.SceneObject;
        Assert.True(screen.ActiveInHierarchy);
        Assert.Contains(screen.GetComponentsInChildren<UiText>(), t => t.Text.Contains("'target_purple' is not a character look"));

        screen.GetComponentsInChildren<UiButton>().Single().OnClick.Invoke();
        // The click only starts the change of scene, so frames must run before the active scene is
        // checked.
        host.RunFrames(2);
        Assert.Equal(GameScenes.FrontEnd, Scenes.Active.Name);
    }

    static int ObjectsUnder(SceneObject root)
    {
        // The root counts itself, so a root with two childless children gives 3.
        int count = 1;
        for (int i = 0; i < root.Transform.ChildCount; i++) count += ObjectsUnder(root.Transform.GetChild(i).SceneObject);
        return count;
    }
}
