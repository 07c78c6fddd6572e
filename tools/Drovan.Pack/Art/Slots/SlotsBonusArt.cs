/*
 * Draws the bonus meters of the slot machines and files them as named pictures in the atlas it is
 * handed. AddToVenue works from one venue's look and goes on to the charges and sparks for the
 * mine alone. AddToShared and AddCards need no look; SlotsSharedArt calls both while it builds the
 * shared atlases. The private shape methods return plain shapes, which the public ones wrap in a
 * picture of fixed size. Nothing is kept between calls, so the only outcome is what was added to
 * the atlas.
 */
using System.Globalization;

namespace Drovan.Pack.Art;

/// <summary>
/// The meters beside the reels: each venue's bonus item, the mine's charges and sparks, and the shared venue-bonus bar with its
/// fills, caps, shine and banner.
/// </summary>
internal static class SlotsBonusArt
{
    /// <summary>
    /// The golden item and the mine's charges share this size, and their inner shapes are inset
    /// from it, so a change here resizes them together.
    /// </summary>
    public const float ItemWidth = 76;
    public const float ItemHeight = 18;

    /// <summary>The bonus bar's own pieces of one venue: a golden item in its frame, and for the mine its charges and a spark in four frames.</summary>
    public static void AddToVenue(AtlasContent atlas, VenueLook look)
    {
        atlas.Add("bonus-item", new Picture(ItemWidth, ItemHeight,
            Rect(2, 2, ItemWidth - 4, ItemHeight - 4, 7).Fill(Paint.Vertical("#FFF3B0", "#FFC93D", "#E8920C")).Stroke("#B87400", 2),
            Rect(8, 4, ItemWidth - 16, 4, 2).Fill("#FFFFFF88")));
        // Column draws in fixed coordinates for this 104 by 470 picture, so the two must change
        // together.
        atlas.Add("bonus-column", new Picture(104, 470, Column(look)));
        // Pieces meant for every venue have to be added above this return. The test is on the
        // look's name, so renaming the mine in VenueLooks would drop its charges and sparks
        // without an error.
        if (look.Name != "mine")
            return;
        // The number only goes into the name, padded to two digits (bonus-tnt-a-01 to
        // bonus-tnt-a-20). Charge knows nothing but lit or unlit, so the twenty pictures of one
        // state look the same.
        for (var item = 1; item <= 20; item++)
        {
            var name = item.ToString("00", CultureInfo.InvariantCulture);
            atlas.Add($"bonus-tnt-a-{name}", new Picture(ItemWidth, ItemHeight, Charge(lit: false)));
            atlas.Add($"bonus-tnt-b-{name}", new Picture(ItemWidth, ItemHeight, Charge(lit: true)));
        }

        for (var frame = 1; frame <= 4; frame++)
            atlas.Add($"bonus-spark-{frame}", new Picture(28, 28, Spark(frame)));
    }

    public static void AddToShared(AtlasContent shared)
    {
        // Metals and grades are paired by index, so low takes the first metal and high the last;
        // keep both arrays in the same order.
        string[] metals = ["#D9894A", "#D8E0EA", "#FFD24A"];
        string[] grades = ["low", "med", "high"];
        for (var grade = 0; grade < 3; grade++)
        {
            var metal = metals[grade];
            // The fill has square ends, so it can meet the flat side of a cap without a notch.
            shared.Add($"venue-bar-fill-{grades[grade]}", new Picture(100, 16, Rect(0, 0, 100, 16).Fill(Paint.Vertical(metal.Lighter(0.4f), metal, metal.Darker(0.35f)))));
            // The shape is a full circle 16 across in a picture only 8 wide, so just its left half
            // lies inside: a round end on the left and a straight edge on the right.
            shared.Add($"venue-bar-cap-{grades[grade]}", new Picture(8, 16, Rect(0, 0, 16, 16, 8).Fill(Paint.Vertical(metal.Lighter(0.4f), metal, metal.Darker(0.35f)))));
        }

        shared.Add("venue-bar-track", new Picture(112, 24, Rect(0, 0, 112, 24, 12).Fill("#00000088").Stroke("#FFFFFF55", 2)));
        shared.Add("venue-bar-shine", new Picture(24, 16, Outline("M8 0H24L16 16H0Z").Fill("#FFFFFFAA")));
        shared.Add("banner-venue-bonus", new Picture(600, 320, Group(
            Rect(40, 60, 520, 220, 44).Fill("#0B3D2A").Shadow(8, 12, 0.45f),
            Rect(40, 50, 520, 220, 44).Fill(Paint.Vertical("#4FDB7F", "#15803F")),
            Rect(56, 66, 488, 188, 32).Stroke("#FFE27A", 6),
            Rect(150, 196, 300, 58, 29).Fill(Palette.CardLip.Alpha(0.7f)))));
    }

