/*
 * Checks the Adsr level at chosen times against hand-worked values, with one shape whose stages
 * are 0.1, 0.2 and 0.4 seconds around a sustain of 0.5.
 */
namespace Marksman.Game.Tests.Sound;

public class EnvelopeTests
{
    static readonly Adsr shape = new(attack: 0.1, decay: 0.2, sustain: 0.5, release: 0.4);

    [Theory]
    [InlineData(-0.1, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.2, 0.75)]
    [InlineData(0.5, 0.5)]
    [InlineData(1.2, 0.25)]
    [InlineData(1.4, 0.0)]
    [InlineData(3.0, 0.0)]
    public void A_note_held_for_a_second_rises_falls_sustains_and_releases(double time, double level)
    {
        Assert.Equal(level, shape.Level(time, gate: 1.0), 5);
        Assert.Equal(1.4, shape.Length(1.0), 5);
    }

    [Fact]
    public void A_note_let_go_during_its_attack_releases_from_where_it_got_to()
    {
        // The gate closes halfway up the attack, at 0.5; 0.2 seconds later half the release has
        // passed, leaving 0.25.
        Assert.Equal(0.5, shape.Level(0.05, gate: 0.05), 5);
        Assert.Equal(0.25, shape.Level(0.25, gate: 0.05), 5);
    }
}
