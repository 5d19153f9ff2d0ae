using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The slow-motion bullet of the killing shot.</summary>
/// <remarks>The flight and the hit on arrival are added with the bullet camera.</remarks>
public class Bullet : Behaviour
{
    public delegate void TimeScaleNormal();

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static TimeScaleNormal? OnTimeScaleNormalHandlers;

    /// <summary>Raised on every trigger contact of the bullet; nothing in the game listens.</summary>
    public static event TimeScaleNormal? OnTimeScaleNormal
    {
        add => OnTimeScaleNormalHandlers += value;
        remove => OnTimeScaleNormalHandlers -= value;
    }
}
