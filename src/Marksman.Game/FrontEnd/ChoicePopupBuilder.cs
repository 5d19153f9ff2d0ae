using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>A popup of the front end's screens: the window dimmed, a panel with a title, a message and a row of buttons.</summary>
internal static class ChoicePopupBuilder
{
    static readonly Vector2 panelSize = new(660f, 340f);

    public sealed record Popup(SceneObject Root, UiText Message, UiButton[] Buttons);

    /// <summary>Builds the popup hidden; each button is (label, colour) in a row, left to right, the primary one last.</summary>
    public static Popup Build(SceneObject parent, string name, string title, Color titleColor, string message,
        params (string Label, Color Color)[] buttons)
    {
        var root = Screen(parent, name);
        Backdrop(root, HudPalette.Backdrop);
        var panel = DialogPanel(root, "Panel", panelSize);
        Label(panel, "Title", title, 38f, titleColor, TopCenter, new Vector2(0f, 28f), new Vector2(600f, 50f), bold: true);
        var text = Label(panel, "Message", message, 26f, HudPalette.Text, TopCenter, new Vector2(0f, 96f), new Vector2(580f, 120f));
        text.Wrap = true;

        const float width = 220f, gap = 24f;
        float left = -(buttons.Length * width + (buttons.Length - 1) * gap) * 0.5f;
        var made = new UiButton[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            made[i] = Button(panel, buttons[i].Label + " Button", "Untagged", buttons[i].Color, BottomCenter,
                new Vector2(left + width * 0.5f, -30f), new Vector2(width, 80f), null, buttons[i].Label, 28f);
            left += width + gap;
        }
        // The last button is the popup's answer to its own question: Enter presses it.
        if (made.Length > 0) made[^1].SceneObject.AddComponent(new UiDefaultFocus());
        return new Popup(root, text, made);
    }
}
