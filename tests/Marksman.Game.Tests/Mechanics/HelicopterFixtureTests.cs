/*
 * Plays helicopter.json in the real scene, once for the order of events up to the failed level and
 * once for the rotor sound. The first test adds up its waits from START and checks just before and
 * just after each step. The second follows the shared SoundManager's helicopter source through
 * play, pause, resume and the result.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>
/// A helicopter from a level file: its rotor turning and its sound from START, the criminal's run to it,
/// the take-off 9.2 s into play, and his escape at the pad failing the level.
/// </summary>
[Collection("Statics")]
public class HelicopterFixtureTests : GameTest
{
    public HelicopterFixtureTests() => GameScenes.RegisterAll();

    [Fact]
    public void The_criminal_runs_for_the_turning_helicopter_which_takes_off_at_9_2_s_and_his_escape_fails_the_level()
    {
        var play = FixtureLevel.Play(host, "helicopter.json");
        var helicopter = play.Find("Helicopter");
        var criminal = play.Find("criminal");
        var rotor = helicopter.GetComponentInChildren<ChopperWingsRotator>()!;
        var onPad = helicopter.Transform.Position;
        var before = rotor.Transform.Rotation;
        host.RunSeconds(0.5f);
        Assert.NotEqual(before, rotor.Transform.Rotation);

        // 2.3 s into play, just after the run begins at 2.2 s.
        host.RunSeconds(1.8f);
        Assert.True(criminal.GetComponent<AnimationPlayer>()!.IsPlaying(chopperScript.RunClip));
        // 9.1 s into play the helicopter has not moved at all; at 9.3 s the criminal is gone from
        // view, and the level fails later, by 11.8 s.
        host.RunSeconds(6.8f);
        Assert.Equal(onPad, helicopter.Transform.Position);
        Assert.True(criminal.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(criminal.ActiveSelf);
        host.RunSeconds(1.5f);
        Assert.True(helicopter.Transform.Position.Y > onPad.Y + 3f, "it climbs away");

        host.RunSeconds(1f);
        Assert.True(play.Failed);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.CRIMINAL_ESCAPED), play.FailHint);
    }

    /// <summary>
    /// Holds the key for two frames and releases it for two, so that a second call counts as a new
    /// press and closes the pause screen again.
    /// </summary>
    void PressEscape()
    {
        host.Input.Hold(Key.Escape);
        host.RunFrames(2);
        host.Input.Release(Key.Escape);
        host.RunFrames(2);
    }

    [Fact]
    public void The_rotor_sound_plays_from_start_stands_under_the_pause_screen_and_ends_with_the_result()
    {
        var play = FixtureLevel.Play(host, "helicopter.json");
        var rotors = SoundManager.Instance!.helicopterAmbiance!;
        host.RunSeconds(1f);
        Assert.True(rotors.IsPlaying);

        PressEscape();
        Assert.True(play.Manager._pauseScript.SceneObject.ActiveSelf);
        Assert.False(rotors.IsPlaying);
        PressEscape();
        Assert.False(play.Manager._pauseScript.SceneObject.ActiveSelf);
        Assert.True(rotors.IsPlaying);

        // The limit of 900 frames is 15 s of play, comfortably beyond the failure. The two frames
        // after it give the sound time to stop.
        Assert.True(host.RunUntil(() => play.Failed, 60 * 15));
        host.RunFrames(2);
        Assert.False(rotors.IsPlaying);
    }
}
