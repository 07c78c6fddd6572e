/*
 * Adds the shared pictures to the Ui content and lends Coin, Piece and Backdrop to other art. Coin
 * and Piece are drawn at radius 30 around the origin, then scaled by radius / 30 and only then
 * moved; moving first would scale the position too.
 */
namespace Drovan.Pack.Art;

/// <summary>The pictures that every screen shares: the night sky, the logo, the coin and the trimmings of a celebration.</summary>
internal sealed class ThemeArt : IContentSource
{
    private const float BackdropWidth = 1800;
    private const float BackdropHeight = 772;
    private const float DotSpacing = 104;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.Ui.Add("backdrop", Backdrop());
        catalogue.Ui.Add("logo", Logo());
        // The centre is at 31, not 32, because the coin's dark edge lies 2 lower: it ends at 31 +
        // 2 + 30 = 63, inside the 64.
        catalogue.Ui.Add("coin", new Picture(64, 64, Coin(32, 31, 30)));
        catalogue.Ui.Add("level-shield", new Picture(40, 40,
            Outline("M6 2H34Q38 2 38 6V20Q38 33 20 39Q2 33 2 20V6Q2 2 6 2Z").Fill(Paint.Vertical(Palette.VioletTop, Palette.VioletBottom))));
        catalogue.Ui.Add("glow", new Picture(128, 128, Circle(64, 64, 64).Fill(Paint.Radial("#FFFFFFFF", "#FFFFFF66", "#FFFFFF00"))));
        catalogue.Ui.Add("sparkle", new Picture(32, 32, Outline("M16 0Q18 14 32 16Q18 18 16 32Q14 18 0 16Q14 14 16 0Z").Fill(Palette.White)));
        catalogue.Ui.Add("confetti", new Picture(24, 14, Rect(0, 0, 24, 14, 3).Fill(Palette.White)));
    }

    /// <summary>The game's coin, for any picture that holds one.</summary>
    public static Shape Coin(float x, float y, float radius) => Group(
        Circle(0, 2, 30).Fill("#D98A00"),
        Circle(0, 0, 30).Fill(Paint.Vertical(Palette.GoldTop, Palette.GoldBottom)),
        Circle(0, 0, 21.5f).Fill(Paint.Vertical("#FFB61E", "#FFD050")),
        Star(0, 0.5f, 12.5f, 6).Fill("#FFF4C2").Stroke("#FFF4C2", 3)).Scale(radius / 30).Move(x, y);

    /// <summary>A plain playing piece.</summary>
    public static Shape Piece(float x, float y, float radius, string color) => Group(
        Circle(0, 1.5f, 30).Fill(color.Darker(0.22f)),
        Circle(0, 0, 29).Fill(Paint.Vertical(color.Lighter(0.35f), color)),
        Circle(0, 0, 20).Fill(Paint.Vertical(color, color.Lighter(0.25f))).Stroke(color.Darker(0.16f), 1.2f)).Scale(radius / 30).Move(x, y);

    /// <summary>
    /// The dots fill 18 columns and 8 rows: dot % 18 is the column and dot / 18, a whole division,
    /// the row. Dot 19 is thus column 1, row 1, at 120 and 174.
    /// </summary>
    public static Picture Backdrop() => new(BackdropWidth, BackdropHeight,
        Rect(0, 0, BackdropWidth, BackdropHeight).Fill(Palette.NightDark),
        Circle(0, 0, 800).Fill(Paint.Radial(Palette.NightLight, "#1D2160", Palette.NightDark)).Stretch(1.15f, 0.9f).Move(BackdropWidth / 2, 230),
        Repeat(18 * 8, dot => Circle(16 + (dot % 18 * DotSpacing), 70 + (dot / 18 * DotSpacing), 38).Fill("#FFFFFF07")));

    private static Picture Logo()
    {
        const float Size = 84;
        const float PieceRoom = 54;
        var (head, tail) = (Typeface.Title.Measure("Dr", Size), Typeface.Title.Measure("van", Size));
        // Centres both texts and the piece between them as one line. If they measured 80 and 120,
        // left would be (300 - 80 - 54 - 120) / 2 = 23 and the piece's centre 23 + 80 + 27 = 130.
        // Text is placed by its middle, hence the halves added below.
        var left = (300 - head - PieceRoom - tail) / 2;
        return new Picture(300, 90,
            Group(Text("Dr", left + (head / 2), 44, Size), Text("van", left + head + PieceRoom + (tail / 2), 44, Size))
                .Fill(Palette.White).Shadow(3, 0.5f),
            Piece(left + head + (PieceRoom / 2), 51, 25, Palette.Red));
    }
}
