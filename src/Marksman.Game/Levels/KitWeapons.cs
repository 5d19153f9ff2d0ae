namespace Marksman.Game;

/// <summary>The weapons an armed kit character can carry: what one of its shots does and how often it fires.</summary>
public static class KitWeapons
{
    public sealed record Kit(float ShotDamage, float HitChance, float MinShotInterval, float MaxShotInterval);

    static readonly Dictionary<string, Kit> kits = new()
    {
        ["pistol"] = new(6f, 0.5f, 1.2f, 2f),
        ["rifle"] = new(9f, 0.6f, 1.5f, 2.5f),
    };

    public static IReadOnlyCollection<string> Names => kits.Keys;

    public static bool TryGet(string name, out Kit kit) => kits.TryGetValue(name, out kit!);
}
