/*
 * Builds the pictures that do not depend on a venue and sorts them into the package's atlases by
 * name. AddTo is the entry point: it spreads the payline pictures over numbered atlases, sends the
 * cards to the bonus atlas and puts the rest into one shared atlas. It passes that shared atlas on
 * to SlotsBonusArt and SlotsTournamentArt, so their names must not clash with those used here.
 * Lines, marks and miniatures take their course from Paylines and their colour from one table,
 * which keeps a line recognisable in all three.
 */
using System.Globalization;
using Drovan.Rules.Slots;

namespace Drovan.Pack.Art;

/// <summary>What every venue draws the same: the paylines and their marks, the console's buttons, the banners and the digits.</summary>
internal static class SlotsSharedArt
{
    /// <summary>
    /// The width is five reels of 150 plus ReelsInset on both sides: 750 + 43 + 43 = 836. The
    /// height is three rows of 150.
    /// </summary>
    private const float LinesWidth = 836;
    private const float LinesHeight = 450;

    /// <summary>From a side's marks, at the picture's edge, to the reels.</summary>
    private const float ReelsInset = 43;

    /// <summary>How far a line runs on past its last cell, on the side of the other lines' marks.</summary>
    private const float FarEnd = 40;
    private const int LinesInAtlas = 10;

    private static readonly string[] LineColors =
    [
        "#FF4D5E", "#4C8DFF", "#4FDB7F", "#FFD24A", "#B57BFF", "#FF8A3D", "#3DE0E0", "#FF6FD8", "#A8E04F", "#FFFFFF",
    ];

    public static void AddTo(PackageContent package)
    {
        for (var line = 1; line <= Paylines.Count; line++)
            package.Atlas($"slots-line-{((line - 1) / LinesInAtlas) + 1}").Add($"line-{line}", new Picture(LinesWidth, LinesHeight, Line(line)));

        SlotsBonusArt.AddCards(package.Atlas("slots-bonus"));
        var shared = package.Atlas("slots-shared-1");
        for (var line = 1; line <= Paylines.Count; line++)
        {
            var name = line.ToString("00", CultureInfo.InvariantCulture);
            shared.Add($"mark-{name}", new Picture(46, 28, Mark(line, lit: false)));
            shared.Add($"mark-highlighted-{name}", new Picture(46, 28, Mark(line, lit: true)));
            shared.Add($"payline-{line}", new Picture(120, 72, Miniature(line)));
        }

        // Shade covers the upper and lower 90 of the window and fades towards the middle, so the
        // reels look curved; the pale gloss lies on top.
        shared.Add("reel-glass", new Picture(750, 450,
            Rect(0, 0, 750, 90).Fill(Paint.Vertical("#00000066", "#00000000")),
            Rect(0, 360, 750, 90).Fill(Paint.Vertical("#00000000", "#00000066")),
            Outline("M0 0H750V30Q375 60 0 30Z").Fill("#FFFFFF18")));
        shared.Add("reel-separator", new Picture(12, 450, Rect(3, 0, 6, 450, 3).Fill(Paint.Horizontal("#00000055", "#FFFFFF55", "#00000055"))));

        // The last argument is how far the face sinks. Pressed and disabled both use 4, so a
        // disabled button looks pushed in as well as grey.
        shared.Add("button-spin-normal", new Picture(128, 128, Spin("#4FDB7F", "#22B05A", "#15803F", 0)));
        shared.Add("button-spin-pressed", new Picture(128, 128, Spin("#3CC66B", "#1A9A4C", "#15803F", 4)));
        shared.Add("button-spin-disabled", new Picture(128, 128, Spin("#8A90B8", "#5E638C", "#3A3E66", 4)));
        // The toggles' pressed pictures are drawn lit, in warm colours, so they can stand for the
        // switched-on state.
        shared.Add("button-autospin-normal", new Picture(76, 76, Toggle("#4C8DFF", "#2F63F0", lit: false, "arrows-clockwise-bold")));
        shared.Add("button-autospin-pressed", new Picture(76, 76, Toggle("#FFB23D", "#E8740C", lit: true, "arrows-clockwise-bold")));
        shared.Add("button-fastgame-normal", new Picture(76, 76, Toggle("#4C8DFF", "#2F63F0", lit: false, "lightning-bold")));
        shared.Add("button-fastgame-pressed", new Picture(76, 76, Toggle("#FFB23D", "#E8740C", lit: true, "lightning-bold")));

        // The last argument is the number of stars, which raises the rank from one for a win to
        // three for a jackpot.
        shared.Add("banner-win", new Picture(600, 320, Banner("#4C8DFF", "#1E45BE", "#FFE27A", 1)));
        shared.Add("banner-epic", new Picture(600, 320, Banner("#B57BFF", "#5F2DBE", "#FFE27A", 2)));
        shared.Add("banner-jackpot", new Picture(600, 320, Banner("#FFD95A", "#B87400", "#FF4D5E", 3)));
        SlotsBonusArt.AddToShared(shared);
        SlotsTournamentArt.AddTo(shared);
        shared.Add("coin-pile", new Picture(300, 220, CoinPile()));
        shared.Add("level-star", new Picture(220, 210,
            Star(110, 110, 104, 52).Fill(Paint.Vertical("#FFE27A", "#F5A210")).Stroke("#B87400", 6).Shadow(4, 6),
            Star(110, 110, 80, 40).Fill(Paint.Radial("#FFF6D0", "#FFC93D"))));
        for (var digit = 0; digit <= 9; digit++)
        {
            var text = digit.ToString(CultureInfo.InvariantCulture);
            shared.Add($"level-number-{digit}", new Picture(76, 100,
                Text(text, 38, 50, 96).Fill(Paint.Vertical("#FFFFFF", "#D7E4FF")).Stroke(Palette.CardLip, 6)));
        }
    }

