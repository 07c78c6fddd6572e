/*
 * Paints the scenes behind the collectible cards. Each public method is one scene, put together in
 * paint order: the sky first, then distant things, then the ground, whose job is partly to hide
 * the uneven feet of what stands behind it. The private methods are the shared parts, mostly given
 * only colours, so scenes differ by palette and by the few shapes of their own. Nothing is random
 * or stored, so a scene comes out the same at each call. HasGround tells callers which scenes
 * offer no ground to stand on.
 */
namespace Drovan.Pack.Art;

/// <summary>The places in which the collectible cards are set. Each fills a card, with its ground from about y = 105.</summary>
internal static class CardBackdrops
{
    /// <summary>
    /// Many outlines below are written out to x = 128 and do not follow these values, so a new card
    /// size means redrawing them.
    /// </summary>
    private const float Width = CollectibleArt.Width;
    private const float Height = CollectibleArt.Height;

    /// <summary>
    /// Compares delegates, which are equal when they hold the same static method. Pass the method
    /// itself: a lambda that calls Orbit would count as having ground. A new scene does too until
    /// it is listed here.
    /// </summary>
    public static bool HasGround(Func<Shape> backdrop) =>
        backdrop != Orbit && backdrop != Nebula && backdrop != Reef && backdrop != Heavens;

    public static Shape Meadow() => Group(Sky("#58B8F5", "#D4F1FF"), Sun("#FFE27A"), Cloud(40, 44), Hills("#8FDB6E", "#5FBF4F"));

    /// <summary>
    /// This sun is not the shared one: it hangs low, from y = 64 to 112, and the hills drawn after
    /// it cut off its lower part as it sets.
    /// </summary>
    public static Shape Sunset() =>
        Group(Sky("#8A5AD6", "#FF8C7A", "#FFD98A"), Circle(92, 88, 24).Fill("#FFF0B3"), Cloud(96, 34), Hills("#8C6BB1", "#5C4A8F"));

    public static Shape Night() => Group(Sky("#141B55", "#3E4FA8"), Stars(), Moon(), Hills("#2C6166", "#1E4A52"));

    public static Shape Desert() => Group(Sky("#FF9E5E", "#FFE9B0"), Sun("#FFF6D6"), Hills("#F2C173", "#E0A355"));

    /// <summary>
    /// Both rocks end at y = 110 and the floor starts at 106, so the floor must come later to cover
    /// their feet.
    /// </summary>
    public static Shape Canyon() => Group(
        Sky("#4FB0E8", "#FFE1B0"),
        Outline("M0 110V62h18l6 14h8l6 34ZM84 110l8-42h8l4-14h24v56Z").Fill("#D9764A"),
        Floor("#EDB872", "#D2924E"));

    /// <summary>
    /// The stars serve as snowflakes here. They come after the peaks, so that they fall in front of
    /// the rock, and before the hills.
    /// </summary>
    public static Shape Snow() => Group(Sky("#6FA8E8", "#E3F2FF"), Peaks("#8FB0DC"), Stars(), Hills("#F4FAFF", "#D5E7FA"));

    public static Shape Alps() => Group(Sky("#5AAEF0", "#DFF4FF"), Peaks("#7E93C7"), Hills("#7CCB7A", "#4FAE62"));

    public static Shape Forest() => Group(Sky("#8FD9C4", "#EDFBD2"), Pines("#4FAE84"), Hills("#6CC269", "#469C52"));

    public static Shape DarkForest() => Group(Sky("#1D1648", "#4A4390"), Stars(), Moon(), Pines("#221F55"), Hills("#30506B", "#223A54"));

    /// <summary>
    /// Each leaf is an upright ellipse turned about a fixed point, 128, 4 for the upper fan and 0,
    /// 108 for the lower. Only the angle changes, in steps of 26 and 24 degrees, so the stems meet
    /// at that point.
    /// </summary>
    public static Shape Jungle() => Group(
        Sky("#1F9E75", "#C4EE8F"),
        Repeat(5, leaf => Ellipse(128, -26, 9, 34).Rotate(170 + leaf * 26, 128, 4)).Fill("#157A55"),
        Repeat(4, leaf => Ellipse(0, 76, 8, 30).Rotate(leaf * 24, 0, 108)).Fill("#2E9E5B"),
        Hills("#4FB85C", "#2F9148"));

