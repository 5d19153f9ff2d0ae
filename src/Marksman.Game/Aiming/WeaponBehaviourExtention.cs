using Marksman.Engine;
using DaskCustomeSlider;

namespace Marksman.Game;

/// <summary>
/// Turns the zoom slider's value into the zoomed field of view, the scope overlay and the look
/// sensitivity. The overlay hides for the length of every reload.
/// </summary>
public class WeaponBehaviourExtention : Behaviour
{
    /// <summary>Zoomed fields of view; element 0 is the one at full zoom.</summary>
    public float[] zoomFOVUPGArr = [10f];
    /// <summary>The scope that shows the zoomed field of view.</summary>
    public ScopeView scope = null!;
    /// <summary>The player's vitals; its weapon camera is hidden under the overlay.</summary>
    public PlayerVitals fpsPlayerScript = null!;
    public InputControl inputControl = null!;
    /// <summary>The scope overlay shown while zoomed; may be absent.</summary>
    public SceneObject? zoomScopeImage;
    /// <summary>The touch-look component; required.</summary>
    public TouchScriptOrvo touchScriptOrvo = null!;
    /// <summary>Field of view range of the slider.</summary>
    public float zoomDiff;
    /// <summary>Field of view at slider value 0.</summary>
    public float defaultZoom;
    /// <summary>Whether the breathing sway (<see cref="BreathEffect"/>) is running.</summary>
    public bool isZoom;

    // The zoomed view starts this much narrower than the normal one.
    const float FirstZoomStep = 15f;

    protected override void Start()
    {
        SliderController.onSliderValueChange += SliderController_onSliderValueChange;
        defaultZoom = scope.defaultFieldOfView - FirstZoomStep;
        scope.zoomFOV = defaultZoom;
        zoomDiff = scope.zoomFOV - zoomFOVUPGArr[0];
    }

    protected override void OnEnable() => WeaponBehavior.onReloadingWeapon += WeaponBehavior_onReloadingWeapon;

    protected override void OnDisable() => WeaponBehavior.onReloadingWeapon -= WeaponBehavior_onReloadingWeapon;

    protected override void OnDestroy() => SliderController.onSliderValueChange -= SliderController_onSliderValueChange;

    public void SliderController_onSliderValueChange(float sliderValue)
    {
        if (sliderValue > 0f)
        {
            if (!isZoom)
            {
                isZoom = true;
                Breathing()?.Play(BreathEffect.ClipName);
            }
            inputControl.zooming_now = true;
            scope.zoomFOV = defaultZoom - zoomDiff * sliderValue;
            touchScriptOrvo.updateTouchDragWithSlider(sliderValue);
            // A reload keeps the overlay down; its end brings it back.
            if (!scope.sights.reloading) ShowOverlay(true);
        }
        else
        {
            if (isZoom)
            {
                isZoom = false;
                Breathing()?.Stop();
            }
            inputControl.zooming_now = false;
            ShowOverlay(false);
        }
    }

    public void WeaponBehavior_onReloadingWeapon(bool startOrEnd)
    {
        if (startOrEnd) ShowOverlay(false);
        else if (inputControl.zooming_now) ShowOverlay(true);
    }

    // The sway plays on the first child of the look pivot.
    AnimationPlayer? Breathing()
    {
        var pivot = touchScriptOrvo.Transform;
        return pivot.ChildCount > 0 ? pivot.GetChild(0).SceneObject.GetComponent<AnimationPlayer>() : null;
    }

    void ShowOverlay(bool shown)
    {
        if (zoomScopeImage == null) return;
        zoomScopeImage.SetActive(shown);
        fpsPlayerScript.weaponCameraObj.SetActive(!shown);
    }
}
