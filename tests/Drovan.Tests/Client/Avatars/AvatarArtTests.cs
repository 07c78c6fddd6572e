/*
 * Checks the shipped avatar artwork against the item catalogue, using a test world with a guest
 * player whose client loads the real bundles. One test draws the figure once per item and compares
 * the encoded images, another counts the pixel colours of a miniature, and the last matches layer
 * names with the atlases that hold them. Miniatures come from a separate package, which has to
 * finish loading before its atlases can be read.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Kernel;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Rules.Avatars;
using Drovan.Testing;

namespace Drovan.Tests.Client.Avatars;

public sealed class AvatarArtTests
{
    [Fact]
    public void Every_item_has_a_miniature_and_changes_the_figure_in_a_way_of_its_own()
    {
        using var world = new TestWorld();
        var player = world.StartGuest();
        var package = player.Get<IAssetsBundleManager>().LoadAssetBundle(AvatarGrid.MiniaturePackage, 0, null);
        player.WaitFor(package.IsDone);
        var miniatures = AvatarGrid.MiniatureAtlases.SelectMany(name => package.GetAsset<Atlas>(name)!.Names).ToHashSet();
        var display = AvatarLayout.Figure(129, 180, 0);

        foreach (var category in AvatarCatalogue.Categories.Where(category => category.Type != AvatarTypes.BACKGROUND))
        {
            // The set starts with the figure wearing nothing in this category. An item that draws
            // nothing then gives the same string, Add returns false and the test fails, just as
            // for two items that look alike.
            var pictures = new HashSet<string> { Picture(player.Host, display, new AvatarComponent(category.Type, null)) };
            foreach (var worn in category.Items.Select(item => new AvatarComponent(category.Type, item.Id)))
            {
                var id = AvatarSpriteNameGenerator.Id(worn);
                Assert.Contains($"mini-{id}", miniatures);
                Assert.True(pictures.Add(Picture(player.Host, display, worn)), $"{id} looks like another item, or like none.");
            }
        }
    }

    /// <summary>Of the palette that dyes an item, its miniature shows most the colour in which the item is put on.</summary>
    [Theory]
    [InlineData(AvatarTypes.HEADPIECE, 1)]
    [InlineData(AvatarTypes.HEADPIECE, 14)]
    [InlineData(AvatarTypes.TOP_CLOTHES, 1)]
    public void A_miniature_shows_its_item_in_the_colour_it_is_put_on_in(string category, int number)
    {
        using var world = new TestWorld();
        var player = world.StartGuest();
        var package = player.Get<IAssetsBundleManager>().LoadAssetBundle(AvatarGrid.MiniaturePackage, 0, null);
        player.WaitFor(package.IsDone);
        var name = $"mini-{category}-{number:000}";
        // Single also demands that exactly one miniature atlas holds the name, which is padded to
        // three digits: headpiece 1 becomes mini-headpiece-001.
        var miniature = AvatarGrid.MiniatureAtlases.Select(atlas => package.GetAsset<Atlas>(atlas)!.Find(name)).OfType<Artwork>().Single();
        var palette = AvatarPalettes.All[AvatarPalettes.ColorTypeOf[category]];

        const int size = 64;
        using var pixels = Texture.Of(miniature, size, size);
        // Each pixel counts for the first palette colour that differs by less than 20 of 255 in
        // red, green and blue alike. A pixel near none of them gives null, which OfType drops, so
        // outlines and background do not vote.
        var shown = Enumerable.Range(0, size * size)
            .Select(at => pixels.GetPixel(at % size, at / size))
            .Select(pixel => palette.FirstOrDefault(color =>
                Math.Max(Math.Abs(color.r - (pixel.R * 255)), Math.Max(Math.Abs(color.g - (pixel.G * 255)), Math.Abs(color.b - (pixel.B * 255)))) < 20))
            .OfType<ColorDto>()
            .CountBy(color => color)
            .MaxBy(each => each.Value).Key;

        Assert.Equal(palette[0], shown);
    }

    [Fact]
    public void Layers_lie_in_the_eight_avatar_atlases_and_the_body_takes_no_colour_of_its_own()
    {
        using var world = new TestWorld();
        var host = world.StartGuest().Host;
        var layers = host.Resources.AssetNames
            .Select(name => host.Resources.Load<Atlas>(name))
            .OfType<Atlas>()
            .SelectMany(atlas => atlas.Names.Where(IsLayer).Select(layer => (Atlas: atlas.Name, Layer: layer)))
            .ToList();

        // Both sides are sorted, so this compares sets: an avatar atlas without a layer fails, and
        // so does a layer found in some other atlas.
        Assert.Equal(AvatarGrid.Atlases.Order(), layers.Select(each => each.Atlas).Distinct().Order());
        Assert.Contains(("avatar-0", "body-001a"), layers);
        Assert.DoesNotContain(layers, each => each.Layer.StartsWith("body-", StringComparison.Ordinal) && each.Layer.EndsWith('b'));
    }

    /// <summary>A name such as hair-007d or right-eyes-008b.</summary>
    private static bool IsLayer(string name) =>
        name.Length > 5 && name[^1] is 'a' or 'b' or 'c' or 'd' && name[^5] == '-' && name[^4..^1].All(char.IsAsciiDigit)
        && AvatarCatalogue.FindCategory(name[..^5].Replace(AvatarGrid.BackPrefix, "", StringComparison.Ordinal).Replace(AvatarGrid.RightPrefix, "", StringComparison.Ordinal)) is not null;

    /// <summary>
    /// Returns the rendered figure as text, so that a string set can compare images by content.
    /// </summary>
    private static string Picture(GameHost host, AvatarDisplayView display, AvatarComponent worn)
    {
        // The same seed gives the same base avatar on each call, so two pictures differ only
        // through the worn component.
        var avatar = new AvatarProxy(RandomAvatars.Create(new Random(1)));
        avatar.ChangeComponent(worn);
        display.BindAvatar(avatar);
        var bounds = display.widget.Bounds;
        return Convert.ToBase64String(host.RenderOffScreen(display, bounds, (int)bounds.Width, (int)bounds.Height).EncodePng());
    }
}
