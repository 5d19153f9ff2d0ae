/*
 * Checks the rules of CharacterLook as plain data, with no engine host. FindProblem returns null
 * for a look that can be built and otherwise a text opening with the field's name and a colon.
 * CharacterLooks supplies the named presets, which must pass the same check.
 */
namespace Marksman.Game.Tests.Art;

public class CharacterLookTests
{
    /// <summary>
    /// The cases are five digits, no hash, letters outside A to F, and eight digits.
    /// </summary>
    [Theory]
    [InlineData("#12345", "Skin")]
    [InlineData("123456", "Skin")]
    [InlineData("#GG0000", "Skin")]
    [InlineData("#11223344", "Skin")]
    public void A_colour_that_is_not_hash_and_six_hex_digits_is_reported(string colour, string field)
    {
        var problem = new CharacterLook { Skin = colour }.FindProblem();

        Assert.NotNull(problem);
        Assert.StartsWith(field + ":", problem);
        Assert.Contains(colour, problem);
    }

    [Fact]
    public void An_optional_jacket_is_checked_only_when_there_is_one()
    {
        // Null means no jacket and passes, while a colour word such as navy is checked like any
        // other colour and fails.
        Assert.Null(new CharacterLook { Jacket = null }.FindProblem());
        Assert.StartsWith("Jacket:", new CharacterLook { Jacket = "navy" }.FindProblem());
    }

    [Fact]
    public void Choices_outside_their_lists_are_reported()
    {
        // Casts put undefined numbers into the enums, as they compile and run without complaint.
        Assert.StartsWith("Headwear:", new CharacterLook { Headwear = (Headwear)42 }.FindProblem());
        Assert.StartsWith("Accessory:", new CharacterLook { Accessory = (Accessory)(-1) }.FindProblem());
    }

    [Fact]
    public void Every_preset_can_be_built()
    {
        // The preset's name is the assertion message, so a failure tells which one is broken.
        foreach (var name in CharacterLooks.Names)
            Assert.True(CharacterLooks.Get(name).FindProblem() == null, name);
    }

    [Fact]
    public void An_unknown_preset_name_is_not_found()
    {
        Assert.False(CharacterLooks.TryGet("target_green", out _));
        Assert.Throws<KeyNotFoundException>(() => CharacterLooks.Get("target_green"));
    }

    [Fact]
    public void Jackets_uniforms_and_overalls_have_long_sleeves()
    {
        Assert.True(CharacterLook.Suit().HasLongSleeves);
        Assert.True(CharacterLook.PoliceUniform().HasLongSleeves);
        Assert.True(CharacterLook.PrisonerOveralls().HasLongSleeves);
        Assert.True(new CharacterLook { Jacket = "#202020" }.HasLongSleeves);
        Assert.False(new CharacterLook().HasLongSleeves);
    }
}
