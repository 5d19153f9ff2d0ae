using System.Globalization;
using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// The settings popup: music and sound volume, graphics quality, and the desktop's look sensitivities, invert
/// look, field of view, window, frame cap, vsync and kill camera. Everything is kept with the other preferences
/// and in effect from the frame it is chosen in.
/// </summary>
public class MySettings : Behaviour
{
    public UiSlider? musicSlider;
    public UiSlider? soundSlider;
    /// <summary>The two volumes as the player reads them, in percent.</summary>
    public UiText? musicValueText;
    public UiText? soundValueText;
    public UiSlider? qualitySlider;
    public UiImage[] qualityButtonImages = [];

    public UiText? qualityName;
    public UiSlider? lookSensitivitySlider;
    public UiText? lookSensitivityText;
    public UiSlider? scopedSensitivitySlider;
    public UiText? scopedSensitivityText;
    public UiToggle? invertLookToggle;
    public UiToggle? fullScreenToggle;
    public UiSlider? fieldOfViewSlider;
    public UiText? fieldOfViewText;
    public UiText? windowText;
    public UiText? frameCapText;
    public UiToggle? vSyncToggle;
    public UiText? killCameraText;

    // The monitor's sizes as the popup last offered them.
    List<Resolution> windowSizes = [];

    /// <summary>The quality level of a slider value, 0 to 1.</summary>
    public static int QualityLevelOf(float val)
    {
        if (val <= 0.167f) return 0;
        if (val <= 0.334f) return 1;
        double v = val;
        if (v <= 0.501) return 2;
        if (v <= 0.668) return 3;
        if (v <= 0.835) return 4;
        return 5;
    }

    // The top of each level's band of slider values, the last one 1.
    static readonly float[] bandTops = [0.167f, 0.334f, 0.501f, 0.668f, 0.835f, 1f];

    /// <summary>
    /// The slider's value before the player chooses: the renderer's default level, not the top one, whose smoothed
    /// edges cost more than twice its frame time in software and miss the frame-time goal.
    /// </summary>
    public static float FreshInstallQuality => bandTops[QualitySettings.DefaultLevel];

    /// <summary>Puts the stored quality into effect; a player who never chose plays at the level the slider will show.</summary>
    public static void ApplyStoredQuality() =>
        QualitySettings.SetLevel(QualityLevelOf(Preferences.GetFloat(Constants.quality, FreshInstallQuality)));

    protected override void Start()
    {
        var sound = SoundManager.Instance;
        if (sound != null)
        {
            musicSlider?.SetValueWithoutNotify(sound.MusicVolume);
            soundSlider?.SetValueWithoutNotify(sound.SoundVolume);
        }
        if (qualitySlider != null)
        {
            qualitySlider.SetValueWithoutNotify(Preferences.GetFloat(Constants.quality, FreshInstallQuality));
            SetQuality(qualitySlider.Value);
        }
        lookSensitivitySlider?.SetValueWithoutNotify(DesktopPreferences.LookSensitivity);
        scopedSensitivitySlider?.SetValueWithoutNotify(DesktopPreferences.ScopedSensitivity);
        invertLookToggle?.SetIsOnWithoutNotify(DesktopPreferences.InvertLook);
        fieldOfViewSlider?.SetValueWithoutNotify(DesktopPreferences.FieldOfView);
        vSyncToggle?.SetIsOnWithoutNotify(DisplayPreferences.VSync);
        ShowSensitivities();
        ShowDisplayChoices();
        ShowVolumes();
    }

    /// <summary>The player may have pressed F11 or resized the window since the popup was last open.</summary>
    protected override void OnEnable()
    {
        windowSizes = WindowModes.Sizes();
        ShowDisplayChoices();
    }

    // However the popup closes (its cross, Esc), what was chosen is on disk.
    protected override void OnDisable() => Preferences.Save();

