using Marksman.Engine;

namespace Marksman.Game.Tests;

/// <summary>
/// Base of game tests: a headless host, and the game's statics as at the start of a run, before and after
/// the test. Derived classes still need [Collection("Statics")].
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost host = new();

    protected GameTest() => GameStatics.ResetForTests();

    /// <summary>A click on the button as the pointer gives it: over it, down for a frame, up.</summary>
    protected void Click(UiButton button)
    {
        host.Input.PointerPosition = button.GetComponent<UiRect>()!.ScreenRect.Center;
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    public virtual void Dispose()
    {
        host.Dispose();
        GameStatics.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
