/*
 * Hits one character three times and checks that it dies once, with its AI switched off, the fall
 * playing and the hurt sound heard.
 */
using System.Numerics;

namespace Marksman.Game.Tests.Kit;

[Collection("Statics")]
public class CharacterDamageReceiverTests : GameTest
{
    [Fact]
    public void Running_out_of_hit_points_kills_once_stops_the_AI_and_plays_the_fall()
    {
        var effects = new EffectsProbe();
        var gangster = TestArmedCharacter.Build();
        int deaths = 0;
        CharacterDamageReceiver.OnCharacterDied += () => deaths++;
        host.RunFrames(1);

        // One hit of 60 is survived and the second, 120 in all, kills. The third strikes a dead
        // character: the hit points must stay at 0 and the death count at 1.
        gangster.Receiver.ApplyDamage(60f, Vector3.UnitX, Vector3.Zero, null, true, false, null, 0f);
        Assert.Equal(0, deaths);
        Assert.True(gangster.AI.Enabled);
        gangster.Receiver.ApplyDamage(60f, Vector3.UnitX, Vector3.Zero, null, true, false, null, 0f);
        gangster.Receiver.ApplyDamage(60f, Vector3.UnitX, Vector3.Zero, null, false, true, null, 0f);
        host.RunSeconds(0.5f);

        Assert.Equal(1, deaths);
        Assert.Equal(0f, gangster.Receiver.hitPoints);
        Assert.False(gangster.AI.Enabled);
        Assert.True(gangster.Animation.IsPlaying("falling_back_death"));
        Assert.True(effects.Played(SoundManager.FX.HumanHit));
    }
}
