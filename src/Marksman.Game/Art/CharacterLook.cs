using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// What a character wears and carries. Colours are "#RRGGBB" strings so level files can spell them;
/// <see cref="FindProblem"/> checks a look read from a file before it is built.
/// </summary>
public sealed record CharacterLook
{
    public Outfit Outfit { get; init; } = Outfit.Casual;
    public string Skin { get; init; } = "#E0B08A";
    public string Hair { get; init; } = "#3A2A1E";
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public string Shirt { get; init; } = "#D9D6CC";
    /// <summary>Short sleeves show bare forearms; a jacket, a uniform and overalls always have long ones.</summary>
    public bool LongSleeves { get; init; }
    /// <summary>Colour of a jacket over the shirt, or null for none; a suit always has one.</summary>
    public string? Jacket { get; init; }
    public string Tie { get; init; } = "#7A1E22";
    public string Trousers { get; init; } = "#3F4148";
    /// <summary>A knee-length skirt in the trousers colour, with bare legs below it.</summary>
    public bool Skirt { get; init; }
    public string Shoes { get; init; } = "#2B2420";
    public Headwear Headwear { get; init; }
    public string HatColor { get; init; } = "#222222";
    public bool Sunglasses { get; init; }
    public Accessory Accessory { get; init; }

    public const string SuitDefault = "#2E3038";
    public const string PoliceBlue = "#1C2A4A";
    public const string PrisonOrange = "#E8641C";

    /// <summary>Everyday clothes: shirt and trousers, short sleeves.</summary>
    public static CharacterLook Civilian(string shirt, string trousers, string hair = "#3A2A1E") =>
        new() { Shirt = shirt, Trousers = trousers, Hair = hair };

    /// <summary>Dark blue shirt and trousers, badge, belt and peaked cap.</summary>
    public static CharacterLook PoliceUniform() => new()
    {
        Outfit = Outfit.Uniform, Shirt = PoliceBlue, Trousers = PoliceBlue, LongSleeves = true,
        Headwear = Headwear.PoliceCap, HatColor = PoliceBlue, Shoes = "#111111",
    };

    /// <summary>Orange one-piece overalls.</summary>
    public static CharacterLook PrisonerOveralls() => new()
    {
        Outfit = Outfit.Overalls, Shirt = PrisonOrange, Trousers = PrisonOrange, LongSleeves = true,
        HairStyle = HairStyle.Short, Shoes = "#E8E4DA",
    };

    /// <summary>Jacket and trousers of one colour over a white shirt and a tie.</summary>
    public static CharacterLook Suit(string suit = SuitDefault, string tie = "#7A1E22") => new()
    {
        Outfit = Outfit.Suit, Jacket = suit, Trousers = suit, Shirt = "#F2F2EE", Tie = tie, LongSleeves = true,
        Shoes = "#141414",
    };

    /// <summary>Black leather jacket, dark clothes and sunglasses.</summary>
    public static CharacterLook Gangster(string shirt = "#5A1B1B", string jacket = "#1A1A1C") => new()
    {
        Jacket = jacket, Shirt = shirt, Trousers = "#222226", LongSleeves = true, Sunglasses = true, Shoes = "#111111",
    };

    public bool HasJacket => Jacket != null || Outfit == Outfit.Suit;
    public bool HasLongSleeves => LongSleeves || HasJacket || Outfit is Outfit.Uniform or Outfit.Overalls;

    /// <summary>"Field: reason" for the first colour or choice that cannot be built, else null.</summary>
    public string? FindProblem()
    {
        foreach (var (field, value) in ColourFields())
        {
            if (value == null) return $"{field}: a colour is required";
            if (!IsColour(value)) return $"{field}: '{value}' is not a colour of the form #RRGGBB";
        }

        if (Jacket != null && !IsColour(Jacket)) return $"{nameof(Jacket)}: '{Jacket}' is not a colour of the form #RRGGBB";
        if (!Enum.IsDefined(Outfit)) return $"{nameof(Outfit)}: {(int)Outfit} is not an outfit";
        if (!Enum.IsDefined(HairStyle)) return $"{nameof(HairStyle)}: {(int)HairStyle} is not a hair style";
        if (!Enum.IsDefined(Headwear)) return $"{nameof(Headwear)}: {(int)Headwear} is not a kind of headwear";
        if (!Enum.IsDefined(Accessory)) return $"{nameof(Accessory)}: {(int)Accessory} is not an accessory";
        return null;
    }

    IEnumerable<(string Field, string? Value)> ColourFields()
    {
        yield return (nameof(Skin), Skin);
        yield return (nameof(Hair), Hair);
        yield return (nameof(Shirt), Shirt);
        yield return (nameof(Tie), Tie);
        yield return (nameof(Trousers), Trousers);
        yield return (nameof(Shoes), Shoes);
        yield return (nameof(HatColor), HatColor);
    }

    static bool IsColour(string value)
    {
        if (value.Length != 7) return false;
        try
        {
            Color.FromHex(value);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
