/*
 * Draws a radio button and a check box, unchecked and checked, and adds them to the catalogue's Ui
 * pictures. Both states share one box shape, so the control keeps its place when toggled.
 */
namespace Drovan.Pack.Art;

/// <summary>The radio buttons and check boxes of the configuration forms.</summary>
internal sealed class FormArt : IContentSource
{
    private const float Size = 48;

    public void AddTo(Catalogue catalogue)
    {
        var round = Circle(24, 24, 19);
        var square = Rect(5, 5, 38, 38, 11);
        catalogue.Ui.Add("radiobutton-unchecked", Unchecked(round));
        catalogue.Ui.Add("radiobutton-checked", Checked(round, Circle(24, 24, 8).Fill(Palette.White)));
        catalogue.Ui.Add("checkbox-unchecked", Unchecked(square));
        catalogue.Ui.Add("checkbox-checked", Checked(square, Outline("M15 25L21.5 31.5L33 17.5").Stroke(Palette.White, 5)));
    }

    private static Picture Unchecked(Shape box) => new(Size, Size, box.Fill(Palette.Well).Stroke(Palette.Quiet.Darker(0.25f), 2.5f));

    /// <summary>
    /// The lip is the same box 3 lower, ending at y 46 of 48, and must be painted before the face.
    /// </summary>
    private static Picture Checked(Shape box, Shape mark) => new(Size, Size,
        box.Move(0, 3).Fill(Palette.GreenLip),
        box.Fill(Paint.Vertical(Palette.GreenTop, Palette.GreenBottom)),
        mark);
}
