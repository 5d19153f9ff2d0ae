namespace Marksman.Engine;

/// <summary>A view into the scene; enabled cameras draw in depth order, lowest first.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 1000f;
    public float Depth;
    /// <summary>Clears to the sky before drawing; a camera drawn on top of another leaves the picture.</summary>
    public bool ClearsToSky = true;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var world = Runtime.Current?.Service<RenderWorld>();
            if (world == null) return null;
            foreach (var c in world.Cameras)
                if (c.SceneObject.Tag == "MainCamera") return c;
            return null;
        }
    }

    protected override void OnEnable() => Runtime.Require().Service<RenderWorld>().Add(this);
    protected override void OnDisable() => Runtime.Current?.Service<RenderWorld>().Remove(this);
}
