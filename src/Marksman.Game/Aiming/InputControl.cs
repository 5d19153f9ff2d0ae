using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The per-frame input flags that the weapon reads. The HUD's fire, reload and zoom buttons and the
/// zoom slider set <see cref="fireHoldUI"/>, <see cref="reloadHoldUI"/> and <see cref="zooming_now"/>;
/// everything else comes from the named buttons and axes of the input settings.
/// </summary>
[UpdateOrder(GameUpdateOrder.Mapping)]
public class InputControl : Behaviour
{
    public const string FireButtonTag = "FireButton";
    public const string ReloadButtonTag = "ReloadButton";
    public const string ZoomButtonTag = "ZoomButton";

    // Every name read below; those the input settings leave out are made known with no control,
    // so they read as released instead of warning.
    static readonly string[] namedInputs =
    [
        "Left", "Right", "Forward", "Back", "Joystick Move X", "Joystick Move Y", "Joystick Look X", "Joystick Look Y",
        "Mouse X", "Mouse Y", "Xbox R Trigger", "Fire", "Xbox Dpad X", "Xbox Dpad Y", "Mouse Scroll Wheel",
        "Reload", "Fire Mode", "Jump", "Crouch", "Prone", "Sprint", "Lean Left", "Lean Right", "Use", "Toggle Camera",
        "Throw Grenade", "Melee Attack", "Toggle Flashlight", "Holster Weapon", "Drop Weapon", "Bullet Time",
        "Toggle Deadzone Aiming", "Help", "Main Menu", "Pause", "Select Next Weapon", "Select Previous Weapon",
        "Select Next Grenade", "Select Weapon 1", "Select Weapon 2", "Select Weapon 3", "Select Weapon 4",
        "Select Weapon 5", "Select Weapon 6", "Select Weapon 7", "Select Weapon 8", "Select Weapon 9", "Select Weapon 0",
    ];

    /// <summary>Stick inputs shorter than this read as zero.</summary>
    public float deadzone = 0.15f;

    /// <summary>The player vitals on this object, found before the first frame.</summary>
    public PlayerVitals? FPSPlayerComponent;

    // Set only by the HUD buttons and the zoom slider.
    public bool fireHoldUI;
    public bool reloadHoldUI;
    public bool zooming_now;

    public bool leftHold, rightHold, forwardHold, backHold;
    public float moveXButton, moveYButton;
    public Vector2 moveInput, lookInput;
    public float moveX, moveY;
    public float lookX, lookY;
    public bool fireHold;
    public bool zoomHold;
    public bool xboxDpadLeftHold, xboxDpadRightHold, xboxDpadLeftPress, xboxDpadRightPress;
    public bool xboxDpadUpHold, xboxDpadDownHold, xboxDpadUpPress, xboxDpadDownPress;
    public float mouseWheel;
    public bool reloadPress;
    public bool fireModePress;
    public bool jumpHold, jumpPress;
    public bool crouchHold, proneHold, sprintHold;
    public bool leanLeftHold, leanRightHold;
    public bool useHold, usePress, usePressUp;
    public bool toggleCameraHold, toggleCameraDown;
    public bool grenadeHold;
    public bool meleePress, flashlightPress, holsterPress, dropPress;
    public bool bulletTimePress, deadzonePress;
    public bool helpPress, menuPress, pausePress;
    public bool selectNextPress, selectPrevPress, selectGrenPress;
    public bool selectWeap1Press, selectWeap2Press, selectWeap3Press, selectWeap4Press, selectWeap5Press;
    public bool selectWeap6Press, selectWeap7Press, selectWeap8Press, selectWeap9Press, selectWeap0Press;
    /// <summary>Kept for the rig; nothing sets them.</summary>
    public bool firePress, zoomPress, moveHold, movePress, throwHold;

    // D-pad latches: the press flag of a side is true only on the first frame of its hold.
    bool dpadLeftLatch, dpadRightLatch, dpadUpLatch, dpadDownLatch;

    /// <summary>A HUD button went down; told apart by its tag ("FireButton", "ReloadButton", "ZoomButton").</summary>
    public void ButtonDown(SceneObject obj) => SetHudFlag(obj, true);

    /// <summary>A HUD button went up.</summary>
    public void ButtonUp(SceneObject obj) => SetHudFlag(obj, false);

    // A button pressed and let go within one frame (a tap, a quick key) still holds for that frame's update.
    bool firePressedUI, reloadPressedUI;

    void SetHudFlag(SceneObject obj, bool down)
    {
        switch (obj.Tag)
        {
            case FireButtonTag: fireHoldUI = down; firePressedUI |= down; break;
            case ReloadButtonTag: reloadHoldUI = down; reloadPressedUI |= down; break;
            case ZoomButtonTag: zooming_now = down; break;
        }
    }

    protected override void Start()
    {
        FPSPlayerComponent = GetComponent<PlayerVitals>();
        var map = Runtime.Require().Service<InputMap>();
        foreach (var name in namedInputs)
            if (!map.HasBinding(name)) map.Add(new InputBinding(name));
    }

