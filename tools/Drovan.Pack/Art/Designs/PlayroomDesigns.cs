/*
 * Builds table designs in the same shape throughout: a backdrop, a BoardLook and two pieces,
 * returned as a new TableDesign. Most of the drawing goes through Scenery's helpers, while the
 * plainest designs use ready-made theme art or bare circles. Parts that need explaining or
 * repeating are made first as local shapes, then painted and placed in the constructor call. Tube,
 * at the end, supplies the lit outlines of the neon design. Nothing is stored between calls.
 */
using static Drovan.Pack.Art.Scenery;

namespace Drovan.Pack.Art;

/// <summary>The designs of toys, sweets and bright lights.</summary>
internal static class PlayroomDesigns
{
    /// <summary>
    /// Takes its backdrop and pieces from ThemeArt, so a change there shows in this design too.
    /// </summary>
    public static TableDesign Classic() => new(
        ThemeArt.Backdrop().Content,
        new BoardLook(Palette.BlueTop, "#2B5CE6", "#101845"),
        ThemeArt.Piece(0, 0, PieceRadius, Palette.Red),
        ThemeArt.Piece(0, 0, PieceRadius, "#FFBE24"));

    /// <summary>
    /// The grid has a step of 48: 38 upright lines end at x 1776 and 17 level ones at y 768, just
    /// enough for 1800 by 772. A larger backdrop would need higher counts.
    /// </summary>
    public static TableDesign Basic() => new(
        Group(
            Sky("#4A5568", "#2D3748"),
            Repeat(38, line => Rect(line * 48, 0, 1.5f, Height)).Fill("#FFFFFF10"),
            Repeat(17, line => Rect(0, line * 48, Width, 1.5f)).Fill("#FFFFFF10")),
        new BoardLook("#F4F6F9", "#E2E7EE", "#A9B4C4") { Corner = 14, Rim = Ring(2, "#C5CDD9", "#C5CDD9"), Highlight = "#2D374826" },
        Group(Circle(0, 0, PieceRadius).Fill("#1F2937"), Outline("M-15-15L15 15M15-15L-15 15").Stroke(Palette.White, 8)),
        Group(Circle(0, 0, PieceRadius).Fill("#FF8A3D"), Circle(0, 0, 18).Stroke(Palette.White, 8)));

    public static TableDesign Candy()
    {
        // Picked by index % 5 below, so the divisor must change with the number of colours.
        string[] sprinkles = ["#FF5C9E", "#FFE066", "#6FE3FF", "#8CF29A", "#FFFFFF"];
        // One arm of the swirl, from the centre out to about 49. That is past the piece's radius
        // of 45 on purpose: Ball cuts the arms off cleanly at the edge.
        var swirl = Outline("M0 0Q4-28 32-36L46-18Q16-24 0 0Z");
        // One drip of icing and the flat stretch after it, eight times, drawn from right to left.
        // Each goes down 32 and back up while moving 10 + 14 + 14 + 10 + 56 = 104 left. From x 840
        // the eight end at 840 - 832 = 8, back at y 52, where Z closes the shape; the tips hang at
        // y 84.
        var drips = string.Concat(Enumerable.Repeat("q-8 0-10 16t-14 16t-14-16t-10-16h-56", 8));
        return new TableDesign(
            Group(
                Sky("#FF9CCB", "#FFD6E8"),
                Repeat(16, stripe => Rect(stripe * 140 - 100, -200, 70, 1200).Rotate(18, stripe * 140, 386)).Fill("#FFFFFF26"),
                Group(Cloud(330, 90), Cloud(1000, 50, 0.7f), Cloud(1480, 200, 0.9f)).Fill("#FFFFFFCC"),
                Rolling(600, 420, 130, 80).Fill("#C99BF5"),
                Illustration("lollipop", 290, 480, 260).Rotate(-28, 290, 480),
                Illustration("soft-ice-cream", 1480, 500, 280),
                Rolling(690, 300, 70).Fill("#9BEBD3"),
                Illustration("cupcake", 290, 690, 130),
                Illustration("doughnut", 1510, 700, 130),
                Illustration("candy", 1380, 350, 80),
                Illustration("candy", 500, 56, 70)),
            new BoardLook("#8A4B2D", "#5E2F1B", "#2E140C")
            {
                Surface = Group(
                    Scatter(3, 420, index => Rect(-7, -2.5f, 14, 5, 3).Rotate(index * 50).Fill(sprinkles[index % 5]), 800, 700),
                    Outline($"M0 0H840V52{drips}Z").Fill("#FFF1F7").Shadow(3, 1)),
                Rim = Ring(5, "#FF7DB5", "#FFC2DD"),
            },
            Ball("#FFFFFF", swirl.Fill("#F5325B").Around(6, 0, 0)),
            Ball("#12A86B", Circle(0, 0, 27).Stroke("#8CF2B8", 7), Circle(0, 0, 10).Fill("#8CF2B8")));
    }

