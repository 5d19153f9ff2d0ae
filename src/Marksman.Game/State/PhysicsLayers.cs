namespace Marksman.Game;

/// <summary>
/// The physics layers the game compares and assigns, in one place. A shot's result hangs on the layer
/// its ray meets, so these numbers are part of how every level plays.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Scenery, tires and loose objects: a hit here is a miss.</summary>
    public const int Scenery = 0;
    /// <summary>Breakable objects: they take the damage and the hit does not count as a miss.</summary>
    public const int Breakable = 1;
    /// <summary>The player's rifle and what it throws, drawn only by the weapon camera and never hit by shots.</summary>
    public const int Weapon = 8;
    /// <summary>Armed characters, whose hits go to the body part that was struck.</summary>
    public const int BodyPartCharacter = 13;
    /// <summary>Scripted characters, whose hits go to their hit-point counter.</summary>
    public const int ScriptedCharacter = 15;
    /// <summary>Left out of the ray that goes on below a water surface.</summary>
    public const int BelowWaterExcluded = 18;
    /// <summary>Scripted characters whose killing shot never gets bullet time.</summary>
    public const int ExtraCharacter = 30;
}
