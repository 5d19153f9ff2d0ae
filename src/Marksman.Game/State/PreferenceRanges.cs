/*
 * Gives the preference store a lowest and highest value for each saved key before the game relies
 * on what it reads. Apply takes the single keys first, then the numbered ones: chapters, level
 * records through LevelRecord, and rifles by store index. The limits follow
 * SessionManager.totalLevels and RifleCatalogue.Count, so a longer catalogue widens them by
 * itself.
 */
using System.Globalization;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>The range of every saved key the game reads back; reads outside it are clamped.</summary>
public static class PreferenceRanges
{
    const int Chapters = 6;

    public static void Apply()
    {
        Preferences.SetRange(Constants.coins, 0, int.MaxValue);
        Preferences.SetRange(Constants.xp, 0, int.MaxValue);
        Preferences.SetRange(Constants.kills, 0, int.MaxValue);
        Preferences.SetRange(Constants.quality, 0f, 1f);
        Preferences.SetRange(Constants.sound, 0f, 1f);
        Preferences.SetRange(Constants.music, 0f, 1f);
        // The mark is a count, not an index: at 30 levels it may reach 30, meaning levels 0 to 29
        // are passed.
        Preferences.SetRange(Constants.levelsUnlocked, 0, SessionManager.totalLevels);
        Preferences.SetRange("ChapterSelected", 0, Chapters - 1);
        Preferences.SetRange(Constants.KEY_EQUIPED_WEAPON, 0, RifleCatalogue.Count - 1);
        for (int chapter = 0; chapter < Chapters; chapter++)
            Preferences.SetRange(Numbered(Constants.chapterUnlocked, chapter), 0, 1);
        LevelRecord.ApplyRanges();
        for (int rifle = 0; rifle < RifleCatalogue.Count; rifle++)
        {
            Preferences.SetRange(Numbered(Constants.KEY_WEAPON_PURCHASED, rifle), 0, 1);
            Preferences.SetRange(Numbered(Constants.KEY_UPGRADE_INDEX_WEAPON, rifle), 0, 1);
        }
    }

    static string Numbered(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
