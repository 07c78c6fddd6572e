/*
 * Fills the built-in atlas "minislots", where each picture is held under a fixed name. AddTo is
 * the way in: it asks for the atlas once, adds the single pictures itself and passes the atlas to
 * the Add helpers, each of which adds one family such as the meters or the wheel. The other
 * private methods only build shapes from their arguments and the constants here. They keep no
 * state between calls, so no picture depends on another having been drawn first. Coordinates
 * belong to each picture, with the origin at the top left and y growing downwards.
 */
namespace Drovan.Pack.Art;

/// <summary>
/// The mini slot machine: its cabinet and lever, the title letters lit and dark, nine symbols with their blurred twins, the
/// meters, the prize plates, the bonus wheel and the side buttons. Built in, since the machine opens without a download.
/// </summary>
internal sealed class MiniSlotsArt : IContentSource
{
    /// <summary>
    /// Cabinet draws with fixed coordinates for 600 by 740 (its body spans 14 to 586 and 60 to
    /// 732), so a change to these two sizes alone moves the picture's edge but not the drawing.
    /// </summary>
    public const float CabinetWidth = 600;
    public const float CabinetHeight = 740;
    /// <summary>
    /// Symbol takes its centre from this size, 43 for 86, but the backdrop's radius of 38 and the
    /// picture's size of 68 are set there by hand and must be changed with it.
    /// </summary>
    public const float SymbolSize = 86;

    private const string Plum = "#3A1F7A";
    private const string PlumDark = "#1E0F4A";
    private const string Ruby = "#E23B5A";
    private const string Cream = "#FFF6E4";

    /// <summary>By symbol number: the picture, and the colour of its backdrop.</summary>
    private static readonly (string Illustration, string Glow)[] Symbols =
    [
        ("cherries", "#FF6B8A"), ("four-leaf-clover", "#5EE08A"), ("lemon", "#FFE066"), ("tangerine", "#FFAA4D"),
        ("grapes", "#B98CFF"), ("watermelon", "#7BE37B"), ("glowing-star", "#FFD23F"), ("money-bag", "#FFC94D"), ("red-heart", "#FF5A6E"),
    ];

    private static Paint Gold => Paint.Vertical("#FFF1A8", Palette.GoldTop, Palette.GoldBottom, "#C77F00");

    public void AddTo(Catalogue catalogue)
    {
        var atlas = catalogue.BuiltIn.Atlas("minislots");
        atlas.Add("cabinet", new Picture(CabinetWidth, CabinetHeight, Cabinet()));
        // The border of 12 matches the corner radius in Reel, so the two must change together.
        atlas.Add("reel", new Picture(132, 276, Reel()) { Border = new Insets(12) });
        atlas.Add("reel-shade", new Picture(132, 276, ReelShade()));
        atlas.Add("payline", new Picture(40, 40, Polygon((6, 6), (34, 20), (6, 34)).Fill(Gold).Stroke(PlumDark, 3)));
        // Numbers start at 1 because they go into the names, "symbol-1" to "symbol-9"; Symbol
        // takes one off to index the table. A new entry in Symbols gets both its pictures without
        // a change here.
        for (var number = 1; number <= Symbols.Length; number++)
        {
            atlas.Add($"symbol-{number}", new Picture(SymbolSize, SymbolSize, Symbol(number, blurred: false)));
            atlas.Add($"symbol-{number}-blur", new Picture(SymbolSize, SymbolSize, Symbol(number, blurred: true)));
        }

        // The letter itself is part of the name, as in "title-S-on", so the word must not repeat a
        // letter or two pictures would claim one name.
        foreach (var letter in "SLOT")
        {
            atlas.Add($"title-{letter}-on", new Picture(76, 92, Letter(letter, lit: true)));
            atlas.Add($"title-{letter}-off", new Picture(76, 92, Letter(letter, lit: false)));
        }

        AddLever(atlas);
        AddMeters(atlas);
        AddPlates(atlas);
        AddWheel(atlas);
        AddButtons(atlas);
        atlas.Add("star-win", new Picture(48, 48, Star(24, 24, 22, 6, points: 4).Fill(Paint.Radial(Palette.White, Palette.GoldTop)).Glow(Palette.GoldTop, 4)));
        atlas.Add("bubble", new Picture(64, 40, Rect(2, 2, 60, 36, 18).Fill(Paint.Vertical("#FF6B8A", Ruby)).Stroke(Palette.White, 3)) { Border = new Insets(20, 18, 20, 18) });
    }