    /// <summary>
    /// The tree is one outline of trunk and crown; the trunk ends at y = 106, where the hills then
    /// cover it.
    /// </summary>
    public static Shape Savanna() => Group(
        Sky("#FFB35C", "#FFF0B8"),
        Sun("#FFFBE0"),
        Outline("M106 106V80h3v26ZM88 80q20-18 40 0Z").Fill("#A8803A"),
        Hills("#D9C45C", "#BBA544"));

    public static Shape Sea() => Group(Sky("#4FB4F2", "#DAF4FF"), Sun("#FFF0A8"), Cloud(42, 40), Waves("#3FA9E8", "#2479CF"));

    /// <summary>
    /// The bolt is drawn before the cloud, so its top disappears into it and it seems to strike
    /// from inside.
    /// </summary>
    public static Shape Storm() => Group(
        Sky("#2E3563", "#7684B0"),
        Polygon((100, 22), (90, 48), (98, 47), (93, 68), (110, 40), (101, 41), (108, 22)).Fill(Palette.GoldTop),
        Cloud(100, 22).Opacity(0.7f),
        Waves("#2F6E9E", "#1D4A7A"));

    /// <summary>
    /// The water reaches down to y = 118 and the sand starts near 110, so the overlap leaves no gap
    /// under the curved shoreline.
    /// </summary>
    public static Shape Beach() => Group(
        Sky("#49C0F0", "#E0F9FF"),
        Sun("#FFF0A8"),
        Rect(0, 88, Width, 30).Fill("#2BB8D6"),
        Outline("M0 110q40-14 128-4v60H0Z").Fill(Paint.Vertical("#FFE9B0", "#F0C878")));

    /// <summary>
    /// The sand begins only around y = 130, well below the usual ground, and HasGround therefore
    /// counts this scene among those without one. Bubbles swing between x = 104 and 112 as they
    /// climb in steps of 15.
    /// </summary>
    public static Shape Reef() => Group(
        Sky("#3CCBE8", "#1462B8"),
        Outline("M40 0h18L30 130H4ZM84 0h12l4 130H70Z").Fill("#FFFFFF1A"),
        Repeat(5, bubble => Circle(104 + bubble % 2 * 8, 24 + bubble * 15, 2 + bubble % 3)).Stroke("#FFFFFF88", 1.2f),
        Outline("M0 130q50-14 128 0v40H0Z").Fill("#E8CF94"));

    /// <summary>
    /// The glow lies behind the roof, so the hanging rocks stand out dark against it.
    /// </summary>
    public static Shape Cave() => Group(
        Sky("#2A1F4A", "#5E4470"),
        Circle(64, 84, 58).Fill(Paint.Radial("#FFC85C99", "#FFC85C00")),
        Outline("M0 0h128v22l-10 22-9-24-12 12-10-16-16 6-12-8-14 14-10-8-12 26-9-22L0 40Z").Fill("#1B1435"),
        Floor("#5A4160", "#382848"));

    /// <summary>
    /// The railing's posts run to y = 108 and the planks begin at 106, which plants the posts in
    /// the deck.
    /// </summary>
    public static Shape Deck() => Group(
        Sky("#5CB8F0", "#FFE9C4"),
        Rect(0, 76, Width, 40).Fill("#2E8FD8"),
        Group(Rect(0, 80, Width, 5), Repeat(7, post => Rect(6 + post * 19, 82, 4, 26))).Fill("#7A4A2A"),
        Planks("#C68A4E"));

    /// <summary>
    /// The towers end at different depths, and the floor has to follow them to give a level street.
    /// </summary>
    public static Shape City() => Group(Sky("#62B5F2", "#E6F5FF"), Cloud(98, 30), Skyline("#A3C1E8"), Floor("#C3CBDE", "#98A3C0"));

