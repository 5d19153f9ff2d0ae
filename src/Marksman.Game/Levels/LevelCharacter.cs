using System.Numerics;

namespace Marksman.Game;

/// <summary>
/// A person of the level: a scripted character, or an armed kit character when <see cref="Armed"/> is
/// given. Clip names are the names of <see cref="CharacterAnimEnum"/>.
/// </summary>
public sealed record LevelCharacter
{
    /// <summary>Unique in the level: waypoint calls and mechanics name characters by it.</summary>
    public required string Name { get; init; }
    /// <summary>A look of <see cref="CharacterLooks"/>.</summary>
    public required string Look { get; init; }
    /// <summary>A <see cref="CharacterTypeEnum"/> name: what killing this person means.</summary>
    public required string Type { get; init; }
    /// <summary>Where a person without a path stands (a path starts at its first point).</summary>
    public Vector3? Position { get; init; }
    /// <summary>Which way a person without a path faces, in degrees right of +Z.</summary>
    public float Yaw { get; init; }
    /// <summary>Played when play begins; an idle start walks after <see cref="TimeBeforeWalk"/>.</summary>
    public string StartClip { get; set; } = nameof(CharacterAnimEnum.unarmed_idle_01);
    public string AlertClip { get; set; } = nameof(CharacterAnimEnum.Alert_02);
    public string RunClip { get; set; } = nameof(CharacterAnimEnum.standard_run_inPlace);
    public string DeathClip { get; set; } = nameof(CharacterAnimEnum.falling_back_death);
    /// <summary>Seconds of idling before the walk.</summary>
    public int TimeBeforeWalk { get; set; } = 1;
    /// <summary>Seconds between the alert and the run.</summary>
    public int TimeBeforeRun { get; set; } = 1;
    /// <summary>Only a head shot kills this target rightly.</summary>
    public bool HeadshotKill { get; init; }
    /// <summary>The enemy sniper with a laser sight.</summary>
    public bool IsLaserEnemy { get; init; }
    public LevelPath? Path { get; init; }
    public ArmedKit? Armed { get; init; }
}
