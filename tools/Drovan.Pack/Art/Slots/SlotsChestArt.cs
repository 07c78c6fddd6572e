/*
 * Draws the lobby's free-coins chest in its shut and open states, and the wheel of rays behind it.
 * AddTo files the three pictures in the given atlas. Both chests share Body at the same
 * coordinates, so the box stays put when one picture replaces the other.
 */
namespace Drovan.Pack.Art;

/// <summary>The free-coins chest of the slots lobby, shut and open, and the shine that turns behind an opened one.</summary>
internal static class SlotsChestArt
{
    private const float Size = 170;
    private const string Wood = "#A4622C";
    private const string Band = "#FFD24A";

    public static void AddTo(AtlasContent atlas)
    {
        // The lid ends at y = 78, just where the body begins, and the gold band from 70 to 86 is
        // drawn after both to hide the seam.
        atlas.Add("free-slot-chips-chest-closed", new Picture(Size, Size, Group(
            Ellipse(85, 150, 70, 12).Fill("#00000055"),
            Body(),
            Outline("M15 78Q15 28 85 28Q155 28 155 78Z").Fill(Paint.Vertical(Wood.Lighter(0.3f), Wood)).Stroke(Wood.Darker(0.5f), 4),
            Rect(12, 70, 146, 16, 6).Fill(Paint.Vertical(Band.Lighter(0.3f), Band.Darker(0.2f))),
            Rect(72, 66, 26, 34, 6).Fill(Paint.Vertical("#FFF3B0", "#E8920C")).Stroke("#8A5A00", 3),
            Circle(85, 84, 4).Fill("#5A3A00"))));
        // Body comes last here so that its front covers the lower part of the glow and the coins,
        // which then seem to lie inside. Coins step 15 to the right and cycle through the heights
        // 74, 68 and 62.
        atlas.Add("free-slot-chips-chest-open", new Picture(Size, Size, Group(
            Ellipse(85, 150, 70, 12).Fill("#00000055"),
            Outline("M20 74L32 14H138L150 74Z").Fill(Paint.Vertical(Wood.Darker(0.2f), Wood.Darker(0.5f))).Stroke(Wood.Darker(0.6f), 4),
            Ellipse(85, 80, 64, 18).Fill(Paint.Radial("#FFF6D0", "#FFB61E")),
            Repeat(7, coin => Ellipse(40 + (coin * 15), 74 - (coin % 3 * 6), 14, 6).Fill(Paint.Vertical("#FFE27A", "#F5A210")).Stroke("#B87400", 1.5f)),
            Body())));
        // Twelve rays 30 degrees apart, each 12 wide, leave gaps of 18 and close the circle
        // evenly.
        atlas.Add("free-slot-chips-shine", new Picture(300, 300,
            Repeat(12, ray => Outline(Ray(ray * 30)).Fill(Paint.Radial("#FFF6D0CC", "#FFD24A00")))));
    }

    private static Shape Body() => Group(
        Rect(15, 78, 140, 70, 10).Fill(Paint.Vertical(Wood, Wood.Darker(0.35f))).Stroke(Wood.Darker(0.5f), 4),
        Rect(30, 78, 14, 70).Fill(Band.Darker(0.1f)),
        Rect(126, 78, 14, 70).Fill(Band.Darker(0.1f)));

    /// <summary>A narrow wedge from the middle outwards, at the given angle.</summary>
    private static string Ray(float degrees)
    {
        // Turns an angle in degrees into a point around the picture's middle, 150, 150. As y grows
        // downwards, larger angles run clockwise.
        static (float, float) At(float angle, float radius) =>
            (150 + (radius * MathF.Cos(angle * MathF.PI / 180)), 150 + (radius * MathF.Sin(angle * MathF.PI / 180)));
        var (x1, y1) = At(degrees - 6, 150);
        var (x2, y2) = At(degrees + 6, 150);
        // The invariant format keeps a decimal comma out of the path. Ray(0) gives M150 150L299.18
        // 134.32L299.18 165.68Z.
        return FormattableString.Invariant($"M150 150L{x1:0.##} {y1:0.##}L{x2:0.##} {y2:0.##}Z");
    }
}
