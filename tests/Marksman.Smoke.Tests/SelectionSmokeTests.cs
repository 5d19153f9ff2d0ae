/*
 * Drives the real game through its level selection and store, then checks what it drew and what it
 * saved. Each test writes a save, starts a Session on it, and clicks fixed window points. Shot
 * asks the game for a screenshot, and ReadText turns regions of it into words to assert on. Stop
 * ends the game so the written preferences can be checked, while Dispose kills a game still
 * running, which also covers a failed assertion.
 */
using System.Diagnostics;

namespace Marksman.Smoke.Tests;

/// <summary>The level selection and the store in the window: reached from the main menu with the mouse, read back from screenshots.</summary>
[Collection("Window")]
public class SelectionSmokeTests(VirtualDisplay display)
{
    // Window points of the 1280x720 canvas.
    const int MenuX = 242, LevelsY = 363, StoreY = 435;
    static readonly (int X, int Y) ChapterTwo = (331, 170), NextRifle = (728, 285), Buy = (1130, 526), PopupRight = (762, 460);
    /// <summary>
    /// Slots count from 0 at the left, 174 pixels apart: slot 0 gives (120, 347) and slot 3 gives
    /// (642, 347).
    /// </summary>
    static (int X, int Y) Tile(int slot) => (40 + slot * 174 + 80, 262 + 85);

    /// <summary>Runs the game on a save, waits for the main menu, lets the test drive it, then ends it as a signal does.</summary>
    sealed class Session : IDisposable
    {
        readonly Process game;
        readonly TempFolder tmp = new();
        /// <summary>
        /// Screenshots taken so far; Shot waits until the folder holds more files than this.
        /// </summary>
        int shots;

        public Session(VirtualDisplay display, string save)
        {
            // The save must be in place before the process starts, so that the game opens on it.
            File.WriteAllText(tmp.File("preferences.json"), save);
            X = new XDo(display.Name!);
            game = GameProcess.Start(display.Name, ["--mute", "--data-dir", tmp.Path]);
            // The output is discarded but must still be read: a full pipe would block the game on
            // its next write.
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            X.WaitForWindow("Marksman");
            WaitFor(() => File.Exists(tmp.File("analytics.jsonl")) && Read(tmp.File("analytics.jsonl")).Contains("mainmenu_open"), "the main menu");
            Thread.Sleep(500);
        }

        static string Read(string path)
        {
            // The game may still hold this file open for writing, so the share mode has to allow a
            // writer.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }

        static void WaitFor(Func<bool> condition, string what)
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!condition())
            {
                if (DateTime.UtcNow > deadline) throw new TimeoutException("the game never showed " + what);
                Thread.Sleep(100);
            }
        }

        public XDo X { get; }

        public void Click((int X, int Y) at)
        {
            X.Click(at.X, at.Y);
            Thread.Sleep(400);
        }

        /// <summary>F12's screenshot of the window as it is now.</summary>
        public PngImage Shot()
        {
            X.Press("F12");
            var folder = Path.Combine(tmp.Path, "screenshots");
            WaitFor(() => Directory.Exists(folder) && Directory.GetFiles(folder, "*.png").Length > shots, "an F12 screenshot");
            // The file can be listed before it is completely written, so loading waits a little
            // longer.
            Thread.Sleep(300);
            shots++;
            return PngImage.Load(Directory.GetFiles(folder, "*.png").OrderBy(File.GetLastWriteTimeUtc).Last());
        }

        /// <summary>
        /// Each region gets a unique name in the data folder's root, outside "screenshots", so it
        /// never adds to the count Shot relies on.
        /// </summary>
        public string ReadText(PngImage png, int x, int y, int width, int height, bool whiteTextOnly = false)
        {
            var region = tmp.File($"region-{Guid.NewGuid():N}.png");
            png.SaveRegion(region, x, y, width, height, 2, whiteTextOnly);
            return TextReader.Read(region);
        }

        /// <summary>Ends the game as SIGTERM does, which saves on the way out.</summary>
        public string Stop()
        {
            // The save is read only after the process has ended. A game still running after 20
            // seconds is killed, and the file then holds whatever was last written.
            Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
            if (!game.WaitForExit(20_000)) game.Kill(entireProcessTree: true);
            return File.ReadAllText(tmp.File("preferences.json"));
        }

