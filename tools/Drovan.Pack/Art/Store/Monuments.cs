/*
 * Builds landmarks from plain shapes, for scenes that name one as their hero. Find maps a name to
 * a finished shape, and the helpers below it supply the parts that recur: a two-sided pyramid, a
 * dark arched opening and a storey with a row of such openings. Within a group the later shapes
 * cover the earlier ones, so the order of parts is the order from back to front. Sizes are
 * absolute, and the caller scales and places the result.
 */
namespace Drovan.Pack.Art;

/// <summary>Landmarks that the illustration set lacks, each standing on the bottom of a square of 100 units.</summary>
internal static class Monuments
{
    private const string Sand = "#F0C067";
    private const string Stone = "#C9C3D6";
    private const string Marble = "#FAF3E8";
    private const string Shadow = "#4A3B63";
    private const string Red = "#E8464F";

    /// <summary>
    /// Null tells the caller to look elsewhere: CollectibleArt then takes the name for an
    /// illustration, and a misspelt one ends in a ContentException there. Parts may reach past the
    /// square, as the bridge's deck does from -20 to 120, so a caller that needs a hard edge must
    /// clip. Many numbers depend on each other. The lighthouse's bands follow its taper, with the
    /// left side at 38.5 for y = 42, and the bridge's middle hanger starts at y = 56 because the
    /// cable's curve passes through (50, 56).
    /// </summary>
    public static Shape? Find(string name) => name switch
    {
        "pyramids" => Group(Pyramid(74, 52, 30), Pyramid(42, 22, 48)),
        "step-pyramid" => Group(
            Repeat(5, step => Rect(2 + step * 8, 86 - step * 13, 96 - step * 16, 14, 2).Fill("#C7B083".Darker(step % 2 * 0.12f))),
            Rect(38, 16, 24, 19, 2).Fill("#D9C59A"),
            Rect(46, 23, 8, 12).Fill(Shadow),
            Polygon((44, 35), (56, 35), (61, 100), (39, 100)).Fill("#EBDDB8")),
        "lighthouse" => Group(
            Polygon((50, 19), (108, 2), (108, 34)).Fill("#FFF3A866"),
            Polygon((40, 28), (60, 28), (68, 100), (32, 100)).Fill(Marble),
            Outline("M38.5 42h23l1.6 14H36.9ZM35.3 70h29.4l1.6 14H33.7Z").Fill(Red),
            Rect(42, 12, 16, 15).Fill(Palette.GoldTop),
            Group(Rect(35, 25, 30, 5, 2), Polygon((50, 0), (63, 13), (37, 13))).Fill(Red)),
        "windmill" => Group(
            Outline("M38 40q12-22 24 0l8 60H30Z").Fill("#B5683F"),
            Arch(44, 82, 12, 18),
            Group(Rect(49, -4, 2.5f, 42).Fill(Shadow), Rect(51, -4, 12, 32, 2).Fill(Marble)).Around(4, 50, 38).Rotate(35, 50, 38),
            Circle(50, 38, 4).Fill(Red)),
        "stone-circle" => Group(
            Repeat(3, stone => Rect(20 + stone * 25, 56, 12, 38, 4)).Fill(Stone.Darker(0.3f)),
            Group(Rect(4, 48, 15, 52, 5), Rect(29, 48, 15, 52, 5), Rect(58, 42, 16, 58, 5), Rect(83, 42, 16, 58, 5)).Fill(Stone),
            Group(Rect(0, 37, 48, 14, 5), Rect(54, 30, 48, 14, 5)).Fill(Stone.Darker(0.12f))),
        "leaning-tower" => Group(
            Rect(39, 2, 22, 16, 3).Fill(Marble),
            Repeat(6, floor => Storey(33, 16 + floor * 14, 34, 14, 4, Marble))).Rotate(8, 50, 100),
        "clock-tower" => Group(
            Repeat(3, floor => Storey(37, 52 + floor * 16, 26, 16, 3, "#DDB46B")),
            Rect(33, 24, 34, 30, 3).Fill("#EBC987"),
            Polygon((50, -4), (56, 12), (66, 25), (34, 25), (44, 12)).Fill("#56628F"),
            Circle(50, 39, 11).Fill(Marble),
            Outline("M50 32v7l5 3").Stroke(Shadow, 2)),
        "iron-tower" => Group(
            Outline("M48 0h4q4 62 32 100H68q-18-30-36 0H16Q44 62 48 0Z").Fill("#8A6A5C"),
            Outline("M47 52l-4 16h14l-4-16Z").Fill("#E8D5C4"),
            Group(Rect(39, 46, 22, 4, 2), Rect(28, 70, 44, 5, 2), Rect(45, 10, 10, 4, 2)).Fill("#5E463F")),
        "suspension-bridge" => Group(
            Outline("M-14 72Q10 62 22 24Q50 88 78 24Q90 62 114 72M36 48v28M50 56v20M64 48v28M8 54v22M92 54v22").Stroke(Red, 2),
            Group(Rect(18, 18, 8, 82, 2), Rect(74, 18, 8, 82, 2), Rect(-20, 74, 140, 6)).Fill(Red)),
        "triumphal-arch" => Group(
            Outline("M14 26h72v74H65V68a15 15 0 0 0-30 0v32H14Z").Fill("#EBD9B8"),
            Group(Rect(9, 20, 82, 8, 2), Rect(11, 40, 78, 4, 2), Rect(19, 62, 11, 22, 3), Rect(70, 62, 11, 22, 3)).Fill("#C9B085")),
        "arena" => Group(Storey(2, 78, 96, 22, 7, "#DDAE7A"), Storey(2, 57, 96, 21, 7, "#E8BE8C"), Storey(2, 38, 55, 19, 4, "#F0CC9E")),
        "obelisk" => Group(
            Polygon((50, 0), (58, 12), (62, 90), (38, 90), (42, 12)).Fill(Sand.Darker(0.12f)),
            Polygon((50, 0), (58, 12), (62, 90), (50, 90)).Fill(Sand.Darker(0.3f)),
            Rect(30, 88, 40, 12, 2).Fill(Stone)),
        "pagoda" => Repeat(4, floor => Group(
            Storey(28 + floor * 4, 84 - floor * 23, 44 - floor * 8, 16, 3, Red),
            Outline("M8 80q24 2 42-12q18 14 42 12l-8 7H16Z").Fill("#2F6B6B").Stretch(1 - floor * 0.14f, 1, 50).Move(0, -floor * 23))),
        "domed-palace" => Group(
            Outline("M50 12q4 8 14 13q12 12 2 29H34q-10-17 2-29q10-5 14-13Z").Fill(Marble),
            Storey(18, 54, 64, 40, 3, Marble),
            Group(Rect(3, 40, 7, 56, 2), Circle(6.5f, 38, 5.5f)).Fill(Marble).Mirrored(50),
            Rect(0, 93, 100, 7, 2).Fill(Stone)),
        "igloo" => Group(
            Outline("M4 100a46 52 0 0 1 92 0Z").Fill(Palette.White).Stroke("#8FB8E0", 2),
            Outline("M8 82h84M20 64h60M40 50v14M62 50v14M28 64v18M74 64v18M18 82v18M82 82v18").Stroke("#8FB8E0", 1.5f),
            Arch(38, 72, 24, 28)),
        _ => null,
    };

