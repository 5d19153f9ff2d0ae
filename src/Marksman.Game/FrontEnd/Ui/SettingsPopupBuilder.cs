/*
 * Builds the settings popup and ties its controls to two components: MySettings on the root for
 * the left column, and KeyBindingPanel on the key box for rebinding. Each row's control and value
 * text are stored in the component's fields, and changes call its methods. Those handlers get no
 * value, so they have to read it from the stored controls. Build returns the MySettings component.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;
using static Marksman.Game.MenuWidgets;
using static Marksman.Game.SettingsWidgets;

namespace Marksman.Game;

/// <summary>The settings popup: sound, picture, look, window and kill camera on the left, the keys on the right.</summary>
internal static class SettingsPopupBuilder
{
    // What the mouse and the menus' keys do; these are not rebound.
    static readonly string[] fixedKeys =
    [
        "Mouse drag: look around",
        "Right button held: aim with the mouse",
        "Left click (aiming): fire",
        "Mouse wheel: zoom the scope",
        "Esc: pause in a level, back in menus",
        "Enter: start the level, play the chosen one",
        "Left / Right: choose a level or a rifle",
    ];

    // Rows touch: ten of them fit under the title.
    const float RowStep = RowHeight;

    /// <summary>
    /// The left column spans 40 to 660 and the key box 700 to 1080 of the panel's 1120, so widening
    /// one means moving the other.
    /// </summary>
    public static MySettings Build(SceneObject canvas)
    {
        var root = Screen(canvas, "Settings");
        Backdrop(root, HudPalette.Backdrop);
        var settings = root.AddComponent<MySettings>();
        // Its top where it always was, reaching down to the canvas's lower edge.
        var panel = DialogPanel(root, "Panel", new Vector2(1120f, 660f), 20f);
        Label(panel, "Title", "SETTINGS", 38f, HudPalette.Text, TopCenter, new Vector2(0f, 22f), new Vector2(600f, 54f), bold: true);
        RoundButton(panel, "Close", "Untagged", HudPalette.Danger, UiShape.Close, TopRight, new Vector2(-18f, 18f), 56f)
            .OnClick.AddListener(settings.CrossButtonClicked);

        BuildLeftColumn(panel, settings);
        BuildKeys(panel);
        return settings;
    }

    /// <summary>
    /// Fills the MySettings fields row by row from the top, then adds the listeners. Each y +=
    /// RowStep inside a call moves down one row before placing it; a control that passes plain y
    /// shares the row of the one before.
    /// </summary>
    static void BuildLeftColumn(SceneObject panel, MySettings settings)
    {
        const float left = 40f;
        const float width = 620f;
        float y = 92f;
        settings.musicSlider = SliderRow(panel, "MUSIC", new Vector2(left, y), width, 0f, 1f, out settings.musicValueText);
        settings.soundSlider = SliderRow(panel, "SOUND", new Vector2(left, y += RowStep), width, 0f, 1f, out settings.soundValueText);
        settings.qualitySlider = SliderRow(panel, "QUALITY", new Vector2(left, y += RowStep), width, 0f, 1f, out settings.qualityName);
        settings.fieldOfViewSlider = SliderRow(panel, "FIELD OF VIEW", new Vector2(left, y += RowStep), width,
            DesktopPreferences.MinFieldOfView, DesktopPreferences.MaxFieldOfView, out settings.fieldOfViewText);
        // Keeps the field of view to whole numbers within the range given above.
        settings.fieldOfViewSlider.WholeNumbers = true;
        settings.lookSensitivitySlider = SliderRow(panel, "LOOK SPEED", new Vector2(left, y += RowStep), width,
            DesktopPreferences.MinSensitivity, DesktopPreferences.MaxSensitivity, out settings.lookSensitivityText);
        settings.scopedSensitivitySlider = SliderRow(panel, "SCOPED SPEED", new Vector2(left, y += RowStep), width,
            DesktopPreferences.MinSensitivity, DesktopPreferences.MaxSensitivity, out settings.scopedSensitivityText);
        settings.invertLookToggle = ToggleRow(panel, "INVERT LOOK", new Vector2(left, y += RowStep), 290f);
        // Stays on INVERT LOOK's row: 40 to 330 and 370 to 660 together fill the column's width.
        settings.fullScreenToggle = ToggleRow(panel, "FULL SCREEN", new Vector2(left + 330f, y), 290f);

        var window = ChoiceRow(panel, "WINDOW", new Vector2(left, y += RowStep), width);
        settings.windowText = window.Value;
        Step(window, settings.StepWindow);
        // Narrower than the other choices to leave room for VSYNC at 500 to 660 on the same row.
        var frameCap = ChoiceRow(panel, "FRAME CAP", new Vector2(left, y += RowStep), 420f);
        settings.frameCapText = frameCap.Value;
        Step(frameCap, settings.StepFrameCap);
        settings.vSyncToggle = ToggleRow(panel, "VSYNC", new Vector2(left + 460f, y), 160f);
        var killCamera = ChoiceRow(panel, "KILL CAMERA", new Vector2(left, y += RowStep), width, 190f);
        settings.killCameraText = killCamera.Value;
        Step(killCamera, settings.StepKillCamera);

        // The keys start on the first setting, not on the close button at the top.
        settings.musicSlider.SceneObject.AddComponent(new UiDefaultFocus());
        // Listeners come after all rows are built, so nothing set during the layout can call a
        // handler while some fields are still empty.
        settings.musicSlider.OnValueChanged.AddListener(_ => settings.MusicSliderValueChanged());
        settings.soundSlider.OnValueChanged.AddListener(_ => settings.SoundSliderValueChanged());
        settings.qualitySlider.OnValueChanged.AddListener(_ => settings.QualitySliderValueChanged());
        settings.fieldOfViewSlider.OnValueChanged.AddListener(_ => settings.FieldOfViewChanged());
        settings.lookSensitivitySlider.OnValueChanged.AddListener(_ => settings.LookSensitivityChanged());
        settings.scopedSensitivitySlider.OnValueChanged.AddListener(_ => settings.ScopedSensitivityChanged());
        settings.invertLookToggle.OnValueChanged.AddListener(_ => settings.InvertLookChanged());
        settings.fullScreenToggle.OnValueChanged.AddListener(_ => settings.FullScreenChanged());
        settings.vSyncToggle.OnValueChanged.AddListener(_ => settings.VSyncChanged());
    }

    /// <summary>
    /// Turns the two buttons of a row into one signed step, -1 back and 1 forward; what happens at
    /// the ends of the list is up to the method passed in.
    /// </summary>
    static void Step(ChoiceRow row, Action<int> step)
    {
        row.Previous.OnClick.AddListener(() => step(-1));
        row.Next.OnClick.AddListener(() => step(1));
    }

    /// <summary>
    /// Stacks the rebindable actions, the message line, the reset button and the fixed keys in one
    /// box, each placed below the last.
    /// </summary>
    static void BuildKeys(SceneObject panel)
    {
        const float width = 380f;
        var keyPanel = Box(panel, "Keys", TopLeft, new Vector2(700f, 92f), new Vector2(width, 556f));
        Panel(keyPanel, HudPalette.Chip, 18f, 2f, HudPalette.ChipEdge);
        Label(keyPanel, "Heading", "KEYS", 24f, HudPalette.Gold, TopLeft, new Vector2(20f, 10f), new Vector2(340f, 36f), TextAlignment.MiddleLeft, bold: true);
        var keys = keyPanel.AddComponent<KeyBindingPanel>();
        var actions = KeyBindings.Actions;
        // Both arrays are sized to the actions and filled in the same order, so one index means
        // the same action in the buttons, the texts and StartRebinding.
        keys.keyButtons = new UiButton[actions.Length];
        keys.keyTexts = new UiText[actions.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            // A copy for each pass; the listener would otherwise use the loop's final i, one past
            // the last action.
            int action = i;
            var (button, text) = KeyRow(keyPanel, actions[i].Caption, new Vector2(20f, 50f + i * 46f), width - 40f);
            button.OnClick.AddListener(() => keys.StartRebinding(action));
            keys.keyButtons[i] = button;
            keys.keyTexts[i] = text;
        }
        // The first free height under the action rows. With five actions it is 280: the message
        // goes there, the reset button at 310, and the fixed keys run from 366 to 548 in a box 556
        // high. Each further action pushes all of them down by 46.
        float y = 50f + actions.Length * 46f;
        keys.message = Label(keyPanel, "Message", "", 17f, HudPalette.Gold, TopLeft, new Vector2(20f, y), new Vector2(width - 40f, 30f), bold: true);
        Button(keyPanel, "Reset Keys", "Untagged", HudPalette.Neutral, TopCenter, new Vector2(0f, y + 30f), new Vector2(280f, 44f), null,
            "RESET TO DEFAULTS", 20f).OnClick.AddListener(keys.ResetToDefaults);
        // Skips the message's 30 and the button's 44, and leaves 12 before the fixed keys.
        y += 86f;
        for (int i = 0; i < fixedKeys.Length; i++)
            Label(keyPanel, $"Key {i}", fixedKeys[i], 17f, HudPalette.TextMuted, TopLeft, new Vector2(20f, y + i * 26f), new Vector2(width - 24f, 26f), TextAlignment.MiddleLeft);
    }
}
