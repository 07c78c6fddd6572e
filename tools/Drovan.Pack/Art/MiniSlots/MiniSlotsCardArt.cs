/*
 * Draws the bonus cards into the atlas "minislotscardbonus" of a package of its own, not into the
 * built-in content. AddTo adds every picture, and only the small board comes from a helper, Board.
 */
namespace Drovan.Pack.Art;

/// <summary>The prize cards of the mini slot's red bonus: back, face, glow and the icons of the prizes that have no picture of their own.</summary>
internal sealed class MiniSlotsCardArt : IContentSource
{
    /// <summary>
    /// Back and face share this size and the same inset of 4, so one can replace the other in
    /// place.
    /// </summary>
    public const float Width = 140;
    public const float Height = 136;

    private const string Ruby = "#E23B5A";
    private const string Wine = "#7A0F22";

    public void AddTo(Catalogue catalogue)
    {
        var atlas = catalogue.Package("minislots-card-bonus").Atlas("minislotscardbonus");
        atlas.Add("card-back", new Picture(Width, Height, Group(
            Rect(4, 4, Width - 8, Height - 8, 16).Fill(Paint.Vertical("#FF6B8A", Ruby, Wine)).Stroke(Palette.GoldTop, 4).Shadow(4, 6),
            Rect(16, 16, Width - 32, Height - 32, 10).Stroke(Palette.White.Alpha(0.35f), 2).Dashed(6, 5),
            Illustration("red-heart", Width / 2, Height / 2, 58).Shadow(2, 3))));
        atlas.Add("card-front", new Picture(Width, Height, Group(
            Rect(4, 4, Width - 8, Height - 8, 16).Fill(Paint.Vertical("#FFFDF6", "#F3E6CC")).Stroke(Palette.GoldBottom, 4).Shadow(4, 6),
            Rect(10, 10, Width - 20, 42, 10).Fill(Paint.Vertical("#FF6B8A", Ruby)))));
        // The margin of 20 on each side gives the glow room, so this picture must be placed 20
        // further left and up than the card.
        atlas.Add("card-glow", new Picture(Width + 40, Height + 40,
            Rect(20, 20, Width, Height, 20).Fill(Palette.White).Glow(Palette.White, 14).Opacity(0.9f)));
        atlas.Add("card-front-ico-phrases", new Picture(96, 96, Illustration("speech-balloon", 48, 48, 80)));
        atlas.Add("card-front-ico-drovan", new Picture(96, 96, Board()));
        atlas.Add("card-front-ico-cues", new Picture(96, 96, Group(ThemeArt.Piece(34, 54, 26, Palette.Red), ThemeArt.Piece(62, 42, 26, Palette.GoldBottom))));
    }

    /// <summary>
    /// Holes are numbered by row, four to a row: hole 9 is column 1, row 2, at x = 39.5 and y = 68.
    /// Holes 5, 6, 9 and 10 form a square with equal colours on its diagonals.
    /// </summary>
    private static Shape Board() => Group(
        Rect(8, 12, 80, 72, 12).Fill(Paint.Vertical(Palette.BlueTop, Palette.BlueBottom)).Shadow(3, 4),
        Repeat(12, hole => Circle(22 + (hole % 4 * 17.5f), 28 + (hole / 4 * 20), 7.5f)
            .Fill(hole is 9 or 6 ? Palette.Red : hole is 10 or 5 ? Palette.GoldBottom : Palette.BlueBottom.Darker(0.5f))));
}
