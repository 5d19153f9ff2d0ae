using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The enemy sniper's laser. Once started, two aim points hang in front of the player's camera and
/// close in on each other; the laser sweeps from one to the other, and when they have met and the
/// laser has settled on them the player is dead.
/// </summary>
public class LaserScopeCSharp : Behaviour
{
    public delegate void CharacterDied();

    // Closer than this to its aim point the laser counts as on it.
    const float OnTargetDistance = 0.1f;

    /// <summary>The player's camera.</summary>
    public Transform? mainCamTransform;
    /// <summary>Interpolation factor per second of the laser's turn towards its aim point.</summary>
    public float laserLookAtTargetSpeed = 0.4f;
    /// <summary>Seconds the aim points take to meet.</summary>
    public float PlayerHitSpawnPointsConvergeSpeed = 20f;
    /// <summary>Holder of the two aim points; the first one's name holds the digit 1, the second's does not.</summary>
    public Transform? PlayerHitSpawnPoints;
    /// <summary>Its local position becomes the holder's local position under the camera.</summary>
    public Transform? positionOfLaserHitting;
    /// <summary>Distance between the laser's line and its aim point, each frame.</summary>
    public float playerDistance;
    /// <summary>The current aim point.</summary>
    public Transform? targetSpawnPoint;
    public LineRenderer? lineRenderer;
    /// <summary>The laser is aiming.</summary>
    public bool rotation;
    /// <summary>The laser has been started; it starts once.</summary>
    public bool isStarted;

    // The player the camera belongs to: while the killing shot flies he cannot be killed.
    PlayerVitals? player;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static CharacterDied? OnCharacterDiedHandlers;

    /// <summary>The laser has killed the player; raised every frame while that holds.</summary>
    public static event CharacterDied? OnCharacterDied
    {
        add => OnCharacterDiedHandlers += value;
        remove => OnCharacterDiedHandlers -= value;
    }

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.Enabled = false;
    }

    /// <summary>Starts the laser: the aim points take their place before the player's eyes and start closing in.</summary>
    public void ResetTarget()
    {
        if (isStarted) return;
        isStarted = true;
        Transform.SetParent(null);
        if (lineRenderer != null) lineRenderer.Enabled = true;
        var holder = PlayerHitSpawnPoints;
        if (holder == null || holder.ChildCount == 0) return;
        player = mainCamTransform?.SceneObject.GetComponentInParent<PlayerVitals>();
        holder.SetParent(mainCamTransform, keepWorldPose: false);
        holder.LocalRotation = Quaternion.Identity;
        holder.LocalPosition = positionOfLaserHitting?.LocalPosition ?? Vector3.Zero;

        targetSpawnPoint = holder.GetChild(Random.Shared.Next(holder.ChildCount));
        Transform.LookAt(targetSpawnPoint.Position);
        rotation = true;
        for (int i = 0; i < holder.ChildCount; i++)
            Tween.MoveLocalTo(holder.GetChild(i), Vector3.Zero, PlayerHitSpawnPointsConvergeSpeed);
    }

    protected override void Update()
    {
        if (!rotation || targetSpawnPoint == null || targetSpawnPoint.SceneObject.IsDestroyed) return;
        var aim = targetSpawnPoint.Position;
        var toAim = aim - Transform.Position;
        if (toAim.LengthSquared() > 1e-12f)
        {
            var goal = EulerMath.LookRotation(toAim, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Time.DeltaTime * laserLookAtTargetSpeed);
        }
        var onLine = Transform.Position + Transform.Forward * toAim.Length();
        playerDistance = Vector3.Distance(onLine, aim);
        if (playerDistance > OnTargetDistance) return;

        var holder = PlayerHitSpawnPoints!;
        if (holder.ChildCount < 2) return;
        // Back and forth between the two aim points.
        targetSpawnPoint = holder.GetChild(targetSpawnPoint.Name.Contains('1') ? 1 : 0);
        bool met = holder.GetChild(0).Position == holder.GetChild(1).Position;
        // A laser that settles while the killing shot flies (the player invulnerable) kills nobody.
        if (met && player is not { invulnerable: true }) OnCharacterDiedHandlers?.Invoke();
    }
}
