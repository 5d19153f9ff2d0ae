using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Levels;

/// <summary>
/// The player at his spot in a real level: turns the look pivot within the level's look limits onto a
/// collider and fires with the HUD's buttons, so the shot takes the rifle's own fire path.
/// </summary>
sealed class Marksman(HeadlessHost host, GamePlayManager manager, LevelFile file)
{
    readonly WeaponBehavior weapon = manager.playerWeapons.currentWeaponBehavior;
    readonly SmoothMouseLook look = manager.lumoFPSMain.GetComponentInChildren<SmoothMouseLook>()!;
    readonly GamePlayUIManager hud = manager._gamePlayUIManager;

    /// <summary>
    /// Follows the collider's centre for half a second, as the rifle settles after the turn; null when the
    /// crosshair is on it, else why not (out of the look limits, or what stands in the way).
    /// </summary>
    public string? Aim(SceneObject person, Collider collider)
    {
        // A reload takes the eye off the scope for its length, as it does a player's.
        host.RunUntil(() => !weapon.IronsightsComponent.reloading, 600);
        for (int frame = 0; frame <= 30; frame++)
        {
            if (!Turn(collider)) return $"{person.Name} is out of the look limits";
            if (frame < 30) host.RunFrames(1);
        }
        var eye = weapon.mainCamTransform;
        if (!Physics.Raycast(eye.Position, eye.Forward, out var hit, weapon.range, weapon.bulletMask)) return "the shot reaches nothing";
        return IsPartOf(hit.Collider!.Transform, person.Transform) ? null
            : $"{hit.Collider.Name} of {hit.Collider.Transform.Parent?.SceneObject.Name} at {hit.Point} stands in the way of {person.Name}";
    }

    /// <summary>The view turned up as far as the look limits let it, over the roofs: a shot there hits nothing.</summary>
    public void AimAtTheSky() => Tilt(file.Constraint.MinY + 1);

    /// <summary>The view turned down as far as the look limits let it: a shot there hits the ground or a roof.</summary>
    public void AimAtTheGround() => Tilt(file.Constraint.MaxY - 1);

    void Tilt(float down)
    {
        look.rotationY = down;
        host.RunFrames(30);
    }

    bool Turn(Collider collider)
    {
        var eye = weapon.mainCamTransform.Position;
        var to = collider.Bounds.Center - eye;
        float yaw = MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg;
        float pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * EulerMath.Rad2Deg;
        float across = Wrap(yaw - file.Player.Yaw), down = pitch - file.Player.Pitch;
        var limits = file.Constraint;
        if (across < limits.MinX || across > limits.MaxX || down < limits.MinY || down > limits.MaxY) return false;
        look.rotationX = across;
        look.rotationY = down;
        look.Transform.Rotation = EulerMath.FromEuler(pitch, yaw, 0f);
        return true;
    }

    /// <summary>One press of the fire button; a reload first when the clip is empty.</summary>
    public void Fire()
    {
        if (weapon.bulletsLeft == 0)
        {
            Press("ReloadButton");
            host.RunSeconds(weapon.reloadTime + 0.5f);
        }
        // A sniper's shot at a still aim; the spread is the weapon's own matter.
        weapon.shotSpread = 0f;
        Press("FireButton");
    }

    void Press(string tag)
    {
        var button = hud.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.Tag == tag).SceneObject;
        hud.ButtonDown(button);
        host.RunFrames(1);
        hud.ButtonUp(button);
        host.RunFrames(1);
    }

    static bool IsPartOf(Transform? part, Transform whole)
    {
        for (; part != null; part = part.Parent) if (part == whole) return true;
        return false;
    }

    static float Wrap(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
