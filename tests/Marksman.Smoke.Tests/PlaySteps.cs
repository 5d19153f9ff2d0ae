namespace Marksman.Smoke.Tests;

/// <summary>Steps of a level played in the window, each tried until the window shows it took.</summary>
static class PlaySteps
{
    // The slider's handle at the bottom of its track, and how far up is the middle of "3x".
    public const int SliderX = 96, SliderBottom = 578, ThreeTimes = 148;
    public const int StartX = 640, StartY = 527;

    /// <summary>Acts, then waits up to 5 s for the picture to show it; on a loaded machine a frame can swallow a whole click or drag.</summary>
    public static bool Until(RunningGame game, Action act, Func<PngImage, bool> shows)
    {
        for (int attempt = 0; attempt < 4; attempt++)
        {
            act();
            var deadline = DateTime.UtcNow.AddSeconds(5);
            do
            {
                if (shows(game.Snap())) return true;
            }
            while (DateTime.UtcNow < deadline);
        }
        return false;
    }

    /// <summary>START on the objective screen, until the HUD's red FIRE button shows.</summary>
    public static bool Start(RunningGame game) => Until(game, () => game.X.Click(StartX, StartY), HudUp);

    public static bool HudUp(PngImage png) => png.CountPixels(1060, 490, 1220, 660, p => p.R > 180 && p.G < 120 && p.B < 120) > 8000;

    /// <summary>The scope's black surround (the reader is not sure enough of "3x" to check the factor).</summary>
    public static bool ScopeUp(PngImage png) => png.CountPixels(180, 120, 300, 640, p => p.R < 30 && p.G < 30 && p.B < 30) > 120 * 520 * 9 / 10;
}
