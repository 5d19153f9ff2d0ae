using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// A level opened headless in the gameplay scene and started, as the level checks see it: the player's
/// eye at his spot, the start view, the look limits and the level's people and vehicles.
/// </summary>
public sealed class LevelStage
{
    /// <summary>The level of this index from its file (the designer's file when one is set), started with START.</summary>
    public LevelStage(HeadlessHost host, int index)
    {
        Host = host;
        GameScenes.RegisterAll(index);
        File = LevelLoader.LoadLevel(index, out var problems)
            ?? throw new InvalidOperationException($"level {index} does not load: {string.Join("; ", problems)}");
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        Manager = Scenes.Active.FindComponent<GamePlayManager>() ?? throw new InvalidOperationException("no gameplay manager");
        foreach (var button in Manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true))
            if (button.Tag == Constants.TAG_BTN_OBJECTIVE_START) button.OnClick.Invoke();
        host.RunFrames(1);
        Level = Manager._currentLevelScript ?? throw new InvalidOperationException("no level script");
        Weapon = Manager.playerWeapons.currentWeaponBehavior;
        Eye = Weapon.mainCamTransform.Position;
    }

    public HeadlessHost Host { get; }
    public LevelFile File { get; }
    public GamePlayManager Manager { get; }
    public LevelScript Level { get; }
    public WeaponBehavior Weapon { get; }
    /// <summary>The world camera's place at the start; turning the view does not move it far.</summary>
    public Vector3 Eye { get; }

    /// <summary>A round's layers that scenery and vehicles are on, not people's.</summary>
    public int SceneryMask => Weapon.bulletMask & LayerMask.Except(PhysicsLayers.BodyPartCharacter, PhysicsLayers.ScriptedCharacter, PhysicsLayers.ExtraCharacter);

    /// <summary>The turn from the start view that puts the point under the crosshair: degrees across (right) and down.</summary>
    public (float Across, float Down) AnglesTo(Vector3 point)
    {
        var to = point - Eye;
        float yaw = MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg;
        float pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * EulerMath.Rad2Deg;
        return (Wrap(yaw - File.Player.Yaw), pitch - File.Player.Pitch);
    }

    /// <summary>The crosshair can be turned onto the point within the look limits.</summary>
    public bool WithinLookLimits(Vector3 point)
    {
        var (across, down) = AnglesTo(point);
        var c = File.Constraint;
        return across >= c.MinX && across <= c.MaxX && down >= c.MinY && down <= c.MaxY;
    }

    /// <summary>The point is inside the picture of the start view, unzoomed, at the window's shape.</summary>
    public bool InStartView(Vector3 point)
    {
        var (across, down) = AnglesTo(point);
        float halfHeight = PlayerRigBuilder.WorldFieldOfView / 2f;
        float halfWidth = MathF.Atan(MathF.Tan(halfHeight * EulerMath.Deg2Rad) * Screen.Aspect) * EulerMath.Rad2Deg;
        return MathF.Abs(across) <= halfWidth && MathF.Abs(down) <= halfHeight;
    }

    /// <summary>The first thing a round from the eye towards the point meets belongs to <paramref name="owner"/>.</summary>
    public bool InClearSight(Vector3 point, Transform owner)
    {
        var to = point - Eye;
        return Physics.Raycast(Eye, Vector3.Normalize(to), out var hit, Weapon.range, Weapon.bulletMask) && IsPartOf(hit.Collider!.Transform, owner);
    }

    public static bool IsPartOf(Transform? part, Transform whole)
    {
        for (; part != null; part = part.Parent) if (part == whole) return true;
        return false;
    }

    static float Wrap(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }

    public static string Format(Vector3 p) => $"[{p.X:0.#}, {p.Y:0.#}, {p.Z:0.#}]";
}
