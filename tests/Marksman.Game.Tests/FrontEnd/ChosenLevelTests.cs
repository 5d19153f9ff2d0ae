using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>
/// However a level becomes chosen, the level selection shows it once (the one gold highlight and the panel's
/// "LEVEL N"), and PLAY or Enter starts that level; DONE is on the levels won and on no other.
/// </summary>
[Collection("Statics")]
public class ChosenLevelTests : FrontEndTest
{
    LevelSelection Selection => One<LevelSelection>();

    static string Tile(int level) => $"Level {level + 1}";

    static string Card(int chapter) => $"Chapter {chapter + 1}";

    /// <summary>A player who has won the levels below <paramref name="won"/> and reached <paramref name="mark"/>.</summary>
    static void Progress(int won, int mark)
    {
        Preferences.SetInt(Constants.levelsUnlocked, mark);
        for (int level = 0; level < won; level++) LevelRecord.MarkCompleted(level);
    }

    void ClickNamed(string name) =>
        Click(CentreOf(All<UiButton>().Single(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.Name == name)));

    void WatchTheVideo()
    {
        host.RunSeconds(AdNetwork.LoadSeconds + 0.1f);
        ClickButton("WATCH AD");
        host.RunSeconds(HouseAdvert.VideoSeconds + 0.1f);
        ClickButton("CONTINUE");
    }

    public static TheoryData<string, int, int, int> Ways => new()
    {
        // way, levels won, unlock mark, level chosen at the end
        { "click", 7, 7, 2 },
        { "arrows", 7, 7, 5 },
        { "next-level video", 2, 2, 3 },
        { "chapter video", 2, 2, 5 },
        { "replay from the result", 4, 4, 1 },
        { "game restart", 3, 3, 0 },
        { "next from a result", 5, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_chosen_level_is_shown_once_and_is_the_one_enter_starts(string way, int won, int mark, int chosen)
    {
        Progress(won, mark);
        switch (way)
        {
            case "click":
                SessionManager.currentLevelNumber = 7;
                OpenFrontEnd(screenNo: 1);
                ClickNamed(Card(0));
                ClickNamed(Tile(2));
                break;
            case "arrows":
                SessionManager.currentLevelNumber = 7;
                OpenFrontEnd(screenNo: 1);
                Press(Key.Left);
                Press(Key.Left);
                break;
            case "next-level video":
                SessionManager.currentLevelNumber = 2;
                OpenFrontEnd(screenNo: 1);
                ClickNamed(Tile(3));
                WatchTheVideo();
                break;
            case "chapter video":
                SessionManager.currentLevelNumber = 2;
                OpenFrontEnd(screenNo: 1);
                ClickNamed(Card(1));
                WatchTheVideo();
                break;
            case "replay from the result":
                // The result's retry on level 1, then home and LEVELS.
                SessionManager.currentLevelNumber = 1;
                OpenFrontEnd(screenNo: 0);
                ClickButton("LEVELS");
                break;
            case "game restart":
                OpenFrontEnd(screenNo: 0);
                GameStatics.ResetForTests();
                OpenFrontEnd(screenNo: 0);
                ClickButton("LEVELS");
                break;
            case "next from a result":
                // What the complete screen's NEXT leaves for the front end after level 4.
                SessionManager.currentLevelNumber = 5;
                OpenFrontEnd(screenNo: 1);
                break;
        }

        AssertChosen(chosen, won);
        Press(Key.Enter);
        Assert.Equal(chosen, SessionManager.currentLevelNumber);
        Assert.True(Manager.loadingScreen!.ActiveSelf, $"{way}: Enter should start level {chosen + 1}");
        Assert.Equal(Constants.SceneNameEnum.GamePlayScene, SessionManager.loadingSceneIndex);
    }

    void AssertChosen(int chosen, int won)
    {
        var selection = Selection;
        var highlighted = new List<int>();
        for (int i = 0; i < 30; i++)
            if (selection.levelsData[i].GetChild(0).SceneObject.ActiveSelf) highlighted.Add(i);
        Assert.Equal([chosen], highlighted);
        Assert.True(selection.levelsData[chosen].SceneObject.ActiveInHierarchy, "the chosen level's chapter is open");
        Assert.Equal("LEVEL " + (chosen + 1), selection.levelTitleText!.Text);
        Assert.Equal(chosen, selection.ChosenLevel);
        for (int i = 0; i < 30; i++)
            Assert.True((i < won) == selection.levelsData[i].GetChild(1).SceneObject.ActiveSelf, $"level {i + 1} DONE only when won");
    }

    // A chapter opened without a choice names none and starts none.
    [Fact]
    public void A_chapter_opened_by_its_card_has_no_level_chosen_until_one_is_tapped()
    {
        Progress(7, 7);
        SessionManager.currentLevelNumber = 2;
        OpenFrontEnd(screenNo: 1);
        ClickNamed(Card(1));

        Assert.Equal(-1, Selection.ChosenLevel);
        Assert.Equal("CHOOSE A LEVEL", Selection.levelTitleText!.Text);
        Assert.DoesNotContain(Selection.levelsData, t => t.GetChild(0).SceneObject.ActiveSelf);
        Press(Key.Enter);
        Assert.False(Manager.loadingScreen!.ActiveSelf);
    }

    // Saves from before the record kept only the mark: what they showed as done stays done, once.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 6)]
    public void An_old_save_keeps_the_levels_below_its_mark_done(int mark, int done)
    {
        Preferences.SetInt(Constants.levelsUnlocked, mark);
        LevelRecord.CarryOverOldSave();
        Preferences.SetInt(Constants.levelsUnlocked, mark + 3);
        LevelRecord.CarryOverOldSave();

        for (int level = 0; level < 30; level++) Assert.Equal(level < done, LevelRecord.IsCompleted(level));
    }
}
