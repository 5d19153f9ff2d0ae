using System.Numerics;
using Marksman.Engine;

namespace Marksman.Reliability.Tests;

/// <summary>Presses what a player presses, through the headless host's input.</summary>
public sealed class Player(HeadlessHost host)
{
    readonly List<UiButton> buttons = [];

    /// <summary>Clicks the centre of the shown button with this tag; false when none is up.</summary>
    public bool Click(string tag)
    {
        buttons.Clear();
        Scenes.Active.FindComponents(buttons);
        var button = buttons.Find(b => b.Tag == tag && b.Enabled && b.Interactable && b.SceneObject.ActiveInHierarchy);
        // Kept, the buttons would keep the scene they belong to alive after it is unloaded.
        buttons.Clear();
        if (button?.GetComponent<UiRect>()?.ScreenRect is not { } r) return false;
        host.Input.PointerPosition = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(3);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
        return true;
    }

    public void Tap(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(2);
        host.Input.Release(key);
        host.RunFrames(1);
    }
}
