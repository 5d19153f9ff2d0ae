using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>Base of the HUD and screen tests: the built gameplay interface and a pointer that presses its buttons.</summary>
public abstract class ScreenTest : GameTest
{
    protected readonly GamePlayUi ui;

    // Built after the base class has started the host.
    protected ScreenTest() => ui = GamePlayUiBuilder.Build();

    protected void PressAndHold(SceneObject target, PointerButton button = PointerButton.Left)
    {
        host.Input.PointerPosition = target.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Input.Hold(button);
        host.RunFrames(1);
    }

    protected void Release(PointerButton button = PointerButton.Left)
    {
        host.Input.Release(button);
        host.RunFrames(1);
    }

    protected void Click(SceneObject target)
    {
        PressAndHold(target);
        Release();
    }
}