    /// <summary>
    /// Shapes are listed from back to front, so each part must come after what it lies on. The
    /// window ends at 510, the well runs from 518 to 602 and the console starts at 610, which keeps
    /// a gap of 8 between them.
    /// </summary>
    private static Shape Cabinet() => Group(
        // Body and its gold rim.
        Rect(14, 60, 572, 672, 44).Fill(Paint.Vertical("#5B34B8", Plum, PlumDark)).Shadow(10, 14),
        Rect(14, 60, 572, 672, 44).Stroke(Gold, 8),
        Rect(40, 74, 520, 5, 3).Fill(Palette.White.Alpha(0.2f)),
        // The crest that carries the title, with its bulbs.
        Outline("M34 150 Q34 40 150 30 Q300 -4 450 30 Q566 40 566 150 Z").Fill(Paint.Vertical("#8A5CF0", "#5B34B8", "#3A1F7A")).Stroke(Gold, 7).Shadow(4, 8),
        Repeat(15, Bulb),
        // The jackpot's plaque.
        Rect(160, 138, 280, 72, 22).Fill(Paint.Vertical("#2A145E", PlumDark)).Stroke(Gold, 4),
        // The reel window and the meters' well.
        Rect(50, 214, 500, 296, 26).Fill(Paint.Vertical("#2A145E", "#140A33")).Stroke(Gold, 6),
        Rect(50, 518, 500, 84, 22).Fill(PlumDark.Alpha(0.85f)).Stroke(Palette.GoldBottom.Alpha(0.7f), 3),
        // The console.
        Rect(36, 610, 528, 112, 28).Fill(Paint.Vertical("#4A2A9A", "#2A1566")).Stroke(Gold, 4),
        Rect(60, 616, 480, 4, 2).Fill(Palette.White.Alpha(0.18f)));

    /// <summary>
    /// Places one of 15 bulbs along the crest, for an index from 0 to 14. The 14 in the division
    /// and in the test for the end bulbs is the last index, so both follow the count given to
    /// Repeat in Cabinet.
    /// </summary>
    private static Shape Bulb(int index)
    {
        var t = index / 14f;
        var x = 60 + (480 * t);
        // Half a sine wave makes the arch. Index 7 gives t = 0.5, so x = 300 and y = 150 - 118 + 6
        // = 38, the highest point; at both ends the sine is about 0 and y is 156, which the next
        // line lifts to 142.
        var y = 150 - (118 * MathF.Sin(MathF.PI * t)) + 6;
        return Circle(x, index is 0 or 14 ? y - 14 : y, 6.5f).Fill(Paint.Radial(Palette.White, "#FFE27A", "#FF9F1C")).Glow("#FFD23F", 5);
    }

    private static Shape Reel() => Group(
        Rect(0, 0, 132, 276, 12).Fill(Paint.Horizontal("#D9CFC0", Cream, Palette.White, Cream, "#D9CFC0")));

    /// <summary>
    /// Has the size of the reel picture so that it can be laid exactly over it. The two bands take
    /// 70 at the top and 70 from 206 to 276, leaving the middle 136 clear.
    /// </summary>
    private static Shape ReelShade() => Group(
        Rect(0, 0, 132, 70, 0).Fill(Paint.Vertical("#000000".Alpha(0.45f), "#000000".Alpha(0))),
        Rect(0, 206, 132, 70, 0).Fill(Paint.Vertical("#000000".Alpha(0), "#000000".Alpha(0.45f))));

