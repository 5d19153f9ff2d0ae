using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Swells its object to <see cref="radius"/> over <see cref="seconds"/> while its light fades, then removes it.</summary>
public class FlashBurst : Behaviour
{
    public float radius = 3f;
    public float seconds = 0.4f;
    /// <summary>Light intensity at the start of the burst.</summary>
    public float peakIntensity = 6f;

    Light? burstLight;
    float elapsed;

    protected override void Awake()
    {
        burstLight = GetComponent<Light>();
        Apply(0f);
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        float t = MathF.Min(elapsed / seconds, 1f);
        Apply(t);
        if (t >= 1f) SceneObject.Destroy(SceneObject);
    }

    void Apply(float t)
    {
        Transform.LocalScale = new Vector3(2f * radius * (0.2f + 0.8f * MathF.Sqrt(t)));
        if (burstLight != null) burstLight.Intensity = peakIntensity * (1f - t);
    }
}