        public void Dispose()
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.Dispose();
            tmp.Dispose();
        }
    }

    /// <summary>
    /// The green and blue limits keep white out: (230, 180, 60) counts as gold, (255, 255, 255)
    /// does not.
    /// </summary>
    static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.G < 215 && p.B < 120;

    [SkippableFact]
    public void The_level_selection_shows_locked_and_open_levels()
    {
        display.Require();
        XDo.Require();
        using var game = new Session(display, """{"LevelsUnlocked":{"int":7},"ChapterUnlocked1":{"int":1}}""");

        game.Click((MenuX, LevelsY));
        game.Click(ChapterTwo);
        // Each locked card offers its video once the network's first one has come in ("AD LOADING..." until then).
        var deadline = DateTime.UtcNow.AddSeconds(20);
        PngImage png;
        string locked;
        // Splitting on the phrase gives one piece more than its occurrences, so four locked cards
        // make five pieces. Running out of time only ends the loop; the assertions below then fail
        // on the last text read.
        do
        {
            png = game.Shot();
            locked = game.ReadText(png, 440, 95, 820, 150);
        }
        while (locked.Split("UNLOCK CHAPTER").Length - 1 < 4 && DateTime.UtcNow < deadline);

        // Chapters 1 and 2 are open, 3 to 6 locked.
        Assert.Contains("MARKET", game.ReadText(png, 20, 95, 420, 150, whiteTextOnly: true));
        Assert.Contains("DOCKS", locked);
        Assert.Equal(4, locked.Split("UNLOCK CHAPTER").Length - 1);
        Assert.Contains("DONE", game.ReadText(png, 40, 262, 340, 170, whiteTextOnly: true));
        // Levels 9 and 10 carry the gold lock; 6 and 7 are done and 8 is the one reached.
        for (int slot = 0; slot < 5; slot++)
        {
            // Slot 0 is level 6, so slots 3 and 4 are levels 9 and 10. The box counted is 60 by 55
            // pixels, below the tile's click point.
            var (x, y) = Tile(slot);
            int gold = png.CountPixels(x - 30, y + 20, x + 30, y + 75, IsGold);
            if (slot >= 3) Assert.True(gold > 300, $"level {6 + slot} should show its lock ({gold} gold pixels)");
            else Assert.True(gold < 60, $"level {6 + slot} should be open ({gold} gold pixels)");
        }

        // Slot 3 is level 9, still locked, so the click brings up a popup that names level 8.
        game.Click(Tile(3));
        var popup = game.ReadText(game.Shot(), 320, 180, 640, 200);
        Assert.Contains("LEVEL LOCKED", popup);
        Assert.Contains("level 8", popup);
    }

    [SkippableFact]
    public void Buying_a_rifle_with_enough_coins_lets_it_be_equipped()
    {
        display.Require();
        XDo.Require();
        using var game = new Session(display, """{"Coins":{"int":1500}}""");

        game.Click((MenuX, StoreY));
        game.Click(NextRifle);
        var offer = game.Shot();
        Assert.Contains("RANGER", game.ReadText(offer, 800, 100, 440, 110));
        Assert.Contains("1200", game.ReadText(offer, 800, 484, 440, 84));
        game.Click(Buy);
        // The same point serves two popups in turn: this click confirms the purchase, and the one
        // after the "is yours" check equips the rifle.
        game.Click(PopupRight);
        Assert.Contains("RANGER is yours", game.ReadText(game.Shot(), 320, 180, 640, 200));
        game.Click(PopupRight);

        Assert.Contains("EQUIPPED", game.ReadText(game.Shot(), 800, 484, 440, 84));
        // Removing spaces and line feeds keeps the matches independent of the save's layout. The
        // coins left are 1500 - 1200 = 300.
        var save = game.Stop().Replace(" ", "").Replace("\n", "");
        Assert.Contains("\"Coins\":{\"int\":300}", save);
        Assert.Contains("\"equiepdWeapon\":{\"int\":1}", save);
        Assert.Contains("\"KEY_WEAPON_PURCHASED1\":{\"int\":1}", save);
    }
}
