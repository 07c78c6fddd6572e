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
            var pictures = new HashSet<string> { Picture(player.Host, display, new AvatarComponent(category.Type, null)) };
            foreach (var worn in category.Items.Select(item => new AvatarComponent(category.Type, item.Id)))
            {
                var id = AvatarSpriteNameGenerator.Id(worn);
                Assert.Contains($"mini-{id}", miniatures);
                Assert.True(pictures.Add(Picture(player.Host, display, worn)), $"{id} looks like another item, or like none.");
            }
        }
    }

    private static string Picture(GameHost host, AvatarDisplayView display, AvatarComponent worn)
    {
        var avatar = new AvatarProxy(RandomAvatars.Create(new Random(1)));
        avatar.ChangeComponent(worn);
        display.BindAvatar(avatar);
        var bounds = display.widget.Bounds;
        return Convert.ToBase64String(host.RenderOffScreen(display, bounds, (int)bounds.Width, (int)bounds.Height).EncodePng());
    }
}
