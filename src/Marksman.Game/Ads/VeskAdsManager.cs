using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The game's facade over the ad network: banners, interstitials and native adverts by placement.</summary>
/// <remarks>The requests reach the ad network once its stand-in is in; until then they do nothing.</remarks>
public class VeskAdsManager : Behaviour
{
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
}