    /// <summary>
    /// Expects a number from 1 to the length of Symbols; 0 or 10 would index outside the table and
    /// throw.
    /// </summary>
    private static Shape Symbol(int number, bool blurred)
    {
        var (illustration, glow) = Symbols[number - 1];
        const float Centre = SymbolSize / 2;
        // Fades to the same colour with no opacity, and the radius of 38 stays inside the half
        // size of 43, so the backdrop has no visible edge.
        var backdrop = Circle(Centre, Centre, 38).Fill(Paint.Radial(glow.Alpha(0.55f), glow.Alpha(0)));
        var picture = Illustration(illustration, Centre, Centre, 68).Shadow(2, 2, 0.25f);
        if (!blurred)
            return Group(backdrop, picture);

        // A moving symbol: stretched along the reel and smeared, with a fainter trail above and below.
        var moving = Group(backdrop, picture).Stretch(0.92f, 1.25f, Centre, Centre);
        // The two trails come first so that the middle copy lies over them, and its smaller blur,
        // 3.5 against 5, keeps the symbol recognisable.
        return Group(
            moving.Move(0, -14).Opacity(0.3f).Blur(5),
            moving.Move(0, 14).Opacity(0.3f).Blur(5),
            moving.Blur(3.5f));
    }

    /// <summary>
    /// Both states share position, size and outline, so swapping one for the other does not shift
    /// the letter; only the fill and the glow differ.
    /// </summary>
    private static Shape Letter(char letter, bool lit) => lit
        ? Text(letter.ToString(), 38, 48, 84).Fill(Gold).Stroke(PlumDark, 4).Glow("#FFD23F", 10)
        : Text(letter.ToString(), 38, 48, 84).Fill("#5B3A9E").Stroke(PlumDark, 4);

    /// <summary>
    /// Base, arm and ball are separate pictures, so the arm and ball can be placed and moved apart
    /// from the base.
    /// </summary>
    private static void AddLever(AtlasContent atlas)
    {
        atlas.Add("lever-base", new Picture(64, 140, Group(
            Rect(6, 6, 52, 128, 20).Fill(Paint.Horizontal("#6A6F8E", "#D8DCEF", "#8A8FAE")).Stroke(PlumDark, 3),
            Circle(32, 70, 14).Fill("#2A2F4E"))));
        atlas.Add("lever-arm", new Picture(24, 200, Rect(4, 0, 16, 200, 8).Fill(Paint.Horizontal("#8A8FAE", Palette.White, "#8A8FAE"))));
        atlas.Add("lever-ball", new Picture(72, 72, Circle(36, 36, 32).Fill(Paint.Radial(0.38f, 0.32f, 0.75f, (0, "#FFB3C0"), (0.35f, Ruby), (1, "#7A0F22"))).Shadow(3, 4)));
    }

    /// <summary>
    /// Each border covers a whole rounded end: 2 + 14 = 16 for the frame and 10 for the fills. The
    /// frame's middle is thus 280 - 32 = 248 wide, and that of a fill 32 - 20 = 12.
    /// </summary>
    private static void AddMeters(AtlasContent atlas)
    {
        atlas.Add("meter-frame", new Picture(280, 32, Rect(2, 2, 276, 28, 14).Fill(PlumDark).Stroke(Gold, 3)) { Border = new Insets(16) });
        atlas.Add("meter-fill-bonus", new Picture(32, 20, Rect(0, 0, 32, 20, 10).Fill(Paint.Vertical("#FFF1A8", Palette.GoldBottom))) { Border = new Insets(10) });
        atlas.Add("meter-fill-red", new Picture(32, 20, Rect(0, 0, 32, 20, 10).Fill(Paint.Vertical("#FF9AAE", Ruby))) { Border = new Insets(10) });
    }