    /// <summary>Row 0 is the bottom one; reels and rows are 150 apart.</summary>
    private static (float X, float Y) Point(int reel, int row) => (ReelsInset + 75 + (reel * 150), (LinesHeight / 2) - ((row - 1) * 150));

    /// <summary>From the line's own number mark at one side, through its cells, to short of the marks at the other.</summary>
    private static Shape Line(int line)
    {
        // Holds one row number for each reel, indexed from 0 at the left.
        var rows = Paylines.RowsOf(line);
        var shift = ((line % 3) - 1) * 6;
        var points = Enumerable.Range(0, Paylines.Reels).Select(reel => Point(reel, rows[reel])).Select(point => (X: point.X, Y: point.Y + shift)).ToList();
        var left = Paylines.IsMarkedOnTheLeft(line);
        // MarkHeight is measured in rows from the middle, upwards: 0 gives y = 225 and 1 gives y =
        // 75. The shift is left out, so the line starts at the mark's own height.
        var mark = (X: left ? 0 : LinesWidth, Y: (LinesHeight / 2) - (Paylines.MarkHeight(line) * 150));
        // The far end keeps the height of the nearest cell. From the left it stops at 718 + 40 =
        // 758, and from the right at 118 - 40 = 78, clear of the picture's edge where the other
        // marks are.
        var edge = left ? (X: points[^1].X + FarEnd, points[^1].Y) : (X: points[0].X - FarEnd, points[0].Y);
        (float X, float Y)[] ends = left ? [mark, .. points, edge] : [edge, .. points, mark];
        // The points run from left to right on either side; the first becomes a move and the
        // others lines.
        var path = string.Concat(ends.Select((point, index) => $"{(index == 0 ? "M" : "L")}{point.X} {point.Y}"));
        var color = LineColors[(line - 1) % LineColors.Length];
        // The same path is stroked three times from wide to narrow, as dark rim, colour and
        // highlight. In another order the wider strokes would hide the narrower ones.
        return Group(
            Outline(path).Stroke(Palette.CardLip.Alpha(0.8f), 14),
            Outline(path).Stroke(color, 8),
            Outline(path).Stroke("#FFFFFF99", 2.5f),
            Repeat(points.Count, index => Circle(points[index].X, points[index].Y, 9).Fill(color).Stroke("#FFFFFF", 2.5f)));
    }

    /// <summary>
    /// Unlit, the line's colour shows only in the rim; lit, it fills the plate and the number turns
    /// dark to stay readable.
    /// </summary>
    private static Shape Mark(int line, bool lit)
    {
        var color = LineColors[(line - 1) % LineColors.Length];
        var text = line.ToString(CultureInfo.InvariantCulture);
        return Group(
            Rect(2, 2, 42, 24, 12).Fill(lit ? Paint.Vertical(color.Lighter(0.25f), color.Darker(0.15f)) : Paint.Vertical("#3B4292", "#242962"))
                .Stroke(lit ? "#FFFFFF" : color.Alpha(0.7f), 2),
            Text(text, 23, 14, 18).Fill(lit ? Palette.CardLip : "#FFFFFFCC"));
    }

