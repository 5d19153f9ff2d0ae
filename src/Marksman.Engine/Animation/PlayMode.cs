namespace Marksman.Engine;

/// <summary>Which other clips a play or cross-fade stops.</summary>
public enum PlayMode
{
    StopSameLayer,
    StopAll,
}
