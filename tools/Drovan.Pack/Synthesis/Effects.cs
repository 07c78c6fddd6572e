/*
 * Supplies noise bursts and reverberation to Sound, and the easing curve that also shapes
 * Instrument's notes. Sound.Render mixes its parts first, then passes the whole mix through
 * AddRoom once. AddRoom works in place and cannot lengthen the array, so Sound.Mix leaves 1.5
 * seconds at the end for the echoes.
 */
using Drovan.Engine.Audio;

namespace Drovan.Pack.Synthesis;

/// <summary>Filtered noise and reverberation.</summary>
internal static class Effects
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>Delays in samples with no common factor, so that the echoes blend and do not ring.</summary>
    private static readonly int[] EchoDelays = [947, 1187, 1319, 1399];
    private static readonly int[] ScatterDelays = [163, 53];

    /// <summary>From 0 to 1 without a corner at either end.</summary>
    public static float Ease(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    /// <summary>White noise through a moving band-pass filter. The seed makes every build alike.</summary>
    public static float[] Noise(float seconds, float fromHertz, float toHertz, float swell, int seed)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        float low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            // Moves by equal ratios, so 200 to 800 Hz passes 400 halfway; both ends must be above
            // zero. The cap keeps the tangent short of its pole, past which it turns negative.
            var tuning = MathF.Tan(MathF.PI * Math.Min(0.45f, fromHertz * MathF.Pow(toHertz / fromHertz, progress) / Rate));
            var passed = (band + tuning * (random.NextSingle() * 2 - 1 - low)) / (1 + tuning * (tuning + 1));
            band = 2 * passed - band;
            low += 2 * tuning * passed;
            // Progress stays below 1, so a swell of 0 skips the first division and a swell of 1
            // the second.
            var level = progress < swell ? Ease(progress / swell) : MathF.Pow((1 - progress) / (1 - swell), 2);
            samples[i] = 2 * passed * level;
        }
        return samples;
    }

    public static void AddRoom(float[] mix, float amount)
    {
        const float Feedback = 0.76f;
        const float Dulling = 0.35f;
        const float Scatter = 0.6f;

        var room = new float[mix.Length];
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay];
            var dulled = 0f;
            for (var i = 0; i < mix.Length; i++)
            {
                // The slot holds what was stored one delay ago, so it is read before being
                // overwritten.
                ref var echo = ref line[i % delay];
                room[i] += echo / EchoDelays.Length;
                // Blurring on every trip makes high tones fade sooner than low ones.
                dulled = float.Lerp(echo, dulled, Dulling);
                echo = mix[i] + dulled * Feedback;
            }
        }
        foreach (var delay in ScatterDelays)
        {
            var line = new float[delay];
            for (var i = 0; i < room.Length; i++)
            {
                var delayed = line[i % delay];
                // A lone 1 leaves as -0.6 at once, then 0.64 and 0.384 at each further delay.
                line[i % delay] = room[i] + delayed * Scatter;
                room[i] = delayed - line[i % delay] * Scatter;
            }
        }
        // Added last, because every echo line reads the dry mix.
        for (var i = 0; i < mix.Length; i++)
            mix[i] += amount * room[i];
    }
}
