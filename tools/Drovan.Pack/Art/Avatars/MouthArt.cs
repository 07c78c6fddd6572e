/*
 * Builds the mouths and the things held at the mouth as Look drawings, keyed by item number. Each
 * entry is a function that starts from a new Look, because calls such as Paint add layers to the
 * Look they are given. Shut, Open, Toothy and Lips draw the basic kinds of mouth, and TongueOut
 * adds to a look made before it. Later layers cover earlier ones, so the order of calls in an
 * entry is the order of drawing. Mouths are drawn round the origin and moved down by 332 when
 * called, while Features are drawn in place.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Mouths, drawn round the origin, and the things held in them.</summary>
internal static class MouthArt
{
    /// <summary>
    /// The first layer inside an open mouth. Mouth 23 paints it again over the teeth, as a box 8
    /// wide, to leave a gap where a tooth would be.
    /// </summary>
    private const int Throat = 0x6B1F33;
    private const int Crease = 0x7A3340;

    /// <summary>
    /// Only the right half is written, from the centre line at x 0 and back to it; Symmetric
    /// supplies the left. A path that left off elsewhere would not meet its mirror image.
    /// </summary>
    private static readonly Form Smile = Symmetric("M0 -5 Q16 -5 28 -9 C33 -9 26 20 0 20");
    private static readonly Form Grin = Symmetric("M0 -4 Q20 -4 35 -11 C41 -10 30 17 0 17");
    private static readonly Form Laugh = Symmetric("M0 -8 L28 -10 C36 -8 28 26 0 26");
    private static readonly Form Slim = Symmetric("M0 -2 Q14 -2 27 -7 C28 -2 18 11 0 11");
    /// <summary>
    /// Drawn whole with Area, since its right corner at y -12 stands higher than its left at y 1.
    /// </summary>
    private static readonly Form Lopsided = Area("M-24 1 Q6 0 30 -12 C34 2 20 18 0 17 Q-18 15 -24 1 Z");
    /// <summary>
    /// The box is 22 high and its corner radius is 11, half of that, so both ends are fully round.
    /// </summary>
    private static readonly Form Clenched = Box(-31, -7, 31, 15, 11);

    // The two starting mouths take no dye: new avatars get their mouth colour from the make-up palette, with its blues and greens.
    public static Dictionary<int, Func<Look>> Mouths { get; } = new Dictionary<int, Func<Look>>
    {
        [1] = () => Open(Smile),
        [30] = () => Shut("M-26 -3 Q0 21 26 -3"),
        [2] = () => Shut("M-15 2 Q0 14 15 2"),
        [4] = () => Shut("M-20 5 Q8 14 27 -6").Skin(Wisp("M24 -12 Q31 -9 32 -2", 3), SkinLine),
        [6] = () => Shut("M-20 4 Q0 6 20 4"),
        [7] = () => Open(Slim, teeth: 7, tongue: false),
        [19] = () => Open(Laugh),
        [20] = () => Open(Oval(0, 6, 12, 15), teeth: 0),
        [22] = () => Shut("M-21 10 Q0 -7 21 10"),
        [24] = () => Open(Lopsided),
        [26] = () => Toothy(Grin),
        [27] = () => TongueOut(new Look(), 7).Paint(Brush("M-26 -3 Q0 13 26 -3", 4, 5.5f, 4), Crease),
        [29] = () => new Look().Paint(Line("M-24 -1 Q-12 16 0 1 Q12 16 24 -1", 4.5f), Crease),
        [9] = () => Toothy(Clenched),
        [32] = () => new Look().Solid(Box(1, 3, 11, 18, 3).Pair(), White, 2).Paint(Brush("M-27 -4 Q0 13 27 -4", 4, 5.5f, 4), Crease),
        [33] = () => new Look().Paint(Line("M-25 5 Q-19 -3 -12 5 T0 5 T12 5 T25 4", 4.5f), Crease),
        [23] = () => Open(Grin, teeth: 10).Paint(Box(4, -3, 12, 7), Throat),
        [36] = () => Open(Smile, lips: 4),
        [38] = () => Toothy(Grin).Paint(Line("M-28 0 Q0 8 28 0", 1.6f), Steel).Dye(Along("M-20 2 Q0 6 20 2", 5, Box(-3, -3, 3, 3, 1))),
        [35] = () => TongueOut(Open(Laugh, tongue: false), 0, 10),
        [10] = () => Lips(25, 7, 11, 4),
        [11] = () => Lips(19, 9, 13, 1),
        [13] = () => Open(Slim, teeth: 7, tongue: false, lips: 5),
        [14] = () => Lips(30, 6, 11, 8),
        [16] = () => Lips(26, 11, 16, 2),
        [17] = () => Open(Grin.Scale(0.85f, 1), teeth: 9, lips: 5),
        [39] = () => Lips(28, 11, 16, 5).Gold(Sparkle(13, 11, 6) | Sparkle(-12, -3, 4) | Sparkle(-4, 13, 3.5f)),
        [12] = () => Lips(14, 12, 15, 0).Paint(Heart(36, -6, 7), Pink),
        [15] = () => Lips(27, 9, 14, 6).Paint(Disc(33, -15, 2.6f), Dark).Shine(Sparkle(10, 10, 6), 0.9f),
        [18] = () => Open(Lopsided.Scale(0.9f, 0.85f), teeth: 14, lips: 6).Shine(Sparkle(18, 12, 7), 0.9f),
        [3] = () => Toothy(Grin.Scale(1.05f, 1.15f)).Gold(Sparkle(32, -9, 11)),
        [5] = () => Open(Grin, teeth: 13).Gold(Box(8, -4, 17, 5, 2)),
        [8] = () => Open(Smile, teeth: 0).Paint(Area("M9 -6 L21 -8 L16 9 Z").Pair(), White),
        [21] = () => Toothy(Grin, Gold),
        [25] = () => TongueOut(Open(Slim, teeth: 6, tongue: false), 0, 3).Gold(Disc(0, 15, 3.4f)),
        [28] = () => Open(Laugh.Scale(1.1f, 0.9f), teeth: 0).Paint(Along("M-21 -8 L21 -8", 5, Area("M-5 0 L5 0 L0 11 Z")), White),
        [31] = () => Open(Heart(0, 7, 21), teeth: 0, lips: 3),
        [34] = () => Toothy(Clenched, Sky).Shine(Sparkle(-16, -1, 7) | Sparkle(19, 9, 6), 1),
        [37] = () => new Look().Paint(Area("M11 9 L21 5 L19 -11 Z").Pair().Grow(1), Cream)
            .Paint(Brush("M-28 0 Q0 18 28 0", 4, 6, 4), Crease).Gold(Ring(0, 15, 5, 2.6f).Below(12)),
    }.ToDictionary(mouth => mouth.Key, mouth => (Func<Look>)(() => mouth.Value().Map(form => form.Move(0, 332))));

    /// <summary>
    /// Coordinates here are already those of the face, with the mouth near y 332, and nothing moves
    /// them afterwards. An entry copied over from Mouths would need 332 added to each y.
    /// </summary>
    public static Dictionary<int, Func<Look>> Features { get; } = new()
    {
        [8] = () => new Look().Paint(Line("M12 338 Q50 334 78 316", 3), Straw)
            .Dye(Along("M60 326 L84 311", 4, Leaf(0, 0, 15, 55) | Leaf(0, 0, 15, 125))),
        [7] = () => new Look().Paint(Line("M10 338 L52 352", 5), Snow).Cloth(Disc(66, 357, 19), 3)
            .Shine(Line("M66 357 Q70 352 73 358 Q72 367 62 365 Q54 358 61 349 Q72 342 79 352", 3), 0.8f),
        [6] = () => new Look().Cloth(Disc(0, 342, 30), 5).Shine(Wisp("M-20 338 Q-18 322 -3 320", 6), 0.7f),
        [3] = () => new Look().Cloth(Area("M8 334 L72 326 L74 344 L8 343 Z") | Disc(78, 324, 19), 3)
            .Shine(Line("M26 333 L30 342 M42 331 L46 343 M58 329 L62 343", 4) | Ring(78, 324, 9, 4), 0.8f),
        [5] = () => new Look().Paint(Line("M58 308 L99 272 M56 354 L97 298", 3).Pair(), Snow)
            .Cloth(Symmetric("M0 288 Q26 298 62 302 Q68 330 58 356 Q30 380 0 380"))
            .Shine(Line("M-42 320 Q0 328 42 320 M-40 342 Q0 352 40 342", 3)),
        [1] = () => new Look().Cloth(Symmetric("M0 290 Q50 300 103 290 C106 340 60 384 0 420"))
            .Shine(Scatter(Symmetric("M0 304 L86 304 Q70 360 0 402"), 30, 22, Diamond(0, 0, 4, 6)), 0.75f),
        [2] = () => new Look().Paint(Line("M-52 344 Q0 334 58 336", 4) | Leaf(-30, 340, 22, -140) | Leaf(34, 336, 20, 30), Green)
            .Cloth(Petals(68, 334, 23, 6), 3).Shine(Line("M68 334 Q73 329 75 336 Q70 346 61 338 Q58 324 74 322", 2.6f), 0.5f)
            .Gold(Sparkle(92, 314, 8)),
        [4] = () => new Look().Paint(Brush("M12 338 C36 336 34 372 62 368", 5, 7, 12), Dark)
            .Cloth(Area("M52 342 L86 342 C88 386 50 386 52 342 Z"), 4).Gold(Box(49, 338, 89, 347, 3))
            .Paint(Disc(76, 322, 8) | Disc(92, 302, 11) | Disc(80, 284, 5), Sky, 0.65f),
    };

    /// <summary>
    /// Mouths 27 and 32 repeat these three brush numbers by hand so that their lines match; change
    /// them together.
    /// </summary>
    private static Look Shut(string course) => new Look().Paint(Brush(course, 4, 5.5f, 4), Crease);

    /// <summary>
    /// The layers go on from the back: lips, throat, tongue, teeth. A value of 0 for teeth or lips
    /// leaves that layer out.
    /// </summary>
    private static Look Open(Form mouth, float teeth = 7, bool tongue = true, float lips = 0)
    {
        // The dye covers the whole grown shape, and the throat painted next hides all but a rim as
        // wide as lips.
        var look = lips > 0 ? new Look().Dye(mouth.Grow(lips)) : new Look();
        look.Paint(mouth, Throat);
        // The oval is centred 1 below the mouth's lowest point and cut to the mouth, so only a low
        // mound shows, whatever the mouth's shape.
        if (tongue)
            look.Paint(mouth & Oval(0, mouth.Bounds.Bottom + 1, 16, 10), Tongue);
        // The oval's lower edge lies at Top - 8 + teeth + 13, or teeth + 5 below the mouth's top.
        // Smile has its top at -9, so 7 brings the teeth down to y 3 in the middle. Shrinking the
        // mouth by 1.5 keeps a dark line between teeth and lip.
        return teeth > 0 ? look.Paint(mouth.Grow(-1.5f) & Oval(0, mouth.Bounds.Top - 8, 60, teeth + 13), White) : look;
    }

    /// <summary>
    /// The grown shape goes down first and shows as an outline 2 wide. The lines between the teeth
    /// run from -40 to 40, wider than the mouths passed in, and are cut to the mouth at the end.
    /// </summary>
    private static Look Toothy(Form mouth, int color = White) => new Look()
        .Paint(mouth.Grow(2), Crease)
        .Paint(mouth, color)
        .Shade((Line("M-40 0 Q0 12 40 0", 1.6f) | Bands(mouth, 12, 1.2f, 90)) & mouth, 0.2f);

    /// <summary>
    /// The tongue is 24 long and starts at y, so mouth 35 with y 10 ends at 34, 8 below the foot of
    /// Laugh at 26. Callers with an open mouth pass tongue: false to avoid a second tongue inside.
    /// </summary>
    private static Look TongueOut(Look look, float x, float y = 4) => look
        .Solid(Symmetric("M0 0 L12 0 C14 26 4 24 0 24").Move(x, y), Tongue, 2)
        .Shade(Wisp("M0 3 L0 16", 2.4f).Move(x, y), 0.25f);

    private static Look Lips(float width, float upper, float lower, float smile)
    {
        // Y grows downwards, so a larger smile lifts the corners and a larger upper raises the top
        // lip. Lips(25, 7, 11, 4) gives corner -2 and bow -5.
        var (corner, bow) = (2 - smile, 2 - upper);
        var top = Symmetric($"M0 {bow + 3} L6 {bow} Q12 {bow} {width} {corner} L0 9");
        // The two uses of smile cancel out in the middle, where the curve passes through y 4 for
        // any smile. Only the corners move.
        var parting = $"M{-width} {corner} Q0 {6 + smile} {width} {corner}";
        var bottom = Area($"{parting} C{width / 2} {lower + 9} {-width / 2} {lower + 9} {-width} {corner} Z");
        // The upper lip reaches down to y 9, past the parting at 4, so the lower lip must be dyed
        // after it to cover the overlap. The shine sits half of lower beneath the parting.
        return new Look().Dye(top, 0.86f).Dye(bottom).Shade(Wisp(parting, 2.8f), 0.55f).Shine(Oval(-4, 4 + (lower / 2), 6, 1.8f), 0.4f);
    }
}
