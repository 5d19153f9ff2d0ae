using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Spawns the blood, dust and bullet marks where a shot lands.</summary>
/// <remarks>The effects themselves are added with the shot effects.</remarks>
public class ImpactEffects : Behaviour
{
}
