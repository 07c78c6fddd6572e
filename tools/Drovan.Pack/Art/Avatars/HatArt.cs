/*
 * Draws headwear, looked up by number. An entry in Hats is a function that starts a new Look and
 * chains drawing calls on it, often through shared builders such as Brimmed or Ears. The order of
 * the calls is the order of stacking: Look.Add cuts an opaque dyed form out of paint drawn
 * earlier, so cloth can cover gold although the Dye layer lies behind Paint. Look is changed in
 * place and returned, so a builder's result can be decorated further.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Hats and other things worn on the head. They are cut wide enough to sit over the usual hairstyles.</summary>
internal static class HatArt
{
    /// <summary>
    /// Top at y 94, above the crowns in HairParts that start at about 116, and 121 wide at y 206.
    /// The lower edge arcs up to y 192 in the middle, as if seen from slightly below.
    /// </summary>
    private static readonly Form Dome = Symmetric("M0 94 C80 94 121 138 121 206 Q60 192 0 192");
    /// <summary>
    /// The three numbers are the widths at start, middle and end. In the middle the band runs from
    /// about y 170 to 204 and so hides the lower edge of Dome at 192.
    /// </summary>
    private static readonly Form Turnup = Brush("M-110 202 Q0 172 110 202", 32, 34, 32);
    /// <summary>
    /// The arch peaks at y 124 and is 15 wide there, so it lies across the skull's top at 140 with
    /// room for hair beneath. Headphones, ears and bow build on it.
    /// </summary>
    private static readonly Form Alice = Brush("M-110 220 C-100 92 100 92 110 220", 8, 15, 8);
    /// <summary>
    /// Begins at y 178, above Dome's lower edge, so the two overlap. Drawn after the dome it lies
    /// on the front of the cap; drawn before, its upper part is covered.
    /// </summary>
    private static readonly Form Peak = Symmetric("M0 178 Q80 178 124 208 Q126 222 108 218 Q60 204 0 208");

    /// <summary>
    /// The functions run only when called, and give a new Look each time, so a caller may add to it
    /// without changing later results. Entries are set through the indexer: a number used twice
    /// would silently replace the earlier hat instead of throwing.
    /// </summary>
    public static Dictionary<int, Func<Look>> Hats { get; } = new()
    {
        [39] = () => Cap().Solid(Disc(0, 142, 21), Red).Shade(Ring(0, 142, 14, 2.4f)),
        [40] = () => new Look().Cloth(Brush("M-104 212 Q0 164 104 212", 22, 24, 22)).Shine(Line("M-104 212 Q0 164 104 212", 5), 0.85f),
        [1] = () => Beanie(),
        [2] = () => new Look().Cloth(Area("M60 178 Q150 150 186 176 Q170 204 100 204 Z"), 4, 0.8f).Cloth(Dome)
            .Shine(Line("M-6 98 Q-56 124 -62 190 M6 98 Q40 124 44 188", 3)).Solid(Oval(0, 94, 11, 6), White),
        [5] = () => Beanie().Shine(Along("M-84 160 Q0 132 84 160", 7, Diamond(0, 0, 10, 12)), 0.85f)
            .Solid(Disc(0, 78, 20) | Beads(Disc(0, 78, 18), 9, 8), Snow),
        [8] = () => Brimmed(Symmetric("M0 96 L70 98 Q96 102 106 176 L0 176"), Symmetric("M0 160 L106 166 L146 216 Q70 196 0 200"))
            .Shine(Line("M-124 196 Q0 170 124 196", 2.5f), 0.5f),
        [11] = () => new Look().Cloth(Peak, 3, 0.75f)
            .Cloth(Area("M-122 196 C-150 120 -70 98 10 100 C100 100 148 140 122 196 Q0 164 -122 196 Z"))
            .Shine(Scatter(Oval(0, 142, 108, 34), 22, 13, Diamond(0, 0, 3, 4)), 0.3f),
        [12] = () => Fedora(Red),
        [24] = () => new Look().Cloth(Oval(-12, 142, 130, 52).Turn(-12, 0, 142) | Line("M-20 96 L-16 78", 9), 9)
            .Shade(Line("M-88 196 Q10 160 100 158", 9), 0.3f),
        [16] = () =>
            Brimmed(Symmetric("M0 76 C70 76 102 110 102 180 L0 180"), Brush("M-134 176 C-110 200 110 200 134 176", 14, 24, 14), Steel),
        [25] = () => Brimmed(
                Symmetric("M0 84 C20 84 30 62 56 70 C84 80 92 130 98 180 L0 180"),
                Symmetric("M0 172 Q130 180 178 126 C196 200 100 212 0 206"),
                Leather)
            .Gold(Star(0, 124, 18)),
        [26] = () => new Look().Solid(Beads("M-84 104 Q0 30 84 104", 5, 42) | Box(-96, 100, 96, 180), White, 9)
            .Shade(Line("M0 100 L0 150 M48 106 L44 152", 4).Pair(), 0.1f).Cloth(Brush("M-96 186 Q0 166 96 186", 34, 34, 34)),
        [4] = () => new Look().Cloth(Alice.Grow(4)).Cloth(Box(96, 238, 134, 314, 18).Pair()).Solid(Box(126, 254, 140, 298, 7).Pair(), Sky),
        [22] = () => new Look().Cloth(Symmetric("M0 110 L100 120 L110 200 Q60 182 0 182"), 5, 0.85f).Cloth(Diamond(0, 112, 160, 42))
            .Gold(Line("M0 110 L122 122 L124 170", 4) | Drop(124, 188, 10) | Oval(0, 110, 9, 5)),
        [14] = () => TopHat(Red),
        [29] = () => new Look().Cloth(Dome).Cloth(Box(-15, 86, 15, 180, 8)).Cloth(Brush("M-128 206 Q0 178 128 206", 14, 24, 14), 3)
            .Solid(Disc(0, 148, 22), Steel).Paint(Disc(0, 148, 15), Cream),
        [32] = () => new Look().Cloth(Symmetric("M0 62 C70 62 84 130 176 134 Q170 196 110 204 Q60 186 0 186"))
            .Gold(Line("M0 66 C70 66 84 134 172 138", 7).Pair()).Picture("skull-and-crossbones", 0, 134, 72),
        [33] = () => new Look().Solid(Brush("M100 176 Q170 164 152 70", 42, 34, 2).Pair(), Cream, 7).Solid(Dome, Silver, 9)
            .Cloth(Turnup | Box(-13, 92, 13, 180, 5), 3).Gold(Beads("M-100 199 Q0 173 100 199", 7, 5)),
        [35] = () => new Look().Paint(Peak, Dark).Solid(Symmetric("M0 86 Q110 88 136 128 Q132 150 108 172 L0 172"), White, 8)
            .Cloth(Brush("M-102 180 Q0 160 102 180", 28, 28, 28), 3).Gold(Line("M-98 186 Q0 172 98 186", 5)).Picture("anchor", 0, 126, 50),
        [36] = () =>
            Brimmed(Symmetric("M0 36 C50 36 62 110 84 176 L0 176"), Symmetric("M0 162 Q140 166 204 132 C210 210 100 208 0 206"), Red)
            .Gold(Beads("M-180 168 C-120 206 120 206 180 168", 15, 6)).Paint(Along("M-52 116 L52 116", 5, Diamond(0, 0, 10, 14)), Green),
        [38] = () => new Look().Cloth(Area("M-112 200 C-130 90 -30 60 40 76 C120 90 156 150 158 226 L128 180 L112 200 Z"), 9)
            .Solid(Turnup | Beads("M-110 202 Q0 172 110 202", 11, 19) | Disc(158, 238, 22), Snow, 5),

        [6] = () => new Look().Cloth(Alice, 3).Bow(58, 122, 1.2f),
        [7] = () => Brimmed(Symmetric("M0 90 C70 90 98 120 102 176 L0 176"), Oval(0, 184, 184, 30), White).Flower(74, 158, 24, Pink),
        [15] = () => Ears(Symmetric("M0 -62 Q30 -30 36 14 L0 14").Grow(3)),
        [20] = () => new Look().Cloth(Symmetric("M0 98 C86 98 126 150 126 232 Q80 190 0 194"))
            .Shine(Line("M-114 196 Q0 140 114 196", 13), 0.8f)
            .Flower(84, 176, 24, Cream, 6),
        [27] = () => Ears(Oval(0, -48, 23, 62)),
        [18] = () => new Look().Paint(Along("M-108 200 Q0 124 108 200", 8, Leaf(0, 0, 30, 40) | Leaf(0, 0, 26, 140)), Green)
            .Cloth(Join(Petals(-88, 184, 23), Petals(0, 160, 27), Petals(88, 184, 23)), 3)
            .Gold(Join(Disc(-88, 184, 7), Disc(0, 160, 8), Disc(88, 184, 7))).Flower(-46, 166, 19, White).Flower(46, 166, 19, White),
        [30] = () => Pointed().Solid(Box(-20, 142, 20, 176, 5) - Box(-11, 150, 11, 168, 2), Gold),
        [10] = () => new Look().Gold(Line("M-84 164 Q0 126 84 164", 9) | Along("M-66 152 Q0 128 66 152", 5, Leaf(0, 2, 36, 0)))
            .Gem(Drop(0, 112, 13)).Gem(Disc(-36, 124, 6), Sky).Gem(Disc(36, 124, 6), Sky),
        [21] = () => new Look().Cloth(Join(Leaf(70, 170, 130, 8), Leaf(70, 170, 116, 34), Leaf(70, 170, 90, 58)), 4)
            .Gold(Brush("M-106 206 Q0 166 106 206", 12, 14, 12)).Gem(Disc(70, 186, 14), Teal),
        [19] = () => Ears(Leaf(0, 14, 64, 0)).Gold(Symmetric("M0 30 L20 138 Q10 146 0 146"))
            .Shine(Line("M-12 116 L14 106 M-8 90 L10 82", 4), 0.7f).Flower(-32, 140, 17, Pink).Flower(32, 140, 17, Sky),

        [3] = () => new Look().Paint(Oval(0, 76, 78, 20).Edge(22), Gold, 0.25f).Gold(Oval(0, 76, 78, 20).Edge(10)),
        [9] = () => new Look().Solid(Brush("M62 150 Q106 128 92 72", 38, 26, 2).Pair(), Red, 6).Gold(Line("M52 138 L80 158", 7).Pair()),
        [13] = () => Fedora(Gold).Solid(Leaf(70, 164, 110, 28), Teal).Gem(Disc(70, 160, 9), Red),
        [17] = () => new Look().Gold(Along("M106 214 Q96 150 22 146", 6, Leaf(0, 0, 34, 58) | Leaf(0, 0, 34, 122)).Pair()),
        [28] = () => Pointed().Gold(Join(Star(-30, 116, 15), Star(24, 84, 11), Star(36, 126, 9), Disc(0, 54, 9) - Disc(5, 51, 8))),
        [23] = () => Crown(Symmetric("M0 70 L28 126 L56 84 L72 132 L104 100 L92 178 Q50 166 0 166")),
        [31] = () => new Look().Cloth(Brush("M-60 170 Q-110 60 -164 140", 80, 46, 4).Pair(), 6)
            .Solid(Brush("M0 170 Q-10 60 36 44", 84, 46, 4), Red, 6)
            .Gold(Brush("M-104 200 Q0 170 104 200", 22, 24, 22) | Disc(166, 150, 13).Pair() | Disc(44, 44, 13)),
        [34] = () => TopHat(Gold).Gold(Ring(32, 146, 22, 8).Pair()).Paint(Disc(32, 146, 18).Pair(), Sky)
            .Shine(Disc(26, 140, 5).Pair(), 0.8f),
        [37] = () => new Look().Cloth(Symmetric("M0 74 C50 40 136 74 98 170 L0 170"))
            .Gold(Line("M-98 164 C-132 76 -50 40 0 70 C50 40 132 76 98 164", 11)).Gold(Box(-6, 60, 6, 164) | Star(0, 38, 24, 4, 0.4f))
            .Solid(Brush("M-100 182 Q0 160 100 182", 34, 36, 34), Snow).Paint(Along("M-86 179 Q0 162 86 179", 5, Drop(0, 2, 4)), Dark)
            .Gem(Diamond(0, 122, 12, 17), Red),
    };

    /// <summary>
    /// The visor must follow the dome: as opaque dye it also cuts itself out of the dome's shade
    /// and shine, which would otherwise show across it. Lightness 0.8 becomes grey 204, a darker
    /// tone of the item's colour.
    /// </summary>
    private static Look Cap() => new Look().Cloth(Dome).Dye(Peak, 0.8f).Shine(Peak.Rim(0, 4)).Dye(Oval(0, 94, 11, 6), 0.8f);

    /// <summary>
    /// Stretching about y 200 keeps the foot nearly in place while the top rises from y 94 to about
    /// 90. The turn-up is drawn afterwards, in a darker tone, to cover the dome's edge.
    /// </summary>
    private static Look Beanie() =>
        new Look().Cloth(Dome.Scale(0.97f, 1.04f, 0, 200)).Dye(Turnup, 0.84f).Shine(Bands(Turnup, 13, 4, 90), 0.16f);

    /// <summary>
    /// Crowns are passed with a flat foot, which is trimmed here to a curve. A null ribbon means no
    /// band, while any colour, even 0, draws one.
    /// </summary>
    private static Look Brimmed(Form crown, Form brim, int? ribbon = null)
    {
        // The brim comes first so that the crown stands on it. The large oval bends the crown's
        // foot: its edge is at y 182 in the middle and about 177 at x 100.
        var look = new Look().Cloth(brim, 5, 0.86f).Cloth(crown & Oval(0, 0, 420, 182), 8);
        // The band is the trimmed crown minus a flatter oval, so it follows the hat's sides and
        // curve: y 160 to 182 in the middle.
        return ribbon is { } color ? look.Paint((crown & Oval(0, 0, 420, 182)) - Oval(0, 0, 420, 160), color) : look;
    }

    /// <summary>
    /// The middle of the crown, at y 92, lies 10 below the ridge at x 66, which makes the dent. The
    /// foot, at 184, is deep enough to be trimmed by Brimmed.
    /// </summary>
    private static Look Fedora(int ribbon) =>
        Brimmed(Symmetric("M0 92 C24 92 40 72 66 82 C90 96 96 140 102 184 L0 184"), Oval(0, 184, 156, 25), ribbon);

    /// <summary>
    /// The sides draw in from 102 at the top to about 95 and widen to 96 at the foot. In the middle
    /// the brim covers y 179 to 207, so it meets the crown's foot at 182.
    /// </summary>
    private static Look TopHat(int ribbon) =>
        Brimmed(Symmetric("M0 26 Q70 26 102 38 Q90 110 96 184 L0 184"), Brush("M-140 172 C-110 200 110 200 140 172", 14, 28, 14), ribbon);

    /// <summary>
    /// Drawn as a whole outline, not a mirrored half, because the tip bends to one side.
    /// </summary>
    private static Look Pointed() =>
        Brimmed(Area("M-100 184 C-70 130 -50 40 10 16 Q60 4 92 44 Q56 34 46 56 C56 100 80 140 100 184 Z"), Oval(0, 184, 176, 26), Violet);

    /// <summary>
    /// The balls have fixed places just above points at x 0, 56 and 104, so other points need them
    /// moved. The middle gem names no colour and is dyed: it must follow the gold, which it cuts
    /// open to show through.
    /// </summary>
    private static Look Crown(Form points) => new Look()
        .Gold(points.Grow(3) | Disc(0, 66, 9) | (Disc(56, 80, 8) | Disc(106, 96, 8)).Pair())
        .Paint(Line("M-90 172 Q0 152 90 172", 9), DeepGold)
        .Gem(Diamond(0, 128, 11, 16)).Gem(Disc(-54, 140, 7), Red).Gem(Disc(54, 140, 7), Red);

    /// <summary>
    /// The ear is drawn upright around the origin, with its tip at negative y and its foot near y
    /// 14.
    /// </summary>
    private static Look Ears(Form ear)
    {
        // Turning comes before moving, so the ear leans about its own foot; mirroring last makes
        // the other ear lean the opposite way.
        Form Place(Form form) => form.Turn(24).Move(62, 128).Pair();
        // Band and ears are joined before shading, so no shaded seam runs between them. The inner
        // ear shrinks about (0, -14) before it is placed: an ear from y -110 to 14 gets an inside
        // from about -74 to 3.
        return new Look().Cloth(Alice | Place(ear), 3).Paint(Place(ear.Scale(0.52f, 0.62f, 0, -14)), Pink);
    }

    /// <summary>
    /// Adds to the Look it is given and returns that same one, so the bow lies over whatever was
    /// drawn before.
    /// </summary>
    private static Look Bow(this Look look, float x, float y, float size)
    {
        // Size is applied at the origin, before the move; otherwise it would also shift the bow.
        // At size 1.2 the knot's radius of 10 becomes 12.
        Form Place(Form form) => form.Scale(size, size).Turn(24).Move(x, y);
        var loops = Area("M0 0 C14 -34 48 -34 46 0 C48 34 14 34 0 0 Z").Pair();
        // The dots go through the same placing as the loops and so stay on them. The lighter knot
        // is 1 smaller in radius, which leaves a rim.
        return look.Cloth(Place(loops | Disc(0, 0, 10)), 4).Shine(Place(Scatter(loops, 18, 13, Disc(0, 0, 3)) | Disc(0, 0, 9)), 0.7f);
    }
}
