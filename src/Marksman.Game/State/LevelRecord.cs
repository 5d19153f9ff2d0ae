using System.Globalization;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// Which levels the player has completed, kept apart from the unlock mark: a rewarded video moves the mark past
/// levels never played, and those must not show as done.
/// </summary>
public static class LevelRecord
{
    public const string CompletedKey = "LevelCompleted";
    // Set once the record exists in a save; a save from before it has only the mark.
    const string KeptKey = "LevelsCompletedKept";

    public static bool IsCompleted(int level) => Preferences.GetInt(Key(level), 0) == 1;

    public static void MarkCompleted(int level)
    {
        if (level < 0 || level >= SessionManager.totalLevels || IsCompleted(level)) return;
        Progress.SetInt(Key(level), 1);
    }

    /// <summary>
    /// A save from before the record counted every level below the mark as done; it keeps that, once. A fresh save
    /// has mark 0 and starts the record empty.
    /// </summary>
    public static void CarryOverOldSave()
    {
        if (Preferences.GetInt(KeptKey, 0) == 1) return;
        int mark = Math.Min(Preferences.GetInt(Constants.levelsUnlocked, 0), SessionManager.totalLevels);
        for (int level = 0; level < mark; level++) Preferences.SetInt(Key(level), 1);
        Progress.SetInt(KeptKey, 1);
    }

    /// <summary>Reads of the record's keys are 0 or 1.</summary>
    public static void ApplyRanges()
    {
        Preferences.SetRange(KeptKey, 0, 1);
        for (int level = 0; level < SessionManager.totalLevels; level++) Preferences.SetRange(Key(level), 0, 1);
    }

    static string Key(int level) => CompletedKey + level.ToString(CultureInfo.InvariantCulture);
}
