/*
 * Lets a mouse click pick an object in the 3D view by swapping its material for a highlight.
 * Update keeps the picked renderer and its former material, and Restore puts that material back
 * before the next pick, so at most one object is lit by a picker.
 */
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.RenderBench;

/// <summary>A click on the 3D view casts a ray from the camera and lights up what it hits.</summary>
public sealed class RayPicker : Behaviour
{
    static readonly Color Highlight = Color.FromHex("#FFD23F");

    public Camera? Eye;
    public UiText? Label;
    MeshRenderer? picked;
    Material? pickedOriginal;
    readonly Material highlight = new("Highlight", Highlight) { Lit = false };

    public SceneObject? Picked => picked?.SceneObject;

    protected override void Update()
    {
        if (Eye == null || !Input.GetMouseButtonDown(0)) return;
        var events = Runtime.Require().Service<EventSystem>();
        // A click on the UI leaves the current pick alone.
        if (events.IsPointerOverUi) return;
        var ray = Eye.ScreenPointToRay(Input.MousePosition);
        // Must come before the new pick: clicking the lit object again would otherwise save the
        // highlight as its original material. It also means that a miss clears the pick.
        Restore();
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, 1000f) || hit.Collider is not { } collider) return;
        var renderer = collider.SceneObject.GetComponentInChildren<MeshRenderer>();
        if (renderer == null) return;
        picked = renderer;
        pickedOriginal = renderer.Material;
        renderer.Material = highlight;
        if (Label != null) Label.Text = $"Hit {collider.SceneObject.Name} at {hit.Distance:0} m";
    }

    void Restore()
    {
        if (picked != null) picked.Material = pickedOriginal;
        picked = null;
    }
}
