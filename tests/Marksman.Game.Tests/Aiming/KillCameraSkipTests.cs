/*
 * Fires the killing shot of level 0 and compares how the level ends when the kill camera is
 * watched, skipped or not shown. Play prepares the preference and the store, opens the level,
 * shoots, applies the chosen way and gathers an Outcome once a result panel is up. The theory
 * calls Play twice on one host, so statics and store must be reset in between. The fact drives the
 * same rig step by step to check when a press counts and where the camera stops.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Aiming;

/// <summary>
/// The first level's winning shot fired through the real rig, the kill camera watched, skipped by each of the
/// player's ways, or switched off: the level must end the same every time.
/// </summary>
[Collection("Statics")]
public class KillCameraSkipTests : GameTest
{
    /// <summary>
    /// Watched gives no input at all, and the last two act through the preference before the level
    /// opens, so none of these three has a case in the input switch.
    /// </summary>
    public enum Way { Watched, Click, Space, Enter, Escape, PadA, CameraOff, ReplayWithFirstKillOnly }

    public KillCameraSkipTests() => GameScenes.RegisterAll();

    /// <summary>
    /// The theory relies on record equality, so a field added here is compared between the two runs
    /// unless it is levelled out there. Unlocked holds the change in the stored mark, not the mark
    /// itself.
    /// </summary>
    sealed record Outcome(bool Completed, bool Failed, int Coins, int Xp, int Kills, int Unlocked, bool Flown, float SecondsToResult);

    Outcome Play(Way way, bool replay)
    {
        if (way == Way.CameraOff) KillCameraPreference.Mode = KillCameraMode.Off;
        if (way == Way.ReplayWithFirstKillOnly) KillCameraPreference.Mode = KillCameraMode.FirstKillOfALevel;
        // A replay: level 0 got past already, so the unlock mark stays where it is.
        int unlockedBefore = replay ? 1 : 0;
        host.Store.SetInt(Constants.levelsUnlocked, unlockedBefore);

        var manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(1f);
        var bullet = manager.playerWeapons.currentWeaponBehavior.bulletSlowMotion!.SceneObject.GetComponent<Bullet>()!;
        KillingShot.Fire(host, manager);
        float shotAt = Time.TimeSinceSceneLoad;
        // Read straight after the shot, while an active bullet object still tells that the
        // slow-motion flight began.
        bool flown = bullet.SceneObject.ActiveInHierarchy;

        // Runs for every way, so the times to the result stay comparable, and ends just past the
        // moment from which a press may skip.
        host.RunSeconds(KillCameraSkip.SkippableAfter + 0.1f);
        switch (way)
        {
            case Way.Click: Tap(() => host.Input.Hold(PointerButton.Left), () => host.Input.Release(PointerButton.Left)); break;
            case Way.Space: Tap(() => host.Input.Hold(Key.Space), () => host.Input.Release(Key.Space)); break;
            case Way.Enter: Tap(() => host.Input.Hold(Key.Enter), () => host.Input.Release(Key.Enter)); break;
            case Way.Escape: Tap(() => host.Input.Hold(Key.Escape), () => host.Input.Release(Key.Escape)); break;
            case Way.PadA:
                host.Input.GamepadConnected = true;
                Tap(() => host.Input.Hold(GamepadButton.South), () => host.Input.Release(GamepadButton.South));
                break;
        }
        // Either panel ends the wait, so a failed level is reported as Failed.
        host.RunUntil(() => manager._levelCompleteScript.SceneObject.ActiveSelf || manager._levelFailScript.SceneObject.ActiveSelf, 2000);
        float toResult = Time.TimeSinceSceneLoad - shotAt;
        // Long enough for a second count of the kill, had there been one.
        host.RunSeconds(8f);
        // The rewards are read from the store only after the extra eight seconds, so a kill paid
        // twice would show in coins, xp or kills.
        return new Outcome(manager._levelCompleteScript.SceneObject.ActiveSelf, manager._levelFailScript.SceneObject.ActiveSelf,
            host.Store.GetInt(Constants.coins, 0), host.Store.GetInt(Constants.xp, 0), host.Store.GetInt(Constants.kills, 0),
            host.Store.GetInt(Constants.levelsUnlocked, 0) - unlockedBefore, flown, toResult);
    }

    /// <summary>
    /// The press and the release each get a frame of their own, so the game sees the button down
    /// and then up, and a later tap counts as a new press.
    /// </summary>
    void Tap(Action press, Action release)
    {
        press();
        host.RunFrames(1);
        release();
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(Way.Click, true)]
    [InlineData(Way.Space, true)]
    [InlineData(Way.Enter, true)]
    [InlineData(Way.Escape, true)]
    [InlineData(Way.PadA, true)]
    [InlineData(Way.CameraOff, false)]
    [InlineData(Way.ReplayWithFirstKillOnly, false)]
    public void A_skipped_or_unshown_kill_ends_the_level_as_the_watched_one_does_only_sooner(Way way, bool flown)
    {
        bool replay = way == Way.ReplayWithFirstKillOnly;
        // The watched run uses the same replay state, since the change in the unlock mark can only
        // be compared from the same start.
        var watched = Play(Way.Watched, replay);
        // Without this the second run would start from the first one's coins, xp and kills, and
        // the totals could not match.
        GameStatics.ResetForTests();
        host.Store.DeleteAll();
        var other = Play(way, replay);

        // Checks the yardstick first: two runs that both failed would otherwise compare as equal.
        Assert.True(watched.Completed && watched.Flown && !watched.Failed, $"watched: {watched}");
        // The watched run's Flown is replaced by the expected value, so this also checks whether
        // the other run's bullet flew. The times are set to zero on both sides because they are
        // meant to differ.
        Assert.Equal(watched with { Flown = flown, SecondsToResult = 0f }, other with { SecondsToResult = 0f });
        Assert.True(other.SecondsToResult < watched.SecondsToResult - 3f, $"{way} reached the result after {other.SecondsToResult} s, watched {watched.SecondsToResult} s");
    }

    [Fact]
    public void Only_a_press_after_the_first_half_second_skips_and_the_camera_then_stands_short_of_the_man_as_at_the_flights_end()
    {
        var manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(1f);
        var bullet = manager.playerWeapons.currentWeaponBehavior.bulletSlowMotion!.SceneObject.GetComponent<Bullet>()!;
        // Fetched before the shot, while the bullet's object may still be inactive, so the search
        // has to include inactive objects.
        var killCamera = bullet.SceneObject.GetComponentInChildren<KillCamera>(includeInactive: true)!;
        var man = RealLevel.Target(manager);
        KillingShot.Fire(host, manager);

        host.RunSeconds(0.2f);
        Tap(() => host.Input.Hold(Key.Space), () => host.Input.Release(Key.Space));
        Assert.False(bullet.isTargetHit, "a press in the first half second skipped");

        host.RunSeconds(0.4f);
        // Frames still run at time scale 0 and the key is seen, but it must not skip. More than
        // half a second has passed since the shot, so only the stopped time can hold the skip
        // back.
        Time.TimeScale = 0f;
        Tap(() => host.Input.Hold(Key.Space), () => host.Input.Release(Key.Space));
        Assert.False(bullet.isTargetHit, "a press while time stands still skipped");
        Time.TimeScale = 1f;

        Tap(() => host.Input.Hold(Key.Space), () => host.Input.Release(Key.Space));
        Assert.True(bullet.isTargetHit);
        Assert.True(killCamera.Stopped && killCamera.SceneObject.GetComponent<Camera>()!.IsActiveAndEnabled);
        // The lower bound keeps the camera from ending up on top of the hit point, and the upper
        // one allows half a unit beyond its stop distance.
        Assert.InRange(System.Numerics.Vector3.Distance(killCamera.Transform.Position, bullet.hit.Point), 2f, killCamera.stopDistance + 0.5f);
        // Skipping must still deliver the bullet's damage, not just end the picture.
        Assert.Equal(0f, man.GetComponent<LumoCharacterDamage>()!.hitPoints);
    }
}
