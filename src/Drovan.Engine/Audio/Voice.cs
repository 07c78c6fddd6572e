namespace Drovan.Engine.Audio;

/// <summary>One playing of a clip. The frame thread sets its volume and flags; the sound device's thread reads it.</summary>
internal sealed class Voice(AudioClip clip, float startSeconds, float volume, bool loop)
{
    /// <summary>The gain crosses its whole range in 8 ms, so that stopping or starting mid-clip does not click.</summary>
    private const float GainStep = 1 / (0.008f * AudioClip.SampleRate);

    private int position = (int)(startSeconds * AudioClip.SampleRate);
    private float gain = startSeconds > 0 ? 0 : volume;

    public float Volume { get; set; } = volume;

    public bool Loop { get; set; } = loop;

    public bool Stopped { get; set; }

    /// <summary>Adds the next samples to the mix. False once there is nothing more to hear.</summary>
    public bool AddTo(Span<float> mix)
    {
        var samples = clip.Samples;
        var stopped = Stopped;
        var target = stopped ? 0 : Volume;
        foreach (ref var sum in mix)
        {
            if (position >= samples.Length)
            {
                if (!Loop || samples.Length == 0)
                    return false;
                position %= samples.Length;
            }
            gain = Math.Clamp(target, gain - GainStep, gain + GainStep);
            sum += gain * samples[position++] / short.MaxValue;
        }
        return !stopped || gain > 0;
    }
}
