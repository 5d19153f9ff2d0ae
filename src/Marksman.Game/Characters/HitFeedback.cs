using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>What the player hears and earns when his shot lands on a person: the head-shot or body-shot crack and the first-hit achievements.</summary>
public static class HitFeedback
{
    public static void PlayerHit(bool isHead)
    {
        if (isHead)
        {
            SoundManager.PlayFX(SoundManager.FX.HeadShot);
            // Nothing ever writes these keys, so the achievements are reported on every qualifying hit.
            if (Preferences.GetInt(Constants.firstHeadshot, 0) == 0)
                KeldAdSdkHelper.UnlockAchievement(Constants.GetAchievementID((int)Constants.AchievementID.FirstHeadShot));
        }
        else
        {
            SoundManager.PlayFX(SoundManager.FX.BodyShot);
        }
        if (Preferences.GetInt(Constants.firstKill, 0) == 0)
            KeldAdSdkHelper.UnlockAchievement(Constants.GetAchievementID((int)Constants.AchievementID.FirstKill));
    }
}
