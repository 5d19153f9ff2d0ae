using Marksman.Engine;

namespace Marksman.Game;

// The flashlight under the barrel, toggled with its own input (or the zoom input with useZoomSwitch).
public partial class WeaponBehavior
{
    public bool useLight;
    /// <summary>The light follows its rotation; set per weapon.</summary>
    public Transform? lightBaseObj;
    /// <summary>Turn the light 180 degrees about the vertical axis.</summary>
    public bool flipLightFacing;
    /// <summary>The zoom input also toggles the light.</summary>
    public bool useZoomSwitch;
    public bool lightOn;
    /// <summary>Visible light cone; may be absent.</summary>
    public MeshRenderer? lightConeMesh;
    public Light? spot;
    public Light? point;
    /// <summary>Carried for the rig.</summary>
    public float pointRange2Cam = 8f, pointRange1Cam = 0.2f;

    void ShowLight()
    {
        if (lightConeMesh != null) lightConeMesh.Enabled = lightOn;
        if (spot != null) spot.Enabled = lightOn;
        if (point != null) point.Enabled = lightOn;
    }

    void SteerFlashlight()
    {
        if (!useLight) return;
        if (spot != null && lightBaseObj != null)
            spot.Transform.Rotation = flipLightFacing
                ? lightBaseObj.Rotation * EulerMath.FromEuler(0f, 180f, 0f)
                : lightBaseObj.Rotation;
        if (!InputComponent.flashlightPress && !(useZoomSwitch && InputComponent.zoomPress)) return;
        if (noammoSnd != null) otherfx.PlayOneShot(noammoSnd, 1f);
        lightOn = !lightOn;
        ShowLight();
    }
}
