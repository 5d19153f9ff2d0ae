using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The rig's sights: the shared flag that a reload is running, and the rifle's sideways sway, which grows
/// with how fast the view swings left or right (positive to the right) and eases back as it stops.
/// </summary>
[UpdateOrder(GameUpdateOrder.Sights)]
public class Ironsights : Behaviour
{
    /// <summary>Degrees per second of swing that give the full sway.</summary>
    public const float FullSwayDegreesPerSecond = 120f;
    public const float MaxSway = 0.1f;
    const float Easing = 8f;

    /// <summary>A reload is running; set and cleared by the weapon.</summary>
    public bool reloading;
    /// <summary>The view whose swing sways the rifle; may be absent.</summary>
    public Transform? view;
    /// <summary>How far the weapon is lowered to climb, written by the weapon; the weapon pivot drops the model by it.</summary>
    public float climbOffset;
    /// <summary>Sideways sway, -<see cref="MaxSway"/> to <see cref="MaxSway"/>.</summary>
    public float sideSway;

    float lastYaw;
    bool seen;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (view == null || dt <= 0f) return;
        float yaw = view.EulerAngles.Y;
        float rate = seen ? DampedAngle.Delta(lastYaw, yaw) / dt : 0f;
        (lastYaw, seen) = (yaw, true);
        float wanted = Math.Clamp(rate / FullSwayDegreesPerSecond, -1f, 1f) * MaxSway;
        sideSway += (wanted - sideSway) * MathF.Min(1f, Easing * dt);
    }
}
