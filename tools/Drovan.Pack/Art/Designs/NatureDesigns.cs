/*
 * Builds complete table designs from Scenery's shapes: each public method returns a new
 * TableDesign holding a backdrop, a BoardLook and two pieces. Within a Group the order of
 * arguments is the painting order, so backdrops start with Sky and add nearer things later. The
 * methods keep no state and can be called in any order; random-looking detail comes from fixed
 * seeds, so a design comes out the same each time. Pieces are drawn about the origin, through
 * Token for a rimmed field or Ball for a shaded sphere that cuts its markings to the circle.
 */
using static Drovan.Pack.Art.Scenery;

namespace Drovan.Pack.Art;

/// <summary>The designs of wildlife and raw materials.</summary>
internal static class NatureDesigns
{
    /// <summary>
    /// The large animals stand near x 290 or 1470, outside the span the board and seats cover. The
    /// parrot lies within that span, so it is kept small and high: centred at y 62 and 80 in size,
    /// it ends near y 102, above the limit of 110.
    /// </summary>
    public static TableDesign Animals() => new(
        Group(
            Sky("#4FB4F2", "#D8F4FF"),
            Group(Cloud(310, 110), Cloud(820, 56, 0.7f), Cloud(1490, 170, 0.9f)).Fill(Palette.White),
            Rolling(520, 520, 150, 100).Fill("#A5DE6E"),
            Illustration("deciduous-tree", 1500, 400, 280),
            Rolling(620, 400, 90, 260).Fill("#6CC455"),
            Illustration("giraffe", 296, 500, 250).Flip(296),
            Illustration("elephant", 1470, 600, 190),
            Illustration("rabbit", 290, 700, 90).Flip(290),
            Illustration("butterfly", 1380, 240, 56),
            Illustration("parrot", 500, 62, 80)),
        new BoardLook("#58C24E", "#2B8F3E", "#123D22")
        {
            Surface = Scatter(8, 260, index => Ellipse(0, 0, 8, 20).Rotate(index * 40).Fill(index % 2 == 0 ? "#FFFFFF1C" : "#00301018"), 800, 700),
            Stud = Icon("paw-print", 0, 0, 28).Fill("#FFF6D0"),
        },
        Token("#D9480F", "#8A2B0A", Illustration("lion", 0, 0, 72)),
        Token("#DFF3FF", "#7CCBFF", Illustration("panda", 0, 0, 68)));

    /// <summary>
    /// Planks and Grain are translucent, so Sky has to lie under them to give the wood its colour.
    /// Eight planks of 110 reach y 880 and so cover the height of 772. Each leaf turns about its
    /// own position; without that pivot the turn would also carry it away from its place. The
    /// vignette comes last to darken the edges of everything before it.
    /// </summary>
    public static TableDesign Wood() => new(
        Group(
            Sky("#5C361C", "#3F2312"),
            Planks(0, 110, 8, Width),
            Grain(1, "#1F0E0440", Width, Height),
            Illustration("maple-leaf", 290, 220, 120).Rotate(-24, 290, 220).Shadow(5, 4),
            Illustration("chestnut", 310, 610, 84).Shadow(5, 4),
            Illustration("fallen-leaf", 1470, 480, 140).Shadow(5, 4),
            Vignette("#140800AA")),
        new BoardLook("#D9A05B", "#B87A38", "#2E1809")
        {
            Corner = 22,
            Surface = Group(Grain(2, "#7A451866", 800, 700), Grain(3, "#FFE2B055", 800, 700)),
            Stud = Group(Circle(0, 0, 7).Fill("#8F5722"), Circle(0, 1, 5).Fill("#C98C47")),
            Trim = BoardLook.Edge(3, 20).Stroke("#8F5722", 6),
        },
        Token("#7A2E1A", "#6B2614", GrowthRings("#3D1208")),
        Token("#F2D9A6", "#FAE8C0", GrowthRings("#CFA564")));

    public static TableDesign Stone()
    {
        // Both pieces share these specks. They are strewn over 90 by 90 and moved by -45, which
        // centres them on a piece of radius 45; Ball then cuts off those in the corners.
        var specks = Scatter(4, 46, index => Circle(0, 0, 1.8f).Fill(index % 2 == 0 ? "#FFFFFF40" : "#00000030"), 90, 90).Move(-45, -45);
        // Drawn about the origin so that one torch can be placed twice. The bracket comes last, to
        // cover the joint of flame and handle.
        var torch = Group(
            Haze(0, -30, 220, "#FFB04D66"),
            Polygon((-16, 10), (16, 10), (6, 120), (-6, 120)).Fill("#4A2C18"),
            Illustration("fire", 0, -32, 84),
            Rect(-22, 4, 44, 16, 5).Fill("#23262E"));
        // The scattered green blots get an area only 30 high and are then moved down, so their
        // centres stay between y 655 and 685 instead of spreading over the board.
        return new TableDesign(
            Group(Sky("#454B59", "#292D38"), Masonry(170, 86, "#14161C99"), Vignette("#08090DAA"), torch.Move(300, 330), torch.Move(1470, 330)),
            new BoardLook("#A3A9B3", "#777E8C", "#1B1E26")
            {
                Corner = 16,
                Surface = Group(
                    Masonry(208, 103.5f, "#454B5988", 900, 700).Move(36, 39.5f),
                    Scatter(6, 900, index => Circle(0, 0, 2).Fill(index % 2 == 0 ? "#FFFFFF30" : "#00000026"), 800, 700),
                    Scatter(7, 46, _ => Circle(0, 0, 22).Fill("#5E9140B0"), 800, 30).Move(0, 655),
                    Outline("M244 29l8 22l-14 18l8 30M776 352l-26-8l-16 12M24 246l22 6l14-12").Stroke("#3A3F4B", 2.5f)),
            },
            Ball("#B23A2A", specks, Engraved(Star(0, 0, 26, 12, 8), "#5E150E")),
            Ball("#F2EEE2", specks, Outline("M0 0a4 4 0 0 1 8 0a9 9 0 0 1-18 0a14 14 0 0 1 28 0a20 20 0 0 1-40 0").Move(2, -2).Stroke("#8C8672", 4.5f)));
    }

