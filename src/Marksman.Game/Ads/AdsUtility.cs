using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The exit advert and the rewarded-video relay.</summary>
/// <remarks>Both reach the ad network once its stand-in is in; until then they do nothing.</remarks>
public static class AdsUtility
{
    /// <summary>The platform's exit confirmation plus an interstitial.</summary>
    public static void showExitAd()
    {
    }

    /// <summary>
    /// <paramref name="callingScript"/> implements <see cref="RewardedVideoListenrer"/>; it is rewarded
    /// when a video is available, before the video plays.
    /// </summary>
    public static void showRewardedVideo(Component? callingScript)
    {
    }
}
