/*
 * Composes the shop's pictures from a few reusable pieces such as coins, stacks, a chest and
 * speech bubbles. AddTo places the pieces by absolute coordinates and hands the pictures to
 * several places in the catalogue: the interface pictures, the package for free chips and the
 * built-in store buttons. Groups are painted in order, so whatever should stand in front comes
 * last. The button pictures are made by one method per motif, which takes a scale and so serves
 * both sizes.
 */
namespace Drovan.Pack.Art;

/// <summary>The pictures of the shop's front and of its coin packs.</summary>
internal sealed class ShopArt : IContentSource
{
    private const float Width = 200;
    private const float Height = 130;

    public void AddTo(Catalogue catalogue)
    {
        // The position in this list decides the name, coin-pack-1 to coin-pack-6, and the number
        // of sparkles. An entry put in the middle renumbers those after it.
        Shape[] packs =
        [
            Group(Stack(82, 108, 3), Coin(122, 92, 24)),
            Group(Stack(100, 100, 6), Stack(66, 112, 3), Coin(132, 96, 24)),
            Group(Stack(80, 98, 8), Stack(124, 102, 6), Stack(52, 114, 3), Stack(150, 114, 2), Coin(100, 98, 24)),
            Group(Sack(), Stack(46, 114, 4), Coin(150, 100, 22)),
            Group(Chest("#B9703A", "#FFD24A"), Stack(36, 116, 3), Coin(164, 102, 20)),
            Group(Stack(28, 104, 8), Stack(172, 104, 7), Chest(Palette.VioletBottom, Palette.GoldTop), Treasure()),
        ];
        for (var index = 0; index < packs.Length; index++)
            catalogue.Ui.Add($"coin-pack-{index + 1}", new Picture(Width, Height, Halo(), packs[index], Sparkles(index + 1)));

        catalogue.Package("slots-free-chips").Atlas("modal-free-chips").Add("machine", new Picture(300, 220,
            Illustration("slot-machine", 156, 100, 190),
            Group(Stack(52, 196, 7), Stack(250, 196, 5), Stack(96, 208, 3), Coin(206, 190, 24), Coin(150, 196, 20))));

        catalogue.Ui.Add("store-front-phrases", new Picture(160, 128,
            Bubble(Palette.White),
            Repeat(3, dot => Circle(34 + dot * 22, 38, 7)).Fill(Palette.BlueTop),
            Bubble(Palette.GreenTop).Flip(80).Scale(0.86f, 156, 0).Move(0, 50),
            Illustration("thumbs-up-default", 113, 81, 40)));

        var buttons = catalogue.BuiltIn.Atlas("store-buttons");
        buttons.Add("store-front-design", Boards(1));
        buttons.Add("store-front-secondarydesign", Cues(1));
        catalogue.Ui.Add("small-store-front-design", Boards(0.75f));
        catalogue.Ui.Add("small-store-front-secondarydesign", Cues(0.75f));
    }

    private static Shape Bubble(string color)
    {
        // Used twice: darkened and moved 4 down as the lower edge, then in the plain colour on
        // top.
        var outline = Group(Rect(6, 8, 100, 60, 24), Polygon((24, 62), (18, 84), (48, 64)));
        return Group(outline.Fill(color.Darker(0.3f)).Move(0, 4), outline.Fill(color));
    }

    private static Shape Halo() => Ellipse(Width / 2, 72, 90, 58).Fill(Paint.Radial("#FFD24A55", "#FFD24A00"));

    /// <summary>
    /// Scatters by remainders instead of chance, so each run draws the same picture and a larger
    /// count only adds to the smaller one's stars. The first three land at (144, 16), (105, 39) and
    /// (66, 28), with radii 8, 7 and 6.
    /// </summary>
    private static Shape Sparkles(int count) =>
        Repeat(count, index => Star(34 + (index * 97 + 110) % 136, 16 + index * 23 % 34, 8 - index % 3, 2, points: 4)).Fill("#FFF6D0");

    private static Shape Coin(float x, float y, float radius) => Group(
        Circle(x, y + 2, radius).Fill("#C97F0A"),
        Circle(x, y, radius).Fill(Paint.Vertical(Palette.GoldTop, Palette.GoldBottom)),
        Circle(x, y, radius * 0.72f).Fill("#F5A814"),
        Star(x, y, radius * 0.46f, radius * 0.22f).Fill("#FFF3C4").Stroke("#FFF3C4", radius * 0.1f));