    public static TableDesign Ice()
    {
        // The half indexes, -0.5 to 6.5, put the icicles between whole columns and outside the
        // first and last. They have no paint yet; Surface fills them.
        var icicles = Repeat(8, index => Outline("M-20 0l6 20l5-12l9 36l8-34l6 12l6-22Z").Move(BoardLook.ColumnX(index - 0.5f), 36));
        // The glints run from y -100 to 900, longer than the surface's 700, so tilting them by 28
        // degrees brings no cut end into view; their widths cycle through 26, 48 and 70. The snow
        // drifts on the trim are 60 wide but 50 apart, so they overlap into one uneven edge.
        return new TableDesign(
            Group(
                Sky("#0E2A66", "#2F74C0", "#A8DCF7"),
                Outline("M100 170Q400-20 800 70T1750 90").Stroke("#5CFFC8", 60).Blur(26).Opacity(0.6f),
                Peaks(2, 560, 300).Fill(Paint.Vertical("#F2FAFF", "#7FB2E0", "#5C94D1")),
                Rolling(640, 480, 80, 60).Fill(Paint.Vertical("#FFFFFF", "#C4E2FA")),
                Illustration("snowman-without-snow", 296, 580, 180),
                Illustration("penguin", 1480, 610, 140),
                Scatter(9, 170, _ => Circle(0, 0, 4).Fill("#FFFFFFB0"))),
            new BoardLook("#BDEEFF", "#62B8EE", "#144A85")
            {
                Corner = 24,
                Surface = Group(
                    Repeat(7, glint => Rect(glint * 170 - 60, -100, 26 + glint % 3 * 22, 1000).Rotate(28, glint * 170, 350)).Fill("#FFFFFF38"),
                    icicles.Fill("#FFFFFFE0")),
                Stud = Icon("snowflake-bold", 0, 0, 24).Fill("#FFFFFFD0"),
                Trim = Group(Rect(18, 22, 764, 18, 9), Repeat(15, drift => Ellipse(50 + drift * 50, 29, 30, 9 + drift % 3 * 2))).Fill(Palette.White),
                Highlight = "#FFFFFF55",
            },
            Token("#7A3DF0", "#5A24C9", Icon("diamond", 0, 0, 52).Fill(Paint.Diagonal("#F0E2FF", "#B58CFF"))),
            Token("#E8F8FF", "#FFFFFF", Icon("snowflake-bold", 0, 0, 58).Fill("#2F9BE8")));
    }

    public static TableDesign Elements()
    {
        const string Fire = "#FF7A2E";
        const string Water = "#3DB8FF";
        // Both scatters are 700 wide and the second is moved by 1100, so sparks stay within x 0 to
        // 700 and bubbles within 1100 to 1800, leaving the middle clear. The surface's middle
        // colour is fully transparent, which lets the board's own colour show between the two
        // tints.
        return new TableDesign(
            Group(
                Rect(0, 0, Width, Height).Fill(Paint.Horizontal("#B5260F", "#8F1F1F", "#2B1A4D", "#12509E", "#0B78C4")),
                Haze(280, 640, 420, "#FFB02ECC"),
                Haze(1520, 640, 420, "#5CE1FFAA"),
                Scatter(11, 60, _ => Circle(0, 0, 4).Fill("#FFC95CB0"), 700),
                Scatter(12, 44, _ => Circle(0, 0, 11).Stroke("#CFF4FF88", 2), 700).Move(1100, 0),
                Illustration("volcano", 280, 640, 290),
                Illustration("water-wave", 1490, 640, 290),
                Rolling(750, 260, 36).Fill("#1B1430"),
                Illustration("tornado", 296, 220, 120),
                Illustration("herb", 1480, 250, 120)),
            new BoardLook("#453D5C", "#28223B", "#0E0B1A")
            {
                Surface = BoardLook.Edge(0, 0).Fill(Paint.Horizontal(Fire.Alpha(0.45f), "#00000000", Water.Alpha(0.45f))),
                Rim = Circle(0, 0, 47).Fill(Paint.Horizontal("#FFB07A", "#8FD8FF")),
                Stud = Twinkle(11).Fill("#FFE9B8"),
                Trim = BoardLook.Edge(3, 32).Stroke(Paint.Horizontal(Fire, "#FFE9B8", Water), 6),
            },
            Ball("#D92B14", Icon("fire", 0, -1, 62).Fill(Paint.Vertical("#FFF08A", "#FFA82E"))),
            Ball("#A5E8FF", Icon("drop", 0, -1, 60).Fill(Paint.Vertical("#2F9BFF", "#1257C9"))));
    }

    /// <summary>
    /// Each ring is 8 larger in radius than the last while its centre moves 0.6 left, so the gaps
    /// are 7.4 on the right and 8.6 on the left, as in uneven growth. The outermost reaches about
    /// 30, inside Token's field of radius 35; a fifth ring would cross onto the rim.
    /// </summary>
    private static Shape GrowthRings(string color) =>
        Repeat(4, ring => Ellipse(2 - ring * 0.6f, 1, 5 + ring * 8, 4 + ring * 8).Stroke(color, 1.8f));
}
