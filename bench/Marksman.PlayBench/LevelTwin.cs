using System.Numerics;
using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.PlayBench;

/// <summary>
/// The level played headless, frame by frame, by a hand that only has the mouse and keyboard: the right
/// button held, the wheel, mouse counts from the game's aim formula, Shift and Space. Every input is
/// written down with its frame, so the window can be played the same way; what the twin saw happen is
/// the result the window should show.
/// </summary>
public sealed class LevelTwin : IDisposable
{
    /// <summary>The game's longest frame: a slower one loses the rest of its time.</summary>
    const float LongestFrameSeconds = 0.1f;
    /// <summary>Wheel steps taken at the start: how far the scope zooms.</summary>
    const int ZoomSteps = 6;
    /// <summary>Seconds between two notches of the wheel: notches that reach the window within one of its frames count as one.</summary>
    const float NotchSeconds = 0.15f;
    public const float StartViewSeconds = 0.8f;
    const int GiveUpSeconds = 120;
    /// <summary>
    /// Seconds a key is held, so that a window drawing a frame in 100-200 ms on a loaded machine still sees the
    /// press (a press and release between two of its frames would be lost).
    /// </summary>
    const float PressSeconds = 0.25f;

    // The window's frame: the twin draws its frames as slowly as the window does, so the view's easing, the
    // rifle's delay and the clock's losses on long frames are the window's.
    readonly float frameSeconds;
    readonly HeadlessHost host;
    readonly GamePlayManager manager;
    readonly LevelFile file;
    readonly SmoothMouseLook look;
    readonly ScopeView scope;
    readonly WeaponBehavior weapon;
    readonly BreathHold breath;
    readonly List<PlanStep> steps = [];
    int frame;

