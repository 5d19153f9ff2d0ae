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

    /// <summary>The ray from the camera through a window point (pixels, y down), for picking.</summary>
    public Ray ScreenPointToRay(System.Numerics.Vector2 screenPoint)
    {
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * EulerMath.Deg2Rad);
        float x = (2f * screenPoint.X / Screen.Width - 1f) * tanHalf * Screen.Aspect;
        float y = (1f - 2f * screenPoint.Y / Screen.Height) * tanHalf;
        var direction = System.Numerics.Vector3.Normalize(Transform.TransformDirection(new System.Numerics.Vector3(x, y, 1f)));
        return new Ray(Transform.Position, direction);
    }
}
