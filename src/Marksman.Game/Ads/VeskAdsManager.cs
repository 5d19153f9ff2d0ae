using System.Globalization;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The game's facade over the ad network: banners, interstitials, native adverts and rewarded videos by placement.</summary>
/// <remarks>
/// Banners, interstitials and native adverts have no desktop network behind them yet and do nothing; rewarded
/// videos are the network's house adverts.
/// </remarks>
public class VeskAdsManager : Behaviour
{
    /// <summary>Every rewarded video is shown and tested under this placement.</summary>
    public const int RewardedPlacement = 11;
    /// <summary>The rewarded video loaded as soon as the network is up.</summary>
    public const int FirstRewardedPlacement = 4;

    /// <summary>The live manager, set when it is created.</summary>
    public static VeskAdsManager? Instance { get; internal set; }

    /// <summary>Hides the current banner, then shows banner placement <paramref name="index"/>.</summary>
    public void ShowBanner(int index)
    {
    }

    public void HideBanner()
    {
    }

    public void ShowIntertititalAds(int index)
    {
    }

    /// <summary>Shows native placement <paramref name="index"/> drawn into <paramref name="holder"/>.</summary>
    public void ShowNativeAds(SceneObject holder, int index)
    {
    }

    public void HideNativeAds(int index)
    {
    }

    /// <summary>The selection-screen interstitial, alternating between placements 3 and 2.</summary>
    public void ShowSelectionSceneAd()
    {
    }

    protected override void Awake() => Instance = this;

    // House adverts know nothing of the player, so there is no consent to ask for: the network starts with the
    // front end or a level, whichever comes first, and is asked for its first video once it is up.
    protected override void OnEnable()
    {
        var network = AdNetwork.Current;
        network.onInitializationSucceeded += InitializationSucceeded;
        network.onRewardedVideoLoaded += RewardedVideoLoaded;
        network.onRewardedVideoShown += RewardedVideoShown;
        network.onRewardedVideoFailedToShow += RewardedVideoFailedToShow;
        network.onRewardedVideoCompleted += RewardedVideoCompleted;
        network.onRewardedVideoClosed += RewardedVideoClosed;
        network.Initialize(userConsent: false);
    }

    protected override void OnDisable()
    {
        if (Runtime.Current == null) return;
        var network = AdNetwork.Current;
        network.onInitializationSucceeded -= InitializationSucceeded;
        network.onRewardedVideoLoaded -= RewardedVideoLoaded;
        network.onRewardedVideoShown -= RewardedVideoShown;
        network.onRewardedVideoFailedToShow -= RewardedVideoFailedToShow;
        network.onRewardedVideoCompleted -= RewardedVideoCompleted;
        network.onRewardedVideoClosed -= RewardedVideoClosed;
    }

    static void InitializationSucceeded(bool consent)
    {
        Log.Info("Ad network initialised, consent " + (consent ? "true" : "false"));
        AdNetwork.Current.LoadRewardedVideo(FirstRewardedPlacement);
    }

    static void RewardedVideoLoaded(int placement) => Log.Info("Rewarded video loaded: placement " + Number(placement));

    static void RewardedVideoShown(int placement) => Log.Info("Rewarded video shown: placement " + Number(placement));

    static void RewardedVideoFailedToShow(int placement) => Log.Warning("Rewarded video failed to show: placement " + Number(placement));

    static void RewardedVideoCompleted(int placement) => Log.Info("Rewarded video completed: placement " + Number(placement));

    static void RewardedVideoClosed(int placement) => Log.Info("Rewarded video closed: placement " + Number(placement));

    static string Number(int placement) => placement.ToString(CultureInfo.InvariantCulture);
}
