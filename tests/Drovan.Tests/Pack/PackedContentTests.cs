/*
 * Opens the packed content and checks each picture and sound in it, whether it stands alone or
 * belongs to an atlas or a sound bank. Pictures are drawn small and searched for a visible pixel;
 * sounds are judged by their peak and by the step from their last sample to their first. Both
 * tests first insist on having found something to check.
 */
using Drovan.Engine.Assets;
using Drovan.Engine.Audio;
using Drovan.Engine.Rendering;

namespace Drovan.Tests.Pack;

/// <summary>Looks at, and listens to, everything that the build has packed.</summary>
public sealed class PackedContentTests
{
    private const int Thumbnail = 48;

    /// <summary>
    /// Evaluated anew on each read, so each test opens the packages for itself.
    /// </summary>
    private static IEnumerable<object> Assets =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.data", SearchOption.AllDirectories)
            .Select(AssetPackage.Open)
            .SelectMany(package => package.AssetNames.Select(package.Require<object>));

    [Fact]
    public void No_picture_is_blank()
    {
        var pictures = Assets.SelectMany(asset => asset switch
        {
            Atlas atlas => atlas.Names.Select(name => atlas.Find(name)!),
            Artwork picture => [picture],
            _ => [],
        }).ToList();

        Assert.NotEmpty(pictures);
        // Drawing is spread over several threads, which works as IsBlank draws each picture into a
        // texture of its own.
        Assert.Empty(pictures.AsParallel().Where(IsBlank).Select(picture => picture.Name).ToList());
    }

    [Fact]
    public void Every_sound_has_headroom_and_joins_its_own_start_without_a_click()
    {
        var clips = Assets.SelectMany(asset => asset switch
        {
            SoundBank bank => bank.AllClips,
            AudioClip clip => [clip],
            _ => [],
        }).ToList();

        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            // Needs at least 65 samples, because the loop reaches 64 steps in from either end.
            var samples = clip.Samples;
            // The cast widens the sample first, as Math.Abs throws on the smallest short.
            Assert.True(samples.Max(sample => Math.Abs((int)sample)) is > 3000 and < 24_000, $"{clip.Name} is too soft or too loud.");

            // A step at the seam is a click when it is well beyond the steps on either side.
            var steepest = Enumerable.Range(1, 64)
                .Max(i => Math.Max(Math.Abs(samples[i] - samples[i - 1]), Math.Abs(samples[^i] - samples[^(i + 1)])));
            // With a steepest step of 100 near the ends, the seam may jump by 216. The 16 leaves a
            // little room where both ends are flat.
            Assert.True(Math.Abs(samples[0] - samples[^1]) <= 2 * steepest + 16, $"{clip.Name} clicks.");
        });
    }

    private static bool IsBlank(Artwork picture)
    {
        using var pixels = Texture.Of(picture, Thumbnail, Thumbnail);
        // Counts through the pixels row by row: 50 is x 2, y 1. Only alpha matters, so a picture
        // in plain black is not blank.
        return Enumerable.Range(0, Thumbnail * Thumbnail).All(at => pixels.GetPixel(at % Thumbnail, at / Thumbnail).A == 0);
    }
}
