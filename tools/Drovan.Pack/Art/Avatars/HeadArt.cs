/*
 * Draws the bare figure: bodies, heads, ears and noses, each kind in a table from number to a
 * function that makes a new Look. The entries hold mainly the part of the path that differs, and
 * the private builders complete it, mirror it and add shading. The base shapes go to the Skin
 * layer, whose tint multiplies their tones, so they are kept pale. Coordinates are shared between
 * the tables, so moving a feature in one means checking the others.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>
/// Bodies, heads, ears and noses, which fix the grid: the skull spans x -100 to 100 from y 140, eyebrows lie at y 232, eyes at
/// (44, 268), the nose at 300, the mouth at 332 and the chin near 372. Heads differ only below the ears, and bodies only in the neck.
/// </summary>
internal static class HeadArt
{
    /// <summary>
    /// Uses the same jaw as head 4, but as a separate text: a change to one does not reach the
    /// other.
    /// </summary>
    public static Form Skull { get; } = Outline("C100 335 55 372 0 372");

    /// <summary>
    /// A neck is the start of a path that Body continues. It must begin on x 0 and end at (116,
    /// 429), where the shoulder curve takes over; the two differ in half-width, 36 against 30.
    /// </summary>
    public static Dictionary<int, Func<Look>> Bodies { get; } = new()
    {
        [1] = () => Body("M0 330 L36 330 L36 382 C37 408 90 415 116 429"),
        [2] = () => Body("M0 330 L30 330 L30 382 C31 412 88 415 116 429"),
    };

    /// <summary>
    /// A jaw continues the outline from (100, 280) and must end on x 0, where the mirrored half
    /// joins it. The chin may vary, as from y 366 in head 17 to 381 in head 10. Creases and dimples
    /// come after Head so that they lie over its shading.
    /// </summary>
    public static Dictionary<int, Func<Look>> Heads { get; } = new()
    {
        [4] = () => Head("C100 335 55 372 0 372"),
        [5] = () => Head("C101 346 64 372 0 372"),
        [11] = () => Head("C99 326 44 371 0 371"),
        [2] = () => Head("C100 310 96 330 84 346 C68 366 36 373 0 373"),
        [3] = () => Head("C98 318 62 350 26 368 Q12 374 0 374"),
        [7] = () => Head("C106 300 108 326 92 346 C74 368 36 371 0 371"),
        [8] = () => Head("L96 326 C94 356 60 374 30 375 L0 375"),
        [10] = () => Head("C100 330 62 381 0 381"),
        [13] = () => Head("C100 300 88 314 80 332 C68 360 34 374 0 374").Skin(Wisp("M90 300 Q76 312 70 334", 6).Pair(), SkinSoft),
        [14] = () => Head("C108 320 96 352 58 362 C44 376 22 379 0 379").Skin(Wisp("M-34 362 Q0 376 34 362", 4), SkinShade),
        [16] = () => Head("L92 330 Q90 338 82 344 L40 371 Q34 375 24 375 L0 375"),
        [17] = () => Head("C103 338 72 366 0 366"),
        [19] = () => Head("C100 322 80 348 40 364 C30 380 10 381 0 377").Skin(Wisp("M0 364 L0 376", 4), SkinShade),
        [1] = () => Head("L95 328 C92 346 60 366 34 375 Q14 379 0 375").Skin(Wisp("M0 362 L0 374", 4), SkinLine),
        [6] = () => Head("C102 312 70 352 20 372 Q8 377 0 377").Shine(Wisp("M60 300 Q78 298 90 286", 7).Pair(), 0.3f),
        [9] = () => Head("C110 312 100 348 56 362 Q28 372 0 372").Skin(Wisp("M52 322 Q57 330 52 339", 4).Pair(), SkinShade),
        [12] = () => Head("L97 336 Q96 352 78 360 L38 377 L0 378").Skin(Wisp("M-16 364 Q0 358 16 364", 4), SkinShade),
        [15] = () => Head("C98 306 84 330 64 346 L16 376 Q0 384 0 380").Skin(Wisp("M92 296 Q78 312 60 320", 7).Pair(), SkinSoft),
        [18] = () => Head("C104 304 92 332 72 348 C54 362 30 366 22 371 Q10 378 0 378").Shine(Oval(0, 365, 11, 5), 0.22f),
    };

    /// <summary>
    /// Only the ear at positive x is given; Ear adds the other. The shapes reach inside the skull's
    /// edge at x 100, which leaves no gap beside the head.
    /// </summary>
    public static Dictionary<int, Func<Look>> Ears { get; } = new()
    {
        [1] = () => Ear(Oval(103, 280, 17, 21)),
        [2] = () => Ear(Oval(102, 280, 14, 24).Turn(10, 102, 280)),
        [4] = () => Ear(Oval(109, 276, 24, 27)),
        [5] = () => Ear(Area("M94 262 C106 246 130 250 126 272 C124 286 116 288 116 298 C114 310 96 310 94 298 Z")),
        [3] = () => Ear(Area("M94 264 Q116 254 140 230 C140 268 126 304 96 302 Z")),
        [6] = () => Ear(Area("M94 260 Q128 258 166 250 C150 282 124 304 96 302 Z")),
    };

    /// <summary>
    /// Noses are centred on x 0 near y 300. Those that start from a new Look draw in the Paint
    /// layer instead of Skin, so the skin's tint does not apply to them.
    /// </summary>
    public static Dictionary<int, Func<Look>> Noses { get; } = new()
    {
        [4] = () => Bulb(Oval(0, 300, 13, 10)),
        [5] = () => Bulb(Oval(0, 302, 9, 7)),
        [3] = () => Stroke("M-12 301 Q0 314 12 301"),
        [2] = () => Stroke("M2 280 C6 292 16 300 10 306 Q6 309 -2 309"),
        [7] = () => Bulb(Oval(0, 299, 17, 13)),
        [8] = () => Bulb(Symmetric("M0 284 C6 284 15 302 14 306 C12 311 4 311 0 311")),
        [10] = () => Winged(11, 12, 7),
        [11] = () => Winged(13, 17, 8),
        [23] = () => Bulb(Box(-9, 270, 9, 311, 9)),
        [17] = () => Stroke("M-3 276 L-15 303 Q-15 309 3 309"),
        [13] = () => Bulb(Oval(0, 300, 14, 11)).Skin(Oval(6, 303, 2.6f, 3.4f).Pair(), SkinDeep),
        [18] = () => Stroke("M-17 299 Q-20 308 -10 307 Q0 315 10 307 Q20 308 17 299"),
        [20] = () => Bulb(Symmetric("M0 274 C8 274 8 292 18 300 C22 308 8 308 0 315")),
        [21] = () => Bulb(Oval(0, 302, 21, 9)),
        [14] = () => Winged(9, 10, 5).Skin(Wisp("M8 266 Q6 282 10 293", 3.5f), SkinShade),
        [15] = () => Bulb(Oval(0, 300, 12, 9)).Skin(Beads("M-20 290 Q0 276 20 290", 6, 1.8f), SkinLine),
        [24] = () => new Look().Solid(Disc(0, 297, 18), Red, 5).Shine(Oval(-6, 290, 6, 4), 0.7f),
        [25] = () => new Look().Solid(Oval(0, 299, 22, 16), Pink, 4).Paint(Oval(8, 299, 3.5f, 6).Pair(), Wine),
        [1] = () => Winged(10, 11, 6).Gem(Disc(14, 300, 2), Sky),
        [6] = () => Winged(12, 13, 7).Gold(Ring(0, 311, 7, 3.2f).Below(308)),
        [9] = () => Bulb(Oval(0, 301, 12, 9)).Solid(Box(-22, 279, 22, 291, 5).Turn(-8, 0, 285), Cream, 2).Paint(Heart(0, 285, 4), Red),
        [12] = () => new Look().Paint(Line("M52 300 L84 294 M52 308 L84 311", 2).Pair(), Dark, 0.6f)
            .Solid(Symmetric("M0 293 C18 292 16 300 0 311"), Pink).Shine(Oval(-3, 297, 4, 2), 0.7f),
        [16] = () => Bulb(Symmetric("M0 278 C5 278 13 298 12 304 C10 310 4 312 0 312")).Gold(Ring(13, 307, 6, 2.8f) - Disc(9, 301, 5)),
        [19] = () => new Look().Paint(Symmetric("M0 288 C28 286 22 308 0 312"), Dark).Shine(Oval(-5, 294, 6, 3), 0.55f),
        [22] = () => Bulb(Heart(0, 301, 13)).Gold(Star(-17, 287, 5) | Star(16, 285, 4) | Star(0, 279, 3.5f)),
    };

    /// <summary>Bodies and what they wear are drawn a size too large, which leaves room for detail, and then taken in.</summary>
    public static Look OnTheBody(Look look) => look.Map(form => form.Scale(0.87f, 0.96f, 0, 392));

    /// <summary>
    /// The fixed part stops at (100, 280), level with the ears, so hair, hats and ears fit whatever
    /// jaw follows. A jaw that starts with a move command would break the outline.
    /// </summary>
    private static Form Outline(string jaw) => Symmetric($"M0 140 C62 140 100 178 100 236 L100 280 {jaw}");

    private static Look Head(string jaw)
    {
        var head = Outline(jaw);
        // All three go to the same layer, where nothing is cut away, so the order counts: the
        // shaded edge covers the base, and the faint cheeks cover both.
        return new Look().Skin(head).Skin(head.Rim(-7, -4), SkinSoft).Skin(Oval(63, 309, 17, 12).Pair(), SkinBlush, 0.3f);
    }

    /// <summary>
    /// Works at the larger size and passes the finished Look through OnTheBody, so the details
    /// shrink along with the body.
    /// </summary>
    private static Look Body(string neck)
    {
        // The curve carries on from the neck's last point, so the neck text must come first and be
        // left open.
        var body = Symmetric($"{neck} C149 447 159 492 163 610 L0 610");
        // Scaling about (0, 392) brings the shoulder from x 163 to about 142 and the foot from y
        // 610 to about 601. The chin's shadow is limited to the body with &, or it would spill out
        // beside the neck.
        return OnTheBody(new Look().Skin(body, 0xFAF0EA)
            .Skin(body & Oval(0, 356, 56, 40), SkinShade)
            .Skin(Wisp("M16 436 Q40 426 66 430", 4).Pair(), SkinShade)
            .Skin(Brush("M112 512 Q116 560 112 606", 1, 5, 6).Pair(), SkinShade));
    }

    /// <summary>
    /// Takes one ear, not a pair: the middle of a mirrored pair's bounds would lie at x 0, and the
    /// hollow would be shrunk towards the face.
    /// </summary>
    private static Look Ear(Form ear)
    {
        // Shrinks about a point slightly inwards and below the middle. For ear 4, 24 by 27 around
        // (109, 276), the hollow is 13.2 by 14.9 around (108.55, 277.35).
        var hollow = ear.Scale(0.55f, 0.55f, ear.Bounds.MidX - 1, ear.Bounds.MidY + 3);
        return new Look().Skin(ear.Pair(), 0xFAEEE6).Skin(hollow.Pair(), SkinShade);
    }

    /// <summary>
    /// The line is 2.5 wide at its start, swells to 5 and ends at 3, like a pen stroke.
    /// </summary>
    private static Look Stroke(string course) => new Look().Skin(Brush(course, 2.5f, 5, 3), SkinLine);

    /// <summary>
    /// The highlight is measured from the nose's bounds, but its x counts from 0, so the nose must
    /// be centred. Nose 4, 26 wide with its bottom at y 310, gets one at (-3.25, 297), about 4.3 by
    /// 2.4.
    /// </summary>
    private static Look Bulb(Form nose) => new Look()
        .Skin(nose, 0xF8DDD0)
        .Skin(nose.Rim(-1, -4), 0xDDAD98)
        .Shine(Oval(-nose.Bounds.Width / 8, nose.Bounds.Bottom - 13, nose.Bounds.Width / 6, 2.4f), 0.3f);

    /// <summary>
    /// Tip and nostrils are joined first, so Bulb shades them as one and sizes the highlight by the
    /// full width: 38 for nose 10, whose wings of radius 7 sit at x 12 and -12.
    /// </summary>
    private static Look Winged(float tip, float spread, float wing) => Bulb(Oval(0, 301, tip, 11) | Disc(spread, 303, wing).Pair());
}
