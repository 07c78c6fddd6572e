using Drovan.Engine.Audio;

namespace Drovan.Pack.Synthesis;

/// <summary>A score of notes and noises at times in seconds. Rendering adds a room, sets the level and trims the silence.</summary>
internal sealed class Sound
{
    private const int Rate = AudioClip.SampleRate;
    private const float Silence = 0.002f;
    private const float RoomTailSeconds = 1.5f;
    private const int FadeSamples = Rate / 100;

    private readonly List<(float At, float Gain, Func<float[]> Render)> parts = [];

    /// <summary>The loudest sample, where 1 is full scale. The default is -6 dBFS.</summary>
    public float Peak { get; init; } = 0.5f;

    /// <summary>How much reverberation there is, from 0 to 1.</summary>
    public float Room { get; init; } = 0.15f;

    /// <summary>Makes a loop of exactly this length: what rings past the end is heard at the start, so there is no seam.</summary>
    public float? LoopSeconds { get; init; }

    /// <summary>One note such as "C5", or a chord such as "C4+E4+G4".</summary>
    public Sound Note(float at, Instrument instrument, string notes, float seconds, float gain = 1)
    {
        foreach (var pitch in notes.Split('+').Select(Pitch.Of))
            parts.Add((at, gain, () => instrument.Play(pitch, pitch, seconds)));
        return this;
    }

    /// <summary>A note that slides to another: drops, pops, drums, swoops.</summary>
    public Sound Slide(float at, Instrument instrument, string from, string to, float seconds, float gain = 1)
    {
        parts.Add((at, gain, () => instrument.Play(Pitch.Of(from), Pitch.Of(to), seconds)));
        return this;
    }

    /// <summary>Even steps, divided by blanks: a note or chord, "-" to hold the one before, "." to rest. "|" only marks a bar.</summary>
    public Sound Melody(float at, Instrument instrument, float stepSeconds, string score, float gain = 1)
    {
        var steps = Steps(score);
        foreach (var (index, step) in steps.Index().Where(each => each.Item is not ("-" or ".")))
        {
            var held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            Note(at + index * stepSeconds, instrument, step, held * stepSeconds, gain);
        }
        return this;
    }

    /// <summary>A burst of noise around a frequency that moves: a click when short, a whoosh when long and swelling.</summary>
    /// <param name="swell">The share of the time that it takes to reach its full level.</param>
    public Sound Noise(float at, float seconds, float fromHertz, float toHertz, float gain = 1, float swell = 0.05f)
    {
        var seed = parts.Count;
        parts.Add((at, gain, () => Effects.Noise(seconds, fromHertz, toHertz, swell, seed)));
        return this;
    }

    /// <summary>Calls <paramref name="hit"/> with the time of every "x" in a pattern such as "x . . x | . . x .".</summary>
    public Sound Rhythm(float at, float stepSeconds, string pattern, Action<Sound, float> hit)
    {
        foreach (var (index, _) in Steps(pattern).Index().Where(each => each.Item == "x"))
            hit(this, at + index * stepSeconds);
        return this;
    }

    /// <summary>Calls <paramref name="play"/> a number of times, evenly spaced from the start, with the time and the count.</summary>
    public Sound Repeat(int count, float everySeconds, Action<Sound, float, int> play)
    {
        for (var index = 0; index < count; index++)
            play(this, index * everySeconds, index);
        return this;
    }

    public short[] Render()
    {
        var mix = Mix();
        Effects.AddRoom(mix, Room);
        if (LoopSeconds is { } seconds)
            mix = Wrap(mix, (int)MathF.Round(seconds * Rate));

        var loudest = mix.Max(MathF.Abs);
        if (!(loudest > 0))
            throw new ContentException("The sound is silent.");
        if (LoopSeconds is null)
            mix = Trim(mix, loudest * Silence);
        return Array.ConvertAll(mix, sample => (short)MathF.Round(sample / loudest * Peak * short.MaxValue));
    }

    private static string[] Steps(string score) => score.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private float[] Mix()
    {
        var rendered = parts.Select(part => (Start: (int)(part.At * Rate), part.Gain, Samples: part.Render())).ToList();
        var end = rendered.Select(part => part.Start + part.Samples.Length).DefaultIfEmpty().Max();
        var mix = new float[end + (int)(RoomTailSeconds * Rate)];
        foreach (var (start, gain, samples) in rendered)
        {
            for (var i = 0; i < samples.Length; i++)
                mix[start + i] += gain * samples[i];
        }
        return mix;
    }

    private static float[] Wrap(float[] mix, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < mix.Length; i++)
            loop[i % length] += mix[i];
        return loop;
    }

    private static float[] Trim(float[] mix, float threshold)
    {
        var end = Array.FindLastIndex(mix, sample => MathF.Abs(sample) > threshold) + FadeSamples;
        var trimmed = mix[..Math.Min(end, mix.Length)];
        for (var i = 0; i < FadeSamples; i++)
            trimmed[^(i + 1)] *= (float)i / FadeSamples;
        return trimmed;
    }
}
