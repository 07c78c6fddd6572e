using Drovan.Engine.Audio;

namespace Drovan.Pack.Synthesis;

/// <summary>One sine wave of an instrument.</summary>
/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
/// <param name="Decay">The seconds in which it sinks to about a third.</param>
internal readonly record struct Overtone(float Ratio, float Level, float Decay);

/// <summary>Fading sine waves. A note rises for <c>Attack</c> seconds and dies <c>Release</c> seconds after its end.</summary>
internal sealed record Instrument(float Attack, float Release, params Overtone[] Overtones)
{
    private const int Rate = AudioClip.SampleRate;
    private const float HighestHertz = Rate * 0.45f;
    private const float VibratoHertz = 5.5f;

    public static Instrument Sine { get; } = new(0.004f, 0.04f, new Overtone(1, 1, 4));

    public static Instrument Bell { get; } =
        new(0.002f, 0.9f, new(1, 1, 0.5f), new(2, 0.35f, 0.3f), new(3.01f, 0.14f, 0.16f), new(4.2f, 0.08f, 0.08f));

    /// <summary>Small and metallic: coins, sparkles.</summary>
    public static Instrument Chime { get; } = new(0.001f, 0.35f, new(1, 1, 0.16f), new(2.76f, 0.28f, 0.07f), new(5.4f, 0.1f, 0.03f));

    public static Instrument Marimba { get; } = new(0.002f, 0.3f, new(1, 1, 0.2f), new(4, 0.3f, 0.04f), new(9.9f, 0.06f, 0.012f));

    /// <summary>A dry knock: ticks, pieces, reels.</summary>
    public static Instrument Wood { get; } = new(0.001f, 0.06f, new(1, 1, 0.028f), new(2.3f, 0.4f, 0.014f), new(3.9f, 0.15f, 0.008f));

    /// <summary>Slide it down an octave or so for a kick or a thud.</summary>
    public static Instrument Drum { get; } = new(0.002f, 0.1f, new(1, 1, 0.09f), new(1.6f, 0.25f, 0.03f));

    public static Instrument Pluck { get; } = new(0.003f, 0.2f, Harmonics(7, n => 1f / n, n => 0.45f / n));

    public static Instrument Piano { get; } = new(0.004f, 0.25f, Harmonics(5, n => 1f / (n * n), n => 1.1f / n));

    public static Instrument Bass { get; } = new(0.008f, 0.08f, new(1, 1, 0.7f), new(2, 0.45f, 0.3f), new(3, 0.16f, 0.15f));

    public static Instrument Brass { get; } =
        new(0.025f, 0.14f, Harmonics(7, n => MathF.Pow(n, -1.2f), n => 2.4f / n)) { Vibrato = 0.003f };

    public static Instrument Flute { get; } = new(0.05f, 0.14f, Harmonics(3, n => MathF.Pow(n, -2.5f), _ => 3)) { Vibrato = 0.005f };

    /// <summary>Slow and wide, for chords under a tune.</summary>
    public static Instrument Pad { get; } =
        new(0.35f, 0.7f, new(0.998f, 0.6f, 8), new(1.002f, 0.4f, 8), new(2.003f, 0.2f, 5), new(3, 0.06f, 3));

    /// <summary>How far the pitch wavers, as a share of it.</summary>
    public float Vibrato { get; init; }

    public float[] Play(float fromHertz, float toHertz, float seconds)
    {
        var samples = new float[(int)((seconds + Release) * Rate)];
        var turns = TurnsOfFundamental(samples.Length, fromHertz, toHertz, seconds);
        foreach (var overtone in Overtones.Where(each => each.Ratio * Math.Max(fromHertz, toHertz) < HighestHertz))
        {
            var fade = MathF.Exp(-1 / (overtone.Decay * Rate));
            var level = overtone.Level;
            for (var i = 0; i < samples.Length && level > 1e-5f; i++, level *= fade)
            {
                var turn = turns[i] * overtone.Ratio;
                samples[i] += level * MathF.Sin(MathF.Tau * (float)(turn - Math.Floor(turn)));
            }
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Effects.Ease(i / (Attack * Rate)) * Effects.Ease((samples.Length - i) / (Release * Rate));
        return samples;
    }

    private static Overtone[] Harmonics(int count, Func<int, float> level, Func<int, float> decay) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, level(n), decay(n)))];

    private double[] TurnsOfFundamental(int count, double hertz, double toHertz, float seconds)
    {
        var turns = new double[count];
        var glide = Math.Pow(toHertz / hertz, 1 / (seconds * Rate));
        for (var i = 1; i < count; i++)
        {
            var waver = Vibrato == 0 ? 1 : 1 + Vibrato * MathF.Sin(MathF.Tau * VibratoHertz * i / Rate);
            turns[i] = turns[i - 1] + hertz * waver / Rate;
            if (i < seconds * Rate)
                hertz *= glide;
        }
        return turns;
    }
}
