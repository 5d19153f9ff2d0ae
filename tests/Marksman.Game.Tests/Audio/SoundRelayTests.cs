/*
 * Checks that messages sent by name to a scene object reach the sound manager's audio sources. The
 * constructor builds a manager, then one object carrying three relay components, and the tests
 * send it method names as strings, reading the result from the manager's sources. The
 * parameterised tests pair each message with a source name that Source turns into the real object.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Audio;

/// <summary>The little components that scene animations and UI events call by name.</summary>
[Collection("Statics")]
public class SoundRelayTests : GameTest
{
    readonly SoundManager manager;
    readonly SceneObject relays;

    // Built in the constructor: field initialisers would run before the base class has a host.
    public SoundRelayTests()
    {
        manager = SoundManagerBuilder.Create();
        relays = new SceneObject("Relays");
        relays.AddComponent<PlayAmbiance>();
        relays.AddComponent<PlaySound>();
        relays.AddComponent<ScratchHandler>();
    }

    /// <summary>
    /// The default arm serves "scratch" and any unlisted name, so a new effect needs its own arm
    /// before a test row can name it.
    /// </summary>
    AudioSource Source(string field) => field switch
    {
        "sirenAmbiance" => manager.sirenAmbiance!,
        "helicopterAmbiance" => manager.helicopterAmbiance!,
        "dialogBox" => manager.dialogBox!,
        "stampSound" => manager.stampSound!,
        _ => manager.scratch!,
    };

    [Theory]
    [InlineData("PlaySirenAmbiance", "sirenAmbiance")]
    [InlineData("PlayHelicopterAmbiance", "helicopterAmbiance")]
    [InlineData("PlayLevelSound", "dialogBox")]
    [InlineData("PlayStampSound", "stampSound")]
    [InlineData("PlayScratchSound", "scratch")]
    public void A_play_message_plays_its_effect_at_the_effects_volume(string message, string field)
    {
        manager.SoundVolume = 0.6f;

        relays.SendMessage(message);

        Assert.True(Source(field).IsPlaying);
        Assert.Equal(0.6f, Source(field).Volume);
    }

    [Theory]
    [InlineData("StopSirenAmbiance", "PlaySirenAmbiance", "sirenAmbiance")]
    [InlineData("StopHelicopterAmbiance", "PlayHelicopterAmbiance", "helicopterAmbiance")]
    [InlineData("StopScratchSound", "PlayScratchSound", "scratch")]
    public void A_stop_message_stops_its_effect(string message, string start, string field)
    {
        // The effect is started first because a source that had never played would satisfy the
        // final check as well.
        relays.SendMessage(start);

        relays.SendMessage(message);

        Assert.False(Source(field).IsPlaying);
    }

    [Fact]
    public void Switching_the_ambience_off_stops_both_ambiences_and_nothing_else()
    {
        relays.SendMessage("PlaySirenAmbiance");
        relays.SendMessage("PlayHelicopterAmbiance");
        // Scratch is the control: it must still be playing after the ambience component is
        // disabled.
        relays.SendMessage("PlayScratchSound");

        relays.GetComponent<PlayAmbiance>()!.Enabled = false;

        Assert.False(manager.sirenAmbiance!.IsPlaying);
        Assert.False(manager.helicopterAmbiance!.IsPlaying);
        Assert.True(manager.scratch!.IsPlaying);
    }
}