    private static void AddPlates(AtlasContent atlas)
    {
        atlas.Add("prize-bg", new Picture(400, 200, Group(
            Rect(8, 8, 384, 184, 40).Fill(Paint.Vertical("#7A4BE0", Plum)).Stroke(Gold, 8).Shadow(8, 12),
            Rect(36, 84, 328, 72, 26).Fill(PlumDark.Alpha(0.85f)))));
        // The 16 rays stand 22.5 degrees apart, a full turn, and each is 10 degrees wide, leaving
        // gaps of 12.5. They are drawn first so that the plate hides where they meet.
        atlas.Add("prize-epicwin-bg", new Picture(460, 280, Group(
            Repeat(16, ray => Polygon((230, 140), Polar(230, 140, 230, ray * 22.5f - 5), Polar(230, 140, 230, ray * 22.5f + 5))
                .Fill(Palette.GoldTop.Alpha(0.28f))),
            Rect(20, 46, 420, 206, 46).Fill(Paint.Vertical("#FF6B8A", Ruby, "#8A1230")).Stroke(Gold, 9).Shadow(8, 14),
            Illustration("crown", 230, 26, 56),
            Rect(50, 96, 360, 78, 28).Fill(PlumDark.Alpha(0.85f)))));
        atlas.Add("free-spin-plate", new Picture(320, 160, Group(
            Rect(6, 6, 308, 148, 34).Fill(Paint.Vertical("#5EE08A", "#22B05A", "#127A3C")).Stroke(Gold, 7).Shadow(6, 10),
            Illustration("four-leaf-clover", 160, 62, 76))));
    }

    private static void AddWheel(AtlasContent atlas)
    {
        const float Centre = 230;
        // Sectors take these in turn by sector % 4. As 16 divides by 4, sector 15 and sector 0
        // also differ where the circle closes.
        string[] colours = [Ruby, "#7A4BE0", "#FFB61E", "#2F63F0"];
        // Each divider lies at sector * 22.5 + 11.25 degrees, the clockwise edge of its sector.
        // The 32 bulbs are 11.25 degrees apart at radius 216, midway across the rim that shows
        // between 206 and 226.
        atlas.Add("wheel", new Picture(460, 460, Group(
            Circle(Centre, Centre, 226).Fill(Gold).Shadow(8, 12),
            Repeat(16, sector => Outline(Sector(Centre, 206, sector)).Fill(Paint.Radial(colours[sector % 4].Lighter(0.25f), colours[sector % 4]))),
            Repeat(16, sector => Line(Centre, Centre, Polar(Centre, Centre, 206, (sector * 22.5f) + 11.25f).X, Polar(Centre, Centre, 206, (sector * 22.5f) + 11.25f).Y)
                .Stroke(Palette.GoldTop, 3)),
            Circle(Centre, Centre, 206).Stroke(Palette.GoldBottom, 6),
            Repeat(32, bulb => Circle(Polar(Centre, Centre, 216, bulb * 11.25f).X, Polar(Centre, Centre, 216, bulb * 11.25f).Y, 4.5f)
                .Fill(bulb % 2 == 0 ? Palette.White : "#FFE27A")))));
        // The hub and the pointer are not part of the wheel's picture, so the wheel can be turned
        // without them.
        atlas.Add("wheel-hub", new Picture(120, 120, Group(
            Circle(60, 60, 54).Fill(Gold).Stroke(PlumDark, 4).Shadow(3, 5),
            Illustration("glowing-star", 60, 60, 64))));
        atlas.Add("wheel-pointer", new Picture(64, 84, Polygon((32, 80), (4, 18), (32, 4), (60, 18)).Fill(Paint.Vertical(Palette.White, "#FFE27A")).Stroke(PlumDark, 4).Shadow(3, 4)));
    }

