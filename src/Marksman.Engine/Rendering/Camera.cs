namespace Marksman.Engine;

/// <summary>A view into the scene; enabled cameras draw in depth order, lowest first.</summary>
public sealed class Camera : Behaviour
{
    public const int Everything = ~0;

    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 1000f;
    public float Depth;
    /// <summary>Clears to the sky before drawing; a camera drawn on top of another leaves the picture.</summary>
    public bool ClearsToSky = true;
    /// <summary>Bit n set: objects on layer n are drawn (a weapon camera draws only the weapon's layer).</summary>
    public int CullingMask = Everything;
    /// <summary>Draws into this picture instead of the screen; cameras with a target draw first each frame.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>Width over height of what it draws into.</summary>
    public float Aspect => TargetTexture?.Aspect ?? Screen.Aspect;

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var world = Runtime.Current?.Service<RenderWorld>();
            if (world == null) return null;
            var cameras = world.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == "MainCamera") return cameras[i];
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
