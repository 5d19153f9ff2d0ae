namespace Marksman.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Along the emitter's forward, spread within the cone angle, from a disc of the shape radius.</summary>
    Cone,
    /// <summary>Outwards in every direction, from inside a ball of the shape radius.</summary>
    Sphere,
}
