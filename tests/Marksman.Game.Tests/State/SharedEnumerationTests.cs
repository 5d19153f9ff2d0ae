using SingleSceneTemplate;

namespace Marksman.Game.Tests.State;

/// <summary>
/// The enumerations that cross components: scenes are loaded by member name, and callers in every part of
/// the game name sounds, hints and achievements by member, so a renamed, dropped or reordered member breaks them.
/// </summary>
public class SharedEnumerationTests
{
    // Members in value order: the member at position i has the value i.
    public static TheoryData<Type, string[]> Enumerations => new()
    {
        { typeof(Constants.SceneNameEnum), ["LoadingScene", "GameScene", "GamePlayScene", "SplashScene"] },
        {
            typeof(Constants.LevelFailHintEnum),
            ["PLAYER_DEATH", "HEADSHOT", "INNOCENTKILL", "WRONG_GUY", "CRIMINAL_ESCAPED", "CRIMINAL_CAR_ESCAPED",
             "POLICE_KILL", "WASTED_BULLET", "SNIPER_DEATH"]
        },
        {
            typeof(Constants.AchievementID),
            ["FirstKill", "FirstHeadShot", "ClearChapter1", "ClearChapter2", "ClearChapter3", "ClearChapter4",
             "ClearChapter5", "ClearChapter6"]
        },
        { typeof(SoundManager.Music), ["MainMenu", "GamePlay", "Loading"] },
        { typeof(SoundManager.MusicState), ["Play", "Pause", "UnPause", "Stop"] },
        {
            typeof(SoundManager.FX),
            ["ButtonClick", "LevelFail", "LevelComplete", "Scratch", "Alert", "HeadShot", "BodyShot", "GlassBreak",
             "DialogBox", "Fire", "SlowMo", "Stamp", "HumanHit", "SirenAmbiance", "HelicopterAmbiance"]
        },
        { typeof(CharacterTypeEnum), ["CIVILIANFEMALE", "CIVILIANMALE", "ENEMY", "POLICE"] },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void Each_member_keeps_its_name_and_value(Type enumeration, string[] membersInValueOrder)
    {
        var byValue = Enum.GetValues(enumeration).Cast<object>().OrderBy(Convert.ToInt32)
            .Select(v => (Value: Convert.ToInt32(v), Name: v.ToString()!)).ToList();

        Assert.Equal(membersInValueOrder.Select((name, value) => (value, name)), byValue);
    }
}
