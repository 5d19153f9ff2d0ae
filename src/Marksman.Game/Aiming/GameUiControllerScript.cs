using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The HUD's registry of its touch areas. The look area and the zoom slider switch each other's
/// pointer hits off while a finger is down on one of them, so a drag never lands on both.
/// </summary>
public class GameUiControllerScript : Behaviour
{
    /// <summary>The first instance created.</summary>
    public static GameUiControllerScript? instance;

    /// <summary>The zoom slider's touch area.</summary>
    public SceneObject? SliderControl;
    /// <summary>The full-screen look area.</summary>
    public SceneObject? CameraControl;
    /// <summary>Two further control images; this HUD has none, so they stay empty.</summary>
    public SceneObject? ThornControl;
    public SceneObject? LeverControl;

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Whether the given area's graphic takes pointer hits; an absent area is skipped.</summary>
    public static void SetTakesHits(SceneObject? area, bool takesHits)
    {
        var graphic = area?.GetComponent<UiGraphic>();
        if (graphic != null) graphic.RaycastTarget = takesHits;
    }

    /// <summary>The slider and the two further images: what the look area switches.</summary>
    public void SetOtherControlsTakeHits(bool takesHits)
    {
        SetTakesHits(SliderControl, takesHits);
        SetTakesHits(ThornControl, takesHits);
        SetTakesHits(LeverControl, takesHits);
    }
}
