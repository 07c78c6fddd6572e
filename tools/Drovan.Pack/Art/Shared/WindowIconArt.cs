/*
 * Draws the built-in picture "window-icon" as a board tile over a darker copy 6 lower, which shows
 * as its lip, with four pieces spaced 52 apart both ways.
 */
namespace Drovan.Pack.Art;

/// <summary>The program's icon: a corner of the board with four pieces.</summary>
internal sealed class WindowIconArt : IContentSource
{
    public void AddTo(Catalogue catalogue) => catalogue.BuiltIn.Add("window-icon", new Picture(128, 128,
        Rect(4, 8, 120, 118, 28).Fill(Palette.BlueBottom.Darker(0.3f)),
        Rect(4, 2, 120, 118, 28).Fill(Paint.Vertical(Palette.BlueTop, Palette.BlueBottom)),
        Piece(38, 35, Palette.Red),
        Piece(90, 35, Palette.GoldBottom),
        Piece(38, 87, Palette.GoldBottom),
        Piece(90, 87, Palette.Red)));

    /// <summary>
    /// Draws straight at the given point with a fixed radius of 22, unlike ThemeArt.Piece, which
    /// scales.
    /// </summary>
    private static Shape Piece(float x, float y, string color) => Group(
        Circle(x, y, 22).Fill(Paint.Vertical(color.Lighter(0.3f), color)).Stroke(Palette.Well, 3),
        Circle(x, y, 13).Stroke(color.Darker(0.15f), 2));
}