    public LevelTwin(int level, float framesPerSecond = 60f)
    {
        frameSeconds = 1f / framesPerSecond;
        host = new HeadlessHost(MathF.Min(frameSeconds, LongestFrameSeconds));
        GameScenes.RegisterAll(level);
        // The rifle the level recommends, as a player who bought it has it equipped.
        host.Store.SetInt(Constants.KEY_EQUIPED_WEAPON, Rifle(level) - 1);
        SessionManager.currentSelectedGunIndex = Rifle(level);
        file = LevelLoader.LoadLevel(level, out _) ?? throw new InvalidOperationException($"level {level} does not load");
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        manager = Scenes.Active.FindComponent<GamePlayManager>() ?? throw new InvalidOperationException("no gameplay manager");
        foreach (var button in manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true))
            if (button.Tag == Constants.TAG_BTN_OBJECTIVE_START) button.OnClick.Invoke();
        look = Scenes.Active.FindComponent<SmoothMouseLook>()!;
        scope = Scenes.Active.FindComponent<ScopeView>()!;
        breath = Scenes.Active.FindComponent<BreathHold>()!;
        weapon = manager.playerWeapons.currentWeaponBehavior;
    }

    /// <summary>The 1-based number of the rifle the level recommends.</summary>
    public static int Rifle(int level) => EconomyManager._recommendedWeaponArr[level];

    public IReadOnlyList<PlanStep> Steps => steps;
    /// <summary>Seconds from START to the twin's last look at the level: its result is up by then.</summary>
    public double EndSeconds => frame * frameSeconds;
    public string Outcome { get; private set; } = "undecided";
    public List<string> Notes { get; } = [];

    public void Play(PlayMode mode)
    {
        // The start view stays as it opened for a moment, for the window's picture of it.
        Wait(Frames(StartViewSeconds));
        Do(StepKind.RightDown);
        Wait(Frames(0.05f));
        for (int notch = 0; notch < ZoomSteps; notch++)
        {
            Do(StepKind.Wheel, 1);
            Wait(Frames(NotchSeconds));
        }
        // The wheel's steps reach the scope before the first count is sent: counts are worth what the zoom says.
        Wait(Frames(1f / 3f));
        var script = manager._currentLevelScript!;
        int shots = 0;
        while (!Decided() && frame < Frames(GiveUpSeconds) && shots < 40)
        {
            // The kill cam or a result on its way: the HUD is gone and nothing can be aimed.
            if (mode == PlayMode.Idle || !manager._gamePlayUIManager.SceneObject.ActiveSelf) { Wait(Frames(0.5f)); continue; }
            // A wasted bullet hits the scenery: a round that meets nothing at all is no miss.
            if (mode == PlayMode.Miss) { ShootAway(file.Constraint.MaxY - 1, "at the ground"); shots++; Wait(Frames(5f)); continue; }
            if (mode == PlayMode.Die && CloseReviveOffer()) continue;
            var mark = Marks.Next(script, mode, InSight);
            // Only the armed enemies are left and nobody has been alerted: one shot into the sky draws their fire.
            if (mark == null && mode == PlayMode.Die && shots == 0 && !script.isHostageLevel && !Marks.OtherThreatLeft(script) && Marks.ArmedEnemyAlive(script)) { ShootAway(file.Constraint.MinY + 1, "into the sky"); shots++; continue; }
            if (mark == null) { Wait(Frames(0.25f)); continue; }
            if (Shoot(mark)) shots++;
            // A fail path's shot is let play out; waiting to be shot, the runners are dealt with as they come.
            if (mode is not (PlayMode.Win or PlayMode.Die)) Wait(Frames(12f));
        }
        Wait(Frames(12f));
        Outcome = manager._levelCompleteScript.SceneObject.ActiveSelf ? "LEVEL COMPLETE"
            : manager._levelFailScript.SceneObject.ActiveSelf ? "FAILED: " + manager._levelFailScript.txt_failHint.Text
            : "undecided";
    }

    bool Decided() => manager._levelCompleteScript.SceneObject.ActiveSelf || manager._levelFailScript.SceneObject.ActiveSelf;

    /// <summary>
    /// How far off the window's timing may be, in seconds: its START click, xdotool and its frames. A mark
    /// is shot when it moves less than a share of its own size in that time (still, or coming straight on).
    /// </summary>
    const float TimingSlack = 0.08f;
    // Each mark given up on makes the hand less choosy: a moving mark is better than an escape. But not a runner
    // crossing the view at full speed: a frame or two of the window's timing puts him off the crosshair, and a person
    // waits for him to turn away or come on.
    float choosiness = 1f;
    const float LeastChoosiness = 0.5f;
    // Frames the view's easing trails a steadily turning aim by (0.65 / 0.35 at the look's smoothing).
    const float EasingLagFrames = 1.9f;
    // Frames from the press of Space to the round leaving, learnt from the first shot.
    int shotLatencyFrames = 1;

    // Tracks the mark with mouse counts until the crosshair rests on it, steadies the breath and fires.
    bool Shoot(Mark target)
    {
        var (mark, person) = (target.Part, target.Owner);
        var last = mark.Bounds.Center;
        bool head = mark.CompareTag(CharacterColliders.HeadTag);
        bool steadying = false;
        // Settle on the mark for two thirds of a second, then wait at most a second and a half for the shot; a
        // look and a turn every thirtieth of a second, or every frame of a slower window.
        int step = Frames(1f / 30f), settle = Frames(2f / 3f), most = settle + Frames(1.5f);
        for (int t = 0; t < most; t += step)
        {
            if (!mark.Enabled || !mark.SceneObject.ActiveInHierarchy || Decided()) break;
            var now = mark.Bounds.Center;
            // Ahead of a moving mark by the view's easing and the rifle's delay.
            var ahead = now + (now - last) / step * (EasingLagFrames + shotLatencyFrames);
            bool steady = Steady(mark, last, now, step * frameSeconds);
            last = now;
            if (!TurnTowards(ahead)) return false;
            Wait(step);
            if (t < settle) continue;
            if (!steadying && breath.Winded <= 0f) { Do(StepKind.ShiftDown); steadying = true; }
            if (steadying && breath.Amplitude > 0.2f) continue;
            if (!steady || !Centred(mark) || !OnMark(head ? mark.Transform : person) || target.Ready?.Invoke() == false) continue;
            if (weapon.bulletsLeft == 0) { Reload(); return false; }
            Do(StepKind.SpaceDown);
            int before = weapon.bulletsLeft, waited = 0;
            while (weapon.bulletsLeft == before && waited < Frames(0.2f)) { Wait(1); waited++; }
            if (weapon.bulletsLeft != before) shotLatencyFrames = waited;
            Wait(Math.Max(Frames(PressSeconds) - waited, 1));
            Do(StepKind.SpaceUp);
            Do(StepKind.ShiftUp);
            Notes.Add($"{frame * frameSeconds:0.00}s shot at {mark.SceneObject.Name} of {person.SceneObject.Name} ({shotLatencyFrames} frames after the press)");
            choosiness = 1f;
            Wait(Frames(1f));
            return true;
        }
        if (steadying) Do(StepKind.ShiftUp);
        choosiness *= 0.5f;
        Notes.Add($"{frame * frameSeconds:0.00}s gave up on {mark.SceneObject.Name} of {person.SceneObject.Name}: the sight meets {InSight()}");
        return false;
    }

    // The crosshair near the mark's middle, however unchoosy the hand has become: the rifle's spread must not carry
    // a round off its edge, and the window's frames may fall a frame or two apart from the twin's, a runner going on
    // by that much.
    bool Centred(Collider mark)
    {
        var eye = weapon.mainCamTransform;
        var centre = mark.Bounds.Center;
        var along = Vector3.Dot(centre - eye.Position, eye.Forward);
        float off = Vector3.Distance(eye.Position + eye.Forward * along, centre);
        var size = mark.Bounds.Size;
        return off <= 0.4f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f;
    }

    // The mark's drift across the view in the window's timing slack, against its angular size.
    bool Steady(Collider mark, Vector3 before, Vector3 now, float seconds)
    {
        var eye = weapon.mainCamTransform.Position;
        var (a0, d0) = AnglesTo(before);
        var (a1, d1) = AnglesTo(now);
        float degreesPerSecond = MathF.Sqrt((a1 - a0) * (a1 - a0) + (d1 - d0) * (d1 - d0)) / seconds;
        var size = mark.Bounds.Size;
        float halfDegrees = MathF.Atan2(MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f, Vector3.Distance(eye, now)) * EulerMath.Rad2Deg;
        return degreesPerSecond * TimingSlack <= 0.5f * halfDegrees / MathF.Max(choosiness, LeastChoosiness);
    }

    // The revive offer near death: its close button clicked with the right button let go, and the fight goes on.
    bool CloseReviveOffer()
    {
        var offer = manager._gamePlayUIManager.reviveObject;
        if (!offer.ActiveInHierarchy) return false;
        var close = offer.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == "CloseButton");
        var centre = close.GetComponent<UiRect>()!.ScreenRect.Center;
        Do(StepKind.RightUp);
        Wait(Frames(0.05f));
        Do(StepKind.CloseOffer, (int)centre.X, (int)centre.Y);
        Wait(Frames(0.05f));
        // The window clicks in one step.
        host.Input.Release(PointerButton.Left);
        Wait(Frames(PressSeconds));
        Notes.Add($"{frame * frameSeconds:0.00}s closed the revive offer at {manager.fpsPlayerScript.hitPoints:0} hit points");
        return true;
    }

    // A shot at no one, the view turned up or down as far as the look limits let it.
    void ShootAway(float down, string where)
    {
        if (!TurnTo(look.rotationX, down)) return;
        Wait(Frames(2f / 3f));
        Do(StepKind.SpaceDown);
        Wait(Frames(PressSeconds));
        Do(StepKind.SpaceUp);
        Notes.Add($"{frame * frameSeconds:0.00}s shot {where}: the sight met {InSight()}");
        Wait(Frames(1f));
    }

    void Reload()
    {
        Do(StepKind.ReloadDown);
        Wait(Frames(PressSeconds));
        Do(StepKind.ReloadUp);
        Wait(Frames(weapon.reloadTime + 0.5f));
    }

    // The look angles that put the point under the crosshair, from the start view.
    (float Across, float Down) AnglesTo(Vector3 point)
    {
        var to = point - weapon.mainCamTransform.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg;
        float pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * EulerMath.Rad2Deg;
        return (Wrap(yaw - file.Player.Yaw), pitch - file.Player.Pitch);
    }

    // Within the look limits, and the first thing a ray from the eye to it meets is its owner.
    bool InSight(Collider part, Transform owner)
    {
        var (across, down) = AnglesTo(part.Bounds.Center);
        var c = file.Constraint;
        if (across <= c.MinX || across >= c.MaxX || down <= c.MinY || down >= c.MaxY) return false;
        var eye = weapon.mainCamTransform.Position;
        var to = part.Bounds.Center - eye;
        return Physics.Raycast(eye, Vector3.Normalize(to), out var hit, weapon.range, weapon.bulletMask) && IsPartOf(hit.Collider!.Transform, owner);
    }

    bool TurnTowards(Vector3 point)
    {
        var (across, down) = AnglesTo(point);
        return TurnTo(across, down);
    }

    // Mouse counts by the game's formula: 0.05 degrees a count at the unzoomed field of view, scaled
    // by tan(fov/2) / tan(fov0/2) and the sensitivity in use.
    bool TurnTo(float across, float down)
    {
        var c = file.Constraint;
        if (across <= c.MinX || across >= c.MaxX || down <= c.MinY || down >= c.MaxY) return false;
        float fov = scope.viewCamera.FieldOfView * 0.5f * EulerMath.Deg2Rad, fov0 = scope.defaultFieldOfView * 0.5f * EulerMath.Deg2Rad;
        float sensitivity = scope.vitals.zoomed ? DesktopPreferences.ScopedSensitivity : DesktopPreferences.LookSensitivity;
        float perCount = MouseAim.DegreesPerCount * MathF.Tan(fov) / MathF.Tan(fov0) * sensitivity;
        int dx = (int)MathF.Round((across - look.rotationX) / perCount), dy = (int)MathF.Round((down - look.rotationY) / perCount);
        if (dx != 0 || dy != 0) Do(StepKind.Move, dx, dy);
        return true;
    }

    // The rifle's own ray, and the rays to the corners of its spread: a head half behind a hostage's, or a body half
    // behind a wall, is shot only where the spread cannot throw the round past it. The less choosy hand takes a
    // narrower share of the spread.
    bool OnMark(Transform person)
    {
        var eye = weapon.mainCamTransform;
        float spread = (scope.vitals.zoomed ? weapon.shotSpread / 3f : weapon.shotSpread) * choosiness;
        foreach (var (x, y) in spreadCorners)
        {
            var way = Vector3.Normalize(eye.Forward + (eye.Right * x + eye.Up * y) * spread);
            if (!Physics.Raycast(eye.Position, way, out var hit, weapon.range, weapon.bulletMask) || !IsPartOf(hit.Collider!.Transform, person)) return false;
        }
        return true;
    }

    static readonly (float X, float Y)[] spreadCorners = [(0f, 0f), (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)];

    static bool IsPartOf(Transform? part, Transform whole)
    {
        for (; part != null; part = part.Parent) if (part == whole) return true;
        return false;
    }

    string InSight()
    {
        var eye = weapon.mainCamTransform;
        return Physics.Raycast(eye.Position, eye.Forward, out var hit, weapon.range, weapon.bulletMask)
            ? $"{hit.Collider!.SceneObject.Name} of {Owner(hit.Collider)} at {hit.Distance:0} m" : "nothing";
    }

    static string Owner(Collider part) => part.Transform.Parent?.SceneObject.Name ?? "";

    void Do(StepKind kind, int x = 0, int y = 0)
    {
        var input = host.Input;
        switch (kind)
        {
            case StepKind.RightDown: input.Hold(PointerButton.Right); break;
            case StepKind.RightUp: input.Release(PointerButton.Right); break;
            case StepKind.Move: input.MoveMouse(new Vector2(x, y)); break;
            case StepKind.Wheel: input.Scroll(x); break;
            case StepKind.SpaceDown: input.Hold(Key.Space); break;
            case StepKind.SpaceUp: input.Release(Key.Space); break;
            case StepKind.ShiftDown: input.Hold(Key.LeftShift); break;
            case StepKind.ShiftUp: input.Release(Key.LeftShift); break;
            case StepKind.ReloadDown: input.Hold(Key.R); break;
            case StepKind.ReloadUp: input.Release(Key.R); break;
            case StepKind.CloseOffer: input.PointerPosition = new Vector2(x, y); input.Hold(PointerButton.Left); break;
        }
        // Plans count sixtieths of a second.
        steps.Add(new PlanStep((int)MathF.Round(frame * frameSeconds * 60f), kind, x, y));
    }

    // The window's frames in so many seconds, at least one.
    int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds / frameSeconds));

    void Wait(int frames)
    {
        host.RunFrames(frames);
        frame += frames;
    }

    static float Wrap(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }

    public void Dispose() => host.Dispose();
}
