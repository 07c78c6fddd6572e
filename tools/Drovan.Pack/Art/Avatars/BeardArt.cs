/*
 * Builds the looks of beards and moustaches from forms laid over the lower face. Most full beards
 * come from Jaw, which closes one of the outline strings into a mask and cuts cheeks and mouth out
 * of it; Curly and Shaggy then roughen the edge. Beard, Stubble and Moustache turn a finished form
 * into hair with its shading, and ornaments are added to the look after that. The tables hold
 * functions by item number, so a look is drawn only when its entry is called.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Beards and moustaches. A beard that follows the jaw reaches past the widest one, so it fits every head.</summary>
internal static class BeardArt
{
    /// <summary>
    /// These strings are tails of a path, not whole paths: Jaw puts them after the point 104,284.
    /// Each must therefore begin with a drawing command, describe only the right half, and end at x
    /// = 0, where the mirrored half joins. The last y is the beard's lower end on the middle line,
    /// here 388.
    /// </summary>
    private const string Trim = "C110 330 98 384 0 388";
    private const string Full = "C116 340 96 408 0 410";
    private const string Boxed = "L106 346 Q102 394 50 398 L0 398";
    private const string Pointed = "C114 346 70 392 0 428";
    private const string Long = "C122 360 84 456 0 468";
    /// <summary>
    /// The tips reach y = 446 at x = 34, but the line climbs back to 404 in the middle, which makes
    /// a cleft 42 deep between the two points.
    /// </summary>
    private const string Forked = "C116 350 84 410 34 446 Q14 426 0 404";
    private const string Spade = "C112 330 104 380 70 432 L0 436";

    /// <summary>
    /// The cheek forms are what Jaw removes. They start at y = 200, well above the beard's top at
    /// 262, so no strip is left there, and stop at x = 93, which leaves a sideburn 9 wide beside
    /// the edge at 102. The lower the form ends, the less beard remains.
    /// </summary>
    private static readonly Form HighCheeks = Symmetric("M0 200 L93 200 L93 268 C88 304 60 314 38 312 Q16 308 0 312");
    private static readonly Form LowCheeks = Symmetric("M0 200 L93 200 L93 268 C90 316 66 334 44 334 C38 362 12 358 0 358");
    private static readonly Form Strap = Symmetric("M0 200 L93 200 L93 268 C90 320 50 360 0 360");
    private static readonly Form Sideburns = Area("M92 262 L102 262 C108 296 102 318 92 332 Q80 324 76 310 Q90 296 92 262 Z").Pair();
    private static readonly Form Chops = Area("M92 262 L102 262 C116 320 96 366 54 374 C40 356 40 330 52 316 Q88 310 92 262 Z").Pair();
    /// <summary>
    /// Covers y from 317 to 357. It has to stand above Circle, whose initialiser subtracts it.
    /// </summary>
    private static readonly Form Lips = Oval(0, 337, 35, 20);
    private static readonly Form Patch = Symmetric("M0 356 L9 356 Q7 368 0 371");
    private static readonly Form Circle = Symmetric("M0 311 C34 308 48 320 47 346 C46 376 24 386 0 386") - Lips;

    public static Dictionary<int, Func<Look>> Beards { get; } = new()
    {
        [8] = () => Stubble(Symmetric("M0 312 Q40 308 72 320 C58 348 30 366 0 366") - Lips),
        [34] = () => Beard(Jaw(Trim, HighCheeks)),
        [10] = () => Beard(Patch),
        [1] = () => Beard(Symmetric("M0 358 Q14 358 24 354 C26 378 12 386 0 386")),
        [25] = () => Beard(Circle),
        [13] = () => Beard(Jaw(Trim, Strap)),
        [16] = () => Beard(Sideburns),
        [4] = () => Beard(Symmetric("M0 358 L19 356 Q18 388 0 406")),
        [11] = () => Beard(Jaw(Full, HighCheeks)),
        [19] = () => Beard(Jaw(Boxed, LowCheeks)),
        [7] = () => Beard(Chops),
        [20] = () => Beard(Jaw(Pointed, HighCheeks)),
        [2] = () => Beard(Box(-7, 356, 7, 384, 5)),
        [22] = () => Beard(Patch | Symmetric("M0 368 Q26 368 44 346 C46 376 18 386 0 394")),
        [32] = () => Stubble(Circle & Oval(0, 330, 60, 36)).Hair(Patch, 0.9f),
        [24] = () => Beard(Curly(Jaw(Trim, HighCheeks), "M100 296 C100 350 60 390 0 390")),
        [5] = () => Beard(Jaw(Full, LowCheeks)),
        [30] = () => Beard(Circle | Symmetric("M0 364 L42 364 Q32 410 0 432")),
        [14] = () => Beard(Jaw(Spade, HighCheeks)),
        [18] = () => Beard(Shaggy(Jaw(Trim, LowCheeks), "M0 382 C60 382 98 350 100 296")),
        [27] = () => Beard(Jaw(Forked, HighCheeks)),
        [29] = () => Beard(Jaw(Long, HighCheeks)),
        [33] = () => Beard(Curly(Jaw(Long, HighCheeks), "M102 300 C110 370 70 456 0 460")),
        [3] = () => Beard(Jaw(Boxed, HighCheeks)).Gold(Line("M70 328 L98 316 M64 346 L98 332", 4).Pair()),
        [6] = () => Plaited(Beard(Circle), 0, 384),
        [9] = () => Beard(Shaggy(Chops, "M62 358 Q100 340 102 290")),
        [12] = () => Beard(Jaw(Pointed, LowCheeks)).Paint(Wisp("M16 366 Q16 392 4 418", 9).Pair(), Snow, 0.85f),
        [15] = () => Plaited(Plaited(Beard(Jaw(Trim, HighCheeks)), 32, 380), -32, 380),
        [17] = () => Beard(Brush("M0 364 C-4 400 30 416 26 396", 30, 14, 3)).Gold(Box(-13, 376, 13, 384, 3)),
        [21] = () => Beard(Jaw(Full, HighCheeks)).Flower(-58, 356, 13, Pink).Flower(22, 386, 12, White).Flower(70, 340, 10, Sky),
        [23] = () => Beard(Shaggy(Jaw(Full, HighCheeks), "M0 404 C66 402 104 356 102 296")),
        [26] = () => Beard(Jaw(Forked, LowCheeks)).Gold(Box(18, 408, 60, 418, 4).Turn(8, 38, 412).Pair()),
        [28] = () => Beard(Jaw("C124 370 60 450 0 520", HighCheeks)).Gold(Star(-30, 404, 8) | Star(26, 428, 7) | Star(-4, 464, 6)),
        [31] = () => Beard(Jaw(Trim, Strap) | Symmetric("M0 370 L17 370 L22 440 Q0 450 0 446"))
            .Gold(Bands(Symmetric("M0 386 L19 386 L23 438 L0 438"), 16, 6)),
    };

    /// <summary>
    /// Entries give the right half only, and Moustache mirrors it. A half that starts at x = -1 or
    /// less overlaps its mirror image and closes the gap under the nose. Ornaments are added after
    /// the mirroring, so gold tips and highlights need a Pair of their own.
    /// </summary>
    public static Dictionary<int, Func<Look>> Moustaches { get; } = new()
    {
        [9] = () => Moustache(Brush("M4 317 Q18 315 31 321", 5, 5, 2)),
        [3] = () => Moustache(Area("M-1 311 Q26 307 38 327 Q16 326 -1 322 Z")),
        [2] = () => Moustache(Brush("M6 317 Q24 322 42 314", 13, 12, 1)),
        [4] = () => Moustache(Box(-1, 311, 33, 324, 6) | Box(-8, 311, 8, 324)),
        [6] = () => Moustache(Brush("M2 316 C36 310 42 326 40 360", 11, 12, 10)),
        [7] = () => Moustache(Area("M-1 309 C30 302 48 320 46 340 Q24 330 -1 331 Z")),
        [11] = () => Moustache(Brush("M5 316 C24 326 48 326 46 306", 12, 9, 2)),
        [13] = () => Moustache(Area("M3 312 L36 325 L3 323 Z").Grow(1)),
        [15] = () => Moustache(Wisp("M0 317 L60 314", 9) | Disc(5, 317, 5)),
        [1] = () => Moustache(Beads("M6 317 Q22 314 34 323", 4, 7.5f)),
        [17] = () => Moustache(Brush("M5 316 C36 310 40 330 36 388", 7, 6, 1)),
        [8] = () => Moustache(Brush("M9 318 C28 312 30 336 58 320", 19, 18, 1)),
        [19] = () => Moustache(Along("M4 311 Q22 309 34 317", 5, Leaf(0, -3, 23, 165)) | Line("M0 313 Q22 311 32 318", 8)),
        [20] = () => Moustache(Brush("M4 317 C34 326 52 318 56 276", 8, 5, 1)),
        [12] = () => Moustache(Brush("M7 317 C30 330 62 326 56 304 C52 294 40 300 45 308", 15, 8, 2)),
        [5] = () => Moustache(Area("M0 311 L20 309 L30 316 L44 308 L62 322 L44 318 L30 328 L18 321 L0 323 Z")),
        [10] = () => Moustache(Brush("M8 318 C40 316 50 344 84 306", 18, 20, 1))
            .Paint(Wisp("M40 326 Q62 330 80 310", 5).Pair(), Snow, 0.8f),
        [14] = () => Moustache(Brush("M4 316 C40 308 44 330 44 384", 12, 11, 5))
            .Gold(Box(36, 356, 52, 364, 3).Pair() | Disc(44, 386, 6).Pair()),
        [16] = () => Moustache(Brush("M6 316 Q30 324 58 308", 12, 9, 2)).Gold(Star(62, 305, 8).Pair()),
        [18] = () => Moustache(Brush("M6 316 Q34 320 60 300", 12, 9, 1) | Brush("M6 318 Q36 322 60 334", 10, 8, 1))
            .Gold(Sparkle(62, 317, 7).Pair()),
    };

    /// <summary>
    /// With Trim and HighCheeks the middle line is filled from 312 to 388 before the mouth is cut
    /// out; what stays is a strip of 5 above the lips and 31 below them. With Strap the cut goes
    /// down to 360, so the upper lip is bare and 28 remain at the chin.
    /// </summary>
    private static Form Jaw(string outline, Form cheeks) => Symmetric($"M0 262 L102 262 L104 284 {outline}") - cheeks - Lips;

    private static Form Curly(Form beard, string edge) => beard | Beads(edge, 8, 14).Pair();

    /// <summary>
    /// Takes the edge of the right half and mirrors the leaves. The edges passed in run from the
    /// chin up towards the ear, against the direction of those given to Curly; keep to it, as the
    /// leaf's angle is chosen for them.
    /// </summary>
    private static Form Shaggy(Form beard, string edge) => beard | Along(edge, 8, Leaf(0, -14, 40, 205)).Pair();

    /// <summary>
    /// A faint wash of hair colour lies under the scattered diamonds, so the skin shows through
    /// between them.
    /// </summary>
    private static Look Stubble(Form area) =>
        new Look().Hair(area, 0.9f, 0.16f).Hair(Scatter(area, 9, 7, Diamond(0, 0, 1.3f, 1.6f)), 0.8f, 0.6f);

    private static Look Beard(Form beard)
    {
        // The strands have fixed places, whatever the beard's shape. They are cut to the beard
        // below, or a small one such as Patch, only 9 wide on each side, would leave shine on bare
        // skin at x = 50 and 80.
        var strands = Join(Wisp("M18 366 Q22 384 14 402", 3), Wisp("M50 352 Q54 372 42 392", 3), Wisp("M80 326 Q82 346 70 364", 3));
        return new Look().Hair(beard, 0.92f).Hair(beard.Rim(-3, -7), 0.76f).Shine(strands.Pair() & beard, 0.13f);
    }

    /// <summary>
    /// Adds to the look it is given, so calls can be nested for two plaits. The hair is drawn from
    /// 0,0 and then moved, while the band is placed directly: for y = 384 it lies from 432 to 440,
    /// between the last bead and the drop that ends the plait.
    /// </summary>
    private static Look Plaited(Look beard, float x, float y) => beard
        .Hair((Beads("M0 0 L0 42", 4, 10) | Drop(0, 66, 8)).Move(x, y), 0.84f)
        .Gold(Box(x - 9, y + 48, x + 9, y + 56, 3));

    private static Look Moustache(Form half) => new Look().Hair(half.Pair(), 0.84f).Shine(half.Pair().Rim(0, 2.5f), 0.14f);
}
