namespace Marksman.Engine;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the next physics step; mass matters.</summary>
    Force,
    /// <summary>An instant kick in newton-seconds; mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity; mass is ignored.</summary>
    VelocityChange,
    /// <summary>Metres per second squared over the next physics step; mass is ignored.</summary>
    Acceleration,
}
