using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Holding the breath: while the sway plays, Shift held (or the left bumper) steadies it almost to
/// nothing for up to <see cref="HoldSeconds"/>. Then, or when let go, the sway comes back stronger
/// and eases back to normal as the breath recovers; a new hold needs a fresh press once recovered.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hand)]
public class BreathHold : Behaviour
{
    public const float HoldSeconds = 4f;
    public const float SteadySize = 0.1f;
    /// <summary>The sway's size right after a full hold.</summary>
    public const float WindedSize = 2.5f;
    /// <summary>Seconds to recover from a full hold; a shorter hold recovers in its share of them.</summary>
    public const float RecoverSeconds = 4f;
    // Seconds in which the sway's size mostly reaches where it is going.
    const float EaseSeconds = 0.25f;

    /// <summary>The sway's size now: 1 normal, below 1 steadied, above 1 winded.</summary>
    public float Amplitude { get; private set; } = 1f;
    public bool Holding { get; private set; }
    /// <summary>Seconds of recovery left.</summary>
    public float Winded { get; private set; }

    // The input row of the player's hold-breath key (Shift unless he chose another).
    const string HoldRow = "Hold Breath";

    AnimationPlayer? breathing;
    float heldFor;

    protected override void Awake() => breathing = GetComponent<AnimationPlayer>();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        bool swaying = breathing != null && breathing.IsPlaying(BreathEffect.ClipName);
        bool wants = swaying && (Input.GetButton(HoldRow) || PadHeld());

        if (Holding)
        {
            heldFor += dt;
            if (!wants || heldFor >= HoldSeconds) LetGo();
        }
        else
        {
            Winded = MathF.Max(Winded - dt, 0f);
            if (wants && Winded <= 0f && (Input.GetButtonDown(HoldRow) || PadPressed()))
            {
                Holding = true;
                heldFor = 0f;
            }
        }

        float target = Holding ? SteadySize : 1f + (WindedSize - 1f) * (Winded / RecoverSeconds);
        Amplitude += (target - Amplitude) * (1f - MathF.Exp(-dt / EaseSeconds));
    }

    void LetGo()
    {
        Holding = false;
        Winded = RecoverSeconds * MathF.Min(heldFor / HoldSeconds, 1f);
    }

    static bool PadHeld() => Input.Gamepad.IsHeld(GamepadButton.LeftBumper);
    static bool PadPressed() => Input.Gamepad.WasPressed(GamepadButton.LeftBumper);
}
