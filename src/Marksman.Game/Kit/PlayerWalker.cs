using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The player's legs in the first-person rig: the movement input and the postures the weapon reads
/// (sprint, crouch, prone, hidden weapon, under water). On a rooftop level it stays put
/// (<see cref="canMove"/> off), so every posture reads as standing still; on the range it walks.
/// </summary>
[UpdateOrder(GameUpdateOrder.Mapping + 1)]
public class PlayerWalker : Behaviour
{
    public InputControl input = null!;
    /// <summary>The player walks with the movement keys; off on the rooftop levels.</summary>
    public bool canMove;
    public float walkSpeed = 3f;
    public float sprintSpeed = 6f;
    /// <summary>World height of the water surface; the player is under water when the eye is below it. NaN: no water.</summary>
    public float waterSurfaceY = float.NaN;
    /// <summary>The eye whose height decides being under water.</summary>
    public Transform? eye;
    /// <summary>The third-person body, when the rig has one; may be absent.</summary>
    public SceneObject? visibleBody;

    /// <summary>This frame's movement input, -1 to 1 on each axis (x right, y forward).</summary>
    public float inputX, inputY;
    public bool sprintActive;
    public bool crouched;
    public bool prone;
    /// <summary>The weapon is put away (no ammunition for a weapon without reload, or climbing).</summary>
    public bool hideWeapon;
    /// <summary>With <see cref="hideWeapon"/>: lowered to climb.</summary>
    public bool lowerGunForClimb;
    /// <summary>Sprinting and moving: the weapon bobs with a run.</summary>
    public bool canRun;
    /// <summary>A sprint is being let go this frame.</summary>
    public bool cancelSprint;
    /// <summary>A reload may run while sprinting.</summary>
    public bool sprintReload;
    /// <summary>The player carries an object in both hands; the weapon waits meanwhile.</summary>
    public bool holdingObject;
    public bool swimming;
    /// <summary>The weapon is lowered while swimming: strokes take both hands.</summary>
    public bool lowerGunForSwim;
    /// <summary>1 standing, less when crouched or prone; reach of melee sweeps grows with it.</summary>
    public float playerHeightMod = 1f;

    bool wasSprinting;

    protected override void Update()
    {
        if (!canMove)
        {
            inputX = inputY = 0f;
            sprintActive = canRun = cancelSprint = false;
        }
        else
        {
            inputX = input.moveX;
            inputY = input.moveY;
            prone = input.proneHold;
            crouched = input.crouchHold && !prone;
            bool wantsSprint = input.sprintHold && inputY > 0.75f && !crouched && !swimming;
            cancelSprint = wasSprinting && !wantsSprint;
            sprintActive = wantsSprint;
            wasSprinting = wantsSprint;
            canRun = sprintActive && inputY > 0f;
            playerHeightMod = prone ? 0.3f : crouched ? 0.6f : 1f;
            Walk();
        }
        swimming = eye != null && !float.IsNaN(waterSurfaceY) && eye.Position.Y < waterSurfaceY;
        lowerGunForSwim = swimming && (inputX != 0f || inputY != 0f);
    }

    void Walk()
    {
        float speed = sprintActive ? sprintSpeed : crouched || prone ? walkSpeed * 0.5f : walkSpeed;
        var forward = Transform.Forward with { Y = 0f };
        var right = Transform.Right with { Y = 0f };
        if (forward.LengthSquared() > 0f) forward = Vector3.Normalize(forward);
        if (right.LengthSquared() > 0f) right = Vector3.Normalize(right);
        Transform.Position += (forward * inputY + right * inputX) * speed * Time.DeltaTime;
    }
}
