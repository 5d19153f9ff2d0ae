using System.Collections.Immutable;

namespace SingleSceneTemplate;

/// <summary>The per-level tables, indexed by level index (0 to 29), fixed at build time.</summary>
public static class EconomyManager
{
    /// <summary>The objective shown before play and on the pause screen.</summary>
    public static readonly ImmutableArray<string> _objectiveTxts =
    [
        "Kill the man dressed in blue and draw your First Blood",
        "Suspect is sited with weapon hidden in a Guitar case. Kill him before he plans on something weird.",
        "Black money is being exchanged between 2 undercover thugs. Kill the one who receives the briefcase.",
        "According to the reports A gangster with red hair is roaming on the streets. Kill him before he makes a move.",
        "A mafia lord is about to arrive home. This is the only chance to take him out.",
        "Rescue the Hostage. Headshot are best in hostage situations",
        "Gangsters are travelling in a cab. Shoot the Tire and Eliminate Resistance!",
        "A high profile criminal is about to takeoff on his helicopter. Kill him before he escapes",
        "You are sighted by a Sniper. Take him down before his bullet gets you!",
        "Your target is to take headshot of a man wearing blue Cap.",
        "A Group of thugs is planning on something evil. Eliminate all of them before they execute their plan",
        "Take out the group of gangsters guarding the area where drugs are being supplied",
        "Shoot the Tire of the gangsters car and don't let him Escape!",
        "Kill the robbers running away from the crime scene!",
        "A group of gangsters have taken control of a building. Kill all those standing on the rooftop!",
        "Two suicide bombers are running to Blast the Market. Kill them with Head Shots",
        "Prisoner van just had an accident. Inmates are trying to escape. Kill them all.",
        "A Group of thugs are planning on something. Eliminate all of them before they execute their plan",
        "A Sharpshooter has sighted you. Clear the Resistance before you meet the bullet.",
        "There is road accident of a prisoner van and they are trying to escape. Kill all of them.",
        "Rescue the Hostage situation and Clear the Resistance!",
        "A Mafia group has gathered to Attack on Police. Take them out!",
        "You are sighted by a Sniper. Clear the Resistance.",
        "Prisoners are spreading every where in the city. Kill them all.",
        "Gangsters have sighted you. Before they take you down Kill Them All!",
        "Rescue the Hostage situation and Clear the Resistance!",
        "A mafia group has gathered to Attack on Police. Take them out!",
        "You are sighted by a Sniper. Clear the Resistance.",
        "It's a breakout! Prisoners are everywhere. Kill them all.",
        "Fight against those who are trying to take you down",
    ];

    /// <summary>Kills that complete the level. One line per chapter of five levels.</summary>
    public static readonly ImmutableArray<int> _killCountArr =
    [
        1, 1, 1, 1, 1,
        1, 2, 3, 1, 1,
        2, 3, 1, 3, 4,
        2, 5, 3, 3, 7,
        3, 4, 4, 10, 5,
        4, 5, 5, 15, 6,
    ];

    /// <summary>Experience reward: 10 × (index + 1).</summary>
    public static readonly ImmutableArray<int> _xpArr =
    [
        10, 20, 30, 40, 50,
        60, 70, 80, 90, 100,
        110, 120, 130, 140, 150,
        160, 170, 180, 190, 200,
        210, 220, 230, 240, 250,
        260, 270, 280, 290, 300,
    ];

    /// <summary>Coin reward: 100 + 10 × index.</summary>
    public static readonly ImmutableArray<int> _coinsArr =
    [
        100, 110, 120, 130, 140,
        150, 160, 170, 180, 190,
        200, 210, 220, 230, 240,
        250, 260, 270, 280, 290,
        300, 310, 320, 330, 340,
        350, 360, 370, 380, 390,
    ];

    /// <summary>1-based number of the rifle recommended for the level.</summary>
    public static readonly ImmutableArray<int> _recommendedWeaponArr =
    [
        1, 1, 1, 1, 1,
        1, 1, 1, 1, 1,
        1, 2, 2, 2, 2,
        2, 2, 2, 3, 3,
        3, 3, 3, 3, 3,
        4, 4, 4, 4, 4,
    ];

    /// <summary>The data-driven rifle catalogue; nothing fills it, so it stays empty.</summary>
    public static readonly ImmutableArray<WeaponModel.Weapon> _weaponsEconomyModels = [];

    /// <summary>Nothing to load: the tables are complete from the start.</summary>
    public static void LoadlevelRewardsandChallenge()
    {
    }

    /// <summary>Nothing to load: the catalogue stays empty.</summary>
    public static void loadWeaponEconomyModels()
    {
    }
}
