namespace Marksman.Game;

// Zoom, crosshair and model pose values per weapon, read by the sights, the weapon pivot and the camera rig.
public partial class WeaponBehavior
{
    /// <summary>Field of view while zoomed; rewritten by the zoom slider.</summary>
    public float zoomFOV = 55f;
    public float zoomFOVDz = 53f;
    public float zoomSensitivity = 0.3f;
    public bool canZoom = true;
    public bool canJumpZoom;
    public bool showAimingCrosshair = true;
    public bool showZoomedCrosshair;
    public float weaponUnzoomXPosition = -0.02f, weaponUnzoomYPosition = 0.0127f, weaponUnzoomZPosition;
    public float weaponZoomXPosition = -0.07f, weaponZoomYPosition = 0.032f, weaponZoomZPosition;
    /// <summary>Model offsets while crouch-walking, crouching, walking and sprinting, read by the weapon pivot.</summary>
    public float crouchWalkYPosition = -0.01f, weaponCrouchYPosition = -0.005f, weaponWalkYPosition = -0.008f;
    public float weaponSprintXPosition = 0.075f, weaponSprintYPosition = 0.0075f, weaponSprintZPosition;
    public float verticalDZUpper = 31f, verticalDZLower = 12f, horizontalDZ = 48f;
    /// <summary>Sway amounts: the weapon pivot scales its drift by these.</summary>
    public float swayAmountUnzoomed = 1f, swayAmountZoomed = 1f, idleSwayAmt = 1f, swimIdleSwayAmt = 1f, zoomIdleSwayAmt = 1f;
    public bool pivotWhenZoomed = true;
    public bool verticalWeapon;
    /// <summary>Bob amounts: the weapon pivot scales the walking and sprinting bob by these.</summary>
    public float sprintBobAmountX = 1f, sprintBobAmountY = 1f, walkBobAmountX = 1f, walkBobAmountY = 1f;
    public float zBobWalk = 0.5f, zBobSprint = 0.5f;
    public float pivotBob = 2f, pivotBobSpeed = 1f;
    /// <summary>Sideways lean when strafing.</summary>
    public float strafeSideUnzoom = 0.5f, strafeSideZoom = 0.2f, strafeSideSprint = 0.2f;
    public float[] perlinBobAmts = [];
    /// <summary>Backward kick of the model with a shot, read by the weapon pivot.</summary>
    public float kickBackAmtUnzoom = -0.025f, kickBackAmtZoom = -0.0175f;
}
