namespace Marksman.Smoke.Tests;

/// <summary>The first level played through the scope as a person plays it: START, the slider dragged up, Space.</summary>
[Collection("Window")]
public class ZoomedShotSmokeTests(VirtualDisplay display)
{
    RunningGame StartZoomed()
    {
        display.Require();
        XDo.Require();
        var game = new RunningGame(display.Name!, "--level", "0");
        Assert.True(PlaySteps.Start(game), "START shows the HUD");
        Assert.True(PlaySteps.Until(game, () => game.X.Drag(PlaySteps.SliderX, PlaySteps.SliderBottom, PlaySteps.SliderX, PlaySteps.SliderBottom - PlaySteps.ThreeTimes), PlaySteps.ScopeUp),
            "the slider brings the scope up");
        return game;
    }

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
