/*
 * Runs as a routine that waits out the ejection delay, takes a shell from the object pool, hands
 * its ShellEjector the weapon's settings and throws it with a random impulse. Nothing yields after
 * the delay, so overlapping routines cannot mix up the shared shell fields.
 */
using System.Collections;
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// Throwing a spent shell from the ejection port after a shot.
public partial class WeaponBehavior
{
    IEnumerator SpawnShell()
    {
        if (shellEjectDelay > 0f) yield return new WaitSeconds(shellEjectDelay);
        // Bullet time may have taken the rifle away meanwhile.
        if (!IsActiveAndEnabled || shellEjectPosition == null || ObjectPoolComponent == null) yield break;
        // Without a visible body, a third-person shell uses the first-person port, scale and push.
        bool thirdPerson = ThirdPerson && VisibleBodyComponent != null;
        shellEjectPos = thirdPerson ? VisibleBodyComponent!.weaponModel
            : shellEjectPositionZoom != null && FPSPlayerComponent.zoomed && WeaponPivotComponent is not { deadzoneZooming: true } ? shellEjectPositionZoom
            : shellEjectPosition;

        shell = ObjectPoolComponent.Spawn(shellRBPoolIndex, shellEjectPos.Position, shellEjectPos.Rotation);
        // Pooled shells are reused, so these values are written again at each spawn.
        var ejector = shell.GetComponent<ShellEjector>()!;
        ejector.playerObj = playerObj;
        ejector.WeaponBehaviorComponent = this;
        ejector.RBcomponent = shell.GetComponent<Rigidbody>()!;
        ejector.FPSPlayerComponent = FPSPlayerComponent;
        ejector.gunObj = SceneObject;
        ejector.poolIndex = shellRBPoolIndex;
        ejector.lifetime = shellDuration;
        ejector.rotateUp = shellRotateUp;
        ejector.rotateSide = shellRotateSide;
        // The scale below is local, so it must follow the change of parent.
        shell.Transform.SetParent(shellEjectPosition.Parent, keepWorldPose: true);
        // Seen from behind, a shell is drawn larger so it still shows.
        shell.Transform.LocalScale = !thirdPerson ? shellScale : shellScale * (shellScale.X > 3f ? 0.75f : 2f);

        var random = Random.Shared;
        // Sideways speed varies from 0.7 to 1.1 of shellSide, upward 0.6 to 1.1, forward 0.4 to
        // 0.6.
        shellEjectDirection = new Vector3(
            shellSide * (0.7f + 0.4f * random.NextSingle()),
            shellUp * (0.6f + 0.5f * random.NextSingle()),
            shellForward * (0.4f + 0.2f * random.NextSingle()));
        // Clears motion left from an earlier use, which would add to the new impulse.
        ejector.RBcomponent.Velocity = Vector3.Zero;
        float push = thirdPerson && shellScale.X <= 3f ? 1.5f : 1f;
        ejector.RBcomponent.AddForce(myTransform.TransformDirection(shellEjectDirection) * shellForce * push, ForceMode.Impulse);
        ejector.InitializeShell(FPSPlayerComponent);
    }
}
