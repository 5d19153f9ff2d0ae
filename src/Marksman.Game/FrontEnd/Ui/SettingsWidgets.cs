using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;
using static Marksman.Game.MenuWidgets;

namespace Marksman.Game;

/// <summary>The settings' own rows beside the sliders and toggles: a choice stepped with two buttons, and a key to rebind.</summary>
internal static class SettingsWidgets
{
    const float StepButtonSize = 48f;

    /// <summary>A caption, then the choice between a previous and a next button.</summary>
    public static ChoiceRow ChoiceRow(SceneObject parent, string caption, Vector2 position, float width, float captionWidth = 230f)
    {
        var row = Box(parent, caption + " Row", TopLeft, position, new Vector2(width, RowHeight));
        Label(row, "Caption", caption, 22f, HudPalette.Text, TopLeft, Vector2.Zero, new Vector2(captionWidth, RowHeight), TextAlignment.MiddleLeft, bold: true);
        float top = (RowHeight - StepButtonSize) * 0.5f;
        var previous = Button(row, "Previous", "Untagged", HudPalette.Neutral, TopLeft, new Vector2(captionWidth, top),
            new Vector2(StepButtonSize), null, "<", 26f);
        var next = Button(row, "Next", "Untagged", HudPalette.Neutral, TopRight, new Vector2(0f, top),
            new Vector2(StepButtonSize), null, ">", 26f);
        float valueWidth = width - captionWidth - 2f * StepButtonSize;
        var value = Label(row, "Value", "", 19f, HudPalette.Gold, TopLeft, new Vector2(captionWidth + StepButtonSize, 0f),
            new Vector2(valueWidth, RowHeight), bold: true);
        return new ChoiceRow(value, previous, next);
    }

    /// <summary>An action's caption and the button that shows its key and, pressed, waits for a new one.</summary>
    public static (UiButton Button, UiText Key) KeyRow(SceneObject parent, string caption, Vector2 position, float width)
    {
        const float height = 44f, buttonWidth = 170f;
        var row = Box(parent, caption + " Row", TopLeft, position, new Vector2(width, height));
        Label(row, "Caption", caption, 19f, HudPalette.Text, TopLeft, Vector2.Zero, new Vector2(width - buttonWidth, height), TextAlignment.MiddleLeft, bold: true);
        var button = Button(row, "Key", "Untagged", HudPalette.Neutral, TopRight, new Vector2(0f, 2f), new Vector2(buttonWidth, height - 6f), null, "", 18f);
        return (button, button.SceneObject.GetComponentInChildren<UiText>(includeInactive: true)!);
    }
}
