namespace Marksman.Game;

/// <summary>
/// Two characters of the level who meet (a BriefCaseExchangeWith call on the giver's path names the
/// receiver), talk, and swap the giver's briefcase; only <see cref="Target"/> may be killed.
/// </summary>
public sealed record LevelBriefcase
{
    public required string Giver { get; init; }
    public required string Receiver { get; init; }
    /// <summary>The one of the two the player must kill.</summary>
    public required string Target { get; init; }
    /// <summary>Seconds both stand and talk.</summary>
    public int TalkingTime { get; set; } = 10;
}
