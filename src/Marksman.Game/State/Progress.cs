using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Writes that record what the player earned (totals, the unlock mark, purchases). Each is saved at
/// once: a crash or a kill right after a level must not lose it.
/// </summary>
public static class Progress
{
    public static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    /// <summary>A total plus an amount, held at the ends of the int range instead of wrapping round.</summary>
    public static int Add(int total, int amount) => (int)Math.Clamp((long)total + amount, int.MinValue, int.MaxValue);
}
