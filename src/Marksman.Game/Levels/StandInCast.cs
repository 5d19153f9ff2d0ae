/*
 * Casts a level by calculation from its index alone. Populate looks up the kill count and
 * objective text in EconomyManager, so the index must be valid in both arrays, then sends scripted
 * walkers and armed guards to the spawner. The same index also selects armed, headshot and hostage
 * levels from fixed lists.
 */
using System.Numerics;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// The people of each level until its own content is made: the objective's targets (as many as the
/// kill target asks, in the look the objective describes), passers-by, a police officer, and two
/// armed guards in the levels where the player can be shot.
/// </summary>
public static class StandInCast
{
    static readonly int[] armedLevels = [6, 7, 11, 14, 18, 19, 20, 22, 24, 25, 27, 29];
    static readonly int[] headshotLevels = [9, 15];
    static readonly int[] hostageLevels = [5, 20, 25];
    static readonly string[] civilians = ["civilian_1", "civilian_2", "civilian_3", "civilian_4", "civilian_5", "civilian_6", "civilian_7", "civilian_8"];

    /// <summary>Who the objective asks for, by the words of its text.</summary>
    static readonly (string Words, string Look)[] targetLooks =
    [
        ("blue Cap", "target_bluecap"),
        ("dressed in blue", "target_blue"),
        ("Guitar", "guitarist"),
        ("briefcase", "thug_briefcase"),
        ("red hair", "gangster_redhair"),
        ("mafia lord", "mafia_boss"),
        ("Hostage", "hostage_taker"),
        ("helicopter", "criminal_boss"),
        ("Sniper", "sniper"),
        ("Sharpshooter", "sniper"),
        ("robbers", "robber"),
        ("bombers", "bomber"),
        ("risoner", "prisoner"),
        ("Inmates", "prisoner"),
        ("breakout", "prisoner"),
        ("thugs", "thug"),
    ];

    public static bool IsHostageLevel(int index) => hostageLevels.Contains(index);

    public static void Populate(int index, CharacterSpawner spawn)
    {
        int kills = EconomyManager._killCountArr[index];
        // Guards are taken out of the kill count, not added to it: 5 kills in an armed level make
        // 2 guards and 3 scripted targets, and 1 kill makes a single guard with no scripted
        // target.
        int armed = armedLevels.Contains(index) ? Math.Min(2, kills) : 0;
        string look = TargetLook(EconomyManager._objectiveTxts[index]);
        bool headshot = headshotLevels.Contains(index);

        for (int i = 0; i < kills - armed; i++)
        {
            // Targets alternate sides and start 7 further along z each time: the third (i = 2)
            // walks from z 56 to 70 at x 6.5 and idles 3 seconds.
            float z = 42f + i * 7f;
            float x = i % 2 == 0 ? 6.5f : -6.5f;
            spawn.Scripted(look, CharacterTypeEnum.ENEMY, [new(x, 0.2f, z), new(x, 0.2f, z + 14f)], idleSeconds: 1 + i % 3, headshot);
        }

        for (int i = 0; i < 3; i++)
        {
            // The index shifts the pick and the remainder wraps it: index 7 gives civilian_8,
            // civilian_1 and civilian_2.
            var civilian = civilians[(index + i) % civilians.Length];
            var type = CharacterLooks.Get(civilian).Skirt ? CharacterTypeEnum.CIVILIANFEMALE : CharacterTypeEnum.CIVILIANMALE;
            float x = i == 1 ? 6.2f : -6.2f;
            float z = 38f + i * 9f;
            spawn.Scripted(civilian, type, [new(x, 0.2f, z + 12f), new(x, 0.2f, z)], idleSeconds: i);
        }

        spawn.Scripted(index % 2 == 0 ? "police" : "police_2", CharacterTypeEnum.POLICE, [new(-6.8f, 0.2f, 60f)], idleSeconds: 0);

        for (int i = 0; i < armed; i++)
        {
            var position = new Vector3(i == 0 ? -3f : 3f, 0.05f, 70f + i * 4f);
            spawn.Armed(i == 0 ? "gangster_rifle" : "gangster_pistol", position, new Vector3(0f, 0f, 0f));
        }
    }

    static string TargetLook(string objective)
    {
        // The first match wins and case counts, so table order decides between phrases: a text
        // with both "briefcase" and "mafia lord" gives "thug_briefcase".
        foreach (var (words, look) in targetLooks)
            if (objective.Contains(words, StringComparison.Ordinal)) return look;
        return "gangster";
    }
}
