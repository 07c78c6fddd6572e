/*
 * Compares the names of pictures and sounds written in the client's sources with those in the
 * packed content. ClientSources supplies the source texts, the regular expressions pick out names
 * given as string literals, and reflection adds the sound names held in constants. Packed supplies
 * the other side, opened from the content folder beside the tests. A name that is missing there is
 * reported with the place that uses it.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Drovan.Client.Kernel;
using Drovan.Engine.Assets;
using Drovan.Engine.Audio;
using Drovan.Engine.Rendering;

namespace Drovan.Tests.Pack;

/// <summary>
/// Pictures and sounds are named by free strings on both sides of the pack: a picture renamed in the art must fail here, not in
/// front of a player. Names that the game builds from data (venues, designs, avatar items) are checked where that data is.
/// </summary>
public sealed partial class NamedContentTests
{
    /// <summary>
    /// Static, so that the packages are opened once for the whole class.
    /// </summary>
    private static readonly List<object> Packed =
    [
        .. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.data", SearchOption.AllDirectories)
            .Select(AssetPackage.Open)
            .SelectMany(package => package.AssetNames.Select(package.Require<object>)),
    ];

    [Fact]
    public void Every_picture_that_the_game_names_in_a_built_in_atlas_is_packed_there()
    {
        // A lookup gives an empty sequence for an unknown atlas, so such a use is reported as
        // missing instead of ending the test with an exception.
        var atlases = Packed.OfType<Atlas>().ToLookup(atlas => atlas.Name);
        // The icon and illustration groups capture no text; their success alone tells which
        // pattern matched.
        var named = ClientSources().SelectMany(source => NamedPicture().Matches(source.Text).Select(match => (
            source.File,
            Atlas: match.Groups["icon"].Success ? "icons" : match.Groups["illustration"].Success ? "illustrations" : AtlasOf(match),
            Name: match.Groups["name"].Value))).ToList();

        // Without this the test would pass on nothing if the patterns or the source folder no
        // longer fitted.
        Assert.NotEmpty(named);
        Assert.Empty(named.Where(use => !atlases[use.Atlas].Any(atlas => atlas.Has(use.Name)))
            .Select(use => $"{use.Name} in {use.Atlas}, named in {use.File}"));
    }

    [Fact]
    public void Every_sound_that_the_game_names_is_packed()
    {
        var clips = Packed.SelectMany(asset => asset switch
        {
            AudioClip clip => [clip.Name],
            SoundBank bank => bank.AllClips.Select(clip => clip.Name),
            _ => [],
        }).ToHashSet();
        // A static class is both abstract and sealed to reflection, and IsLiteral picks constants,
        // whose values can be read without running any initializer.
        var constants = from type in typeof(FXConst).Assembly.GetTypes()
                        where type.Name.StartsWith("FX", StringComparison.Ordinal) && type.IsAbstract && type.IsSealed
                        from field in type.GetFields(BindingFlags.Public | BindingFlags.Static)
                        where field.IsLiteral && field.FieldType == typeof(string)
                        select ((string)field.GetRawConstantValue()!, $"{type.Name}.{field.Name}");
        var literals = ClientSources().SelectMany(source => NamedSound().Matches(source.Text)
            .Select(match => (match.Groups["name"].Value, source.File)));
        var named = constants.Concat(literals).ToList();

        Assert.NotEmpty(named);
        Assert.Empty(named.Where(use => !clips.Contains(use.Item1)).Select(use => $"{use.Item1}, named in {use.Item2}"));
    }

    /// <summary>
    /// A shower has no atlas group. Its value is then empty and falls, like Ui, to the default.
    /// </summary>
    private static string AtlasOf(Match match) => match.Groups["atlas"].Value switch
    {
        "Icons" => "icons",
        "Illustrations" => "illustrations",
        _ => "ui",
    };

    /// <summary>
    /// Climbs from the test output to the folder with the solution file, so the tests must run
    /// inside the source tree. At the root of the drive Parent is null and the search ends with an
    /// exception.
    /// </summary>
    private static IEnumerable<(string File, string Text)> ClientSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Drovan.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("The sources are not beside the tests.");
        var client = Path.Combine(root.FullName, "src", "Drovan.Client");
        return Directory.GetFiles(client, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(client, file), File.ReadAllText(file)));
    }

    // Art.Icon("x"), Art.Illustration("x"), From(Ui, "x") and the like, and the first picture of a shower.
    private const string Icon = @"Art\.Icon\(\s*""(?<icon>)(?<name>[^""]+)""";
    private const string Illustration = @"Art\.Illustration\(\s*""(?<illustration>)(?<name>[^""]+)""";
    /// <summary>
    /// The Art. prefix is optional. The quote must follow the comma directly, apart from white
    /// space, so interpolated names are not matched.
    /// </summary>
    private const string FromAtlas = @"\bFrom\(\s*(?:Art\.)?(?<atlas>Icons|Illustrations|Ui)\s*,\s*""(?<name>[^""]+)""";
    /// <summary>
    /// Skips to the first opening bracket and takes the string right behind it; later pictures in
    /// the list are not checked.
    /// </summary>
    private const string Shower = @"\bShower\([^\[]*\[\s*""(?<name>[^""]+)""";

    /// <summary>
    /// The alternatives share the group "name", so a match yields its picture the same way
    /// whichever of them fitted.
    /// </summary>
    [GeneratedRegex(Icon + "|" + Illustration + "|" + FromAtlas + "|" + Shower)]
    private static partial Regex NamedPicture();

    // fxManager.Play("x"), Stop("x") and UpdateVolume("x").
    [GeneratedRegex(@"\.(?:Play|Stop|UpdateVolume)\(\s*""(?<name>[^""]+)""")]
    private static partial Regex NamedSound();
}