    public static TableDesign Smiley()
    {
        string[] faces = ["smiley", "smiley-wink", "heart", "smiley-melting", "thumbs-up"];
        // Only the left eye is drawn; Mirrored(0) adds the right one. Teeth and tongue follow the
        // mouth because they lie on it.
        var grin = Group(
            Ellipse(-15, -11, 5.5f, 8.5f).Mirrored(0).Fill("#5A3210"),
            Outline("M-25 7H25A25 24 0 0 1-25 7Z").Fill("#5A3210"),
            Outline("M-21 9H21l-2 7H-19Z").Fill(Palette.White),
            Ellipse(0, 25, 11, 5).Fill("#FF6B81"));
        var shades = Group(
            Outline("M-36-19H36v7q-2 17-17 17q-13 0-16-15h-6q-3 15-16 15q-15 0-17-17Z").Fill("#1B1440"),
            Outline("M-26-12l7 0M12-12l7 0").Stroke("#FFFFFFAA", 3),
            Outline("M-18 19q20 16 38-3").Stroke("#1B1440", 5));
        // A step of 130 gives Pattern 15 icons to a row. As 15 divides by both 5 and 3, each row
        // repeats the same faces and tilts, and only the half-step shift sets neighbouring rows
        // apart. Another step can change that arrangement.
        return new TableDesign(
            Group(
                Sky("#FF9A3D", "#FF5E7E"),
                Pattern(130, index => Icon(faces[index % 5], 0, 0, 76).Rotate(index % 3 * 16 - 16).Fill("#FFFFFF2E")),
                Illustration("star-struck", 296, 200, 130).Rotate(-12, 296, 200),
                Illustration("face-with-tears-of-joy", 290, 580, 140).Rotate(10, 290, 580),
                Illustration("smiling-face-with-heart-eyes", 1470, 270, 140).Rotate(12, 1470, 270),
                Illustration("winking-face-with-tongue", 1450, 530, 120).Rotate(-10, 1450, 530)),
            new BoardLook("#2FD6C8", "#12A3B4", "#0B4A5E") { Corner = 56, Stud = Icon("heart", 0, 0, 22).Fill("#FFFFFFB0") },
            Ball("#FFD52E", grin),
            Ball("#A45CFF", shades));
    }

    public static TableDesign Neon()
    {
        const string Pink = "#FF3DCB";
        const string Cyan = "#35F0FF";
        const string Violet = "#8A5CFF";
        return new TableDesign(
            Group(
                Sky("#07021A", "#1C0745", "#3B0B5E", "#0A0220"),
                Stars(5, 90, 460),
                Haze(900, 500, 800, "#FF3DCB44"),
                Rect(0, 500, Width, 272).Fill("#0A0220"),
                Group(
                    Repeat(31, line => Line(line * 60, 500, 900 + (line - 15) * 190, Height)),
                    Repeat(7, line => Line(0, 500 + line * line * 7, Width, 500 + line * line * 7))).Stroke("#C13DFF", 2).Glow(Pink, 5),
                Tube(Polygon((236, 350), (356, 350), (296, 240)), Cyan),
                Tube(Star(1470, 230, 66, 30), "#FFE14D"),
                Tube(Outline("M1450 340l-36 66h34l-14 56l62-80h-36l20-42Z"), Pink)),
            new BoardLook("#150A36", "#0D0626", "#040110")
            {
                Rim = Circle(0, 0, 45).Stroke(Violet, 3).Glow(Violet, 4),
                Trim = Tube(BoardLook.Edge(2, 32), Violet),
            },
            Group(Circle(0, 0, PieceRadius).Fill("#52093F"), Tube(Circle(0, 0, 35), Pink), Tube(Polygon((-16, 11), (16, 11), (0, -17)), Pink)),
            Group(Circle(0, 0, PieceRadius).Fill("#0A5E70"), Tube(Circle(0, 0, 35), Cyan), Tube(Circle(0, 0, 15), Cyan)));
    }

    /// <summary>
    /// Strokes the outline twice: wide and glowing in the colour, then thin and much lighter on top
    /// as the hot core. It fills nothing, so the pieces put a solid disc beneath it.
    /// </summary>
    private static Shape Tube(Shape shape, string color) =>
        Group(shape.Stroke(color, 7).Glow(color, 5), shape.Stroke(color.Lighter(0.75f), 2.5f));
}
