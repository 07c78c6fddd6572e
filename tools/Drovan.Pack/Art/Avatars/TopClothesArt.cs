/*
 * Draws what is worn over the shirt, keyed by item number. Jacket and Vest both lead to Cape,
 * which cuts an opening out of the cloth, shades round it, dyes it, and adds the pattern and the
 * folds. The extension methods then lay collars, zips, hoods and trimmings on the same Look, so
 * they have to come after the cloth or its dye would cover them. Outfits in fixed colours start
 * from a new Look, and Shirted brings a shirt of its own. Openings and trimmings share one set of
 * coordinates, so moving an edge means moving what lies along it.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Garments;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Jackets, which leave the shirt in view, and whole outfits, which take its place.</summary>
internal static class TopClothesArt
{
    /// <summary>
    /// Stands 4 outside Torso all round, so that the body's edge doesn't show past the cloth. Cape
    /// also compares against this very object.
    /// </summary>
    private static readonly Form Coat = Torso.Grow(4);
    /// <summary>
    /// The openings are shapes to be taken away from the coat, not drawn. This one is 44 wide on
    /// each side at the neck and 36 at the foot, and the line in Zip follows its edge.
    /// </summary>
    private static readonly Form Unzipped = Symmetric("M0 370 L44 370 C50 440 34 500 36 630 L0 630");
    private static readonly Form Wide = Symmetric("M0 370 L58 370 C70 440 56 520 66 630 L0 630");
    /// <summary>
    /// Closes to a point at y 540, which is why the button rows of the jackets that use it start a
    /// little below, at 552 or 560.
    /// </summary>
    private static readonly Form Buttoned = Symmetric("M0 370 L46 370 L46 410 Q34 480 0 540");
    /// <summary>
    /// The inner edge runs back up close to the curve of Buttoned, from y 548 to 410, so the two
    /// must be changed together.
    /// </summary>
    private static readonly Form Lapels = Area("M44 392 L74 412 L78 440 L62 448 L74 462 L0 548 Q34 480 44 410 Z").Pair();
    /// <summary>
    /// The inner edge at x 42 lies just inside the 44 of Unzipped and hides the cut cloth. Jacket 9
    /// stretches the flaps by 1.2, to about 50, because Wide opens further.
    /// </summary>
    private static readonly Form Flaps = Area("M42 384 L88 414 L70 458 L42 436 Q48 410 42 384 Z").Pair();
    private static readonly Form Pockets = Box(56, 484, 98, 500, 5).Pair();

    /// <summary>
    /// Index initialisers assign and do not add, so a number used twice would silently keep only
    /// the later entry.
    /// </summary>
    public static Dictionary<int, Func<Look>> Jackets { get; } = new()
    {
        [5] = () => Jacket(Unzipped).Zip(),
        [1] = () => Vest(Buttoned).Buttons(552, Silver, count: 2),
        [30] = () => Jacket(Buttoned, Stripes(14, 3, 90, Shadow, 0.14f)).Buttons(552, Straw, count: 2),
        [4] = () => Jacket(Unzipped).Hood().Strings(),
        [7] = () => Jacket(Unzipped).Raised(Flaps).Raised(Pockets).Solid(Disc(77, 494, 4).Pair(), Orange),
        [12] = () => Vest(Unzipped, Stripes(34, 4, 0, Shadow, 0.28f)).Raised(Box(40, 374, 66, 424, 12).Pair()),
        [9] = () => Jacket(Wide, Plaid).Raised(Flaps.Scale(1.2f, 1)),
        [11] = () => Jacket(Buttoned).Raised(Lapels).Paint(Area("M70 498 L80 480 L98 496 Z"), White),
        [3] = () => Jacket(Unzipped, Panel(Arms, Cream)).Solid(Brush("M46 392 Q58 420 46 446", 14, 16, 4).Pair(), Cream)
            .Gold(Star(76, 486, 18)),
        [2] = () => Jacket(Unzipped).Raised(Flaps).Raised(Area("M44 440 L92 466 L38 530 Z").Pair()).Zip()
            .Solid((Disc(76, 420, 4) | Disc(78, 468, 4)).Pair(), Silver),
        [8] = () => Jacket(Vee).Raised(Flaps.Scale(1.15f, 1.1f, 0, 400)).Buttons(490, Straw, -30, 3).Buttons(490, Straw, 30, 3)
            .Shade(Box(-112, 580, 112, 600), 0.3f),
        [13] = () => Jacket(Buttoned, Sequins).Gold(Lapels),
        [6] = () => Jacket(Unzipped).Fur("M58 398 Q74 440 46 486", 6, 21).Gold(Line("M72 520 L100 520", 7).Pair()),
        [10] = () => Jacket(Crew).Epaulettes().Gold(Bands(Box(-44, 446, 44, 600), 30, 6)).Buttons(463, Gold, -48).Buttons(463, Gold, 48),
        [27] = () => Shirted(Buttoned).Paint(Lapels, Dark).Shine(Lapels.Rim(2, 2), 0.3f).Buttons(462, Dark, count: 2).BowTie(430, Red)
            .Flower(84, 470, 14, White),
        [26] = () => new Look().Solid(Coat - Crew, Snow).Folds(Coat - Crew).Buttons(470, Dark, -30, 4).Buttons(470, Dark, 30, 4)
            .Cloth(Brush("M-42 398 Q0 446 42 398", 14, 20, 14) | Leaf(0, 424, 46, 150) | Leaf(0, 424, 40, 215), 3),
        [28] = () => new Look().Solid(Coat - Crew, Snow).Dye(Line("M108 430 Q138 446 148 480", 16).Pair()).Folds(Coat - Crew)
            .Solid(Brush("M-62 398 C-50 450 50 450 62 398", 22, 26, 22), Steel).Cloth(Box(-52, 476, 52, 548, 12))
            .Paint(Disc(-28, 498, 8), Red).Gold(Disc(0, 498, 8)).Paint(Disc(28, 498, 8) | Box(-36, 520, 36, 530, 4), Sky),
        [31] = () => new Look().Solid(Coat - Crew, Silver, 8).Cloth(Symmetric("M0 452 L72 440 L64 612 L0 612"))
            .Gold(Star(0, 510, 34, 4, 0.3f))
            .Solid(Brush("M-46 398 C-40 446 40 446 46 398", 18, 26, 18), Steel).Pauldrons(),
        [32] = () => Jacket(Crew, Panel(Box(-34, 380, 34, 620), Gold)).Ermine().Gold(Beads("M-70 480 Q0 540 70 480", 11, 7))
            .Gem(Disc(0, 524, 14), Red),
        [35] = () => Tracksuit(Line("M58 410 C130 420 150 460 156 612", 9).Pair()),

        [25] = () => Jacket(Wide),
        [17] = () => Vest(Wide).Shine(Along("M74 430 L80 600", 9, Box(-2, -8, 2, 8)).Pair(), 0.6f),
        [24] = () => Jacket(Wide | Box(-112, 506, 112, 700, 50)).Frill("M64 412 Q68 470 70 516", 7, Cream)
            .Frill("M-64 412 Q-68 470 -70 516", 7, Cream),
        [22] = () => new Look().Cloth(Box(-62, 484, 62, 620, 14) | Line("M54 490 L68 416", 17).Pair()).Solid(Disc(50, 500, 7).Pair(), Gold)
            .Shine(Box(-28, 528, 28, 570, 10)),
        [15] = () => Jacket(Wide, Print(Disc(0, 0, 4), 30)).Hood(),
        [16] = () => Jacket(Buttoned).Solid(Brush("M50 398 Q62 470 2 544", 16, 30, 2).Pair(), White).Buttons(560, Gold, count: 1),
        [21] = () => Cape(Symmetric("M0 380 L180 380 L180 500 L0 590"), Scoop, Stripes(36, 9, 0, Cream, 0.9f))
            .Solid(Along("M6 590 L158 514", 12, Box(-2.5f, 0, 2.5f, 18, 2)).Pair(), Cream),
        [18] = () => Jacket(Vee, Plaid).Raised(Oval(50, 424, 44, 24).Turn(-28, 50, 424).Pair() - Vee).Buttons(486, Gold, count: 4),
        [23] = () => Jacket(Wide, Print(Star(0, 0, 9), 44, Gold)).Gold(Wide.Edge(9) & Coat),
        [14] = () => new Look().Cloth(Beads("M70 412 C130 440 70 500 92 600", 12, 25).Pair(), 5)
            .Gold((Sparkle(92, 440, 9) | Sparkle(88, 520, 7)).Pair()),
        [19] = () => Jacket(Unzipped, Sequins).Fur("M62 400 Q78 470 48 600", 10, 22),
        [20] = () => Cape(Coat, Symmetric("M0 370 L44 370 L30 440 L104 630 L0 630"), Print(Sparkle(0, 0, 9), 50, Gold)).Hood()
            .Gold(Line("M-30 442 Q0 458 30 442", 4)).Gem(Disc(-32, 440, 8), Sky).Gem(Disc(32, 440, 8), Sky),
        [29] = () => Jacket(Vee, Blossoms).Solid(Line("M44 398 L-50 540 M-44 398 L0 462", 15), White).Solid(Box(-114, 536, 114, 596), Red)
            .Gold(Box(-114, 561, 114, 570)),
        [33] = () => new Look().Solid((Oval(76, 392, 56, 34).Turn(-42, 76, 392).Pair()) - Box(-50, 300, 50, 420), Cream)
            .Cloth(Coat - Squared).Gold((Squared.Edge(14) & Coat - Squared) | Line("M52 456 L14 606", 6).Pair())
            .Cloth(Disc(132, 464, 42).Pair()).Gold(Wisp("M116 428 Q146 460 132 502", 7).Pair()).Gem(Heart(0, 486, 15), Red),
        [34] = () => Jacket(Crew).Solid(Area("M40 394 Q150 404 176 500 L190 612 L160 612 Q156 460 46 434 Z").Pair(), Red)
            .Gold(Symmetric("M0 462 L40 462 L54 484 L0 540") | Disc(48, 420, 10).Pair()).Paint(Star(0, 492, 21), Red),
        [36] = () => Tracksuit(Line("M-170 470 L0 510 L170 470", 20)),
    };

    /// <summary>
    /// Passes the Coat object itself, which Cape recognises and uses uncut.
    /// </summary>
    private static Look Jacket(Form opening, Func<Look, Form, Look>? pattern = null) => Cape(Coat, opening, pattern);

    /// <summary>
    /// Taking the arms away makes a new form, so a vest goes through the trimming branch of Cape.
    /// </summary>
    private static Look Vest(Form opening, Func<Look, Form, Look>? pattern = null) => Cape(Coat - Arms, opening, pattern);

    /// <summary>
    /// Takes any reach, even one wider than the body: cape 21 runs out to x 180 and is trimmed to
    /// the coat's outline here.
    /// </summary>
    private static Look Cape(Form reach, Form opening, Func<Look, Form, Look>? pattern)
    {
        // The test is for the same object, not an equal shape. Any other reach is cut to the coat
        // grown by 0.3, so that edges it shares with Coat fall just inside the cutter and not
        // exactly on it.
        var cloth = (ReferenceEquals(reach, Coat) ? Coat : reach & Coat.Grow(0.3f)) - opening;
        // The shade is a band 4 wide round the cloth, kept to the torso, so the jacket seems to
        // lie on the shirt and casts nothing beyond the body.
        var look = new Look().Shade((cloth.Grow(4) - cloth) & Torso).Dye(cloth);
        // Without a pattern the plain look goes on. Folds come last so that they also run over the
        // pattern.
        return (pattern?.Invoke(look, cloth) ?? look).Folds(cloth);
    }

    /// <summary>
    /// Paints a snow-white shirt under the coat, so the opening shows this one and not the shirt
    /// the avatar wears.
    /// </summary>
    private static Look Shirted(Form opening) =>
        new Look().Paint(Torso - Crew, Snow).Collar(White).Dye(Coat - opening).Folds(Coat - opening);

    /// <summary>
    /// The stripe is applied as a pattern, before the folds; the collar and the zip are laid over
    /// them. The zip is 4 wide and its puller 10.
    /// </summary>
    private static Look Tracksuit(Form stripe) => Jacket(Crew, Panel(stripe))
        .Raised(Area("M38 378 L52 404 Q40 432 0 436 L0 420 Q30 410 38 378 Z").Pair())
        .Paint(Box(-2, 424, 2, 612) | Box(-5, 438, 5, 456, 3), Silver);

    /// <summary>
    /// The shadow is the piece itself, 4 lower, so only a thin strip shows under its foot. The
    /// shine over the whole piece sets it off from cloth of the same dye. The shadow is cut to
    /// Coat, but the piece may reach past it.
    /// </summary>
    private static Look Raised(this Look look, Form piece) => look.Shade(piece.Move(0, 4) & Coat, 0.22f).Dye(piece).Shine(piece, 0.17f);

    /// <summary>
    /// Fits the edge of Unzipped only; beside another opening the line would lie away from the
    /// cloth's edge.
    /// </summary>
    private static Look Zip(this Look look) => look.Paint(Line("M46 440 C42 490 37 530 38 612", 4).Pair(), Silver);

    private static Look Hood(this Look look) => look.Raised(Area("M44 376 C96 370 112 410 86 432 Q62 452 36 456 Q52 416 44 376 Z").Pair());

    /// <summary>
    /// The strings start at y 448, over the hood, whose lowest point is at 456, so call this after
    /// Hood or the hood covers their ends.
    /// </summary>
    private static Look Strings(this Look look) => look.Solid((Line("M52 448 Q58 480 54 510", 4.5f) | Disc(54, 514, 5)).Pair(), White, 1);

    /// <summary>
    /// Strap and fringe are joined before Gold is called, so they are gilded as one shape. Pair
    /// gives the other shoulder.
    /// </summary>
    private static Look Epaulettes(this Look look) =>
        look.Gold((Line("M84 416 L140 440", 17) | Along("M112 436 L146 452", 5, Box(-2, 0, 2, 26, 2).Turn(-24))).Pair());

    private static Look Pauldrons(this Look look)
    {
        // One form serves both layers below, which keeps the gold rim in line with the plate.
        var plate = Area("M78 420 C120 396 178 430 176 500 Q110 486 78 420 Z").Pair();
        // The gold copy lies 7 lower and goes down first, so it shows only as a rim under the
        // silver.
        return look.Gold(plate.Move(0, 7)).Solid(plate, Silver, 7).Shine(Wisp("M104 424 Q144 424 160 464", 8).Pair(), 0.7f);
    }

    /// <summary>
    /// The dark spots are placed by hand along the fur's path and painted after it. If the path
    /// moves, their three positions must move too.
    /// </summary>
    private static Look Ermine(this Look look) => look
        .Fur("M16 446 Q70 410 140 462", 7, 27)
        .Paint(Join(Drop(40, 438, 4), Drop(84, 432, 4), Drop(126, 458, 4)).Pair(), Dark);
}
