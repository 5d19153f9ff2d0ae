using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The desktop's ad network: in place of a mediation SDK it serves house adverts of our own. It lives as long as
/// the runtime, as an SDK lives as long as the app. A rewarded video is ready <see cref="LoadSeconds"/> of real time
/// after a load request and is used up by a show; placements only label requests, they share one video. A video
/// covers the game and stops its clock, as the platform pauses the game behind a real one.
/// </summary>
public sealed class AdNetwork : IRuntimeService
{
    public delegate void InitializationEvent(bool consent);
    public delegate void RewardedVideoEvent(int placement);

    /// <summary>How long a rewarded video takes to arrive after a load request.</summary>
    public const float LoadSeconds = 3f;

    bool initialised;
    bool consent;
    bool initialisationPending;
    // Real time at which the requested video arrives; infinity while none is on its way.
    float videoArrivesAt = float.PositiveInfinity;
    int requestedPlacement;
    bool videoReady;
    int nextAdvert;
    HouseAdvert? showing;
    float timeScaleBeforeVideo = 1f;

    public static AdNetwork Current => Runtime.Require().Service<AdNetwork>();

    public event InitializationEvent? onInitializationSucceeded;
    public event RewardedVideoEvent? onRewardedVideoLoaded;
    public event RewardedVideoEvent? onRewardedVideoShown;
    public event RewardedVideoEvent? onRewardedVideoFailedToShow;
    /// <summary>The video ran to its end; closing it earlier raises only <see cref="onRewardedVideoClosed"/>.</summary>
    public event RewardedVideoEvent? onRewardedVideoCompleted;
    public event RewardedVideoEvent? onRewardedVideoClosed;

    /// <summary>A rewarded video is on screen.</summary>
    public bool IsShowingVideo => showing != null;

    public void Attach(Runtime runtime) => runtime.AddPhaseHandler(FramePhase.AfterLateUpdate, Tick);

    /// <summary>Starts the network once per run; success is reported on the next frame.</summary>
    public void Initialize(bool userConsent)
    {
        if (initialised) return;
        initialised = true;
        consent = userConsent;
        initialisationPending = true;
    }

    public bool IsRewardedVideoAvailable(int placement) => videoReady;

    /// <summary>Asks for a rewarded video; a request while one is ready or on its way changes nothing.</summary>
    public void LoadRewardedVideo(int placement)
    {
        if (videoReady || float.IsFinite(videoArrivesAt)) return;
        requestedPlacement = placement;
        videoArrivesAt = Time.RealTime + LoadSeconds;
    }

    /// <summary>Shows the ready video over the active scene; without one, or over another, it fails to show.</summary>
    public void ShowRewardedVideo(int placement)
    {
        if (!videoReady || showing != null)
        {
            onRewardedVideoFailedToShow?.Invoke(placement);
            return;
        }
        videoReady = false;
        timeScaleBeforeVideo = Time.TimeScale;
        Time.TimeScale = 0f;
        showing = HouseAdvertBuilder.Build(HouseAdverts.At(nextAdvert++), placement, this);
        SoundManager.PlayFX(SoundManager.FX.DialogBox);
        onRewardedVideoShown?.Invoke(placement);
    }

    internal void VideoCompleted(HouseAdvert advert)
    {
        SoundManager.PlayFX(SoundManager.FX.Stamp);
        onRewardedVideoCompleted?.Invoke(advert.placement);
    }

    // Closed by the player, or taken down with its scene.
    internal void VideoClosed(HouseAdvert advert)
    {
        if (advert != showing) return;
        showing = null;
        Time.TimeScale = timeScaleBeforeVideo;
        onRewardedVideoClosed?.Invoke(advert.placement);
    }

    void Tick()
    {
        if (initialisationPending)
        {
            initialisationPending = false;
            onInitializationSucceeded?.Invoke(consent);
        }
        if (Time.RealTime < videoArrivesAt) return;
        videoArrivesAt = float.PositiveInfinity;
        videoReady = true;
        onRewardedVideoLoaded?.Invoke(requestedPlacement);
    }
}
