namespace Marksman.Smoke.Tests;

/// <summary>
/// The practice range in the window: each of the seven kit weapons picked by its number key and fired once with
/// Space (held for a draw with the bow and the grenades), and the ammunition it has left read back off the screen.
/// </summary>
[Collection("Window")]
public class RangeSmokeTests(VirtualDisplay display)
{
    // The weapon's name top left, the ammunition bottom right, in the 1280x720 window.
    const int NameX = 24, NameY = 18, NameWidth = 560, NameHeight = 40;
    const int AmmoX = 896, AmmoY = 656, AmmoWidth = 360, AmmoHeight = 40;

    [SkippableFact]
    public void Every_kit_weapon_is_picked_by_its_key_and_fires_once()
    {
        display.Require();
        XDo.Require();
        using var game = new RunningGame(display.Name!, "--range");
        // Past the first seconds, in which no weapon is ready.
        Thread.Sleep(3000);

        (string Key, string Name, int HoldMilliseconds, string AmmoAfter)[] kit =
        [
            ("1", "BOLT RIFLE", RunningGame.HoldMilliseconds, "4/25"),
            ("2", "BURST CARBINE", RunningGame.HoldMilliseconds, "29/150"),
            ("3", "PISTOL", RunningGame.HoldMilliseconds, "7/40"),
            ("4", "BOW", 1200, "AMMO29"),
            ("5", "GRENADES", 1200, "AMMO7"),
            ("6", "KNIFE", RunningGame.HoldMilliseconds, "AMMO-"),
            ("7", "FLASHLIGHT CARBINE", RunningGame.HoldMilliseconds, "19/80"),
        ];
        foreach (var (key, name, hold, ammoAfter) in kit)
        {
            game.X.Press(key, RunningGame.HoldMilliseconds);
            string shownName = game.WaitForText(name, NameX, NameY, NameWidth, NameHeight);
            Assert.Contains(name, shownName, StringComparison.OrdinalIgnoreCase);
            // The switch and the weapon's ready delay.
            Thread.Sleep(1500);
            game.X.Press("space", hold);
            string ammo = WaitForAmmo(game, ammoAfter);
            Assert.Contains(ammoAfter, ammo);
        }
        Assert.Empty(game.LoggedErrors());
    }

    static string WaitForAmmo(RunningGame game, string expected)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        string text;
        do
        {
            text = game.Read(game.Snap(), AmmoX, AmmoY, AmmoWidth, AmmoHeight).Replace(" ", "").Replace("\n", "").ToUpperInvariant();
            if (text.Contains(expected)) break;
            Thread.Sleep(300);
        }
        while (DateTime.UtcNow < deadline);
        return text;
    }
}
