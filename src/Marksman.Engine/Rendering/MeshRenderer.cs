namespace Marksman.Engine;

/// <summary>Draws a shared mesh with a material at its object's world pose.</summary>
public class MeshRenderer : Behaviour
{
    Mesh? mesh;
    Material? material;
    bool isStatic;

    public Mesh? Mesh { get => mesh; set { mesh = value; Changed(); } }
    public Material? Material { get => material; set { material = value; Changed(); } }
    /// <summary>Never moves: the renderer may merge it with other static scenery.</summary>
    public bool IsStatic { get => isStatic; set { isStatic = value; Changed(); } }

    /// <summary>Set while merged scenery is baked from this renderer: a change must be noticed.</summary>
    internal bool Watched { get; set; }

    void Changed()
    {
        if (Watched) SceneryWatch.Note();
    }

    protected override void OnEnable() => Runtime.Require().Service<RenderWorld>().Add(this);
    protected override void OnDisable() => Runtime.Current?.Service<RenderWorld>().Remove(this);
}
