using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The exit advert and the rewarded-video relay.</summary>
public static class AdsUtility
{
    public const string NoVideoMessage = "No Video is Availble, Please Try Later.";

    /// <summary>The listener the last rewarded video was for; a listener that goes with its scene clears it.</summary>
    public static RewardedVideoListenrer? RewardedcallbackObj;

    /// <summary>The platform's exit confirmation plus an interstitial.</summary>
    /// <remarks>The front end asks before quitting with its own dialog; the desktop has no interstitials yet.</remarks>
    public static void showExitAd()
    {
    }

    /// <summary>
    /// <paramref name="callingScript"/> implements <see cref="RewardedVideoListenrer"/>; it is rewarded
    /// when a video is available, before the video plays. Without a video the network is asked for one and the
    /// player is told to try later.
    /// </summary>
    public static void showRewardedVideo(Component? callingScript)
    {
        Log.Info("Rewarded Button Clicked... showRewardedVideo");
        var network = AdNetwork.Current;
        if (!network.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement))
        {
            network.LoadRewardedVideo(VeskAdsManager.RewardedPlacement);
            Log.Info("Rewarded Button Clicked... NotRewardedVideoAvailable 4");
            NativeUtility.showToast(NoVideoMessage);
            return;
        }
        if (callingScript != null) RewardedcallbackObj = callingScript as RewardedVideoListenrer;
        RewardedcallbackObj?.RewardedVideoComplete();
        ShowRewardedVideo();
    }

    /// <summary>Shows the ready video and asks the network for the next one.</summary>
    internal static void ShowRewardedVideo()
    {
        var network = AdNetwork.Current;
        network.ShowRewardedVideo(VeskAdsManager.RewardedPlacement);
        network.LoadRewardedVideo(VeskAdsManager.RewardedPlacement);
    }
}
