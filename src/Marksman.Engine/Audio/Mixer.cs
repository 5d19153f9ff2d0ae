namespace Marksman.Engine;

/// <summary>
/// Mixes mono clips into interleaved stereo float frames. Its clock is the count of frames it has
/// produced, so a start scheduled on that clock lands on an exact output frame.
/// </summary>
public sealed class Mixer
{
    public const int Channels = 2;

    readonly List<MixerVoice> voices = new();
    readonly Stack<int> freeVoices = new();

    public Mixer(int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }
    public long FramesMixed { get; private set; }
    public double Clock => FramesMixed / (double)SampleRate;

    public int CreateVoice()
    {
        int id;
        if (freeVoices.Count > 0)
        {
            id = freeVoices.Pop();
        }
        else
        {
            id = voices.Count;
            voices.Add(new MixerVoice());
        }
        voices[id].Reset();
        voices[id].InUse = true;
        return id;
    }

    public void DestroyVoice(int voice)
    {
        var v = VoiceAt(voice);
        v.Reset();
        v.InUse = false;
        freeVoices.Push(voice);
    }

    /// <summary>Plays the clip from <paramref name="fromSeconds"/>, starting when the clock reaches
    /// <paramref name="startClock"/> (at once when that has passed).</summary>
    public void Play(int voice, AudioClip clip, double fromSeconds, double startClock)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = VoiceAt(voice);
        v.Clip = clip;
        v.Position = Math.Clamp(fromSeconds * clip.SampleRate, 0, clip.Samples.Length);
        long startFrame = double.IsFinite(startClock) ? (long)Math.Round(startClock * SampleRate) : FramesMixed;
        if (startFrame > FramesMixed)
        {
            v.State = VoiceState.Scheduled;
            v.StartFrame = startFrame;
        }
        else
        {
            v.State = VoiceState.Playing;
            v.StartFrame = FramesMixed;
        }
    }

    public void Stop(int voice) => VoiceAt(voice).Stop();

    public void SetVolume(int voice, float volume) => VoiceAt(voice).Volume = NonNegative(volume);
    public void SetPitch(int voice, float pitch) => VoiceAt(voice).Pitch = NonNegative(pitch);
    public void SetPan(int voice, float pan) => VoiceAt(voice).Pan = float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : 0f;
    public void SetLoop(int voice, bool loop) => VoiceAt(voice).Loop = loop;

    /// <summary>True while playing or waiting for its scheduled start.</summary>
    public bool IsPlaying(int voice) => VoiceAt(voice).State != VoiceState.Idle;

    /// <summary>Seconds into the clip.</summary>
    public double Position(int voice)
    {
        var v = VoiceAt(voice);
        return v.Clip == null || v.State == VoiceState.Idle ? 0 : v.Position / v.Clip.SampleRate;
    }

    /// <summary>Overwrites <paramref name="output"/> (interleaved left, right) with the next frames of the mix.</summary>
    public void Mix(Span<float> output)
    {
        if (output.Length % Channels != 0)
            throw new ArgumentException("output must hold whole stereo frames", nameof(output));
        int frames = output.Length / Channels;
        output.Clear();
        for (int i = 0; i < voices.Count; i++) MixVoice(voices[i], output, frames);
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
        FramesMixed += frames;
    }

    /// <summary>Moves the clock and every voice on by <paramref name="frames"/> without producing sound.</summary>
    public void Skip(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            int first = FirstAudibleFrame(v, frames);
            if (first < 0) continue;
            v.Position += (frames - first) * Step(v);
            Settle(v);
        }
        FramesMixed += frames;
    }

    void MixVoice(MixerVoice v, Span<float> output, int frames)
    {
        int first = FirstAudibleFrame(v, frames);
        if (first < 0) return;
        double step = Step(v);
        // Pitch 0 freezes the voice where it is (slow motion at a stopped time scale).
        if (step <= 0) return;

        var samples = v.Clip!.Samples;
        int length = samples.Length;
        float left = v.Volume * Math.Min(1f, 1f - v.Pan);
        float right = v.Volume * Math.Min(1f, 1f + v.Pan);
        double position = v.Position;
        for (int f = first; f < frames; f++)
        {
            if (position >= length)
            {
                if (!v.Loop || length == 0)
                {
                    v.Stop();
                    return;
                }
                position %= length;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            float next = index + 1 < length ? samples[index + 1] : v.Loop ? samples[0] : 0f;
            float sample = samples[index] + (next - samples[index]) * fraction;
            output[f * Channels] += sample * left;
            output[f * Channels + 1] += sample * right;
            position += step;
        }
        v.Position = position;
        Settle(v);
    }

    /// <summary>First frame of this block the voice sounds in, or -1 when it is silent all block.</summary>
    int FirstAudibleFrame(MixerVoice v, int frames)
    {
        if (!v.InUse || v.State == VoiceState.Idle || v.Clip == null) return -1;
        if (v.State == VoiceState.Playing) return 0;
        long offset = v.StartFrame - FramesMixed;
        if (offset >= frames) return -1;
        v.State = VoiceState.Playing;
        return (int)Math.Max(0, offset);
    }

    double Step(MixerVoice v) => v.Pitch * (double)v.Clip!.SampleRate / SampleRate;

    static void Settle(MixerVoice v)
    {
        int length = v.Clip!.Samples.Length;
        if (v.Position < length) return;
        if (v.Loop && length > 0) v.Position %= length;
        else v.Stop();
    }

    MixerVoice VoiceAt(int voice)
    {
        if ((uint)voice >= (uint)voices.Count || !voices[voice].InUse)
            throw new ArgumentOutOfRangeException(nameof(voice), voice, "no such voice");
        return voices[voice];
    }

    static float NonNegative(float value) => float.IsFinite(value) ? Math.Max(0f, value) : 0f;
}
