/*
 * Adds ribbons, place badges and a few small ornaments to the catalogue's Ui pictures. Medal makes
 * a disc about the origin; it is used alone as a badge and again inside Rosette for the winner's
 * version.
 */
namespace Drovan.Pack.Art;

/// <summary>The ribbons, place badges and other trimmings of the screens around a match.</summary>
internal sealed class SummaryArt : IContentSource
{
    /// <summary>
    /// Listed by rank: the position plus one is the number printed on the medal.
    /// </summary>
    private static readonly (string Name, string Metal)[] Places =
        [("1st", "#FFC02E"), ("2nd", "#B9C4DC"), ("3rd", "#DB8A4A"), ("4th", "#7F8AD6")];

    public void AddTo(Catalogue catalogue)
    {
        // The ribbon's body and lines run past the picture's right edge at 320, so the rounded
        // corners fall outside and the halves join flat.
        catalogue.Ui.Add("ribbon-win", RibbonHalf("#FF6B76", "#E02B45"));
        catalogue.Ui.Add("ribbon-lose", RibbonHalf("#8F8AC9", "#665FA3"));
        catalogue.Ui.Add("ribbon-level", RibbonHalf(Palette.BlueTop, Palette.BlueBottom));
        foreach (var (index, (name, metal)) in Places.Index())
        {
            var medal = Medal(Text($"{index + 1}", 0, 0, 36), metal);
            // Radius 30 with a lip 2 lower fills y 1 to 63 of the 64.
            catalogue.Ui.Add($"badge-{name}", new Picture(64, 64, medal.Move(32, 31)));
            catalogue.Ui.Add($"badge-{name}-winner", Rosette(medal, metal, index == 0 ? Palette.Red : Palette.BlueTop));
        }
        catalogue.Ui.Add("badge-disconnected-winner", new Picture(64, 64, Medal(Icon("wifi-slash-bold", 0, 0, 32), "#8A8FA8").Move(32, 31)));

        catalogue.Ui.Add("bubble-tail", new Picture(28, 16, Outline("M0 16L12 2Q14 0 16 2L28 16Z").Fill(Palette.White)));
        catalogue.Ui.Add("versus-burst", new Picture(112, 112,
            Star(56, 54, 48, 39, 12).Fill(Paint.Vertical(Palette.GoldTop, Palette.GoldBottom)).Stroke(Palette.GoldBottom, 3).Shadow(3, 2),
            Text("VS", 56, 54, 44).Rotate(-8, 56, 54).Fill("#7A3D00")));
    }

    /// <summary>The left half, whose right edge meets its mirror image.</summary>
    private static Picture RibbonHalf(string top, string bottom) => new(320, 120,
        Polygon((4, 34), (100, 34), (100, 114), (4, 114), (30, 74)).Fill(bottom.Darker(0.18f)),
        Polygon((62, 92), (100, 92), (100, 114)).Fill(bottom.Darker(0.5f)),
        Rect(62, 4, 300, 90, 8).Fill(Paint.Vertical(top, bottom)),
        Group(Line(74, 13, 330, 13), Line(74, 85, 330, 85)).Stroke("#FFFFFF55", 2));

    /// <summary>
    /// Expects a mark without paint, centred on the origin, and fills it with a dark shade of the
    /// metal.
    /// </summary>
    private static Shape Medal(Shape mark, string metal) => Group(
        Circle(0, 2, 30).Fill(metal.Darker(0.3f)),
        Circle(0, 0, 30).Fill(Paint.Vertical(metal.Lighter(0.55f), metal)),
        Circle(0, 0, 23).Fill(Paint.Vertical(metal, metal.Lighter(0.3f))),
        mark.Fill(metal.Darker(0.6f)));

    /// <summary>
    /// One ribbon tail is drawn and mirrored at x 44, half the width. Star and medal follow,
    /// covering the tails' upper ends.
    /// </summary>
    private static Picture Rosette(Shape medal, string metal, string band) => new(88, 108,
        Polygon((24, 60), (46, 68), (34, 106), (26, 94), (10, 97)).Mirrored(44).Fill(Paint.Vertical(band.Darker(0.3f), band)),
        Star(44, 42, 39, 34, 16).Fill(metal.Darker(0.12f)).Stroke(metal.Darker(0.12f), 3),
        medal.Move(44, 41));
}