    /// <summary>Sector 0 points up; the others follow clockwise, as the wheel's labels do.</summary>
    private static string Sector(float centre, float radius, int sector)
    {
        // A sector reaches 11.25 degrees to each side of its middle: sector 0 runs from -11.25 to
        // 11.25, and sector 4 from 78.75 to 101.25, around the point at the right.
        var (fromX, fromY) = Polar(centre, centre, radius, (sector * 22.5f) - 11.25f);
        var (toX, toY) = Polar(centre, centre, radius, (sector * 22.5f) + 11.25f);
        // The arc flags "0 1" ask for the short way round, clockwise; they hold because a sector
        // is far below 180 degrees.
        return $"M{centre} {centre} L{fromX} {fromY} A{radius} {radius} 0 0 1 {toX} {toY} Z";
    }

    private static void AddButtons(AtlasContent atlas)
    {
        // The dark base stays put while face and icon move down by sink. The face normally ends at
        // 52 and the base at 58, showing a lip of 6; a sink of 3 leaves 3, which reads as pressed.
        Shape Pill(string top, string bottom, string icon, string iconColor, float sink = 0) => Group(
            Rect(2, 8, 92, 50, 25).Fill(bottom.Darker(0.35f)),
            Rect(2, 2 + sink, 92, 50, 25).Fill(Paint.Vertical(top, bottom)).Stroke(Palette.White.Alpha(0.25f), 2),
            Icon(icon, 48, 27 + sink, 30).Fill(iconColor));
        // The states step along one ramp: the hover's lower colour is the normal upper one, and
        // the pressed upper colour is the normal lower one. The gold pair does the same for its
        // hover.
        atlas.Add("button-autospin-normal", new Picture(96, 60, Pill("#4850A6", "#3B4292", "arrows-clockwise-bold", Palette.White)));
        atlas.Add("button-autospin-hover", new Picture(96, 60, Pill("#5A63C0", "#4850A6", "arrows-clockwise-bold", Palette.White)));
        atlas.Add("button-autospin-pressed", new Picture(96, 60, Pill("#3B4292", "#2E3478", "arrows-clockwise-bold", Palette.White, sink: 3)));
        atlas.Add("button-autospin-active", new Picture(96, 60, Pill(Palette.GoldTop, Palette.GoldBottom, "arrows-clockwise-bold", PlumDark)));
        atlas.Add("button-autospin-active-hover", new Picture(96, 60, Pill("#FFF1A8", Palette.GoldTop, "arrows-clockwise-bold", PlumDark)));

        Shape Disc(string icon, bool on) => Group(
            Circle(26, 26, 24).Fill(Paint.Vertical(on ? "#5A63C0" : "#3B4292", on ? "#3B4292" : "#242962")).Stroke(Palette.White.Alpha(0.3f), 2),
            Icon(icon, 26, 26, 26).Fill(on ? Palette.White : Palette.Quiet));
        atlas.Add("button-music-on", new Picture(52, 52, Disc("music-notes-bold", on: true)));
        // Music uses one icon for both states, so off needs the red stroke through the disc's
        // centre; sound has a separate icon for off.
        atlas.Add("button-music-off", new Picture(52, 52, Disc("music-notes-bold", on: false), Line(12, 40, 40, 12).Stroke(Ruby, 5)));
        atlas.Add("button-sound-on", new Picture(52, 52, Disc("speaker-high-bold", on: true)));
        atlas.Add("button-sound-off", new Picture(52, 52, Disc("speaker-x-bold", on: false)));
        atlas.Add("icon-question", new Picture(32, 32, Icon("question-bold", 16, 16, 28).Fill(Palette.White)));
        atlas.Add("icon-plus", new Picture(32, 32, Icon("plus-bold", 16, 16, 26).Fill(Palette.White)));
        atlas.Add("icon-cards", new Picture(32, 32, Icon("cards", 16, 16, 28).Fill(Palette.White)));
    }
}
