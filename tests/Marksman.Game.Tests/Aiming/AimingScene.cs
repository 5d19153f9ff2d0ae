using System.Numerics;
using DaskCustomeSlider;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Aiming;

/// <summary>The real gameplay scene of the first level, started, with a mouse that drags and scrolls.</summary>
public abstract class AimingScene : GameTest
{
    protected static readonly Vector2 LookPoint = new(640f, 300f);
    protected static readonly Vector2 FireButtonCentre = new(1136f, 576f);
    // The slider's handle at the bottom of its track.
    protected static readonly Vector2 SliderHandle = new(96f, 578f);

    protected readonly GamePlayManager manager;
    protected readonly SmoothMouseLook look;
    protected readonly TouchScriptOrvo touchLook;
    protected readonly SliderController slider;
    protected readonly Camera worldCamera;
    protected readonly InputControl input;

    protected AimingScene()
    {
        GameScenes.RegisterAll();
        manager = RealLevel.Open(host, SessionManager.currentLevelNumber);
        RealLevel.PressStart(manager);
        host.RunFrames(2);
        look = Scenes.Active.FindComponent<SmoothMouseLook>()!;
        touchLook = Scenes.Active.FindComponent<TouchScriptOrvo>()!;
        slider = Scenes.Active.FindComponent<SliderController>()!;
        worldCamera = manager.cameras[0];
        input = manager.inputControlHandler;
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> window pixels in steps (the first past the drag threshold), and lets go.</summary>
    protected void Drag(Vector2 from, Vector2 by, int steps = 10)
    {
        host.Input.PointerPosition = from;
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            host.Input.PointerPosition = from + by * i / steps;
            host.RunFrames(1);
        }
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
    }

    protected void Settle() => host.RunSeconds(2f);

    /// <summary>The view's yaw and pitch (positive down) in degrees, from its forward direction.</summary>
    protected Vector2 ViewAngles()
    {
        var f = worldCamera.Transform.Forward;
        return new Vector2(MathF.Atan2(f.X, f.Z) * EulerMath.Rad2Deg, -MathF.Asin(f.Y) * EulerMath.Rad2Deg);
    }
}