    /// <summary>
    /// Coins are painted from the bottom up, 8 apart, so each covers most of the top of the one
    /// below. The sideways shift runs through -1.5, 1.5, 0.5 and -0.5, which looks untidy yet stays
    /// centred on x. The lowest rim bulges 9 below bottom.
    /// </summary>
    private static Shape Stack(float x, float bottom, int coins) => Repeat(coins, level => Group(
        Outline("M-24 -7v7a24 9 0 0 0 48 0v-7Z").Fill(Paint.Horizontal("#D98A0B", "#FFC233", "#D98A0B")),
        Ellipse(0, -7, 24, 9).Fill(Palette.GoldTop),
        Ellipse(0, -7, 16, 5.5f).Fill("#FFC93D")).Move(x + level * 7 % 4 - 1.5f, bottom - level * 8));

    private static Shape Sack() => Group(
        Outline("M84 40L74 16q14 6 26-2q12 8 26 2l-10 24q34 26 30 58q-2 22-46 22t-46-22q-4-32 30-58Z")
            .Fill(Paint.Vertical("#D9A066", "#A8683A")),
        Rect(80, 35, 40, 9, 4.5f).Fill(Palette.Red),
        Coin(100, 84, 21));

    /// <summary>
    /// The coins are painted after the lid and before the box, which hides their lower parts. Five
    /// lie in the back row and four in front, shifted by 8; the third of each row is raised by 8 to
    /// heap them up.
    /// </summary>
    private static Shape Chest(string wood, string trim) => Group(
        Outline("M52 66V38q0-22 24-22h48q24 0 24 22v28Z").Fill(wood.Darker(0.4f)).Stroke(trim, 6),
        Repeat(9, coin => Coin(66 + coin % 5 * 17 + coin / 5 * 8, 56 + coin / 5 * 12 - (coin % 5 == 2 ? 8 : 0), 13)),
        Rect(48, 70, 104, 50, 7).Fill(Paint.Vertical(wood, wood.Darker(0.25f))),
        Group(Rect(45, 67, 110, 10, 4), Rect(60, 70, 10, 50), Rect(130, 70, 10, 50), Rect(88, 70, 24, 28, 7)).Fill(trim),
        Outline("M100 79a4 4 0 0 1 2 7.5v5h-4v-5a4 4 0 0 1 2-7.5Z").Fill(wood.Darker(0.5f)));

    private static Shape Treasure() =>
        Group(Illustration("crown", 100, 34, 52), Illustration("gem-stone", 152, 108, 34), Coin(46, 108, 17));

    /// <summary>
    /// The side boards turn about a point far below them, which fans them out, and the upright one
    /// comes last to cover both. Canvas and drawing take the same scale, so 0.75 gives 120 by 96
    /// with nothing cut off.
    /// </summary>
    private static Picture Boards(float scale) => new(160 * scale, 128 * scale, Group(
        Board("#F06BB5", Palette.White, "#7A4A2A").Rotate(-16, 80, 170),
        Board("#B9783F", "#FFF0D0", "#4A2A18").Rotate(16, 80, 170),
        Board(Palette.BlueTop, Palette.GoldBottom, Palette.Red)).Scale(scale));

    /// <summary>
    /// Cells count row by row from the top left. Cells 0, 1 and 3 are empty holes, the even ones 2,
    /// 4 and 6 form a dark diagonal, and 5, 7 and 8 are light; the test for below 8 keeps the last
    /// cell out of the dark ones.
    /// </summary>
    private static Shape Board(string color, string light, string dark) => Group(
        Rect(40, 28, 80, 80, 14).Fill(color.Darker(0.35f)),
        Rect(40, 23, 80, 80, 14).Fill(Paint.Vertical(color.Lighter(0.15f), color)),
        Repeat(9, cell => Circle(56 + cell % 3 * 24, 39 + cell / 3 * 24, 9.5f)
            .Fill(cell is 0 or 1 or 3 ? color.Darker(0.6f) : cell % 2 == 0 && cell < 8 ? dark : light)));

    /// <summary>
    /// The thicker butt lies along the lower part of the cue, so its end (66, 79) has to stay on
    /// the cue's line. The ball comes last, over the place where the two cues cross.
    /// </summary>
    private static Picture Cues(float scale) => new(160 * scale, 128 * scale, Group(
        Group(Line(30, 116, 130, 12).Stroke("#EBC987", 5), Line(30, 116, 66, 79).Stroke("#7A4A2A", 8)).Mirrored(80),
        Illustration("pool-8-ball", 80, 84, 56)).Scale(scale));
}
