/*
 * Checks that the first onAlert gives the AI the ranges the character was built with, whether or
 * not a frame has run, and that a later alert leaves them alone.
 */
namespace Marksman.Game.Tests.Characters;

[Collection("Statics")]
public class NPCCharacterBehaviourTests : GameTest
{
    [Fact]
    public void The_first_alert_gives_the_AI_its_ranges_and_later_alerts_change_nothing()
    {
        var gangster = TestArmedCharacter.Build(shootRange: 40, attackRange: 45, configure: ai => { ai.shootRange = 5f; ai.attackRange = 6f; });
        host.RunFrames(1);
        Assert.Equal((5f, 6f), (gangster.AI.shootRange, gangster.AI.attackRange));

        gangster.Alert.onAlert();
        Assert.Equal((40f, 45f), (gangster.AI.shootRange, gangster.AI.attackRange));
        // The value 1 is a marker: if the second alert set the ranges again, it would be back at
        // 40.
        gangster.AI.shootRange = 1f;
        gangster.Alert.onAlert();

        Assert.True(gangster.Alert.isAlerted);
        Assert.Equal(1f, gangster.AI.shootRange);
    }

    [Fact]
    public void An_alert_before_the_first_frame_still_gives_the_ranges()
    {
        var gangster = TestArmedCharacter.Build(shootRange: 40, attackRange: 45);

        gangster.Alert.onAlert();

        Assert.Equal((40f, 45f), (gangster.AI.shootRange, gangster.AI.attackRange));
    }
}
