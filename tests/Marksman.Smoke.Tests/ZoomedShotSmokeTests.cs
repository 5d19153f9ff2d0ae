namespace Marksman.Smoke.Tests;

/// <summary>The first level played through the scope as a person plays it: START, the slider dragged up, Space.</summary>
[Collection("Window")]
public class ZoomedShotSmokeTests(VirtualDisplay display)
{
    // The slider's handle at the bottom of its track, and how far up is the middle of "3x".
    const int SliderX = 96, SliderBottom = 578, ThreeTimes = 148;

    RunningGame StartZoomed()
    {
        display.Require();
        XDo.Require();
        var game = new RunningGame(display.Name!, "--level", "0");
        // On a loaded machine a frame can swallow a whole click or drag: each step is tried until it shows.
        Assert.True(Until(game, () => game.X.Click(640, 527), HudUp), "START shows the HUD");
        Assert.True(Until(game, () => game.X.Drag(SliderX, SliderBottom, SliderX, SliderBottom - ThreeTimes), ScopeUp), "the slider brings the scope up");
        return game;
    }

    static bool Until(RunningGame game, Action act, Func<PngImage, bool> shows)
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

    static bool HudUp(PngImage png) => png.CountPixels(1060, 490, 1220, 660, p => p.R > 180 && p.G < 120 && p.B < 120) > 8000;

    // The scope's black surround (the reader is not sure enough of "3x" to check the factor).
    static bool ScopeUp(PngImage png) => png.CountPixels(180, 120, 300, 640, p => p.R < 30 && p.G < 30 && p.B < 30) > 120 * 520 * 9 / 10;

    // The ammo counter's two digits, each in a box of the same size.
    static readonly (int X, int Y) CountDigit = (321, 55), CapacityDigit = (351, 55);
    const int DigitWidth = 18, DigitHeight = 27;

    static bool SameGlyph(PngImage png, (int X, int Y) a, (int X, int Y) b)
    {
        int differing = 0, inked = 0;
        for (int y = 0; y < DigitHeight; y++)
            for (int x = 0; x < DigitWidth; x++)
            {
                bool inkA = IsWhite(png.Pixel(a.X + x, a.Y + y)), inkB = IsWhite(png.Pixel(b.X + x, b.Y + y));
                if (inkA) inked++;
                if (inkA != inkB) differing++;
            }
        return inked > 40 && differing < inked / 10;
    }

    static bool IsWhite((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    [SkippableFact]
    public void Zoomed_Space_fires_a_round()
    {
        using var game = StartZoomed();
        var full = game.Snap();
        // The reader takes this font's 5 for a 9 or a 3, so the full magazine is told by its shape:
        // the count's digit looks like the capacity's.
        Assert.True(SameGlyph(full, CountDigit, CapacityDigit), "the ammo reads 5/5");

        game.X.Press("space", RunningGame.HoldMilliseconds);

        Assert.Contains("4/5", game.WaitForText("4/5", 248, 15, 220, 85, 10));
        Assert.False(SameGlyph(game.Snap(), CountDigit, CapacityDigit), "the count no longer matches the capacity");
        Assert.Empty(game.LoggedErrors());
    }
}
