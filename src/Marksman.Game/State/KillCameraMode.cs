namespace Marksman.Game;

/// <summary>When the killing shot is flown in slow motion; stored as its number.</summary>
public enum KillCameraMode
{
    Always = 0,
    /// <summary>Only while the level is still ahead of the player: a replay lands the shot at once.</summary>
    FirstKillOfALevel = 1,
    Off = 2,
}
