using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The settings' keys: each action's button shows its key; pressed, it waits for the next key, which becomes the
/// action's unless it is kept for the menus or another action has it (then the message says so and nothing
/// changes). Esc or a second press of the button stops waiting. The new keys work from the next frame on.
/// </summary>
public class KeyBindingPanel : Behaviour
{
    public const string WaitingCaption = "PRESS A KEY";

    /// <summary>One per action of <see cref="KeyBindings.Actions"/>, in its order.</summary>
    public UiButton[] keyButtons = [];
    public UiText[] keyTexts = [];
    public UiText? message;

    static readonly Key[] allKeys = Enum.GetValues<Key>();

    /// <summary>The action waiting for its key, or -1.</summary>
    public int Waiting { get; private set; } = -1;

    protected override void OnEnable()
    {
        Waiting = -1;
        Say("");
        ShowKeys();
    }

    protected override void OnDisable() => Waiting = -1;

    public void StartRebinding(int action)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        Waiting = Waiting == action ? -1 : action;
        Say("");
        ShowKeys();
    }

    public void ResetToDefaults()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        KeyBindings.ResetToDefaults();
        Waiting = -1;
        Say("KEYS RESET TO DEFAULTS");
        ShowKeys();
    }

    protected override void Update()
    {
        if (Waiting < 0) return;
        foreach (var key in allKeys)
        {
            if (key == Key.None || !Input.GetKeyDown(key)) continue;
            if (key != Key.Escape) Say(KeyBindings.Bind(KeyBindings.Actions[Waiting], key) ?? "");
            Waiting = -1;
            ShowKeys();
            return;
        }
    }

    void ShowKeys()
    {
        for (int i = 0; i < keyTexts.Length && i < KeyBindings.Actions.Length; i++)
            keyTexts[i].Text = i == Waiting ? WaitingCaption : KeyBindings.Caption(KeyBindings.KeysOf(KeyBindings.Actions[i]));
    }

    void Say(string text)
    {
        if (message != null) message.Text = text;
    }
}
