using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Finds the top-most pointer target under a window point: canvases from the highest sort order
/// down, and inside a canvas the element drawn last (later siblings above earlier, children above
/// their parent). Only active, enabled graphics with <see cref="UiGraphic.RaycastTarget"/> count.
/// </summary>
public static class UiRaycaster
{
    public static SceneObject? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screenPoint)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            SceneObject? hit = null;
            Visit(canvas.SceneObject, canvas.SceneObject, canvas.ScreenToCanvas(screenPoint), ref hit);
            if (hit != null) return hit;
        }
        return null;
    }

    static void Visit(SceneObject obj, SceneObject root, Vector2 canvasPoint, ref SceneObject? hit)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj != root && obj.GetComponent<Canvas>() != null) return;
        if (IsHit(obj, canvasPoint)) hit = obj;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).SceneObject, root, canvasPoint, ref hit);
    }

    static bool IsHit(SceneObject obj, Vector2 canvasPoint)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic &&
                graphic.UiRect.CanvasRect.Contains(canvasPoint))
                return true;
        }
        return false;
    }
}
