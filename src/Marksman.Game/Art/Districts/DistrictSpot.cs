using System.Numerics;

namespace Marksman.Game;

/// <summary>A named place of a district, standing on its walkable surface (metres, Y up, Z forward).</summary>
public readonly record struct DistrictSpot(string Name, SpotKind Kind, Vector3 Position);
