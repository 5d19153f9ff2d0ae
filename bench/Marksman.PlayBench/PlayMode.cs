namespace Marksman.PlayBench;

/// <summary>
/// How the level is played: to win, or down one of its fail paths (an innocent shot, the police, the
/// wrong man of an exchange, a body shot on a head-shot target, a wasted bullet, no shot at all, waiting
/// to be shot by the armed enemies once everything else that could end the level is dealt with, or a
/// bomber's body shot among passers-by).
/// </summary>
public enum PlayMode { Win, Innocent, Police, Wrong, Body, Miss, Idle, Die, Bomb }