    public static Shape CityNight() => Group(Sky("#1A1A5C", "#A04FA8"), Stars(), Skyline("#2A2468"), Floor("#453C85", "#2C2660"));

    public static Shape Diner() => Counter("#7FE0D2", "#EE3E4F");

    public static Shape Parlour() => Counter("#FFC2DC", "#8A6BE8");

    /// <summary>
    /// The eight stripes of 16 span 128. They start at y = -10, so their rounded tops lie above the
    /// card and only the scalloped lower ends show.
    /// </summary>
    public static Shape Stall() => Group(
        Sky("#FFE9A8", "#FFC76B"),
        Rays("#FFFFFF40"),
        Repeat(8, stripe => Rect(stripe * 16, -10, 16, 38, 8).Fill(stripe % 2 == 0 ? "#EE3E4F" : Palette.White)),
        Planks("#B9783F"));

    /// <summary>
    /// The planet's centre is far below, at y = 232, and a radius of 112 brings just the top of its
    /// curve into view at y = 120.
    /// </summary>
    public static Shape Orbit() => Group(Sky("#0B0E38", "#27348F"), Stars(), Circle(64, 232, 112).Fill("#3C8FE8").Stroke("#9FE0FF66", 7));

    /// <summary>
    /// The stars come last, so that the coloured clouds do not tint them.
    /// </summary>
    public static Shape Nebula() => Group(
        Sky("#1A0B45", "#3A1670"),
        Circle(92, 50, 60).Fill(Paint.Radial("#FF5CB899", "#FF5CB800")),
        Circle(24, 116, 56).Fill(Paint.Radial("#3CC8FF88", "#3CC8FF00")),
        Stars());

    public static Shape Crater() => Group(
        Sky("#0B0E38", "#3A2C7A"),
        Stars(),
        Circle(102, 32, 11).Fill("#5CB8F0"),
        Hills("#B5B2D6", "#8E8AB8"),
        Group(Ellipse(24, 132, 12, 4), Ellipse(70, 128, 7, 2.5f)).Fill("#726E9E"));

    /// <summary>
    /// The lower cloud is scaled about the same point at which it is drawn, so it grows in place
    /// and does not drift.
    /// </summary>
    public static Shape Heavens() =>
        Group(Sky("#9A8CF5", "#FFD0EC"), Rays("#FFFFFF26"), Stars(), Cloud(30, 130).Scale(1.6f, 30, 130), Cloud(100, 36));

    /// <summary>
    /// Arches are 28 wide at steps of 38 and end at y = 96, which leaves a strip of wall above the
    /// tiles at 106.
    /// </summary>
    public static Shape Hall() => Group(
        Sky("#5A3FA8", "#9A74DC"),
        Repeat(3, arch => Outline($"M{12 + arch * 38} 96V42a14 14 0 0 1 28 0v54Z")).Fill("#FFE9A855"),
        Tiles("#F0E2FA", "#C4A8E8"));

    /// <summary>
    /// The fence bars reach down to y = 112 and the hills, drawn last, bury their lower ends.
    /// </summary>
    public static Shape Graveyard() => Group(
        Sky("#23104A", "#8A3F8F"),
        Circle(88, 48, 26).Fill("#FFF0C4").Stroke("#FFF0C433", 10),
        Group(Rect(0, 92, Width, 2.5f), Repeat(11, bar => Outline($"M{4 + bar * 12} 112V86l1.5-5 1.5 5v26Z"))).Fill("#1E1240"),
        Hills("#3D3066", "#281E4D"));

    /// <summary>
    /// Bricks are laid four to a row, and odd rows move left by 18, half a step. Brick 5 is column
    /// 1 of row 1, so it starts at 36 - 18 = 18, with y = 18. Six rows end at y = 105, just above
    /// the floor.
    /// </summary>
    public static Shape Crypt() => Group(
        Sky("#12302F", "#2F6B58"),
        Repeat(24, brick => Rect(brick % 4 * 36 - brick / 4 % 2 * 18, brick / 4 * 18, 33, 15, 3)).Fill("#FFFFFF12"),
        Circle(64, 84, 54).Fill(Paint.Radial("#9CFF7A66", "#9CFF7A00")),
        Floor("#2A4A48", "#172C30"));