    public void CrossButtonClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        SceneObject.SetActive(false);
    }

    public void MusicSliderValueChanged()
    {
        if (musicSlider != null && SoundManager.Instance is { } sound) sound.MusicVolume = musicSlider.Value;
        ShowVolumes();
    }

    public void SoundSliderValueChanged()
    {
        if (soundSlider != null && SoundManager.Instance is { } sound) sound.SoundVolume = soundSlider.Value;
        ShowVolumes();
    }

    public void QualitySliderValueChanged()
    {
        if (qualitySlider == null) return;
        Preferences.SetFloat(Constants.quality, qualitySlider.Value);
        SetQuality(qualitySlider.Value);
    }

    public void SetQuality(float val)
    {
        QualitySettings.SetLevel(QualityLevelOf(val));
        if (qualityName != null) qualityName.Text = QualitySettings.Current.Name.ToUpperInvariant();
    }

    /// <summary>The quality buttons' path: sets the level and highlights its button; the slider's value is not stored.</summary>
    public void OnClick_SetQualityLevel(int qualityLevel)
    {
        QualitySettings.SetLevel(qualityLevel);
        foreach (var image in qualityButtonImages) image.Color = new Color(1f, 1f, 1f, 0.7f);
        int selected = qualityLevel switch { 2 => 1, 3 => 2, 4 => 0, 5 => 3, _ => 0 };
        if (selected < qualityButtonImages.Length) qualityButtonImages[selected].Color = Color.White;
    }

    public void LookSensitivityChanged()
    {
        if (lookSensitivitySlider != null) DesktopPreferences.LookSensitivity = lookSensitivitySlider.Value;
        ShowSensitivities();
    }

    public void ScopedSensitivityChanged()
    {
        if (scopedSensitivitySlider != null) DesktopPreferences.ScopedSensitivity = scopedSensitivitySlider.Value;
        ShowSensitivities();
    }

    public void InvertLookChanged()
    {
        if (invertLookToggle != null) DesktopPreferences.InvertLook = invertLookToggle.IsOn;
    }

    public void FullScreenChanged()
    {
        if (fullScreenToggle != null) DisplayPreferences.FullScreen = fullScreenToggle.IsOn;
        ShowDisplayChoices();
    }

    public void FieldOfViewChanged()
    {
        if (fieldOfViewSlider != null) DesktopPreferences.FieldOfView = fieldOfViewSlider.Value;
        ShowDisplayChoices();
    }

    /// <summary>The next (+1) or previous (-1) window choice, full screen after the largest size.</summary>
    public void StepWindow(int step)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        if (windowSizes.Count == 0) windowSizes = WindowModes.Sizes();
        int choices = windowSizes.Count + 1;
        WindowModes.Choose(windowSizes, (WindowModes.CurrentChoice(windowSizes) + step + choices) % choices);
        ShowDisplayChoices();
    }

    public void StepFrameCap(int step)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        var caps = DisplayPreferences.FrameCaps;
        int at = Array.IndexOf(caps, DisplayPreferences.FrameCap);
        DisplayPreferences.FrameCap = caps[(at + step + caps.Length) % caps.Length];
        ShowDisplayChoices();
    }

    public void VSyncChanged()
    {
        if (vSyncToggle != null) DisplayPreferences.VSync = vSyncToggle.IsOn;
    }

    public void StepKillCamera(int step)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        const int modes = 3;
        KillCameraPreference.Mode = (KillCameraMode)(((int)KillCameraPreference.Mode + step + modes) % modes);
        ShowDisplayChoices();
    }

    void ShowDisplayChoices()
    {
        fullScreenToggle?.SetIsOnWithoutNotify(DisplayPreferences.FullScreen);
        if (fieldOfViewText != null) fieldOfViewText.Text = DesktopPreferences.FieldOfView.ToString("0", CultureInfo.InvariantCulture) + "\u00B0";
        if (windowText != null && windowSizes.Count > 0) windowText.Text = WindowModes.Caption(windowSizes, WindowModes.CurrentChoice(windowSizes));
        if (frameCapText != null) frameCapText.Text = DisplayPreferences.FrameCapCaption(DisplayPreferences.FrameCap);
        if (killCameraText != null) killCameraText.Text = KillCameraPreference.Caption(KillCameraPreference.Mode);
    }

    void ShowSensitivities()
    {
        if (lookSensitivityText != null) lookSensitivityText.Text = Multiplier(DesktopPreferences.LookSensitivity);
        if (scopedSensitivityText != null) scopedSensitivityText.Text = Multiplier(DesktopPreferences.ScopedSensitivity);
    }

    void ShowVolumes()
    {
        if (musicSlider != null && musicValueText != null) musicValueText.Text = Percent(musicSlider.Value);
        if (soundSlider != null && soundValueText != null) soundValueText.Text = Percent(soundSlider.Value);
    }

    static string Percent(float value) => MathF.Round(value * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    static string Multiplier(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + "x";
}
