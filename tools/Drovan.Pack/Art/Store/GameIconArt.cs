/*
 * Draws an icon for each entry of the Games table and adds it to the interface pictures. AddTo
 * takes the names from the table, and Icon looks each one up again to lay its emblem over a
 * coloured plate. The table is computed on each read, so asking for an icon builds all the emblems
 * anew and reads their illustrations again.
 */
namespace Drovan.Pack.Art;

/// <summary>The application icons of the family's games.</summary>
internal sealed class GameIconArt : IContentSource
{
    private const float Size = 96;
    /// <summary>
    /// The vertical centre of the icon's face, which spans 1 to 91. It lies above the middle of the
    /// picture because the darker edge shows below the face.
    /// </summary>
    private const float Middle = 46;

    public void AddTo(Catalogue catalogue)
    {
        foreach (var (game, color, _) in Games)
            catalogue.Ui.Add($"app-icon-{game}", new Picture(Size, Size, Icon(game)));
    }

    /// <summary>A game's icon at 96 units: its colour and its emblem.</summary>
    public static Shape Icon(string game)
    {
        // The match is exact, capitals included, and First throws for a name that the table lacks.
        var (_, color, emblem) = Games.First(each => each.Game == game);
        return Group(
            Rect(2, 6, 92, 90, 22).Fill(color.Darker(0.4f)),
            Rect(2, 1, 92, 90, 22).Fill(Paint.Vertical(color.Lighter(0.25f), color)),
            emblem);
    }

    /// <summary>The family's games, by the names their icons go by.</summary>
    public static (string Game, string Color, Shape Emblem)[] Games =>
    [
        ("Kessor", "#22B05A", Illustration("pool-8-ball", 48, Middle, 64)),
        ("Tilvane", "#1FA3B8", Group(Ball(48, 30, Palette.GoldBottom), Ball(32, 58, Palette.Red), Ball(64, 58, Palette.White))),
        ("ombrel", "#B8324F", Group(Line(18, 78, 52, 44).Stroke("#EBC987", 6), Ball(62, 32, Palette.White), Ball(70, 66, Palette.Sky))),
        ("morrin", "#C9803F", Group(Squares(), Ball(34, 32, "#3A2A4A"), Ball(62, 60, Palette.Red))),
        ("pardel", "#EE6A3E", Illustration("game-die", 48, Middle, 66)),
        ("drovan", Palette.BlueBottom, Repeat(4, cell =>
            Ball(31 + cell % 2 * 34, 29 + cell / 2 * 34, cell is 0 or 3 ? Palette.Red : Palette.GoldBottom))),
        ("halvick", "#2F8F6B", Repeat(4, cell =>
            Ball(31 + cell % 2 * 34, 29 + cell / 2 * 34, cell is 0 or 3 ? Palette.White : "#2A2440"))),
        ("sunvor", "#E8A82E", Illustration("chess-pawn", 48, Middle, 66)),
        ("quelta", Palette.VioletBottom, Group(Card("spade-suit").Rotate(-16, 48, 100), Card("heart-suit").Rotate(14, 48, 100))),
        ("fenrow", "#56628F", Tile().Rotate(24, 48, Middle)),
    ];

    private static Shape Ball(float x, float y, string color) => Group(
        Circle(x, y + 2, 15).Fill("#00000040"),
        Circle(x, y, 15).Fill(Paint.Vertical(color.Lighter(0.25f), color)),
        Circle(x, y, 9).Stroke(color.Darker(0.2f), 1.5f));

    /// <summary>
    /// Two light squares of a two by two board; the other two are the icon's own colour showing
    /// through.
    /// </summary>
    private static Shape Squares() =>
        Group(Rect(16, 14, 32, 32, 5), Rect(48, 46, 32, 32, 5)).Fill("#FFF0D0");

    /// <summary>
    /// Stands upright around x = 48. The table turns two of these about (48, 100), below their
    /// lower edge at 73, which fans them like a hand.
    /// </summary>
    private static Shape Card(string suit) => Group(
        Rect(29, 17, 38, 56, 6).Fill(Palette.White).Stroke(Palette.Quiet, 1.5f),
        Illustration(suit, 48, 45, 28));

    private static Shape Tile() => Group(
        Rect(31, 12, 34, 68, 7).Fill(Palette.White),
        Line(36, Middle, 60, Middle).Stroke(Palette.Quiet, 2),
        Group(Circle(41, 22, 3.5f), Circle(48, 29, 3.5f), Circle(55, 36, 3.5f), Circle(41, 56, 3.5f), Circle(55, 70, 3.5f))
            .Fill(Palette.Well));
}
