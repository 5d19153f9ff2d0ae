namespace Marksman.Engine;

/// <summary>The running game's sound device, audio clock and master volume.</summary>
public static class Audio
{
    static AudioSystem Service => Runtime.Require().Service<AudioSystem>();

    public static IAudioDevice Device => Service.Device;

    public static void Use(IAudioDevice device) => Service.Use(device);

    /// <summary>Seconds of the audio mixer, for timing sounds exactly; stands still when nothing is output.</summary>
    public static double Clock => Service.Device.Clock;

    public static float MasterVolume
    {
        get => Service.MasterVolume;
        set => Service.MasterVolume = value;
    }
}
