using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>State of this run that survives scene loads and is never saved.</summary>
public static class SessionManager
{
    public static bool isFirstLaunch = true;

    /// <summary>Front-end screen to open: 0 main menu, 1 level selection, 2 store, 3 about.</summary>
    public static int screenNo = 0;

    /// <summary>Level index 0 to 29 being played or chosen; indexes every per-level table.</summary>
    public static int currentLevelNumber = 0;

    /// <summary>1-based number of the equipped rifle (its store index + 1).</summary>
    public static int currentSelectedGunIndex = Preferences.GetInt(Constants.KEY_EQUIPED_WEAPON, 0) + 1;

    public static int killCount = 0;
    public static int totalLevels = 30;
    public static Constants.SceneNameEnum loadingSceneIndex = Constants.SceneNameEnum.GameScene;

    /// <summary>Set by the first level-end routine that shows a result; cleared on every way out of a level.</summary>
    public static bool LEVEL_END = false;

    public static bool shouldEnableLevelSelection = false;

    // An explicit type initialiser keeps the starting values (and the read of the equipped rifle)
    // at the first use of any member, not at some earlier moment the runtime picks.
    static SessionManager()
    {
    }
}