    /// <summary>A payline on a small grid of five by three, for the pay table.</summary>
    private static Shape Miniature(int line)
    {
        // Row 0 is the bottom row here too: At puts it at y = 60 and row 2 at y = 12, which are
        // the centres of the small cells.
        var rows = Paylines.RowsOf(line);
        var color = LineColors[(line - 1) % LineColors.Length];
        (float X, float Y) At(int reel, int row) => (12 + (reel * 24), 60 - (row * 24));
        var path = string.Concat(Enumerable.Range(0, Paylines.Reels).Select(reel => (reel == 0 ? "M" : "L") + $"{At(reel, rows[reel]).X} {At(reel, rows[reel]).Y}"));
        // Cells are counted from the top left while rows count from the bottom, hence the 2 minus.
        // Cell 7 is in column 2 and row 2 - 1 = 1, and is tinted if the line passes there.
        return Group(
            Repeat(15, cell => Rect(2 + (cell % 5 * 24), 2 + (cell / 5 * 24), 20, 20, 5).Fill(
                rows[cell % 5] == 2 - (cell / 5) ? color.Alpha(0.55f) : "#FFFFFF14")),
            Outline(path).Stroke(color, 4));
    }

    /// <summary>
    /// The lip stays still and only the face moves, so sinking by 4 cuts the lip visible below it
    /// from 8 to 4.
    /// </summary>
    private static Shape Spin(string top, string bottom, string lip, float sink) => Group(
        Circle(64, 68, 58).Fill(lip).Shadow(4, 6),
        Circle(64, 62 + sink, 56).Fill(Paint.Vertical(top, bottom)),
        Circle(64, 62 + sink, 48).Stroke("#FFFFFF55", 3),
        Ellipse(64, 36 + sink, 34, 14).Fill("#FFFFFF33"));

    /// <summary>
    /// Lit, the face and the icon both drop by 4 and a white ring is added. The base does not move,
    /// so the button appears held down.
    /// </summary>
    private static Shape Toggle(string top, string bottom, bool lit, string icon) => Group(
        Rect(4, 8, 68, 64, 18).Fill(bottom.Darker(0.35f)),
        Rect(4, lit ? 8 : 4, 68, 62, 18).Fill(Paint.Vertical(top, bottom)),
        lit ? Rect(4, 8, 68, 62, 18).Stroke("#FFFFFF", 3) : Shape.None,
        Icon(icon, 38, lit ? 26 : 22, 26).Fill(lit ? Palette.CardLip.Alpha(0.6f) : "#FFFFFF88"));

    /// <summary>
    /// The stars are centred on x = 300 at steps of 64: three stand at 236, 300 and 364, two at 268
    /// and 332. Dividing by 2f matters, as whole-number division would push an even count off
    /// centre.
    /// </summary>
    private static Shape Banner(string top, string bottom, string trim, int stars) => Group(
        Outline("M40 90L0 130L40 170H120V90Z").Fill(bottom.Darker(0.3f)),
        Outline("M560 90L600 130L560 170H480V90Z").Fill(bottom.Darker(0.3f)),
        Rect(40, 60, 520, 220, 44).Fill(bottom.Darker(0.45f)).Shadow(8, 12, 0.45f),
        Rect(40, 50, 520, 220, 44).Fill(Paint.Vertical(top, bottom)),
        Rect(56, 66, 488, 188, 32).Stroke(trim, 6),
        Rect(150, 196, 300, 58, 29).Fill(Palette.CardLip.Alpha(0.7f)),
        Repeat(stars, star => Star(300 + ((star - ((stars - 1) / 2f)) * 64), 34, 30, 13).Fill(Paint.Vertical("#FFF3B0", "#FFB61E"))
            .Stroke("#B87400", 3)));

    private static Shape CoinPile()
    {
        // The fixed seed repeats the same pile on each run, so the picture does not change from
        // build to build.
        var random = new Random(4);
        return Repeat(34, coin =>
        {
            // The first draw sets x and the second the height. The greatest height depends on the
            // coin's number: coin 0 can rise 60 above y = 210 and coin 17 about 149. One more draw
            // in here would move the coins that follow.
            var (x, y) = (30 + (random.NextSingle() * 240), 210 - (MathF.Sqrt(random.NextSingle()) * 150 * (1 - (MathF.Abs(150 - (30 + (coin * 7 % 240))) / 200))));
            return Group(
                Ellipse(x, y + 4, 30, 12).Fill("#B87400"),
                Ellipse(x, y, 30, 12).Fill(Paint.Vertical("#FFE27A", "#F5A210")),
                Ellipse(x, y, 20, 7).Stroke("#FFF3C4", 2));
        });
    }
}
