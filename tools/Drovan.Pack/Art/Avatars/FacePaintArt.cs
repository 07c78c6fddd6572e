/*
 * Holds three tables of face drawings keyed by item number, where an entry is a function that
 * builds its Look when called. Drawing calls change a Look in place, so a new one per call keeps
 * one caller's additions out of the next caller's result. Coordinates are on the head grid, with y
 * growing downwards. Forms drawn at positive x are mirrored by Pair where both sides are wanted.
 * Plaster and Masquerade serve the entries that share a construction.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Marks, make-up and masks on the forehead, on the cheeks and round the eyes. The eyes are drawn over them.</summary>
internal static class FacePaintArt
{
    /// <summary>
    /// Entries may stand in any order, but a number used twice does not fail: the later entry
    /// silently replaces the earlier one.
    /// </summary>
    public static Dictionary<int, Func<Look>> Foreheads { get; } = new()
    {
        [4] = () => new Look().Skin(Wisp("M-36 204 Q0 196 36 204", 3.5f) | Wisp("M-28 215 Q0 208 28 215", 3.5f), SkinLine),
        [1] = () => new Look().Dye(Disc(0, 226, 7)),
        [2] = () => Plaster(26, 208, 22),
        [5] = () => new Look().Dye(Bolt(-6, 212, 21)).Gold(Sparkle(14, 204, 7)),
        [3] = () => new Look().Gold(Beads("M8 210 Q44 216 78 198", 9, 2.6f).Pair()).Gem(Drop(0, 222, 8)),
    };

    /// <summary>
    /// Entry 2 is an arch of three touching bands: each ring is 5 wide, so radii 17, 12 and 7 cover
    /// 14.5 to 19.5, 9.5 to 14.5 and 4.5 to 9.5, and Above(318) cuts them at their common centre.
    /// </summary>
    public static Dictionary<int, Func<Look>> Cheeks { get; } = new()
    {
        [1] = () => new Look().Dye(Oval(63, 309, 18, 13).Pair(), 1, 0.4f),
        [9] = () => new Look().Dye((Beads("M48 302 Q62 306 78 299", 4, 2) | Beads("M54 312 L72 311", 3, 2)).Pair(), 1, 0.7f),
        [11] = () => new Look().Dye(Disc(54, 318, 3.6f)),
        [5] = () => new Look().Dye(Line("M54 303 L50 314 M65 303 L61 314 M76 303 L72 314", 3).Pair(), 1, 0.7f),
        [6] = () => new Look().Dye(Line("M46 300 L80 298 M48 311 L76 310", 6).Pair()),
        [10] = () => Plaster(62, 310, -24),
        [4] = () => new Look().Dye(Wisp("M78 294 Q68 312 54 326", 4) | Line("M66 299 L78 307 M59 309 L70 317", 2.4f), 1, 0.75f),
        [8] = () => new Look().Dye(Heart(63, 309, 12).Pair()),
        [13] = () => new Look().Dye((Wisp("M46 300 L88 292", 6) | Wisp("M46 309 L86 309", 6) | Wisp("M46 317 L76 325", 6)).Pair())
            .Gold(Disc(40, 308, 3).Pair()),
        [3] = () => new Look().Dye(Star(62, 309, 13).Pair()).Gold((Star(80, 297, 6) | Star(46, 300, 4)).Pair()),
        [2] = () => new Look().Paint(Ring(62, 318, 17, 5).Above(318).Pair(), Red).Gold(Ring(62, 318, 12, 5).Above(318).Pair())
            .Dye(Ring(62, 318, 7, 5).Above(318).Pair()),
        [7] = () => new Look().Dye(Petals(62, 309, 14).Pair()).Gold(Disc(62, 309, 4).Pair()).Paint(Leaf(73, 303, 15, 50).Pair(), Green),
        [12] = () => new Look().Dye(Wisp("M42 302 Q68 318 90 292", 13).Pair(), 1, 0.55f)
            .Gold((Sparkle(54, 306, 7) | Sparkle(70, 309, 5) | Sparkle(82, 297, 7)).Pair()),
    };

    /// <summary>
    /// Forms tilted or stretched here pass their own centre to Turn or Scale, because the default
    /// pivot is the grid's origin and would carry them away from the eye.
    /// </summary>
    public static Dictionary<int, Func<Look>> RoundTheEyes { get; } = new()
    {
        [1] = () => new Look().Skin(Wisp("M26 291 Q44 302 63 290", 4).Pair(), SkinLine),
        [2] = () => new Look().Skin(Line("M74 262 L84 257 M75 269 L86 269 M74 276 L84 281", 2.4f).Pair(), SkinLine),
        [5] = () => new Look().Dye(Oval(45, 260, 27, 22).Above(270).Pair(), 1, 0.6f),
        [15] = () => new Look().Dye(Oval(44, 270, 30, 29), 1, 0.55f),
        [7] = () => new Look().Dye(Area("M22 262 Q40 232 86 244 Q78 266 62 278 Z").Pair(), 1, 0.8f),
        [14] = () => new Look().Solid(Drop(62, 302, 7), Sky, 2).Shine(Disc(60, 301, 2), 0.8f),
        [10] = () => new Look().Dye(Wisp("M-54 226 L-36 312", 7) | Line("M-58 242 L-44 239 M-46 300 L-32 297", 2.6f), 1, 0.8f),
        [11] = () => new Look().Dye(Box(-99, 247, 99, 290) & HeadArt.Skull, 1, 0.9f),
        [13] = () => new Look().Dye(Diamond(44, 268, 17, 50).Pair()),
        [3] = () => new Look().Cloth(Symmetric("M0 252 C30 232 76 232 98 248 C100 290 66 304 40 298 Q16 294 0 282"), 3),
        [16] = () => new Look().Dye(Star(44, 268, 50, 5, 0.58f).Turn(12, 44, 268)).Gold(Star(82, 304, 6)),
        [4] = () => new Look().Gold(Beads("M24 293 Q62 308 80 262", 8, 3).Pair()).Gem(Drop(82, 250, 4)).Gem(Drop(-82, 250, 4)),
        [6] = () => new Look().Dye(Bolt(-44, 268, 66).Scale(1.2f, 1, -44, 268)).Gold(Bolt(-72, 300, 14)),
        [8] = () => Masquerade(Symmetric("M0 254 C24 232 70 242 108 222 C104 280 74 304 42 298 Q16 294 0 280")),
        [12] = () => Masquerade((Oval(54, 256, 44, 27).Turn(-22, 54, 256) | Oval(52, 288, 30, 19).Turn(24, 52, 288)).Pair())
            .Shine((Disc(84, 240, 5) | Disc(70, 299, 4)).Pair(), 0.8f),
        [9] = () => new Look().Dye(Along("M34 250 Q66 236 72 284", 5, Leaf(0, 4, 30, 15)).Pair())
            .Gold(Beads("M38 232 Q84 218 92 280", 5, 3).Pair()),
    };

    /// <summary>
    /// Both boxes are centred on the origin, so Turn spins them in place and Move then carries the
    /// centre to x, y. Moving first would swing the strip round the origin.
    /// </summary>
    private static Look Plaster(float x, float y, float degrees) => new Look()
        .Dye(Box(-21, -7, 21, 7, 6))
        .Paint(Box(-7, -5, 7, 5, 2), Cream)
        .Map(form => form.Turn(degrees).Move(x, y));

    /// <summary>
    /// The gold form reaches 3 units beyond the mask all round. The gem's place is fixed, so a new
    /// mask has to suit a stone at 0, 262.
    /// </summary>
    private static Look Masquerade(Form mask) => new Look().Gold(mask.Grow(3)).Dye(mask).Gem(Diamond(0, 262, 5, 8), Red);
}
