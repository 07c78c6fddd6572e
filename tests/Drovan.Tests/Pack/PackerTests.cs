/*
 * Declares small catalogues of pictures and sounds, packs them into a temporary folder and checks
 * what the opened packages give back. Dots builds a catalogue of one-dot packages, Pack runs a
 * packer over the folder, and FileOf names the file where a package is then looked for. xUnit
 * makes a new instance of the class for each test, so tests share no folder, while two Pack calls
 * within one test do.
 */
using Drovan.Engine.Assets;
using Drovan.Engine.Audio;
using Drovan.Engine.Rendering;
using Drovan.Pack.Drawing;
using Drovan.Pack.Packing;
using Drovan.Pack.Synthesis;

namespace Drovan.Tests.Pack;

public sealed class PackerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-");

    /// <summary>
    /// The deletion must be recursive, since a packed folder is not empty and a plain delete would
    /// throw.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void What_is_declared_comes_out_of_the_package_unchanged()
    {
        var noise = new Sound { Peak = 1 }.Noise(0, 0.1f, 12_000, 12_000);
        var catalogue = new Catalogue();
        catalogue.Package("fair").Atlas("fair").Add("frame", new Picture(40, 20) { Border = new Insets(1, 2, 3, 4) });
        // Naming the same package and bank again must reach the ones already declared, or a later
        // clip would replace an earlier one.
        catalogue.Package("fair").SoundBank("fair").Add("wins", "small", noise);
        catalogue.Package("fair").SoundBank("fair").Add("wins", "big", noise);

        Pack(catalogue);
        var package = AssetPackage.Open(FileOf("fair"));

        var frame = package.Require<Atlas>("fair").Find("frame")!;
        Assert.Equal((40f, 20f, new Insets(1, 2, 3, 4)), (frame.Size.X, frame.Size.Y, frame.Border));
        var wins = package.Require<SoundBank>("fair").Clips("wins");
        Assert.Equal(["small", "big"], wins.Select(clip => clip.Name));
        // The sound is rendered a second time here, so its noise must come out the same on each
        // rendering, and the package must keep the samples exactly.
        Assert.Equal(noise.Render(), wins[0].Samples);
        Assert.Null(package.Load<AudioClip>("fair.atlas"));
    }

    [Fact]
    public void Effects_apply_on_top_of_each_other_and_of_embedded_pictures()
    {
        var catalogue = new Catalogue();
        var flag = Draw.Flag("fr", 32, 32, 64).Cut(Draw.Circle(32, 32, 8)).Clip(Draw.Rect(0, 0, 48, 64)).Tint("#00FF00").Opacity(0.5f);
        catalogue.Package("fair").Add("flag", new Picture(64, 64, flag));

        Pack(catalogue);
        var pixels = Texture.Of(AssetPackage.Open(FileOf("fair")).Require<Artwork>("flag"), 64, 64);

        // Half of 255 is 127.5, which is expected as 128.
        Assert.Equal(Color.Bytes(0, 255, 0, 128), pixels.GetPixel(10, 32));
        // The flag does not reach the corner at (2, 2), the cut circle takes out (32, 32), and
        // (56, 32) lies past the clip's edge at 48.
        Assert.All([pixels.GetPixel(2, 2), pixels.GetPixel(32, 32), pixels.GetPixel(56, 32)], pixel => Assert.Equal(0, pixel.A));
    }

    [Fact]
    public void Packing_again_leaves_unchanged_packages_alone_and_removes_dropped_ones()
    {
        Pack(Dots(("same", "#FF0000"), ("changed", "#FF0000"), ("dropped", "#FF0000")));

        var report = Pack(Dots(("same", "#FF0000"), ("changed", "#0000FF")));

        // The space before the 1 keeps a count such as 11 from matching. The removed package must
        // not count as changed.
        Assert.EndsWith(" 1 changed.", report, StringComparison.Ordinal);
        Assert.False(File.Exists(FileOf("dropped")));
    }

    [Fact]
    public void A_mistake_names_its_picture()
    {
        var failure = Assert.Throws<AggregateException>(() => Pack(Dots(("fair", "red"))));

        Assert.StartsWith("\"dot\" of \"dots\": \"red\" is not a colour", Assert.Single(failure.Flatten().InnerExceptions).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C5", 523)]
    [InlineData("Bb3", 233)]
    public void A_note_sounds_at_its_pitch(string note, int hertz)
    {
        // Slightly more than a second is rendered and cut to SampleRate samples, so what is
        // counted below is exactly one second.
        var second = new Sound { Room = 0 }.Note(0, Instrument.Sine, note, 1.1f).Render()[..AudioClip.SampleRate];

        // A sine goes from below zero to zero or above once a period, so the rises in one second
        // are its frequency. A period cut off at either end may shift the count by one.
        var rises = second.Zip(second.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 });

        Assert.InRange(rises, hertz - 1, hertz + 1);
    }

    private static Catalogue Dots(params (string Package, string Color)[] dots)
    {
        var catalogue = new Catalogue();
        foreach (var (package, color) in dots)
            catalogue.Package(package).Atlas("dots").Add("dot", new Picture(8, 8, Draw.Circle(4, 4, 4).Fill(color)));
        return catalogue;
    }

    private string Pack(Catalogue catalogue) =>
        new Packer(folder.FullName, new SvgCache(Path.Combine(folder.FullName, "svg"))).Pack(catalogue);

    private string FileOf(string package) => Path.Combine(folder.FullName, "packages", package + ".data");
}
