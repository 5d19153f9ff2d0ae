/*
 * Builds the low-health popup under the given parent as a hidden screen with a message, a watch
 * button and a close button. No click listeners are attached here; the returned view carries the
 * root and both buttons so that other code can show the offer and wire them.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds the revive offer: watch a video to get back to full health, or close it and fight on.</summary>
internal static class ReviveOfferBuilder
{
    public static ReviveOfferView Build(SceneObject parent)
    {
        var root = Screen(parent, "ReviveOffer");
        Backdrop(root, HudPalette.Backdrop);
        var panel = DialogPanel(root, "Panel", new Vector2(600f, 400f));
        Icon(panel, "Heart", UiShape.Heart, HudPalette.Health, TopCenter, new Vector2(0f, 34f), 92f);
        Label(panel, "Title", "LOW HEALTH!", 46f, HudPalette.Text, TopCenter, new Vector2(0f, 134f), new Vector2(540f, 56f), bold: true);
        var body = Label(panel, "Body", "Watch a short video to get back to full health and finish the job.", 24f,
            HudPalette.TextMuted, TopCenter, new Vector2(0f, 196f), new Vector2(500f, 64f));
        body.Wrap = true;
        var watch = Button(panel, "WatchVideoButton", "Untagged", HudPalette.Go, BottomCenter, new Vector2(0f, -36f),
            new Vector2(320f, 88f), UiShape.Play, "REVIVE", 34f);
        // The offsets point outwards, so the button sticks out 18 past the panel's top-right
        // corner.
        var close = RoundButton(panel, "CloseButton", "Untagged", HudPalette.Neutral, UiShape.Close, TopRight, new Vector2(18f, -18f), 64f);
        watch.SceneObject.AddComponent(new UiDefaultFocus());
        return new ReviveOfferView(root, watch, close);
    }
}
