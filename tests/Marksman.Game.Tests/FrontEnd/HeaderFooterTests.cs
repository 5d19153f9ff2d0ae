/*
 * Covers the wallet component that keeps the coin, XP and kill totals in the preferences. The
 * store in use journals every write and save in order, so tests can compare the exact sequence and
 * not just the final values. The constructor installs that store before a wallet exists, because
 * enabling a wallet already reads and writes the totals.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

[Collection("Statics")]
public class HeaderFooterTests : GameTest
{
    readonly JournalingStore store = new();

    public HeaderFooterTests() => Preferences.Use(store);

    static HeaderFooter NewWallet() => new SceneObject("Wallet").AddComponent(new HeaderFooter());

    static void Write(HeaderFooter wallet, string key, int value)
    {
        switch (key)
        {
            case "Coins": wallet.TotalCoins = value; break;
            case "XP": wallet.TotalXps = value; break;
            case "Kills": wallet.TotalKills = value; break;
        }
    }

    /// <summary>
    /// Any key other than Coins and XP reads the kills, so the theory's keys must match the cases
    /// in Write.
    /// </summary>
    static int Read(HeaderFooter wallet, string key) => key switch
    {
        "Coins" => wallet.TotalCoins,
        "XP" => wallet.TotalXps,
        _ => wallet.TotalKills,
    };

    [Theory]
    [InlineData("Coins")]
    [InlineData("XP")]
    [InlineData("Kills")]
    public void A_total_is_stored_and_saved_at_once_when_written(string key)
    {
        var wallet = NewWallet();
        // Creating the wallet has already journaled its own writes; clearing them leaves just
        // those of the assignment.
        store.Journal.Clear();

        Write(wallet, key, 250);

        Assert.Equal([key + "=250", "save"], store.Journal);
        Assert.Equal(250, Read(wallet, key));
    }

    [Fact]
    public void Adding_to_a_total_builds_on_the_stored_value()
    {
        store.SetInt("Coins", 300);
        var wallet = NewWallet();

        wallet.TotalCoins += 50;

        // 300 + 50 = 350, and the default of -1 would expose a key that was never written.
        Assert.Equal(350, store.GetInt("Coins", -1));
    }

    [Fact]
    public void Enabling_loads_the_totals_and_writes_absent_ones_as_0()
    {
        store.SetInt("XP", 70);
        store.SetInt("Kills", 9);
        store.Journal.Clear();

        var wallet = NewWallet();

        Assert.Equal((0, 70, 9), (wallet.TotalCoins, wallet.TotalXps, wallet.TotalKills));
        // Totals that were already stored are written back unchanged, each followed by its own
        // save.
        Assert.Equal(["Coins=0", "save", "XP=70", "save", "Kills=9", "save"], store.Journal);
    }

    [Fact]
    public void The_first_live_wallet_stays_the_instance_until_it_is_destroyed()
    {
        var first = NewWallet();
        var second = NewWallet();
        Assert.Same(first, HeaderFooter.Instance);

        SceneObject.Destroy(first.SceneObject);
        host.RunFrames(1);
        // A wallet claims the instance when it is enabled. The second one was enabled while the
        // first was alive, so it must be enabled again to take over.
        second.Enabled = false;
        second.Enabled = true;

        Assert.Same(second, HeaderFooter.Instance);
    }
}
