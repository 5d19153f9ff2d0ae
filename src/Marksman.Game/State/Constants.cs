namespace SingleSceneTemplate;

/// <summary>Preference keys, in-level button tags, scene names, fail hints and games-service ids.</summary>
public static class Constants
{
    // Preference keys: the field's value is the key in the store.
    public const string coins = "Coins";
    public const string xp = "XP";
    public const string kills = "Kills";
    public const string quality = "Quality";
    public const string sound = "Sound";
    public const string music = "Music";
    public const string rateUs = "RateUs";
    public const string levelsUnlocked = "LevelsUnlocked";
    public const string chapterUnlocked = "ChapterUnlocked";
    public const string firstKill = "FirstKill";
    public const string firstHeadshot = "FirstHeadshot";
    public const string KEY_EQUIPED_WEAPON = "equiepdWeapon";
    public const string KEY_WEAPON_PURCHASED = "KEY_WEAPON_PURCHASED";
    public const string KEY_UPGRADE_INDEX_WEAPON = "KEY_UPGRADE_INDEX_WEAPON";

    // Keys that nothing reads or writes; kept so the store's format stays documented in one place.
    public const string isFirstTime = "isFirstTime";
    public const string rateCount = "RateCount";
    public const string gun = "Gun";
    public const string showAdLevelFailComplete = "ShowAdLevelFailComplete";
    public const string showAdLevelPause = "ShowAdLevelPause";

    // Button tags: the value is the field's own name.
    public const string TAG_BTN_LVLEND_NEXT = nameof(TAG_BTN_LVLEND_NEXT);
    public const string TAG_BTN_LVLEND_HOME = nameof(TAG_BTN_LVLEND_HOME);
    public const string TAG_BTN_LVLEND_RETRY = nameof(TAG_BTN_LVLEND_RETRY);
    public const string TAG_BTN_OBJECTIVE_START = nameof(TAG_BTN_OBJECTIVE_START);
    public const string TAG_BTN_PAUSE_RESUME = nameof(TAG_BTN_PAUSE_RESUME);
    public const string TAG_BTN_PAUSE_RESTART = nameof(TAG_BTN_PAUSE_RESTART);
    public const string TAG_BTN_PAUSE_HOME = nameof(TAG_BTN_PAUSE_HOME);
    public const string TAG_BTN_STORE_PREV_WEPN = nameof(TAG_BTN_STORE_PREV_WEPN);

    // The front-end screens relay their buttons by index, so these tags are never compared.
    public const string TAG_BTN_MMPLAY = nameof(TAG_BTN_MMPLAY);
    public const string TAG_BTN_MMSTORE = nameof(TAG_BTN_MMSTORE);
    public const string TAG_BTN_MMABOUTUS = nameof(TAG_BTN_MMABOUTUS);
    public const string TAG_BTN_ABOUTUS_BACK = nameof(TAG_BTN_ABOUTUS_BACK);
    public const string TAG_BTN_LSBACK = nameof(TAG_BTN_LSBACK);
    public const string TAG_BTN_LSPlAY = nameof(TAG_BTN_LSPlAY);
    public const string TAG_BTN_STBACK = nameof(TAG_BTN_STBACK);
    public const string TAG_BTN_STORE_NEXT_WEPN = nameof(TAG_BTN_STORE_NEXT_WEPN);

    /// <summary>Scenes are loaded by the member's name.</summary>
    public enum SceneNameEnum
    {
        LoadingScene = 0,
        GameScene = 1,
        GamePlayScene = 2,
        SplashScene = 3,
    }

    public enum LevelFailHintEnum
    {
        PLAYER_DEATH = 0,
        HEADSHOT = 1,
        INNOCENTKILL = 2,
        WRONG_GUY = 3,
        CRIMINAL_ESCAPED = 4,
        CRIMINAL_CAR_ESCAPED = 5,
        POLICE_KILL = 6,
        WASTED_BULLET = 7,
        SNIPER_DEATH = 8,
    }

    public enum AchievementID
    {
        FirstKill = 0,
        FirstHeadShot = 1,
        ClearChapter1 = 2,
        ClearChapter2 = 3,
        ClearChapter3 = 4,
        ClearChapter4 = 5,
        ClearChapter5 = 6,
        ClearChapter6 = 7,
    }

    // Our registration with the games service: one id per achievement, in AchievementID order.
    static readonly string[] achievementIds =
    [
        "MKSACH000000000001",
        "MKSACH000000000002",
        "MKSACH000000000003",
        "MKSACH000000000004",
        "MKSACH000000000005",
        "MKSACH000000000006",
        "MKSACH000000000007",
        "MKSACH000000000008",
    ];

    const string leaderBoardId = "MKSLDB000000000001";

    /// <summary>The level-fail screen's text for a <see cref="LevelFailHintEnum"/> value; empty for any other value.</summary>
    public static string LevelFailHintTexts(int failHint) => failHint switch
    {
        (int)LevelFailHintEnum.PLAYER_DEATH => "You ran out of Health, shoot fast!",
        (int)LevelFailHintEnum.HEADSHOT => "You need to take headshot for instant kill.",
        (int)LevelFailHintEnum.INNOCENTKILL => "Dont kill innocent people.",
        (int)LevelFailHintEnum.WRONG_GUY => "You have killed wrong guy.",
        (int)LevelFailHintEnum.CRIMINAL_ESCAPED => "Criminal has escaped, you need to shoot fast.",
        (int)LevelFailHintEnum.CRIMINAL_CAR_ESCAPED => "Criminal has escaped, you need to shoot fast.",
        (int)LevelFailHintEnum.POLICE_KILL => "You cannot kill Police Officers!",
        (int)LevelFailHintEnum.WASTED_BULLET => "You wasted the Bullet!",
        (int)LevelFailHintEnum.SNIPER_DEATH => "Watch out of Sniper!",
        _ => "",
    };

    /// <summary>The games-service id of an <see cref="AchievementID"/> value; empty for any other value.</summary>
    public static string GetAchievementID(int achievement) =>
        (uint)achievement < (uint)achievementIds.Length ? achievementIds[achievement] : "";

    /// <summary>The games-service id of the kill-total leaderboard.</summary>
    public static string GetLeaderBoardID() => leaderBoardId;
}
