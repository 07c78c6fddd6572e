namespace Drovan.Engine.Audio;

/// <summary>Sums what the audio sources play, for a sound device. Without a device it keeps nothing and costs nothing.</summary>
public sealed class Mixer
{
    /// <summary>Above this level the sum is bent towards full scale instead of being cut off.</summary>
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Raised on the frame thread whenever a source starts a clip.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Set by the device that calls <see cref="Read"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Sounds go on, unheard.</summary>
    public bool Muted { get; set; }

    /// <summary>Fills the buffer with the next samples. Runs on the device's thread, so a slow frame leaves no gap.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(buffer))
                    voices.RemoveAt(i);
            }
        }
        foreach (ref var sample in buffer)
            sample = Muted ? 0 : Limit(sample);
    }

    internal void Add(Voice voice)
    {
        if (!HasDevice)
            return;
        lock (gate)
            voices.Add(voice);
    }

    internal void Announce(AudioClip clip) => Started?.Invoke(clip);

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
