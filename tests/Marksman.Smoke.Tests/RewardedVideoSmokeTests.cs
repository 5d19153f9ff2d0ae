namespace Marksman.Smoke.Tests;

/// <summary>The rewarded videos of the front end in the window, on a fresh data folder: a chapter opened and 50 coins earned.</summary>
[Collection("Window")]
public class RewardedVideoSmokeTests(VirtualDisplay display)
{
    // Window points of the 1280x720 canvas.
    static readonly (int X, int Y) MenuLevels = (242, 363), ChapterTwoVideo = (331, 209), AdvertClose = (1223, 52),
        MoreCoins = (1227, 48), CoinVideo = (640, 495);
    static (int X, int Y) Tile(int slot) => (40 + slot * 174 + 80, 262 + 85);

    static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.G < 215 && p.B < 120;

    [SkippableFact]
    public void A_chapter_video_shows_the_house_advert_and_opens_the_chapter()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!);
        See(game, "PLAY", 72, 262, 340, 58);
        game.X.Click(MenuLevels.X, MenuLevels.Y);
        See(game, "SELECT LEVEL", 320, 20, 640, 60);
        // The button says so while the first video is still on its way.
        See(game, "UNLOCK CHAPTER", 233, 180, 196, 60);

        game.X.Click(ChapterTwoVideo.X, ChapterTwoVideo.Y);
        var advert = Seen(game, "ADVERT", 24, 20, 230, 56);
        // The first advert of a run is the docks chapter's.
        Assert.Contains("CHAPTER 3", game.Read(advert, 100, 180, 1080, 80));
        game.X.Click(AdvertClose.X, AdvertClose.Y);

        // Chapter 2 is open with its first level chosen: level 6 is free, 7 to 10 still locked.
        See(game, "LEVEL 6", 920, 262, 320, 60);
        // Its card shows the unlock stamp for a second, then its district's name.
        See(game, "MARKET", 233, 140, 196, 50);
        var levels = game.Snap();
        for (int slot = 0; slot < 5; slot++)
        {
            var (x, y) = Tile(slot);
            int gold = levels.CountPixels(x - 30, y + 20, x + 30, y + 75, IsGold);
            if (slot == 0) Assert.True(gold < 60, $"level 6 should be open ({gold} gold pixels)");
            else Assert.True(gold > 300, $"level {6 + slot} should show its lock ({gold} gold pixels)");
        }
        Assert.Empty(game.LoggedErrors());
    }

    [SkippableFact]
    public void The_coin_dialog_s_video_adds_50_coins_to_the_wallet()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!);
        See(game, "PLAY", 72, 262, 340, 58);
        Assert.Contains("0", Coins(game));
        game.X.Click(MoreCoins.X, MoreCoins.Y);
        See(game, "MORE COINS", 340, 260, 600, 50);
        See(game, "50 COINS", 440, 457, 400, 76);

        game.X.Click(CoinVideo.X, CoinVideo.Y);
        See(game, "ADVERT", 24, 20, 230, 56);
        game.X.Click(AdvertClose.X, AdvertClose.Y);

        // The advert gives way to the dialog, and Esc the dialog to the menu, whose wallet was paid before the advert played.
        See(game, "MORE COINS", 340, 260, 600, 50);
        game.X.Press("Escape", RunningGame.HoldMilliseconds);
        See(game, "PLAY", 72, 262, 340, 58);
        Assert.Contains("50", Coins(game));
        Assert.DoesNotContain("0", Coins(game));
        Assert.Empty(game.LoggedErrors());
    }

    // The wallet's coin total read as digits only, at two scales: tesseract misreads a short number at one
    // scale or the other (a lone 0 at twice the size, 50 as 30 at three times), rarely at both.
    static string[] Coins(RunningGame game)
    {
        using var tmp = new TempFolder();
        var png = game.Snap();
        var readings = new string[2];
        for (int scale = 2; scale <= 3; scale++)
        {
            var region = tmp.File($"coins-{scale}.png");
            png.SaveRegion(region, 890, 18, 110, 60, scale, whiteTextOnly: true);
            readings[scale - 2] = TextReader.Read(region, TextReader.Counts).Trim();
        }
        return readings;
    }

    static void See(RunningGame game, string words, int x, int y, int width, int height) =>
        Assert.Contains(words, game.WaitForText(words, x, y, width, height), StringComparison.OrdinalIgnoreCase);

    // The picture that first showed the words.
    static PngImage Seen(RunningGame game, string words, int x, int y, int width, int height)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            var png = game.Snap();
            if (game.Read(png, x, y, width, height).Contains(words, StringComparison.OrdinalIgnoreCase) || DateTime.UtcNow > deadline) return png;
            Thread.Sleep(300);
        }
    }
}
