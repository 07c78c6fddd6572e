/*
 * Maps the number of each base garment to a function that builds its look. An entry starts from
 * Top, or from Jersey or Gown, which call Top with fixed choices and add their own ornaments;
 * further calls in the chain then put collars, buttons, gems or fur on the same look. A pattern is
 * itself a function that receives the look and a form, which is why helpers such as Stripes and
 * Panel are called with their settings only. AvatarArt looks the functions up by item number and
 * passes the finished look through HeadArt.OnTheBody.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Garments;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Shirts, tops and dresses. The dearest are champions' jerseys for men and evening gowns for women.</summary>
internal static class BaseClothesArt
{
    /// <summary>
    /// The key is the item's number in the catalogue, so changing one gives the drawing to another
    /// item, while the order of the entries has no effect on the result. A number written twice
    /// compiles and runs: the later entry silently replaces the earlier one. Nothing is drawn when
    /// the table is built; each call of an entry makes a new look, so the ornaments added to one
    /// never reach another. Neckline forms such as Crew stand for the opening, and number 26
    /// subtracts Crew to keep its collar out of the neck.
    /// </summary>
    public static Dictionary<int, Func<Look>> Tops { get; } = new()
    {
        [1] = () => Top(Crew),
        [3] = () => Top(Vee),
        [53] = () => Top(Crew, Sleeves.Long, Panel(Arms)),
        [62] = () => Top(Crew, hem: White).FourInARow(),
        [5] = () => Top(Scoop, Sleeves.None),
        [14] = () => Top(Crew, Sleeves.Long, Stripes(30, 12, 0)),
        [7] = () => Top(Crew).Shade(Box(-9, 426, 9, 490, 4)).Buttons(444, count: 2).Collar(White),
        [8] = () => Top(Crew, Sleeves.Long).Placket().Collar(),
        [10] = () => Top(Crew, Sleeves.Long).RollNeck(),
        [11] = () => Top(Crew, Sleeves.Long, Plaid).Placket().Collar(),
        [13] = () => Top(Vee, Sleeves.Short, Blossoms).Buttons(472, count: 4),
        [4] = () => Top(Crew, Sleeves.Long, Stripes(16, 2, 90, White, 0.5f)).Placket().Collar(White),
        [2] = () => Top(Crew, hem: Gold).Gold(Bolt(0, 486, 46)),
        [6] = () => Top(Crew, Sleeves.Long, Argyle).Collar(White),
        [9] = () => Top(Vee, Sleeves.Long, Sequins, Gold),
        [12] = () => Top(Crew, Sleeves.Long).Solid(Box(-46, 440, -37, 612).Pair() | Box(-64, 412, -48, 612).Pair(), Gold)
            .Buttons(456, Gold).Collar(White).BowTie(428, Red),
        [30] = () => Jersey(Crew, Stripes(56, 28, 90), 1),
        [31] = () => Jersey(Vee, Stripes(60, 30, 0), 2),
        [32] = () => Jersey(Crew, Panel(Line("M-110 410 L130 620", 48)), 3),
        [33] = () => Jersey(Vee, Panel(Box(-200, 380, 0, 620)), 1),
        [34] = () => Jersey(Crew, Print(Box(-16, -11, 16, 11), 64), 2),
        [35] = () => Jersey(Vee, Panel(Line("M-130 450 L0 540 L130 450", 32), Red), 3),
        [36] = () => Jersey(Crew, Panel(Box(-30, 380, 30, 620) | Arms, Navy), 4),
        [37] = () => Jersey(Vee, Stripes(26, 4, 90, Gold, 1), 5),
        [38] = () => Jersey(Crew, Panel(Box(-200, 490, 200, 536) | Box(-50, 380, -14, 620), Sky), 2),
        [39] = () => Jersey(Vee, Panel(Star(0, 620, 190, 12, 0.62f), Orange), 4),

        [15] = () => Top(Scoop),
        [16] = () => Top(Vee, Sleeves.None),
        [54] = () => Top(Boat, Sleeves.Long),
        [61] = () => Top(Scoop, hem: White).FourInARow(),
        [18] = () => Top(Boat, Sleeves.Long, Stripes(22, 8, 0)),
        [24] = () => Top(Squared, Sleeves.Short, Print(Disc(0, 0, 6), 40)),
        [26] = () => Top(Crew, Sleeves.Long).Solid(Oval(30, 424, 32, 19).Turn(-24, 30, 424).Pair() - Crew, White).Buttons(456),
        [21] = () => Top(Crew, Sleeves.None).RollNeck(),
        [20] = () => Top(OneShoulder, Sleeves.Long, hem: White),
        [27] = () => Top(Halter, Sleeves.None, Print(Heart(0, 0, 9), 44)),
        [29] = () => Top(OffShoulder, Sleeves.Short).Frill("M-146 466 Q0 480 146 466", 17),
        [23] = () => Top(Squared, Sleeves.None, Blossoms, White),
        [42] = () => Top(Vee, Sleeves.Short, Panel(Area("M40 380 L104 424 L0 490 L0 380 Z").Pair(), Navy), White).BowTie(486, Red),
        [40] = () => Top(Scoop, Sleeves.Long, Plaid, White).BowTie(458, White),
        [56] = () => Top(Crew, Sleeves.None, Print(Petals(0, 0, 10, 4), 52, Gold), Gold).Gold(Line("M0 428 Q30 464 92 470", 6)),
        [17] = () => Top(Scoop, Sleeves.None, Print(Star(0, 0, 10), 46, Gold), Gold),
        [19] = () => Top(Boat, Sleeves.Long, Sequins),
        [25] = () => Top(Vee, Sleeves.Long, Print(Oval(0, 0, 11, 8) - Oval(3, -1, 6, 4), 38, Gold), Dark),
        [28] = () => Top(Crew, Sleeves.Long).Frill("M0 440 L0 510", 5).Collar(White).Gem(Oval(0, 430, 8, 10), Red),
        [22] = () => Top(Squared, Sleeves.Short, Panel(Symmetric("M0 440 L44 440 L26 620 L0 620"), Cream), Gold)
            .Gold(Line("M-36 474 L32 504 L-28 534 L26 564 L-24 594", 3.5f).Pair()),
        [41] = () => Top(Halter, Sleeves.None, Stripes(28, 5, 35, Gold, 1), Gold),
        [55] = () => Top(Scoop, Sleeves.Long, Argyle).Fur("M56 404 Q52 450 0 456", 6, 13),
        [43] = () => Gown(Sweetheart, Sequins, Heart(0, 500, 13), Red),
        [44] = () => Gown(OffShoulder, Print(Star(0, 0, 8), 40, Gold), Star(0, 486, 15), Sky),
        [45] = () => Gown(OneShoulder, Stripes(24, 7, 32, White, 0.3f), Disc(-66, 426, 11), Green),
        [46] = () => Gown(Halter, Sequins, Drop(0, 452, 11), Violet),
        [47] = () => Gown(Sweetheart, Print(Ring(0, 0, 15, 3).Below(0), 30, Teal), Diamond(0, 502, 11, 15), Cream),
        [48] = () => Gown(Boat, Print(Drop(0, 0, 11) - Disc(0, 1, 5), 46, Gold), Oval(0, 452, 14, 10), Blue),
        [49] = () => Gown(OffShoulder, Blossoms, Petals(0, 480, 15), Pink),
        [50] = () => Gown(Vee, Panel(Star(0, 474, 190, 18, 0.2f), Gold), Diamond(0, 476, 13, 17), Red),
        [51] = () => Gown(Sweetheart, Print(Sparkle(0, 0, 9), 36), Disc(0, 500, 11), Sky).Fur("M86 424 Q140 440 146 520", 7, 21),
        [52] = () => Gown(Squared, Argyle, Box(-11, 462, 11, 484, 4), Green).Frill("M-60 410 Q-120 414 -146 470", 7, Cream)
            .Frill("M60 410 Q120 414 146 470", 7, Cream),
    };

    /// <summary>
    /// Sets four discs in a row at x = -48, -16, 16 and 48, red and gold by turns. The step is 32
    /// and the radius 14, which leaves a gap of 4 between neighbours.
    /// </summary>
    private static Look FourInARow(this Look look) => look
        .Solid(Disc(-48, 492, 14) | Disc(16, 492, 14), Red)
        .Solid(Disc(-16, 492, 14) | Disc(48, 492, 14), Gold);

    /// <summary>
    /// Adds cuff stripes, a badge and one star for each title above it. The badge is drawn round x
    /// = 0, because Symmetric mirrors there, and only then moved to x = 66. The stars are centred
    /// on the same x: three titles give 53, 66 and 79, two give 59.5 and 72.5. The division by 2f
    /// matters, since whole-number division would put two stars at 66 and 79. A step of 13 is twice
    /// the star's radius, so neighbours do not overlap.
    /// </summary>
    private static Look Jersey(Form neckline, Func<Look, Form, Look> pattern, int titles) => Top(neckline, Sleeves.Short, pattern, Gold)
        .Gold(Line("M118 546 L158 536", 8).Pair())
        .Gem(Symmetric("M0 462 L16 466 C18 486 8 494 0 500").Move(66, 0), Navy)
        .Gold(Join(Enumerable.Range(0, titles).Select(i => Star(66 + ((i - ((titles - 1) / 2f)) * 13), 449, 6.5f))));

    /// <summary>
    /// The belt goes on after the pattern and so lies over it. The stone comes with its final
    /// position, as its place depends on the neckline: about y = 500 for Sweetheart, 452 for
    /// Halter, and off the middle at x = -66 for OneShoulder. A new gown has to choose its own.
    /// </summary>
    private static Look Gown(Form neckline, Func<Look, Form, Look> pattern, Form stone, int color) =>
        Top(neckline, Sleeves.None, pattern, Gold).Gold(Box(-113, 574, 113, 588)).Gem(stone, color);
}
