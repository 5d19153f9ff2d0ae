using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The player's body as seen from behind in third person; its renderers show only then.</summary>
[UpdateOrder(GameUpdateOrder.Camera)]
public class VisibleBody : Behaviour
{
    public CameraControl cameraControl = null!;
    /// <summary>Where the body holds its weapon: third-person shells and tracers start here.</summary>
    public Transform weaponModel = null!;

    readonly List<MeshRenderer> renderers = new();
    bool shown = true;

    protected override void Start()
    {
        SceneObject.GetComponentsInChildren(renderers);
        Show(false);
    }

    protected override void Update()
    {
        if (cameraControl.thirdPersonActive != shown) Show(cameraControl.thirdPersonActive);
    }

    void Show(bool show)
    {
        shown = show;
        for (int i = 0; i < renderers.Count; i++) renderers[i].Enabled = show;
    }
}