    /// <summary>
    /// Only the left curtain is written out; mirroring about half the width supplies the right one.
    /// It comes last so that it hangs in front of the light.
    /// </summary>
    public static Shape Stage() => Group(
        Sky("#2A1450", "#5A2A80"),
        Planks("#A8663A"),
        Polygon((56, 0), (72, 0), (112, 124), (16, 124)).Fill("#FFF3C440"),
        Outline("M0 0h36Q34 50 10 76l8 40H0Z").Fill(Paint.Horizontal("#A81C38", "#E8384F")).Mirrored(Width / 2));

    /// <summary>
    /// The beams start at y = 110 and the floor hides their feet, so they must come before it. The
    /// carpet follows, as it lies on the floor.
    /// </summary>
    public static Shape Premiere() => Group(
        Sky("#151550", "#3F3FA0"),
        Stars(),
        Polygon((6, 110), (70, 0), (104, 0)).Fill("#FFFFFF2E").Mirrored(Width / 2),
        Floor("#35306E", "#221E50"),
        Polygon((44, 106), (84, 106), (118, 160), (10, 160)).Fill("#DC2F48").Stroke(Palette.GoldBottom, 2));

    public static Shape Limelight() => Group(Sky("#FFB52E", "#FF7A3C"), Rays("#FFFFFF38"), Stars(), Floor("#8A2F5C", "#5C1E48"));

    /// <summary>
    /// Takes as many colours as the scene needs, from top to bottom. It runs on to y = 140, well
    /// below the start of the ground, so no gap opens along a wavy edge.
    /// </summary>
    private static Shape Sky(params string[] colors) => Rect(0, 0, Width, 140).Fill(Paint.Vertical(colors));

    /// <summary>
    /// Begins at y = 106 whatever the scene; Planks and Tiles lay their lines from the same height
    /// and have to move with it.
    /// </summary>
    private static Shape Floor(string far, string near) => Rect(0, 106, Width, Height - 106).Fill(Paint.Vertical(far, near));

    private static Shape Sun(string color) => Circle(100, 32, 11).Fill(color).Stroke(color.Alpha(0.35f), 9);

    private static Shape Moon() => Outline("M104 20a12 12 0 1 0 8 20a11 11 0 0 1-8-20Z").Fill("#FFF0B8");

    /// <summary>
    /// x is the middle of the cloud and y the top of its flat base; the two puffs rise above that.
    /// </summary>
    private static Shape Cloud(float x, float y) =>
        Group(Rect(x - 18, y, 36, 10, 5), Circle(x - 5, y, 8), Circle(x + 6, y + 2, 6)).Fill(Palette.White).Opacity(0.85f);

    /// <summary>
    /// Multiplying by 47 and 29 and taking the remainder scatters the stars without a random
    /// source. Star 3 gets x = 10 + 141 % 110 = 41 and y = 12 + 87 = 99. The remainders keep x from
    /// 10 to 119 and y from 12 to 99.
    /// </summary>
    private static Shape Stars() =>
        Repeat(18, star => Circle(10 + star * 47 % 110, 12 + star * 29 % 88, 0.7f + star % 3 * 0.4f)).Fill("#FFFFFFCC");

    /// <summary>
    /// One wedge with its tip at 64, 82 is repeated 12 times around that point, 30 degrees apart.
    /// It reaches y = -40, so the upper rays run off the card instead of ending in sight.
    /// </summary>
    private static Shape Rays(string color) => Polygon((64, 82), (50, -40), (78, -40)).Around(12, 64, 82).Fill(color);

    /// <summary>
    /// The near hill starts about 20 lower than the far one and is drawn over it, which gives the
    /// depth.
    /// </summary>
    private static Shape Hills(string far, string near) => Group(
        Outline("M0 102q30-14 64-2t64-4v64H0Z").Fill(far),
        Outline("M0 122q44-18 128-4v42H0Z").Fill(near));

