using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Aiming;

/// <summary>The first level's winning shot as a player fires it: scope at 3x, right button held, the crosshair on his chest, a left click.</summary>
static class KillingShot
{
    public static void Fire(HeadlessHost host, GamePlayManager manager)
    {
        var man = RealLevel.Target(manager);
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        weapon.shotSpread = 0f;
        manager._gamePlayUIManager.SceneObject.GetComponentInChildren<DaskCustomeSlider.SliderController>()!.MoveHandle(10_000f);
        host.Input.Hold(PointerButton.Right);
        AimAt(host, man.Transform.FindDeep("Chest")!, manager.cameras[0].Transform);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.Release(PointerButton.Left);
        host.Input.Release(PointerButton.Right);
        host.RunFrames(1);
    }

    // Turns the look pivot by what is left between the view and the point, until the two agree.
    static void AimAt(HeadlessHost host, Transform point, Transform eye)
    {
        var look = Scenes.Active!.FindComponent<SmoothMouseLook>()!;
        for (int i = 0; i < 4; i++)
        {
            var to = Vector3.Normalize(point.Position - eye.Position);
            var f = eye.Forward;
            look.rotationX += (MathF.Atan2(to.X, to.Z) - MathF.Atan2(f.X, f.Z)) * EulerMath.Rad2Deg;
            look.rotationY += (MathF.Asin(f.Y) - MathF.Asin(to.Y)) * EulerMath.Rad2Deg;
            host.RunFrames(15);
        }
    }
}
