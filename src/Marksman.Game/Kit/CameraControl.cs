using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The camera rig on the main camera: names the player object and weapon holder, and swings the camera
/// back behind the player for third person on the toggle-camera input when <see cref="allowThirdPerson"/>.
/// </summary>
[UpdateOrder(GameUpdateOrder.Look + 1)]
public class CameraControl : Behaviour
{
    const float SwingSeconds = 0.3f;

    public SceneObject playerObj = null!;
    public SceneObject weaponObj = null!;
    public InputControl? input;
    /// <summary>The toggle-camera input switches to third person; off on the rooftop levels.</summary>
    public bool allowThirdPerson;
    /// <summary>How far behind the eye the camera sits in third person.</summary>
    public float zoomDistance = 2.5f;
    /// <summary>Right and up of the eye in third person, so the body stands aside of the crosshair.</summary>
    public Vector3 shoulderOffset = new(0.7f, 0.35f, 0f);
    public bool thirdPersonActive;
    /// <summary>The camera is swinging between first and third person; the weapon holds its fire.</summary>
    public bool rotating;

    Vector3 firstPersonPosition;
    float swingStart = -1f;

    protected override void Start() => firstPersonPosition = Transform.LocalPosition;

    protected override void Update()
    {
        if (allowThirdPerson && input != null && input.toggleCameraDown && !rotating)
        {
            thirdPersonActive = !thirdPersonActive;
            swingStart = Time.GameTime;
            rotating = true;
        }
        if (!rotating) return;
        float t = Math.Clamp((Time.GameTime - swingStart) / SwingSeconds, 0f, 1f);
        float back = thirdPersonActive ? t : 1f - t;
        Transform.LocalPosition = firstPersonPosition + (shoulderOffset - Vector3.UnitZ * zoomDistance) * back;
        if (t >= 1f) rotating = false;
    }
}
