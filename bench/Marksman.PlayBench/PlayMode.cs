namespace Marksman.PlayBench;

/// <summary>
/// How the level is played: to win, or down one of its fail paths (an innocent shot, the police, the
/// wrong man of an exchange, a body shot on a head-shot target, a wasted bullet, or no shot at all).
/// </summary>
public enum PlayMode { Win, Innocent, Police, Wrong, Body, Miss, Idle }