    /// <summary>
    /// Each t step mirrors the curve before it, so crests and troughs alternate. The near wave runs
    /// from -8 to 132 because it is stroked, and its side edges must fall outside the card.
    /// </summary>
    private static Shape Waves(string far, string near) => Group(
        Outline("M0 98q8-6 16 0t16 0t16 0t16 0t16 0t16 0t16 0t16 0v62H0Z").Fill(far),
        Outline("M-8 122q10-8 20 0t20 0t20 0t20 0t20 0t20 0t20 0v40H-8Z").Fill(near).Stroke("#FFFFFF55", 1.5f));

    /// <summary>
    /// The snow caps start at 26, 44 and 102, 30, the very tips of the rock below them; move a peak
    /// and its cap together.
    /// </summary>
    private static Shape Peaks(string rock) => Group(
        Polygon((-14, 112), (26, 44), (62, 96), (102, 30), (150, 112)).Fill(rock),
        Outline("M26 44l11 16-8-2-5 6-9-2ZM102 30l13 22-9-4-6 7-11-4Z").Fill(Palette.White));

    /// <summary>
    /// A tree is drawn with its tip at 0, 0 and then moved. Tips vary between y = 34 and 49, and as
    /// each tree is 72 high its foot lies at 106 or lower, where the hills cover it.
    /// </summary>
    private static Shape Pines(string color) => Repeat(6, tree =>
        Outline("M0 0l11 24h-5l10 22h-6l9 26h-38l9-26h-6l10-22h-5Z").Move(4 + tree * 24, 34 + tree * 11 % 20)).Fill(color);

    private static Shape Skyline(string color) => Repeat(7, tower =>
    {
        // The remainder varies the heights in a fixed way: tower 1 starts at 52 + 23 = 75, tower 2
        // at 52 + 46 % 34 = 64. Each body is 60 high, so it ends at y = 112 or below, behind the
        // floor.
        var (left, top) = (tower * 19, 52 + tower * 23 % 34);
        // Two columns by four rows, counted row by row: window 5 is column 1 of row 2, at left +
        // 11 and top + 23.
        var windows = Repeat(8, window => Rect(left + 4 + window % 2 * 7, top + 5 + window / 2 * 9, 3, 4));
        return Group(Rect(left, top, 18, 60).Fill(color), windows.Fill("#FFF3C499"));
    });

    /// <summary>
    /// The seams lie 14 apart, at y = 106, 120 and 134, and the first one also marks the edge
    /// between wall and floor.
    /// </summary>
    private static Shape Planks(string wood) => Group(
        Floor(wood, wood.Darker(0.2f)),
        Repeat(3, plank => Line(0, 106 + plank * 14, Width, 106 + plank * 14)).Stroke(wood.Darker(0.35f), 1.2f));

    /// <summary>
    /// Only the dark squares are drawn, over a plain light floor. Odd rows move by one tile of 16
    /// to make the chequer: tile 5 is column 1 of row 1, so it lands at 32 + 16 = 48, y = 118.
    /// </summary>
    private static Shape Tiles(string light, string dark) => Group(
        Floor(light, light),
        Repeat(16, tile => Rect(tile % 4 * 32 + tile / 4 % 2 * 16, 106 + tile / 4 * 12, 16, 12)).Fill(dark));

    /// <summary>
    /// The pale stripes stop at y = 106, exactly where the tiles begin. Both base colours are
    /// lightened, the wall towards its foot and the cloth for the dark tiles, so two colours are
    /// enough to define a room.
    /// </summary>
    private static Shape Counter(string wall, string cloth) => Group(
        Sky(wall, wall.Lighter(0.5f)),
        Repeat(6, stripe => Rect(6 + stripe * 22, 0, 9, 106)).Fill("#FFFFFF40"),
        Tiles(Palette.White, cloth.Lighter(0.25f)));
}
