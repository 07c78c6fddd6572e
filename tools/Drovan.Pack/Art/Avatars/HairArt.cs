/*
 * Builds hairstyles from the forms in HairParts, keyed by item number. Style handles full hair and
 * Shaved the clipped kind; both put what hangs behind the head into Second through Behind and
 * shade the front through Comb. Second is a separate look because Figure paints it behind
 * everything else. Streak, Tips, Band, Pearls, Cornrows and Bow take a finished look and draw
 * further on it, so they go on the outside of the call.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.HairParts;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Hairstyles: a crown with a hairline cut out of it, what hangs behind the head, and ornaments.</summary>
internal static class HairArt
{
    /// <summary>
    /// Arguments go by position: Style takes the hair behind third and the hair in front fourth,
    /// while Shaved takes the top second and the hair behind third. TopKnot is therefore drawn
    /// behind the head in entries 54 and 14.
    /// </summary>
    public static Dictionary<int, Func<Look>> Styles { get; } = new()
    {
        [33] = () => Style(Quiff, Natural),
        [27] = () => Style(Round, SidePart),
        [60] = () => Style(Close, Natural),
        [6] = () => Style(Full, Bangs, Bob),
        [39] = () => Shaved(Natural),
        [59] = () => Style(Round, Choppy),
        [58] = () => Style(Spiky, Peak),
        [29] = () => Style(Curly, Ringlets),
        [36] = () => Style(Round, Curtains),
        [32] = () => Style(Messy, Choppy),
        [65] = () => Style(Close, Receding),
        [66] = () => Style(Pompadour, Peak),
        [67] = () => Style(Horseshoe, Receding),
        [68] = () => Shaved(Natural, Crop),
        [42] = () => Style(Bowl, Bangs),
        [24] = () => Style(Full, Swoop, Nape),
        [45] = () => Style(FlatTop, Natural),
        [55] = () => Style(Close, Arch, Afro(132)),
        [54] = () => Style(Close, Arch, TopKnot),
        [40] = () => Style(Messy, SidePart, Mullet),
        [31] = () => Shaved(Peak, Sweep),
        [25] = () => Style(Curly, Arch, Locs),
        [34] = () => Cornrows(Style(Close, Arch)),
        [57] = () => Style(Quiff, SidePart.Flip()).Paint(Wisp("M92 214 Q104 236 98 264", 9).Pair(), Snow, 0.8f),
        [22] = () => Style(Full, Curtains, Shag),
        [37] = () => Shaved(Natural, Beads("M-62 168 C-60 100 60 100 62 168", 8, 22) | Beads("M-54 176 L54 176", 5, 19) | Disc(0, 150, 44)),
        [23] = () => Style(Curly, Ringlets, Afro(156)),
        [16] = () => Band(Style(Messy, Choppy, Shag), Red),
        [35] = () => Style(Blaze, Choppy),
        [51] = () => Streak(Style(Pompadour, SidePart, Nape), Snow),
        [20] = () => Style(Full, SidePart, Lob),
        [21] = () => Style(Round, Curtains, Ponytail),
        [7] = () => Style(Full, Parted, Wavy),
        [1] = () => Style(Curly, Ringlets, Curls),
        [26] = () => Streak(Style(Quiff, Peak), Gold),
        [28] = () => Tips(Shaved(Peak, Mohawk), Mohawk, 96, Red),
        [30] = () => Streak(Style(Spiky, Choppy), Sky),
        [64] = () => Shaved(Natural, Sweep.Flip()).Gold(Bolt(91, 222, 15) | Bolt(-91, 222, 15)),
        [43] = () => Streak(Style(Messy, Swoop, Shag), Teal),
        [14] = () => Shaved(Peak, Crop, TopKnot).Gold(Box(-22, 112, 22, 122, 4)),
        [44] = () => Tips(Style(Blaze, Peak), Blaze, 104, Gold),
        [38] = () => Style(Close, Arch, Afro(146))
            .Gold(Line("M84 112 L104 92 M92 120 L112 100 M100 128 L120 108 M104 92 L120 108 M112 100 L132 80", 5)),
        [41] = () => Band(Style(Curly, Arch, Locs), Gold).Gold(Box(112, 330, 134, 340, 3).Pair()),
        [15] = () => Tips(Shaved(Natural, Liberty), Liberty, 84, Violet),
        [46] = () => Streak(Style(Full, Parted, Long, Locks), Snow),
        [56] = () => Band(Style(Pompadour, Arch, Mullet), Sky).Gold(Star(0, 178, 12)),
        [61] = () => Style(Round, Peak, Nape, Plait("M98 290 Q104 340 92 400", 11).Pair()).Gold(Box(82, 396, 103, 406, 3).Pair()),
        [19] = () => Streak(Style(Full, Swoop, Lob), Pink),
        [52] = () => Style(Round, Bangs, TopKnot).Gold(Line("M-62 62 L-30 84 M30 84 L66 66", 5) | Disc(-64, 60, 7) | Disc(68, 64, 7)),
        [18] = () => Style(Full, Parted, Lob),
        [47] = () => Style(Full, Bangs, Long),
        [4] = () => Style(Round, SidePart, Ponytail).Solid(Oval(84, 130, 9, 17).Turn(-42, 84, 130), Red),
        [5] = () => Style(Round, Parted, Pigtails).Solid(Oval(113, 200, 8, 17).Turn(-18, 113, 200).Pair(), Pink),
        [13] = () => Style(Round, Curtains, TopKnot.Scale(1.25f, 1.15f, 0, 130)),
        [17] = () => Style(Full, Parted, Nape, Plait("M98 300 Q106 380 88 470", 17).Pair()).Solid(Box(76, 472, 100, 482, 4).Pair(), Red),
        [11] = () => Style(Full, SidePart.Flip(), Flip),
        [48] = () => Style(Round, Bangs, Buns),
        [8] = () => Style(Full, SidePart, Wavy, Locks),
        [2] = () => Band(Style(Close, Arch, Puffs), Orange),
        [9] = () => Band(Style(Full, SidePart, Beehive | Flip), Teal).Gem(Disc(62, 152, 9), Pink),
        [50] = () => Style(Full, Swoop, Nape, Plait("M-96 296 Q-110 390 -62 500", 22)).Flower(-98, 350, 13, White)
            .Flower(-84, 440, 12, Sky),
        [63] = () => Pearls(Style(Full, Curtains, Curls, Locks)),
        [49] = () => Style(Full, SidePart, Long, Locks).Flower(86, 178, 30, Pink).Flower(106, 212, 16, White),
        [12] = () => Bow(Style(Full, Bangs, Wavy), 66, 132, Red),
        [3] = () => Pearls(Style(Round, Parted, Beehive)),
        [10] = () => Bow(Bow(Style(Round, Choppy, Pigtails.Scale(1.05f, 1.3f, 0, 180)), 104, 176, Violet), -104, 176, Violet),
        [53] = () => Streak(Style(Full, Curtains, Wavy, Locks), Gold).Gold(Star(-82, 184, 14) | Star(-98, 212, 9)),
        [62] = () => Style(Round, Curtains, Buns | Long).Gold(Beads("M58 126 Q86 132 102 160", 5, 5).Pair()),
    };

    private static Look Style(Form crown, Form hairline, Form? behind = null, Form? inFront = null)
    {
        // The front part joins after the hairline is cut, so locks can fall over the face without
        // being trimmed by it.
        var front = (crown - hairline) | (inFront ?? Form.Nothing);
        var look = new Look { Second = behind is null ? null : Behind(behind) };
        // The shadow is the strip that shows when the hair is moved down by 6. Taking the hair
        // away keeps the shadow off it, and the skull limits it to the head, so none is cast
        // beside the face.
        return Comb(look.Paint((front.Move(0, 6) - front) & HeadArt.Skull, 0x6A2A18, 0.14f), front);
    }

    /// <summary>Hair clipped so short that the skin shows through, with a longer top.</summary>
    private static Look Shaved(Form hairline, Form? top = null, Form? behind = null)
    {
        var look = new Look { Second = behind is null ? null : Behind(behind) };
        // The clipped hair reaches 1 past the skull's outline and stops at y = 264. The hairline
        // trims this part only, so a top has to leave the face free by its own shape.
        look.Hair(HeadArt.Skull.Grow(1).Above(264) - hairline, 0.9f, top is null ? 0.7f : 0.45f);
        return top is null ? look : Comb(look, top);
    }

    private static Look Comb(Look look, Form hair)
    {
        // The strands have the same places in each style, and the clip to the hair drops what
        // misses it. The last pair, from y 330 to 450, shows only where front hair hangs that low.
        var strands = Join(
            Wisp("M-22 128 Q-66 146 -84 196", 4),
            Wisp("M6 126 Q52 138 78 184", 4),
            Wisp("M-8 140 Q22 152 40 178", 3.5f),
            Wisp("M100 330 Q112 390 96 450", 4).Pair());
        // The plain fill has to come first: the tones belong on top of it, and Streak takes the
        // first ink of the hair layer as the hair's outline.
        return look.Hair(hair)
            .Hair(hair.Rim(-5, -6), 0.84f)
            .Hair(strands & hair, 0.84f)
            .Shine((Wisp("M-84 176 Q-66 140 -26 136", 10) | Wisp("M-14 135 Q0 134 14 137", 6)) & hair, 0.2f);
    }

    /// <summary>
    /// Rim uncovers the side away from the shift, so 0.78 goes on the lower right edge and the
    /// shine on the upper left. The 0.64 fills an oval in the middle, from y 240 to 460.
    /// </summary>
    private static Look Behind(Form hair) => new Look()
        .Hair(hair, 0.9f)
        .Hair(hair.Rim(-6, -8), 0.78f)
        .Hair(hair & Oval(0, 350, 84, 110), 0.64f)
        .Shine(hair.Rim(4, 5), 0.1f);

    /// <summary>
    /// Needs a look that already has hair, as First throws on an empty layer. With Style the first
    /// ink is the whole front; with Shaved it would be the clipped hair and not the top.
    /// </summary>
    private static Look Streak(Look hair, int color) => hair.Paint(
        (Wisp("M-8 122 Q-74 140 -98 226", 15) | Wisp("M8 124 Q-30 144 -46 186", 9)) & hair.On(Layer.Hair).First().Form, color, 0.9f);

    /// <summary>
    /// Pass the same spikes the hair was made from. With a level of 96 the oval taken away runs
    /// from y 96 to 316 and 128 to each side, so the coloured ends reach lower towards the sides,
    /// and the box removes the rest below 200.
    /// </summary>
    private static Look Tips(Look hair, Form spikes, float level, int color) =>
        hair.Paint(spikes - Oval(0, level + 110, 128, 110) - Box(-200, 200, 200, 400), color, 0.9f);

    private static Look Band(Look hair, int color) => hair.Solid(Brush("M-104 214 C-80 140 80 140 104 214", 12, 17, 12), color);

    private static Look Pearls(Look hair) =>
        hair.Solid(Beads("M-100 200 C-76 130 76 130 100 200", 17, 6), Cream, 2).Gem(Drop(0, 150, 9), Sky);

    private static Look Cornrows(Look hair) => hair.Shade(
        Line("M0 132 L0 182 M24 134 Q32 156 28 184 M50 142 Q62 164 54 192 M76 160 Q88 184 76 208", 4).Pair(), 0.4f);

    private static Look Bow(Look hair, float x, float y, int color)
    {
        // The loops are turned about the origin before they move. A third of x serves as the
        // angle, so a bow at 66 leans 22 degrees clockwise and one at a negative x leans the other
        // way.
        var loops = Area("M0 0 C14 -26 40 -26 38 0 C40 26 14 26 0 0 Z").Pair();
        return hair.Solid(loops.Turn(x / 3).Move(x, y), color, 5).Gold(Disc(x, y, 8));
    }
}
