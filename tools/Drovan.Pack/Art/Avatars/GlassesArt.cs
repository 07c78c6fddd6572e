/*
 * Builds glasses from lens outlines, keyed by item number. The outlines at the top cover the
 * right-hand side, except Shield, which spans both, and Pair mirrors them when panes and rims are
 * made. Frames and Gilded both call Lenses for the panes and Rims for what surrounds them, dyed in
 * one case and gold in the other. Entries without such a frame draw straight onto a new Look.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Glasses, made from the right-hand lens.</summary>
internal static class GlassesArt
{
    private static readonly Form Round = Disc(45, 269, 32);
    private static readonly Form Oblong = Box(12, 246, 82, 292, 12);
    private static readonly Form Classic = Area("M12 250 Q48 238 85 248 C86 284 72 298 48 298 C24 298 13 282 12 250 Z");
    private static readonly Form Pilot = Area("M11 256 C14 238 84 236 85 262 C88 310 24 316 11 256 Z");
    private static readonly Form CatEye = Area("M12 268 C16 238 64 246 92 236 C88 304 18 310 12 268 Z");
    private static readonly Form Shield = Symmetric("M0 244 L94 246 C98 296 50 302 20 292 Q8 280 0 280");

    /// <summary>
    /// Entry 16 gets a hexagon from a three-pointed star whose waist of 0.99 puts all six corners
    /// at nearly the same distance; the 30 degree turn lays a flat side on top.
    /// </summary>
    public static Dictionary<int, Func<Look>> Glasses { get; } = new()
    {
        [1] = () => Frames(Round, 4),
        [2] = () => Frames(Oblong, 5),
        [22] = () => Frames(Classic, 9),
        [5] = () => Frames(Classic, 7, Dark),
        [8] = () => Frames(Oval(46, 282, 33, 20).Below(274), 4),
        [9] = () => Frames(Pilot, 3.5f, Navy).Dye(Line("M-24 245 L24 245", 3.5f)),
        [11] = () => Frames(Classic, 2.5f).Cloth(Brush("M12 250 Q48 238 88 248", 8, 13, 12).Pair(), 2),
        [16] = () => Frames(Star(46, 269, 35, 3, 0.99f).Turn(30, 46, 269), 5, Orange, 0.4f),
        [19] = () => new Look().Cloth(Line("M-100 226 L44 262 L100 286", 6) | Area("M14 252 Q48 240 76 256 C78 304 18 310 14 252 Z"), 3),
        [20] = () => new Look().Dye(Box(-102, 240, 102, 298, 6) - Box(14, 249, 80, 288, 6).Pair() - Disc(0, 302, 14))
            .Paint(Box(-80, 249, -14, 288, 6), Red, 0.6f).Paint(Box(14, 249, 80, 288, 6), Sky, 0.6f),
        [6] = () => Frames(Shield, 5, Blue, 0.85f),
        [14] = () => Frames(Oblong, 7).Dye(Bands(Oblong, 12, 5).Pair()),
        [3] = () => new Look().Cloth(Box(-106, 254, 106, 282, 4)).Cloth(Shield.Grow(11), 4).Paint(Shield, Orange)
            .Paint(Shield.Above(266), Gold).Shine(Gleam(Shield), 0.4f),
        [23] = () => Frames(Disc(45, 269, 29), 14, Teal, 0.35f).Gold(Beads(Disc(45, 269, 36), 8, 3).Pair()),
        [12] = () => Frames(CatEye, 6),
        [18] = () => Frames(Oval(50, 272, 39, 36), 7, Wine, 0.75f),
        [13] = () => Frames(CatEye, 8, Violet, 0.6f).Gold(Beads("M56 241 Q78 238 94 232", 4, 3.6f).Pair() | Sparkle(100, 228, 10).Pair()),
        [4] = () => Frames(Heart(47, 270, 38), 6, Pink, 0.55f),
        [7] = () => Gilded(Star(48, 270, 45, 5, 0.62f), Violet),
        [10] = () => new Look().Paint(Round, Sky, 0.2f).Shine(Gleam(Round), 0.35f)
            .Gold(Round.Edge(5) | Beads("M76 282 C104 330 70 370 96 410", 18, 2.8f)),
        [17] = () => Gilded(Pilot, Dark).Gold(Line("M-24 245 L24 245", 4)),
        [21] = () => new Look().Cloth(Box(-106, 246, 106, 290, 20), 4).Paint(Box(-90, 260, 90, 275, 7), Red)
            .Shine(Box(-60, 265, 60, 270, 2), 0.8f).Gold(Disc(100, 268, 7).Pair()),
        [15] = () => Gilded(Oval(48, 270, 35, 31), Teal).Solid(Beads(Oval(48, 270, 39, 35), 16, 4.4f).Pair(), White, 2)
            .Shine(Sparkle(84, 242, 14) | Sparkle(-70, 298, 10), 1),
    };

    /// <summary>
    /// The ends are fixed, from x = -12 to 12 and from 80 to 101 on each side, so a new lens should
    /// begin near 12 and reach about 80 to meet them.
    /// </summary>
    private static Form Bridge(float width) => Line("M-12 263 Q0 255 12 263", width) | Line("M80 260 L101 256", width).Pair();

    /// <summary>
    /// One streak falls on each side, both with the same slant because they are not mirrored. Given
    /// only a right-hand lens, the clip leaves a single streak.
    /// </summary>
    private static Form Gleam(Form lenses) => Line("M24 290 L58 240 M-66 290 L-32 240", 11) & lenses;

    /// <summary>
    /// Without a tint the opacity passed in is ignored and the pane is Sky at 0.14.
    /// </summary>
    private static Look Lenses(Form lens, int? tint, float opacity) =>
        new Look().Paint(lens.Pair(), tint ?? Sky, tint is null ? 0.14f : opacity).Shine(Gleam(lens.Pair()), 0.24f);

    /// <summary>
    /// The lenses are cut out last, so neither rims nor bridge cover them and the width lies wholly
    /// outside the glass. The bridge stops thickening at 7.
    /// </summary>
    private static Form Rims(Form lens, float width) => (lens.Grow(width).Pair() | Bridge(Math.Min(width, 7))) - lens.Pair();

    private static Look Frames(Form lens, float width, int? tint = null, float opacity = 0.9f) =>
        Lenses(lens, tint, opacity).Dye(Rims(lens, width));

    private static Look Gilded(Form lens, int tint) => Lenses(lens, tint, 0.75f).Gold(Rims(lens, 5));
}