    /// <summary>
    /// The foot runs half units to either side of x, at y = 100. The darker face starts a quarter
    /// of the way out: with x 42 and half 48 the foot spans -6 to 90 and the dark face 54 to 90.
    /// </summary>
    private static Shape Pyramid(float x, float top, float half) => Group(
        Polygon((x, top), (x + half, 100), (x - half, 100)).Fill(Sand.Lighter(0.2f)),
        Polygon((x, top), (x + half, 100), (x + half / 4, 100)).Fill("#C4843A"));

    /// <summary>
    /// The top is a half circle of radius width / 2, so y is its highest point and the straight
    /// sides start width / 2 lower. The height must be at least width / 2, or the sides would run
    /// the wrong way. The fill is partly transparent and takes a tint from the wall behind it.
    /// </summary>
    private static Shape Arch(float x, float y, float width, float height) =>
        Outline($"M{x} {y + height}V{y + width / 2}a{width / 2} {width / 2} 0 0 1 {width} 0V{y + height}Z").Fill(Shadow.Alpha(0.7f));

    /// <summary>
    /// Each arch has an equal share of the width, fills half of it and leaves a quarter free on
    /// both sides. For a width of 34 and 4 arches the share is 8.5, so each arch is 4.25 wide and
    /// the first starts 2.125 from the edge. Arches begin 35% down and reach the floor, since 0.35
    /// and 0.65 add up to the whole height. The ledge on top juts out 1.5 on both sides.
    /// </summary>
    private static Shape Storey(float x, float y, float width, float height, int arches, string color) => Group(
        Rect(x, y, width, height).Fill(color),
        Rect(x - 1.5f, y, width + 3, 2.5f, 1).Fill(color.Darker(0.2f)),
        Repeat(arches, arch => Arch(x + width / arches * (arch + 0.25f), y + height * 0.35f, width / arches / 2, height * 0.65f)));
}
