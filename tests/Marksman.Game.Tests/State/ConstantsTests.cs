/*
 * Pins the constants that other code and saved data depend on: preference keys, button tags,
 * fail-hint texts, and achievement and leaderboard ids. The expected values are written out as
 * literals, so changing a constant fails here until the table is changed on purpose. The two
 * lookups take a plain int, so they are also called with numbers outside their enumerations, where
 * they must give an empty text instead of throwing.
 */
using SingleSceneTemplate;
using static SingleSceneTemplate.Constants;

namespace Marksman.Game.Tests.State;

public class ConstantsTests
{
    /// <summary>
    /// Spellings count exactly as they stand, "equiepdWeapon" and "TAG_BTN_LSPlAY" included. The
    /// left column is the constant, the right the value it must keep.
    /// </summary>
    public static TheoryData<string, string> KeysAndTags => new()
    {
        { coins, "Coins" },
        { xp, "XP" },
        { kills, "Kills" },
        { quality, "Quality" },
        { sound, "Sound" },
        { music, "Music" },
        { rateUs, "RateUs" },
        { levelsUnlocked, "LevelsUnlocked" },
        { chapterUnlocked, "ChapterUnlocked" },
        { firstKill, "FirstKill" },
        { firstHeadshot, "FirstHeadshot" },
        { KEY_EQUIPED_WEAPON, "equiepdWeapon" },
        { KEY_WEAPON_PURCHASED, "KEY_WEAPON_PURCHASED" },
        { KEY_UPGRADE_INDEX_WEAPON, "KEY_UPGRADE_INDEX_WEAPON" },
        { isFirstTime, "isFirstTime" },
        { rateCount, "RateCount" },
        { gun, "Gun" },
        { showAdLevelFailComplete, "ShowAdLevelFailComplete" },
        { showAdLevelPause, "ShowAdLevelPause" },
        { TAG_BTN_LVLEND_NEXT, "TAG_BTN_LVLEND_NEXT" },
        { TAG_BTN_LVLEND_HOME, "TAG_BTN_LVLEND_HOME" },
        { TAG_BTN_LVLEND_RETRY, "TAG_BTN_LVLEND_RETRY" },
        { TAG_BTN_OBJECTIVE_START, "TAG_BTN_OBJECTIVE_START" },
        { TAG_BTN_PAUSE_RESUME, "TAG_BTN_PAUSE_RESUME" },
        { TAG_BTN_PAUSE_RESTART, "TAG_BTN_PAUSE_RESTART" },
        { TAG_BTN_PAUSE_HOME, "TAG_BTN_PAUSE_HOME" },
        { TAG_BTN_STORE_PREV_WEPN, "TAG_BTN_STORE_PREV_WEPN" },
        { TAG_BTN_MMPLAY, "TAG_BTN_MMPLAY" },
        { TAG_BTN_MMSTORE, "TAG_BTN_MMSTORE" },
        { TAG_BTN_MMABOUTUS, "TAG_BTN_MMABOUTUS" },
        { TAG_BTN_ABOUTUS_BACK, "TAG_BTN_ABOUTUS_BACK" },
        { TAG_BTN_LSBACK, "TAG_BTN_LSBACK" },
        { TAG_BTN_LSPlAY, "TAG_BTN_LSPlAY" },
        { TAG_BTN_STBACK, "TAG_BTN_STBACK" },
        { TAG_BTN_STORE_NEXT_WEPN, "TAG_BTN_STORE_NEXT_WEPN" },
    };

    // The store's keys are its saved format: a changed spelling would lose every player's progress.
    [Theory]
    [MemberData(nameof(KeysAndTags))]
    public void Keys_and_tags_have_their_fixed_values(string actual, string expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// The two escape hints deliberately expect the same sentence, so texts cannot be used to tell
    /// hints apart.
    /// </summary>
    [Theory]
    [InlineData(LevelFailHintEnum.PLAYER_DEATH, "You ran out of Health, shoot fast!")]
    [InlineData(LevelFailHintEnum.HEADSHOT, "You need to take headshot for instant kill.")]
    [InlineData(LevelFailHintEnum.INNOCENTKILL, "Dont kill innocent people.")]
    [InlineData(LevelFailHintEnum.WRONG_GUY, "You have killed wrong guy.")]
    [InlineData(LevelFailHintEnum.CRIMINAL_ESCAPED, "Criminal has escaped, you need to shoot fast.")]
    [InlineData(LevelFailHintEnum.CRIMINAL_CAR_ESCAPED, "Criminal has escaped, you need to shoot fast.")]
    [InlineData(LevelFailHintEnum.POLICE_KILL, "You cannot kill Police Officers!")]
    [InlineData(LevelFailHintEnum.WASTED_BULLET, "You wasted the Bullet!")]
    [InlineData(LevelFailHintEnum.SNIPER_DEATH, "Watch out of Sniper!")]
    public void Every_fail_hint_has_its_text(LevelFailHintEnum hint, string text) =>
        Assert.Equal(text, LevelFailHintTexts((int)hint));

    /// <summary>
    /// Nine hints have texts above, and 9 is the number after them when counting from zero; the
    /// other two cases cover a negative and an extreme index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    [InlineData(int.MaxValue)]
    public void A_fail_hint_outside_the_enumeration_has_no_text(int hint) => Assert.Equal("", LevelFailHintTexts(hint));

    [Fact]
    public void Every_achievement_and_the_leaderboard_have_distinct_18_character_ids()
    {
        // Going through the enumeration brings new members under the test automatically; one left
        // without an id fails the length check.
        var ids = Enum.GetValues<AchievementID>().Select(a => GetAchievementID((int)a)).Append(GetLeaderBoardID()).ToList();

        // Nine is eight achievements plus the leaderboard, so an id pasted twice lowers the
        // distinct count and fails. A new achievement needs this number raised.
        Assert.Equal(9, ids.Distinct().Count());
        Assert.All(ids, id => Assert.Equal(18, id.Length));
    }

    /// <summary>
    /// With eight achievements counted from zero, 8 is the first number past the last.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void An_unknown_achievement_has_no_id(int achievement) => Assert.Equal("", GetAchievementID(achievement));
}
