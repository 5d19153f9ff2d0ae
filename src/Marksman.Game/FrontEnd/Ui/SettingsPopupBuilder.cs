using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;
using static Marksman.Game.MenuWidgets;

namespace Marksman.Game;

/// <summary>The settings popup: sound, picture and look on the left, the keys on the right.</summary>
internal static class SettingsPopupBuilder
{
    static readonly string[] keys =
    [
        "Mouse drag: look around",
        "Right button held: aim with the mouse",
        "Left click (aiming) or Space: fire",
        "R: reload",
        "Mouse wheel: zoom the scope",
        "Shift held: hold your breath",
        "Esc: pause in a level, back in menus",
        "Enter: start the level, play the chosen one",
        "Left / Right: choose a level or a rifle",
        "F11: full screen",
        "F12: screenshot",
        "Range: B mode, V melee, G throw, F light",
    ];

    public static MySettings Build(SceneObject canvas)
    {
        var root = Screen(canvas, "Settings");
        Backdrop(root, HudPalette.Backdrop);
        var settings = root.AddComponent<MySettings>();
        var panel = DialogPanel(root, "Panel", new Vector2(1120f, 620f));
        Label(panel, "Title", "SETTINGS", 38f, HudPalette.Text, TopCenter, new Vector2(0f, 22f), new Vector2(600f, 54f), bold: true);
        RoundButton(panel, "Close", "Untagged", HudPalette.Danger, UiShape.Close, TopRight, new Vector2(-18f, 18f), 56f)
            .OnClick.AddListener(settings.CrossButtonClicked);

        const float left = 40f;
        const float width = 620f;
        float y = 92f;
        settings.musicSlider = SliderRow(panel, "MUSIC", new Vector2(left, y), width, 0f, 1f, out _);
        settings.soundSlider = SliderRow(panel, "SOUND", new Vector2(left, y += RowHeight + 6f), width, 0f, 1f, out _);
        settings.qualitySlider = SliderRow(panel, "QUALITY", new Vector2(left, y += RowHeight + 6f), width, 0f, 1f, out settings.qualityName);
        settings.lookSensitivitySlider = SliderRow(panel, "LOOK SPEED", new Vector2(left, y += RowHeight + 6f), width,
            DesktopPreferences.MinSensitivity, DesktopPreferences.MaxSensitivity, out settings.lookSensitivityText);
        settings.scopedSensitivitySlider = SliderRow(panel, "SCOPED SPEED", new Vector2(left, y += RowHeight + 6f), width,
            DesktopPreferences.MinSensitivity, DesktopPreferences.MaxSensitivity, out settings.scopedSensitivityText);
        settings.invertLookToggle = ToggleRow(panel, "INVERT LOOK", new Vector2(left, y += RowHeight + 6f), 290f);
        settings.fullScreenToggle = ToggleRow(panel, "FULL SCREEN", new Vector2(left + 330f, y), 290f);

        settings.musicSlider.OnValueChanged.AddListener(_ => settings.MusicSliderValueChanged());
        settings.soundSlider.OnValueChanged.AddListener(_ => settings.SoundSliderValueChanged());
        settings.qualitySlider.OnValueChanged.AddListener(_ => settings.QualitySliderValueChanged());
        settings.lookSensitivitySlider.OnValueChanged.AddListener(_ => settings.LookSensitivityChanged());
        settings.scopedSensitivitySlider.OnValueChanged.AddListener(_ => settings.ScopedSensitivityChanged());
        settings.invertLookToggle.OnValueChanged.AddListener(_ => settings.InvertLookChanged());
        settings.fullScreenToggle.OnValueChanged.AddListener(_ => settings.FullScreenChanged());

        var keyPanel = Box(panel, "Keys", TopLeft, new Vector2(left + width + 40f, 92f), new Vector2(380f, 440f));
        Panel(keyPanel, HudPalette.Chip, 18f, 2f, HudPalette.ChipEdge);
        Label(keyPanel, "Heading", "KEYS", 24f, HudPalette.Gold, TopLeft, new Vector2(20f, 12f), new Vector2(340f, 36f), TextAlignment.MiddleLeft, bold: true);
        for (int i = 0; i < keys.Length; i++)
            Label(keyPanel, $"Key {i}", keys[i], 18f, HudPalette.Text, TopLeft, new Vector2(20f, 54f + i * 32f), new Vector2(350f, 32f), TextAlignment.MiddleLeft);
        return settings;
    }
}
