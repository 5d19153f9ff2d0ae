using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.UI;

/// <summary>A headless host with a root canvas, helpers to build boxes on it and a scripted left mouse button.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(bool rethrowComponentErrors = true)
    {
        Host = new HeadlessHost(rethrowComponentErrors: rethrowComponentErrors);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Canvas.SceneObject.AddComponent<UiRect>();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }

    /// <summary>A box with its top-left corner at (x, y) of its parent and the given size, in canvas units.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null, bool image = true)
    {
        var obj = new SceneObject(name, parent ?? Canvas.SceneObject);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        if (image) obj.AddComponent<UiImage>();
        return obj;
    }

    public void MoveTo(float x, float y)
    {
        Host.Input.PointerPosition = new Vector2(x, y);
        Host.RunFrames(1);
    }

    public void Press(float x, float y)
    {
        Host.Input.PointerPosition = new Vector2(x, y);
        Host.Input.Hold(PointerButton.Left);
        Host.RunFrames(1);
    }

    public void Release(float x, float y)
    {
        Host.Input.PointerPosition = new Vector2(x, y);
        Host.Input.Release(PointerButton.Left);
        Host.RunFrames(1);
    }

    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Dispose() => Host.Dispose();
}
