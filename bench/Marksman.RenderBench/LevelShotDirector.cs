using System.Numerics;
using Marksman.Engine;
using Marksman.Game;
using DaskCustomeSlider;
using SingleSceneTemplate;

namespace Marksman.RenderBench;

/// <summary>
/// Presses START as a player would and, for a scope shot, zooms to the step the target needs and keeps the
/// crosshair on one of the level's targets (a car's tire where the level has one, then the enemies' chests, in the
/// order the level lists them).
/// A kill-cam shot fires at the first target once it is in clear sight.
/// </summary>
internal sealed class LevelShotDirector : Behaviour
{
    /// <summary>Height of the chest above a character's feet, for one without a chest joint.</summary>
    public const float ChestHeight = 1.35f;
    /// <summary>A man's height: the zoom the level needs makes him <see cref="FigureShareOfPicture"/> of the picture high.</summary>
    const float FigureHeight = 1.8f;
    const float FigureShareOfPicture = 1f / 8f;
    // The breath's sway moves the view a little off the aim point.
    const float OnCrosshairDegrees = 1f;

    public bool scope;
    public bool fire;
    public int targetIndex;
    public LevelFile? file;

    GamePlayManager? manager;
    SliderController? slider;
    bool started, fired;
    int fireFramesLeft = 4;
    int steadyFrames;
    const int SteadyFramesBeforeShot = 60;
    int zoomStep = 1;
    readonly List<SceneObject> targets = new();
    readonly List<BurstTire> tires = new();

    /// <summary>The target the picture is of, once the level has it.</summary>
    public SceneObject? Target { get; private set; }
    /// <summary>Metres from the eye to the target's chest.</summary>
    public float Distance { get; private set; }
    /// <summary>The zoom factor shown on the slider ("2x" .. "6x").</summary>
    public int ZoomStep => zoomStep;
    /// <summary>The ray from the eye to the target's chest meets the target first.</summary>
    public bool InClearSight { get; private set; }
    /// <summary>The kill cam is running (the shot was taken over by the slow-motion round).</summary>
    public bool KillCamRunning => fired && manager != null && !manager.playerWeapons.currentWeaponBehavior.Enabled;

    protected override void Update()
    {
        manager ??= Scenes.Active.FindComponent<GamePlayManager>();
        if (manager == null || file == null) return;
        if (!started)
        {
            started = true;
            manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>()
                .Single(b => b.Tag == Constants.TAG_BTN_OBJECTIVE_START).OnClick.Invoke();
            return;
        }
        if (!scope) return;
        var input = manager.lumoFPSMain.GetComponent<InputControl>()!;
        if (fired)
        {
            // Held a few frames, as a finger on the fire button is, so the weapon sees it whatever runs first.
            if (--fireFramesLeft == 0) input.fireHoldUI = false;
            return;
        }
        Target = FindTarget();
        if (Target == null) return;
        var eye = manager.playerWeapons.currentWeaponBehavior.mainCamTransform.Position;
        var chest = Target.GetComponent<BurstTire>() != null ? Target.Transform.Position
            : Target.Transform.FindDeep("Chest")?.Position ?? Target.Transform.Position + new Vector3(0f, ChestHeight, 0f);
        Distance = Vector3.Distance(eye, chest);
        Zoom(NeededStep(Distance));
        Aim(eye, chest);
        // Within the look limits too: the crosshair must have got there, not only the ray.
        var forward = manager.playerWeapons.currentWeaponBehavior.mainCamTransform.Forward;
        bool onCrosshair = Vector3.Dot(Vector3.Normalize(chest - eye), forward) > MathF.Cos(OnCrosshairDegrees * EulerMath.Deg2Rad);
        InClearSight = onCrosshair && Physics.Raycast(eye, chest - eye, out var hit, Distance + 1f, LayerMask.Except(PhysicsLayers.Weapon))
                       && hit.Collider!.Transform.IsChildOf(Target.Transform);
        steadyFrames = InClearSight ? steadyFrames + 1 : 0;
        // A second on the target, as a player settles the crosshair, and the rifle ready by then.
        if (fire && steadyFrames >= SteadyFramesBeforeShot && input.zooming_now)
        {
            input.fireHoldUI = true;
            fired = true;
        }
    }

    /// <summary>The lowest zoom step at which a man stands an eighth of the picture high.</summary>
    public static int NeededStep(float distance)
    {
        float wanted = 2f * MathF.Atan(FigureHeight / FigureShareOfPicture / 2f / MathF.Max(distance, 1f)) * EulerMath.Rad2Deg;
        for (int step = 2; step < 6; step++)
            if (FieldOfViewAt(step) <= wanted) return step;
        return 6;
    }

    // As the slider's wheel steps set it: each factor lands mid-way through its stretch of the track.
    static float FieldOfViewAt(int step)
    {
        const float widest = PlayerRigBuilder.WorldFieldOfView - 15f, narrowest = PlayerRigBuilder.ScopeFullZoomFieldOfView;
        float value = step >= 6 ? 1f : (step - 0.5f) / 6f;
        return widest - (widest - narrowest) * value;
    }

    void Zoom(int step)
    {
        slider ??= Scenes.Active.FindComponent<SliderController>();
        if (slider == null || step == zoomStep) return;
        slider.StepFactor(step - zoomStep);
        zoomStep = step;
    }

    /// <summary>
    /// A car's tire where the story starts with one (the nearest to the player, while the car drives), then the enemies
    /// the kill count needs, alive, in the order the level lists them.
    /// </summary>
    SceneObject? FindTarget()
    {
        targets.Clear();
        Scenes.Active.FindComponents(tires);
        var eye = manager!.playerWeapons.currentWeaponBehavior.mainCamTransform.Position;
        BurstTire? nearest = null;
        foreach (var tire in tires)
            if (tire.IsActiveAndEnabled && tire.simpleVehicleController is { Enabled: true }
                && (nearest == null || Vector3.Distance(eye, tire.Transform.Position) < Vector3.Distance(eye, nearest.Transform.Position)))
                nearest = tire;
        if (nearest != null) targets.Add(nearest.SceneObject);
        foreach (var c in manager._currentLevelScript!._characters)
        {
            if (c.IsDestroyed) continue;
            var scripted = c.GetComponent<CharacterBehaviour>();
            bool enemy = scripted != null ? scripted.type == CharacterTypeEnum.ENEMY && !scripted.isDead : c.GetComponent<NPCCharacterBehaviour>() != null;
            if (enemy) targets.Add(c);
        }
        return targetIndex < targets.Count ? targets[targetIndex] : null;
    }

    void Aim(Vector3 eye, Vector3 point)
    {
        var look = manager!.lumoFPSMain.GetComponentInChildren<SmoothMouseLook>()!;
        var to = point - eye;
        float yaw = MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg;
        float pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * EulerMath.Rad2Deg;
        look.rotationX = Wrap(yaw - file!.Player.Yaw);
        look.rotationY = pitch - file.Player.Pitch;
    }

    /// <summary>
    /// The remainder keeps its sign and lies within 360 of zero, so one turn either way is enough:
    /// 340 becomes -20.
    /// </summary>
    static float Wrap(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
