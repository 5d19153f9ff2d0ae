/*
 * Guards against a briefing that fits the wrong person. Each objective's wording is turned by
 * Description into a test on a CharacterLook; the target must pass it and every other preset must
 * fail, apart from variants of the target itself. Colours are judged by hue, saturation and
 * brightness through Hsv, so different shades of one colour count alike.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Art;

/// <summary>What an objective says about its target must fit that preset and no other.</summary>
public class TargetLookTests
{
    public static TheoryData<string, string> Targets => new()
    {
        { "target_blue", "dressed in blue" },
        { "target_bluecap", "blue cap" },
        { "gangster_redhair", "red hair" },
        { "guitarist", "guitar case" },
        { "police", "police uniform" },
        { "prisoner", "orange overalls" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Only_the_target_preset_fits_its_description(string target, string description)
    {
        var fits = Description(description);
        Assert.True(fits(CharacterLooks.Get(target)), $"{target} is not {description}");
        foreach (var name in CharacterLooks.Names)
        {
            if (name == target || SameKind(name, target)) continue;
            Assert.False(fits(CharacterLooks.Get(name)), $"{name} could be taken for the one {description}");
        }
    }

    /// <summary>
    /// The underscore matters: target_bluecap does not count as a variant of target_blue, so it is
    /// still checked against the blue clothes.
    /// </summary>
    static bool SameKind(string name, string target) => name.StartsWith(target + "_", StringComparison.Ordinal);

    /// <summary>
    /// Each wording reads what a player would notice, so red hair does not count when the head is
    /// bald or the headwear covers it. A new wording needs an arm here, or the test throws.
    /// </summary>
    static Func<CharacterLook, bool> Description(string description) => description switch
    {
        "dressed in blue" => look => IsBrightBlue(look.Jacket ?? look.Shirt) || IsBrightBlue(look.Trousers),
        "blue cap" => look => look.Headwear != Headwear.None && IsBrightBlue(look.HatColor),
        "red hair" => look => look.HairStyle != HairStyle.Bald && look.Headwear is not (Headwear.Balaclava or Headwear.Beanie) && IsRed(look.Hair),
        "guitar case" => look => look.Accessory == Accessory.GuitarCase,
        "police uniform" => look => look.Outfit == Outfit.Uniform || look.Headwear == Headwear.PoliceCap,
        "orange overalls" => look => look.Outfit == Outfit.Overalls || IsOrange(look.Shirt),
        _ => throw new ArgumentOutOfRangeException(nameof(description)),
    };

    static bool IsBrightBlue(string hex) => Hsv(hex) is var (h, s, v) && h is >= 195f and <= 250f && s > 0.5f && v > 0.45f;
    /// <summary>
    /// Red lies on both sides of hue 0, so it takes two ranges joined by or.
    /// </summary>
    static bool IsRed(string hex) => Hsv(hex) is var (h, s, v) && (h < 20f || h > 340f) && s > 0.6f && v > 0.5f;
    static bool IsOrange(string hex) => Hsv(hex) is var (h, s, v) && h is >= 15f and <= 40f && s > 0.7f && v > 0.7f;

    static (float H, float S, float V) Hsv(string hex)
    {
        var c = Color.FromHex(hex);
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float d = max - min;
        // Grey has no hue, and testing d first avoids dividing by zero. Pure blue has max = B and
        // d = 1, giving 60 * (0 + 4) = 240.
        float h = d == 0f ? 0f
            : max == c.R ? 60f * ((c.G - c.B) / d % 6f)
            : max == c.G ? 60f * ((c.B - c.R) / d + 2f)
            : 60f * ((c.R - c.G) / d + 4f);
        // The red branch can go negative: R 1, G 0, B 0.5 gives -30, which becomes 330. Black gets
        // saturation 0 instead of a division by zero.
        return (h < 0f ? h + 360f : h, max == 0f ? 0f : d / max, max);
    }
}