    protected override void Update()
    {
        if (FPSPlayerComponent == null || FPSPlayerComponent.restarting)
        {
            fireHold = false;
            firePressedUI = reloadPressedUI = false;
            return;
        }

        leftHold = Input.GetButton("Left");
        rightHold = Input.GetButton("Right");
        forwardHold = Input.GetButton("Forward");
        backHold = Input.GetButton("Back");
        moveXButton = leftHold && !rightHold ? -1f : rightHold && !leftHold ? 1f : 0f;
        moveYButton = forwardHold && !backHold ? 1f : backHold && !forwardHold ? -1f : 0f;
        moveInput = ApplyDeadZone(new Vector2(Input.GetAxis("Joystick Move X"), Input.GetAxis("Joystick Move Y")));
        lookInput = ApplyDeadZone(new Vector2(Input.GetAxis("Joystick Look X"), Input.GetAxis("Joystick Look Y")));
        moveX = Math.Clamp(moveXButton + moveInput.X, -1f, 1f);
        moveY = Math.Clamp(moveYButton + moveInput.Y, -1f, 1f);
        lookX = Input.GetAxisRaw("Mouse X") + Accelerate(lookInput.X);
        lookY = Input.GetAxisRaw("Mouse Y") + Accelerate(lookInput.Y);

        fireHold = Input.GetAxisRaw("Xbox R Trigger") > 0.1f || fireHoldUI || firePressedUI || Input.GetButtonDown("Fire");
        firePressedUI = false;
        zoomHold = zooming_now;
        ReadDpad(Input.GetAxisRaw("Xbox Dpad X"), ref xboxDpadRightHold, ref xboxDpadLeftHold, ref xboxDpadRightPress, ref xboxDpadLeftPress, ref dpadRightLatch, ref dpadLeftLatch);
        ReadDpad(Input.GetAxisRaw("Xbox Dpad Y"), ref xboxDpadUpHold, ref xboxDpadDownHold, ref xboxDpadUpPress, ref xboxDpadDownPress, ref dpadUpLatch, ref dpadDownLatch);
        mouseWheel = Input.GetAxis("Mouse Scroll Wheel");

        reloadPress = Input.GetButtonDown("Reload") || reloadHoldUI || reloadPressedUI;
        reloadPressedUI = false;
        fireModePress = Input.GetButtonDown("Fire Mode");
        jumpHold = Input.GetButton("Jump");
        jumpPress = Input.GetButtonDown("Jump");
        crouchHold = Input.GetButton("Crouch");
        proneHold = Input.GetButton("Prone");
        sprintHold = Input.GetButton("Sprint");
        leanLeftHold = Input.GetButton("Lean Left");
        leanRightHold = Input.GetButton("Lean Right");
        useHold = Input.GetButton("Use");
        usePress = Input.GetButtonDown("Use");
        usePressUp = Input.GetButtonUp("Use");
        toggleCameraHold = Input.GetButton("Toggle Camera");
        toggleCameraDown = Input.GetButtonDown("Toggle Camera");
        grenadeHold = Input.GetButton("Throw Grenade");
        meleePress = Input.GetButtonDown("Melee Attack");
        flashlightPress = Input.GetButtonDown("Toggle Flashlight");
        holsterPress = Input.GetButtonDown("Holster Weapon");
        dropPress = Input.GetButtonDown("Drop Weapon");
        bulletTimePress = Input.GetButtonDown("Bullet Time");
        deadzonePress = Input.GetButtonDown("Toggle Deadzone Aiming");
        helpPress = Input.GetButtonDown("Help");
        menuPress = Input.GetButtonDown("Main Menu");
        pausePress = Input.GetButtonDown("Pause");
        selectNextPress = Input.GetButtonDown("Select Next Weapon");
        selectPrevPress = Input.GetButtonDown("Select Previous Weapon");
        selectGrenPress = Input.GetButtonDown("Select Next Grenade");
        selectWeap1Press = Input.GetButtonDown("Select Weapon 1");
        selectWeap2Press = Input.GetButtonDown("Select Weapon 2");
        selectWeap3Press = Input.GetButtonDown("Select Weapon 3");
        selectWeap4Press = Input.GetButtonDown("Select Weapon 4");
        selectWeap5Press = Input.GetButtonDown("Select Weapon 5");
        selectWeap6Press = Input.GetButtonDown("Select Weapon 6");
        selectWeap7Press = Input.GetButtonDown("Select Weapon 7");
        selectWeap8Press = Input.GetButtonDown("Select Weapon 8");
        selectWeap9Press = Input.GetButtonDown("Select Weapon 9");
        selectWeap0Press = Input.GetButtonDown("Select Weapon 0");
    }

    /// <summary>Zero inside the dead zone; outside it the length is rescaled so the edge reads 0 and full tilt 1.</summary>
    public Vector2 ApplyDeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length < deadzone) return Vector2.Zero;
        return stick / length * ((length - deadzone) / (1f - deadzone));
    }

    // Small stick tilts turn slowly and full tilt fast (x times |x|), at the same speed at any frame rate.
    static float Accelerate(float x) => x * 0.125f * (MathF.Abs(x) * 8f) * Time.SmoothDeltaTime * 60f;

    static void ReadDpad(float axis, ref bool positiveHold, ref bool negativeHold, ref bool positivePress, ref bool negativePress,
        ref bool positiveLatch, ref bool negativeLatch)
    {
        if (axis > 0f)
        {
            positiveHold = true;
            negativeHold = false;
            negativeLatch = false;
            positivePress = !positiveLatch;
            positiveLatch = true;
        }
        else if (axis < 0f)
        {
            negativeHold = true;
            positiveHold = false;
            positiveLatch = false;
            negativePress = !negativeLatch;
            negativeLatch = true;
        }
        else
        {
            positiveHold = negativeHold = positivePress = negativePress = false;
            positiveLatch = negativeLatch = false;
        }
    }
}
