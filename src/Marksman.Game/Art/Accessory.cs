namespace Marksman.Game;

/// <summary>The one thing a character carries that the scope should pick out.</summary>
public enum Accessory
{
    None,
    /// <summary>In the right hand; its object is named <see cref="HumanoidBuilder.BriefcaseName"/>.</summary>
    Briefcase,
    /// <summary>Slung across the back.</summary>
    GuitarCase,
    /// <summary>A holdall in the left hand.</summary>
    Bag,
    Phone,
    Pistol,
    Rifle,
    /// <summary>Explosives strapped round the chest.</summary>
    BombVest,
}
