/*
 * Maps preset names to finished character looks, so that callers can ask for a character by a
 * string. The table is filled once, by static initialisation, and no code here changes it
 * afterwards. Each entry starts from a factory method of CharacterLook, and many override a few
 * properties in a record copy. TryGet does the lookup and Get wraps it, turning a miss into an
 * exception; CharacterFactory.Build goes through Get. Colours are not checked here: the
 * FindProblem call in CharacterFactory does that, so a mistyped colour shows up only when that
 * character is built.
 */
namespace Marksman.Game;

/// <summary>
/// The named looks level files refer to. Blue clothes and a blue cap are kept for the targets
/// that are described by them; the decoys are dressed close to a target (navy for blue, auburn for
/// red hair, a bag for a guitar case, a beanie without the vest), so the scope has to tell them apart.
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// Ordinal keys make names case-sensitive: "Police" does not find "police". Entries are set
    /// through the indexer, so a repeated name silently replaces the earlier one instead of
    /// throwing. A with clause wins over the factory method's value: Gangster sets Sunglasses to
    /// true and gangster_2 turns it off. Change a decoy and its target together: decoy_auburn and
    /// gangster_redhair differ only in Hair (#6E2E1C against #C8401A), and decoy_beanie is bomber
    /// without the BombVest accessory. A Jacket brings long sleeves through HasLongSleeves, so
    /// civilian_7 has them without setting LongSleeves.
    /// </summary>
    static readonly Dictionary<string, CharacterLook> presets = new(StringComparer.Ordinal)
    {
        ["target_blue"] = CharacterLook.Civilian("#1F5CE0", "#1B3C9A") with { LongSleeves = true },
        ["target_bluecap"] = CharacterLook.Civilian("#E6E1D3", "#5B5346") with { Headwear = Headwear.Cap, HatColor = "#1F5CE0" },

        ["civilian_1"] = CharacterLook.Civilian("#B23A33", "#4A4640"),
        ["civilian_2"] = CharacterLook.Civilian("#E3DFD2", "#6B5A44", "#1C1814") with { Headwear = Headwear.Cap, HatColor = "#B3272A" },
        ["civilian_3"] = CharacterLook.Civilian("#D98AA0", "#5A3A48", "#6E4524") with { HairStyle = HairStyle.Long, Skirt = true, Skin = "#EBC3A0" },
        ["civilian_4"] = CharacterLook.Civilian("#5E7A3A", "#8C7B5E", "#8E8E8E") with { Skin = "#8D5A3B", LongSleeves = true },
        ["civilian_5"] = CharacterLook.Civilian("#D2B04A", "#3B3B3B") with { Headwear = Headwear.Cap, HatColor = "#3E7C3A", Skin = "#C68C63" },
        ["civilian_6"] = CharacterLook.Civilian("#F0EDE4", "#2C2C30", "#D9B25A") with { HairStyle = HairStyle.Long, Skirt = true, Jacket = "#8A3B52" },
        ["civilian_7"] = CharacterLook.Civilian("#7A4E2D", "#A59A84", "#2B1D14") with { Jacket = "#5C4A36", Skin = "#6B4128" },
        ["civilian_phone"] = CharacterLook.Civilian("#E8C95A", "#4A4A52", "#2B1D14") with { HairStyle = HairStyle.Long, Skin = "#C68C63", Accessory = Accessory.Phone },
        ["civilian_phone_2"] = CharacterLook.Civilian("#9A9A92", "#5A4632") with { Jacket = "#3F4A3A", Accessory = Accessory.Phone },
        ["civilian_8"] = CharacterLook.Civilian("#E0E0D8", "#8E3A2A", "#1A1410") with { HairStyle = HairStyle.Long, Skin = "#D9A77E" },

        ["police"] = CharacterLook.PoliceUniform(),
        ["police_2"] = CharacterLook.PoliceUniform() with { Skin = "#8D5A3B", Sunglasses = true },
        ["prisoner"] = CharacterLook.PrisonerOveralls(),
        ["prisoner_2"] = CharacterLook.PrisonerOveralls() with { HairStyle = HairStyle.Bald, Skin = "#C68C63" },
        ["prisoner_3"] = CharacterLook.PrisonerOveralls() with { Hair = "#A0A0A0", Skin = "#8D5A3B" },

        ["gangster"] = CharacterLook.Gangster(),
        ["gangster_2"] = CharacterLook.Gangster("#3A3A3A", "#4A2A1A") with { Headwear = Headwear.Beanie, HatColor = "#1A1A1A", Sunglasses = false },
        ["gangster_3"] = CharacterLook.Gangster("#D9D6CC", "#2B2B30") with { HairStyle = HairStyle.Bald, Skin = "#8D5A3B" },
        ["gangster_redhair"] = CharacterLook.Gangster("#2A2A2A", "#3A3F46") with { Hair = "#C8401A", Sunglasses = false },
        ["gangster_pistol"] = CharacterLook.Gangster() with { Accessory = Accessory.Pistol },
        ["gangster_rifle"] = CharacterLook.Gangster("#3A3A3A", "#2F3A2A") with { Accessory = Accessory.Rifle, Headwear = Headwear.Beanie, HatColor = "#1A1A1A" },
        ["thug"] = CharacterLook.Suit("#1A1A1C", "#1A1A1C") with { Sunglasses = true },
        ["thug_briefcase"] = CharacterLook.Suit("#1A1A1C", "#1A1A1C") with { Sunglasses = true, Accessory = Accessory.Briefcase },
        ["businessman_briefcase"] = CharacterLook.Suit("#5A5E66") with { Accessory = Accessory.Briefcase },
        ["mafia_boss"] = CharacterLook.Suit("#EDEAE0", "#1A1A1A") with { Headwear = Headwear.Fedora, HatColor = "#EDEAE0", Shirt = "#202020", Sunglasses = true, HairStyle = HairStyle.Bald },
        ["bodyguard"] = CharacterLook.Suit("#111113", "#111113") with { Sunglasses = true, HairStyle = HairStyle.Bald, Accessory = Accessory.Pistol },
        ["criminal_boss"] = CharacterLook.Suit("#3A1A22", "#D4AF37") with { Headwear = Headwear.Fedora, HatColor = "#161616", Sunglasses = true },
        ["robber"] = CharacterLook.Gangster("#2A2A2A", "#1A1A1C") with { Headwear = Headwear.Balaclava, HatColor = "#141414", Accessory = Accessory.Bag },
        ["hostage_taker"] = CharacterLook.Gangster("#2A2A2A", "#3B3B2E") with { Headwear = Headwear.Balaclava, HatColor = "#141414", Accessory = Accessory.Pistol },
        ["hostage"] = CharacterLook.Civilian("#F2F2EE", "#6C6C70", "#6E4524") with { HairStyle = HairStyle.Long, Skirt = true, Skin = "#EBC3A0" },
        ["bomber"] = CharacterLook.Civilian("#4A4A44", "#2E2E2A", "#1A1410") with { Headwear = Headwear.Beanie, HatColor = "#3A3A36", Accessory = Accessory.BombVest, LongSleeves = true },
        ["sniper"] = CharacterLook.Civilian("#4B5A34", "#3A4228") with { LongSleeves = true, Headwear = Headwear.Cap, HatColor = "#2F3A22", Accessory = Accessory.Rifle },
        ["decoy_navy"] = CharacterLook.Civilian("#22315F", "#1A2440") with { LongSleeves = true },
        ["decoy_navycap"] = CharacterLook.Civilian("#E6E1D3", "#5B5346") with { Headwear = Headwear.Cap, HatColor = "#24305A" },
        ["decoy_auburn"] = CharacterLook.Gangster("#2A2A2A", "#3A3F46") with { Hair = "#6E2E1C", Sunglasses = false },
        ["decoy_beanie"] = CharacterLook.Civilian("#4A4A44", "#2E2E2A", "#1A1410") with { Headwear = Headwear.Beanie, HatColor = "#3A3A36", LongSleeves = true },
        ["decoy_bag"] = CharacterLook.Civilian("#2B2B2B", "#3A3A3E", "#5A3A1E") with { HairStyle = HairStyle.Long, Jacket = "#4A3A2A", Accessory = Accessory.Bag },
        ["guitarist"] = CharacterLook.Civilian("#2B2B2B", "#3A3A3E", "#5A3A1E") with { HairStyle = HairStyle.Long, Jacket = "#6A4A2A", Accessory = Accessory.GuitarCase },
        ["driver"] = CharacterLook.Civilian("#E0DCC8", "#3A3A3E") with { Headwear = Headwear.Cap, HatColor = "#2A2A2A" },
    };

    /// <summary>
    /// A view of the table's own keys, not a copy. A dictionary promises no order, so sort the
    /// names before relying on one.
    /// </summary>
    public static IReadOnlyCollection<string> Names => presets.Keys;

    /// <summary>
    /// Reports an unknown name by returning false. On a miss look is a default CharacterLook rather
    /// than null, so a caller that ignores the result gets a character in plain default clothes.
    /// </summary>
    public static bool TryGet(string name, out CharacterLook look)
    {
        // Null throws even in this Try method. The dictionary would throw as well, but would blame
        // its own parameter, key, instead of name.
        ArgumentNullException.ThrowIfNull(name);
        if (presets.TryGetValue(name, out var found))
        {
            // Callers share the one stored instance. Its properties are init-only, so vary it for
            // one character through a with copy.
            look = found;
            return true;
        }

        look = new CharacterLook();
        return false;
    }

    /// <summary>
    /// For callers to whom an unknown name is an error: the exception quotes the name, and a null
    /// name fails earlier, inside TryGet.
    /// </summary>
    public static CharacterLook Get(string name) =>
        TryGet(name, out var look) ? look : throw new KeyNotFoundException($"No character look named '{name}'");
}
