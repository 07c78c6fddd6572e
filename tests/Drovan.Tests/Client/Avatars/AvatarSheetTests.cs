/*
 * Dresses plain and random avatars and draws them in grids of figures, saved as PNG pictures. The
 * test hands the avatars for a sheet to Write, which lays them out, renders them off screen and
 * returns the figures. The test then looks into the returned figures to check that the worn item
 * has an active slot. Rendering therefore comes before the check, so a sheet that fails is already
 * on disk to be looked at.
 */
using Drovan.Client.Avatars;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Rules.Avatars;
using Drovan.Testing;
using static Drovan.Client.Theme.Layout;

namespace Drovan.Tests.Client.Avatars;

/// <summary>Sheets of every item worn, and of random avatars, written to artifacts/avatars to be looked at.</summary>
public sealed class AvatarSheetTests
{
    private const int Columns = 10;
    /// <summary>
    /// Write makes a figure 8 smaller than its cell both ways, here 164 by 232, which leaves a gap
    /// between neighbours.
    /// </summary>
    private const float CellWidth = 172;
    private const float CellHeight = 240;

    [Fact]
    public void Every_item_is_drawn_on_a_man_and_on_a_woman_who_may_wear_it()
    {
        using var world = new TestWorld();
        var player = world.StartGuest();
        // An empty category would give zero rows in Write, and so a picture of no height.
        foreach (var category in AvatarCatalogue.Categories.Where(category => category.Items.Count > 0))
        {
            // The query is lazy: the avatars are made when Write turns it into a list. An item
            // open to both sexes gives two neighbouring figures, the man first.
            var avatars = category.Items.SelectMany(item => Wearers(item).Select(isMan =>
            {
                var avatar = Plain(isMan);
                avatar.ChangeComponent(new AvatarComponent(category.Type, item.Id));
                return avatar;
            }));
            var figures = Write(player.Host, $"worn-{category.Type}", avatars);
            // Background sheets are written but not checked for a slot.
            if (category.Type != AvatarTypes.BACKGROUND)
                Assert.All(figures, figure => Assert.Contains(figure.slots, slot => slot.Category == category.Type && slot.SceneObject.Active));
        }

        // A fixed seed repeats the same number sequence on each run, so sheets from two runs can
        // be compared.
        var random = new Random(7);
        Write(player.Host, "random", Enumerable.Range(0, 60).Select(_ => new AvatarProxy(RandomAvatars.Create(random))));
    }

    /// <summary>
    /// Any value other than Man or Woman counts as wearable by both.
    /// </summary>
    private static IEnumerable<bool> Wearers(AvatarItem item) => item.Sexes switch
    {
        AvatarItem.Man => [true],
        AvatarItem.Woman => [false],
        _ => [true, false],
    };

    /// <summary>
    /// Random is seeded anew on each call, so avatars of one sex start alike and the item put on
    /// afterwards is what sets them apart.
    /// </summary>
    private static AvatarProxy Plain(bool isMan)
    {
        var avatar = new AvatarProxy(RandomAvatars.Create(new Random(2), isMan));
        avatar.ChangeColorSkin(new AvatarColor(AvatarPalettes.All[ColorTypes.SKIN][1]));
        avatar.ChangeColorHair(new AvatarColor(AvatarPalettes.All[ColorTypes.HAIR][7]));
        return avatar;
    }

    private static List<AvatarDisplayView> Write(GameHost host, string name, IEnumerable<IAvatar> avatars)
    {
        var figures = avatars.Select(avatar => AvatarLayout.Figure(CellWidth - 8, CellHeight - 8, 12).Set(view => view.BindAvatar(avatar)))
            .ToList();
        // Integer division rounded up: 60 figures give (60 + 9) / 10 = 6 rows, and 61 give 7.
        var rows = (figures.Count + Columns - 1) / Columns;
        var (width, height) = (Columns * CellWidth, rows * CellHeight);
        // Positions are cell centres measured from the middle of the sheet, with y growing
        // upwards. On a sheet of two rows, 1720 by 480, index 13 is column 3 of row 1: x = 3.5 *
        // 172 - 860 = -258 and y = 240 - 1.5 * 240 = -120.
        var sheet = Area(width, height, figures.Select((figure, index) => figure.At(
            ((index % Columns) + 0.5f) * CellWidth - (width / 2), (height / 2) - (((index / Columns) + 0.5f) * CellHeight))));
        var folder = Directory.CreateDirectory(Path.Combine(ArtifactsFolder(), "avatars")).FullName;
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), host.RenderOffScreen(sheet, sheet.Bounds, (int)width, (int)height).EncodePng());
        return figures;
    }

    /// <summary>
    /// Climbs from the folder of the running binaries to the nearest one named artifacts. Without
    /// such a folder the loop ends at the root of the drive, and the root is returned.
    /// </summary>
    private static string ArtifactsFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Name != "artifacts" && folder.Parent is { } parent)
            folder = parent;
        return folder.FullName;
    }
}
