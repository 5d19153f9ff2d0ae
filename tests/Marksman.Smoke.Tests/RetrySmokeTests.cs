namespace Marksman.Smoke.Tests;

/// <summary>
/// The complete screen's RETRY and the pause screen's RESTART, pressed again and again in one run of the game:
/// each opens the level's objective afresh. Played as the fault was first seen: START with Enter, so the pointer
/// rests on RETRY from one play to the next and the aim's capture starts and ends there.
/// </summary>
[Collection("Window")]
public class RetrySmokeTests(VirtualDisplay display)
{
    // Window points of the 1280x720 canvas.
    static readonly (int X, int Y) CompleteRetry = (620, 531), PauseRestart = (880, 507);

    [SkippableFact]
    public void RETRY_on_the_complete_screen_replays_the_first_level_every_time()
    {
        using var game = Open();
        for (int play = 1; play <= 2; play++)
        {
            SeeObjective(game, play);
            game.X.Press("Return", RunningGame.HoldMilliseconds);
            LevelAim.Shoot(game.X, LevelAim.CountsToCharacter(0, "man in blue"));
            See(game, "LEVEL COMPLETE", 380, 86, 520, 90, $"play {play}: the shot wins the level");
            game.X.Click(CompleteRetry.X, CompleteRetry.Y);
        }
        SeeObjective(game, 3);
        Assert.Empty(game.LoggedErrors());
    }

    [SkippableFact]
    public void RESTART_on_the_pause_screen_replays_the_first_level_every_time()
    {
        using var game = Open();
        for (int play = 1; play <= 2; play++)
        {
            SeeObjective(game, play);
            Assert.True(PlaySteps.Until(game, () => game.X.Press("Return", RunningGame.HoldMilliseconds), PlaySteps.HudUp), $"play {play}: Enter starts the level");
            game.X.Press("Escape", RunningGame.HoldMilliseconds);
            See(game, "PAUSED", 260, 140, 760, 90, $"play {play}: Esc pauses");
            game.X.Click(PauseRestart.X, PauseRestart.Y);
        }
        SeeObjective(game, 3);
        Assert.Empty(game.LoggedErrors());
    }

    RunningGame Open()
    {
        display.Require();
        XDo.Require();
        return new RunningGame(display.Name!, "--level", "0");
    }

    static void SeeObjective(RunningGame game, int play) =>
        See(game, "dressed", 230, 110, 820, 500, $"play {play}: the level opens on its objective");

    static void See(RunningGame game, string words, int x, int y, int width, int height, string what)
    {
        var text = game.WaitForText(words, x, y, width, height);
        Assert.True(text.Contains(words, StringComparison.OrdinalIgnoreCase), $"{what}; read \"{text.Trim()}\"");
    }
}