    /// <summary>The pick-a-card game's cards: a purple back with the bonus symbol's bell, a cream face and a glow.</summary>
    public static void AddCards(AtlasContent atlas)
    {
        // The back and the front fill this size, while the glow's picture is 40 larger each way
        // and its card starts at 20, 20. That leaves a margin of 20 on every side for the light to
        // fade in.
        const float width = 124, height = 168;
        atlas.Add("card-back", new Picture(width, height, Group(
            Rect(4, 4, width - 8, height - 8, 16).Fill(Paint.Vertical("#C69BFF", "#8348EC", "#4A1F9E")).Stroke("#FFE27A", 4).Shadow(4, 6),
            Rect(14, 14, width - 28, height - 28, 10).Stroke("#FFFFFF55", 2).Dashed(6, 5),
            Star(width / 2, height / 2, 40, 18, points: 8).Fill(Paint.Radial("#FFFFFF", "#FFD24A")),
            Illustration("bellhop-bell", width / 2, height / 2, 50).Shadow(2, 3))));
        atlas.Add("card-front", new Picture(width, height, Group(
            Rect(4, 4, width - 8, height - 8, 16).Fill(Paint.Vertical("#FFFDF6", "#F3E6CC")).Stroke("#F5A210", 4).Shadow(4, 6),
            Rect(10, 10, width - 20, 30, 10).Fill(Paint.Vertical("#C69BFF", "#6A2FD0")))));
        atlas.Add("card-glow", new Picture(width + 40, height + 40,
            Rect(20, 20, width, height, 20).Fill("#FFFFFF").Glow("#FFFFFF", 14).Opacity(0.9f)));
    }

    /// <summary>
    /// The dark copy lies 4 lower and shows as a lip. The well stops at y = 404 while the body runs
    /// on to 462, which leaves a solid foot of 58.
    /// </summary>
    private static Shape Column(VenueLook look) => Group(
        Rect(4, 8, 96, 458, 24).Fill(look.Body.Darker(0.6f)).Shadow(4, 6, 0.4f),
        Rect(4, 4, 96, 458, 24).Fill(Paint.Vertical(look.Body.Lighter(0.15f), look.Body.Darker(0.35f))).Stroke(look.Trim, 4),
        Rect(14, 14, 76, 390, 10).Fill("#00000066"));

    /// <summary>
    /// The two bands start 22 from either end (22 to 28 and 48 to 54 of 76), so the stick is
    /// symmetrical. Lit and unlit differ in colour only, and one can replace the other in place.
    /// </summary>
    private static Shape Charge(bool lit) => Group(
        Rect(2, 2, ItemWidth - 4, ItemHeight - 4, 5).Fill(lit ? Paint.Vertical("#FF6B5E", "#C8241B", "#8A1410") : Paint.Vertical("#6E5A4C", "#4A3A2E"))
            .Stroke(lit ? "#FFD24A" : "#2A1E16", 2),
        Rect(22, 2, 6, ItemHeight - 4).Fill(lit ? "#FFE27A" : "#8A7A6A"),
        Rect(48, 2, 6, ItemHeight - 4).Fill(lit ? "#FFE27A" : "#8A7A6A"));

    /// <summary>
    /// The frame number drives both size and shape: frame 1 has 7 points and an outer radius of 13,
    /// frame 4 has 10 points and 16.
    /// </summary>
    private static Shape Spark(int frame) => Group(
        Star(14, 14, 12 + frame, 5, points: 6 + frame).Fill(Paint.Radial("#FFFFFF", "#FFB61E")),
        Circle(14, 14, 4).Fill("#FFF6D0"));
}
