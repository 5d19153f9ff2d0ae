using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Lets the player cut the slow-motion flight short: once it has run half a second, a click, Space, Enter,
/// Esc or the pad's A lands the round at once, and the kill camera watches the hit and the fall as it would
/// at the end of the flight. Nothing counts while time stands still.
/// </summary>
public class KillCameraSkip : Behaviour
{
    /// <summary>Seconds of the flight before a press may skip it, so the shot that started it never does.</summary>
    public const float SkippableAfter = 0.5f;

    /// <summary>The round whose flight is skipped; on the same object, found when created unless set.</summary>
    public Bullet? bullet;

    float flown;

    protected override void Awake() => bullet ??= GetComponent<Bullet>();

    protected override void OnEnable() => flown = 0f;

    protected override void Update()
    {
        if (bullet == null || bullet.isTargetHit || Time.TimeScale <= 0f) return;
        flown += Time.DeltaTime;
        if (flown >= SkippableAfter && SkipPressed()) bullet.StrikeNow();
    }

    static bool SkipPressed() =>
        Input.GetMouseButtonDown(0)
        || Input.GetKeyDown(Key.Space)
        || Input.GetKeyDown(Key.Enter)
        || Input.GetKeyDown(Key.Escape)
        || Input.Gamepad.WasPressed(GamepadButton.South);
}
