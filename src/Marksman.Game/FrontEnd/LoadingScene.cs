using System.Collections;
using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// The loading screen between scenes: shows a background and a progress bar for 3 seconds while the next
/// scene's preparation runs, then loads the scene named by <see cref="SessionManager.loadingSceneIndex"/>.
/// </summary>
public class LoadingScene : Behaviour
{
    public const float LoadDelay = 3f;

    // The bar's share of the warm-up and the wait; the rest is the scene load itself.
    const float PreparationShare = 0.8f;

    public SceneObject[] LoadingImages = [];
    public SceneObject? nativeAD_GB;
    public int lastBgIndex;

    public UiImage? progressFill;

    SceneLoadOperation? load;
    bool musicStarted;

    /// <summary>How far the next scene is, 0 to 1: never ahead of the real preparation and load.</summary>
    public float Progress
    {
        get
        {
            float waited = Math.Clamp(Time.TimeSinceSceneLoad / LoadDelay, 0f, 1f);
            float prepared = MathF.Min(waited, SceneWarmup.Fraction);
            float loaded = load == null ? 0f : Math.Clamp(load.Progress / 0.9f, 0f, 1f);
            return PreparationShare * prepared + (1f - PreparationShare) * loaded;
        }
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (SessionManager.isFirstLaunch) SessionManager.isFirstLaunch = false;
        SceneWarmup.Start();
        StartMusicWhenReady();
        if (LoadingImages.Length > 0) LoadingImages[0].SetActive(true);
        Invoke(nameof(LoadScene), LoadDelay);
    }

    protected override void Update()
    {
        if (!musicStarted) StartMusicWhenReady();
        if (progressFill != null) progressFill.FillAmount = Progress;
    }

    /// <summary>Loads the chosen scene in the background once the preparation is done.</summary>
    public void LoadScene() => StartRoutine(LoadWhenPrepared());

    IEnumerator LoadWhenPrepared()
    {
        while (!SceneWarmup.IsDone) yield return null;
        string name = SessionManager.loadingSceneIndex.ToString();
        Log.Info("load scene index: " + name);
        load = Scenes.LoadInBackground(name);
    }

    /// <summary>Cross-fades to another background, picked at random; needs two or more.</summary>
    public void LoadBackgrounds()
    {
        if (LoadingImages.Length < 2) return;
        int picked;
        do picked = Random.Shared.Next(LoadingImages.Length); while (picked == lastBgIndex);
        var incoming = LoadingImages[picked];
        incoming.SetActive(true);
        if (incoming.GetComponent<UiImage>() is { } shown)
        {
            shown.Alpha = 0f;
            Tween.FadeAlpha(shown, 1f, 2f, realTime: true);
        }
        if (LoadingImages[lastBgIndex].GetComponent<UiImage>() is { } leaving) Tween.FadeAlpha(leaving, 0f, 2f, realTime: true);
        lastBgIndex = picked;
    }

    public void ShowNativeAD()
    {
        if (nativeAD_GB != null) VeskAdsManager.Instance?.ShowNativeAds(nativeAD_GB, 9);
    }

    public void HideNativeAD() => VeskAdsManager.Instance?.HideNativeAds(9);

    public void ShowBanner_With_Index(int index) => VeskAdsManager.Instance?.ShowBanner(index);

    public void HideBanner() => VeskAdsManager.Instance?.HideBanner();

    // The sound manager needs the synthesized clips; the screen must not wait for them to show.
    void StartMusicWhenReady()
    {
        if (!SceneWarmup.IsDone) return;
        musicStarted = true;
        if (SoundManager.Instance == null) SoundManagerBuilder.Create();
        SoundManager.SetMusic(SoundManager.Music.Loading, SoundManager.MusicState.Play);
    }
}
