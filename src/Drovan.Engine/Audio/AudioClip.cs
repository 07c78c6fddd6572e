namespace Drovan.Engine.Audio;

/// <summary>A sound: one channel at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    public const int SampleRate = 32_000;

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    internal short[] Samples { get; } = samples;
}

/// <summary>Clips that belong together, in named groups such as "music" or "wins".</summary>
public sealed class SoundBank(string name, ILookup<string, AudioClip> groups)
{
    public string Name { get; } = name;

    public IEnumerable<AudioClip> AllClips => groups.SelectMany(group => group);

    /// <summary>The clips of a group in the order they were packed; none for an unknown group.</summary>
    public IReadOnlyList<AudioClip> Clips(string group) => [.. groups[group]];
}
