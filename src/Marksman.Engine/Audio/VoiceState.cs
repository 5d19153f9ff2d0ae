namespace Marksman.Engine;

internal enum VoiceState
{
    Idle,
    /// <summary>Waiting for the mixer to reach its start frame.</summary>
    Scheduled,
    Playing,
}
