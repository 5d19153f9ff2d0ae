namespace Marksman.Engine;

/// <summary>Draws a shared mesh with a material at its object's world pose.</summary>
public class MeshRenderer : Behaviour
{
    public Mesh? Mesh;
    public Material? Material;
    /// <summary>Never moves: the renderer may merge it with other static scenery.</summary>
    public bool IsStatic;

    protected override void OnEnable() => Runtime.Require().Service<RenderWorld>().Add(this);
    protected override void OnDisable() => Runtime.Current?.Service<RenderWorld>().Remove(this);
}
