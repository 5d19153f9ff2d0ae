using System.Globalization;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Grants the rewarded-video rewards and fronts the games service.</summary>
/// <remarks>The video buttons and their rewards are added with the ads facade.</remarks>
public class KeldAdSdkHelper : Behaviour
{
    // The games service is not reached from the desktop: its requests are only logged.
    public static void UnlockAchievement(string Id) => Log.Debug("UnlockAchievement () " + Id);

    public static void SubmitScore(string Id, int score) => Log.Debug("SubmitScore () " + Id + " " + score.ToString(CultureInfo.InvariantCulture));

    public static void ShowAchievements() => Log.Debug("ShowAchievements ()");

    public static void ShowLeaderboards() => Log.Debug("ShowLeaderboards ()");

    /// <summary>Closes an in-level offer without its reward: time runs again and the offer is not made again.</summary>
    public void ClosePopup(SceneObject objectToClose)
    {
        objectToClose.SetActive(false);
        Time.TimeScale = 1f;
        PlayerVitals.isRevivedShownPreviously = true;
    }

    /// <summary>Opens the more-games page.</summary>
    public static void MoreApps() => Application.OpenUrl(GameLinks.MoreGames);
}
