/*
 * Follows the game from the splash through the loading screen to the menu or a level, by running
 * the host's frames. SessionManager.loadingSceneIndex names the scene that the loading screen
 * opens, so it is set before that scene is loaded. Tests that stay on or pass through the loading
 * screen call WarmUp first, so that work done in real time cannot upset their timing.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The start of the game and the loading screen between scenes.</summary>
[Collection("Statics")]
public class LoadingSceneTests : FrontEndTest
{
    // The host's frames pass faster than the sound synthesis in real time: let it finish first.
    static void WarmUp()
    {
        SceneWarmup.Start();
        // SpinUntil returns false on a timeout, so a stuck warm-up fails the test after 60 seconds
        // and does not hang it.
        Assert.True(SpinWait.SpinUntil(() => SceneWarmup.IsDone, TimeSpan.FromSeconds(60)));
    }

    [Theory]
    [InlineData(Constants.SceneNameEnum.GameScene)]
    [InlineData(Constants.SceneNameEnum.GamePlayScene)]
    public void The_loading_screen_fills_its_bar_and_opens_the_chosen_scene_after_3_seconds(Constants.SceneNameEnum next)
    {
        WarmUp();
        SessionManager.loadingSceneIndex = next;
        host.LoadScene(LoadingSceneBuilder.Name);
        var loading = One<LoadingScene>();
        var bar = loading.progressFill!;
        float last = 0f;

        // Stops shortly before the three seconds are up. It also stops if the scene changes early,
        // which the check after the loop then reports.
        while (Scenes.ActiveSceneName == LoadingSceneBuilder.Name && Time.TimeSinceSceneLoad < 2.9f)
        {
            host.RunFrames(1);
            Assert.True(bar.FillAmount >= last, "the bar never goes back");
            // With a three-second delay the limit at 2.9 s is 0.8 * 2.9 / 3, about 0.77, so the
            // later demand for more than 0.7 leaves little slack. The extra 1e-3 absorbs rounding.
            Assert.True(bar.FillAmount <= 0.8f * Time.TimeSinceSceneLoad / LoadingScene.LoadDelay + 1e-3f, "the bar is never ahead of the wait");
            last = bar.FillAmount;
        }
        Assert.Equal(LoadingSceneBuilder.Name, Scenes.ActiveSceneName);
        Assert.True(last > 0.7f, $"the bar should be nearly full by the end of the wait, is {last}");

        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == next.ToString(), 60));
        Assert.Contains(host.Log.Entries, e => e.Message == "load scene index: " + next);
        // The count restarts with each scene, so a small value shows that the new scene has only
        // just opened.
        Assert.True(Time.TimeSinceSceneLoad < 0.1f);
        Assert.False(SessionManager.isFirstLaunch);
    }

    [Fact]
    public void The_loading_screen_plays_its_music_and_time_runs()
    {
        WarmUp();
        // Time starts frozen, so finding the scale at 1 proves that opening the loading screen
        // restored it.
        Time.TimeScale = 0f;
        host.LoadScene(LoadingSceneBuilder.Name);
        host.RunFrames(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(SoundManager.Instance!.loading!.IsPlaying);
        Assert.True(One<LoadingScene>().LoadingImages[0].ActiveSelf);
    }

    [Fact]
    public void The_game_starts_on_the_splash_which_leads_to_the_loading_screen_then_the_menu()
    {
        WarmUp();
        // The constructor has already registered the scenes; this call is made for its result, the
        // name of the scene to start on.
        string first = GameScenes.RegisterAll();
        Assert.Equal(SplashSceneBuilder.Name, first);
        host.LoadScene(first);

        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == LoadingSceneBuilder.Name, 120));
        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GameScenes.FrontEnd, 300));
        host.RunFrames(1);
        Assert.True(Manager._mainMenuObj!.SceneObject.ActiveInHierarchy);
    }

    // The title is the first screen: it takes the player's hand from its very first frame.
    [Theory]
    [InlineData("click")]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("Escape")]
    public void A_click_or_a_key_on_the_splash_s_first_frame_goes_on_at_once(string press)
    {
        host.LoadScene(SplashSceneBuilder.Name);
        // The pointer is placed before the press, and no WarmUp is needed because the test ends on
        // reaching the loading screen.
        host.Input.PointerPosition = new System.Numerics.Vector2(640f, 360f);
        if (press == "click") host.Input.Hold(PointerButton.Left);
        else host.Input.Hold(Enum.Parse<Key>(press));

        // The press is already down when the splash runs its first frame, so it must count without
        // an earlier frame in which nothing was held.
        host.RunFrames(1);

        Assert.Equal(LoadingSceneBuilder.Name, Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_level_from_the_command_line_opens_straight_away()
    {
        // Given a level index, RegisterAll returns the gameplay scene in place of the splash and
        // stores the index as the session's level.
        Assert.Equal(GamePlayScene.Name, GameScenes.RegisterAll(levelIndex: 4));
        Assert.Equal(4, SessionManager.currentLevelNumber);
    }
}
