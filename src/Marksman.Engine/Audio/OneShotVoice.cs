namespace Marksman.Engine;

/// <summary>An extra voice of an audio source playing a one-shot clip over its main clip.</summary>
internal struct OneShotVoice
{
    public int Voice;
    public AudioClip Clip;
    public float VolumeScale;
    public bool Paused;
    public double PausedAt;
}
