/*
 * Draws neckpieces, earrings and hand-held or shoulder props as layered vector shapes. Each public
 * table maps an item number to a function that builds a new Look when it is called, so no drawing
 * is shared between two calls. Neckpieces and props are drawn straight in the avatar's
 * coordinates, where x is 0 on the middle line and y grows downwards, while earrings are drawn
 * round their own origin and moved into place afterwards. The order of the chained calls is the
 * order of the layers, so what lies behind has to come first.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>What is worn round the neck and in the ears, and the pets and props that keep an avatar company.</summary>
internal static class AccessoryArt
{
    /// <summary>
    /// Chain line close to the neck. At its middle the curve reaches y = (396 + 3 * 446 + 3 * 446 +
    /// 396) / 8 = 433.5, and the heart of item 14 is placed below that, at 446.
    /// </summary>
    private const string Short = "M-40 396 C-40 446 40 446 40 396";
    /// <summary>
    /// The longer chain, whose lowest point is y = 467 by the same sum. The pendants of items 1 and
    /// 3 are placed at 484 and 488 to hang from it, so a change to this curve means moving them
    /// too.
    /// </summary>
    private const string Long = "M-42 398 C-44 490 44 490 42 398";

    private static readonly Form Wrap = Brush("M-42 392 Q0 428 42 392", 30, 36, 30);
    /// <summary>
    /// Hanging end of the scarf. Its upper edge, at y 404 to 410, lies within the band of Wrap,
    /// whose centre line passes y = 410 in the middle; items 5 and 11 therefore draw Tail first and
    /// let Wrap cover the join.
    /// </summary>
    private static readonly Form Tail = Area("M12 410 L46 404 Q60 470 58 530 L20 534 Q22 470 12 410 Z");

    /// <summary>
    /// The entries are not in numerical order, so look for a number in the whole table before
    /// adding one: with this kind of initializer a repeated key silently replaces the earlier entry
    /// instead of throwing.
    /// </summary>
    public static Dictionary<int, Func<Look>> Neckpieces { get; } = new()
    {
        [1] = () => new Look().Paint(Line(Long, 2.6f), Leather).Cloth(Drop(0, 484, 11), 3),
        [2] = () => new Look().BowTie(420),
        [4] = () => Tie(),
        [5] = () => new Look().Cloth(Tail, 4, 0.86f).Cloth(Wrap),
        [8] = () => new Look().Cloth(Symmetric("M0 404 Q28 404 42 386 L56 408 Q36 452 0 476"))
            .Shine(Scatter(Symmetric("M0 414 L44 410 L0 464"), 20, 13, Disc(0, 0, 3)), 0.85f),
        [9] = () => new Look().Cloth(Beads(Short, 11, 7.5f), 2),
        [11] = () => new Look().Cloth(Tail, 4, 0.86f).Shine(Bands(Tail, 30, 13), 0.85f).Cloth(Wrap).Shine(Bands(Wrap, 30, 13, 90), 0.85f),
        [12] = () => new Look().Cloth(Brush("M-34 390 Q0 410 34 390", 13, 14, 13), 2)
            .Solid(Along("M-28 394 Q0 408 28 394", 5, Diamond(0, 4, 4, 9)), Silver, 2),
        [6] = () => new Look().Dye(Line("M-46 400 Q-60 460 -30 496", 8).Pair()).Picture("camera", 0, 506, 92),
        [15] = () => new Look().Cloth(Along("M-54 400 C-76 510 76 510 54 400", 9, Petals(0, 0, 17)), 3)
            .Gold(Beads("M-54 400 C-76 510 76 510 54 400", 9, 5)),
        [13] = () => new Look().Solid(Beads(Short, 13, 5.4f) | Beads(Long, 19, 5.4f), Cream, 2),
        [14] = () => new Look().Gold(Line(Short, 3)).Gem(Heart(0, 446, 14)),
        [3] = () => new Look().Gold(Along(Long, 15, Oval(0, 0, 8, 6).Edge(4.4f)) | Disc(0, 488, 22)).Paint(Star(0, 488, 14), DeepGold),
        [7] = () => new Look().Cloth(Line("M-40 400 L0 466 L40 400", 15), 2).Gold(Star(0, 486, 31, 12, 0.84f)).Gem(Disc(0, 486, 15), Red),
        [10] = () => Tie().Gold(Line("M-9 456 L10 446 M-13 484 L13 470 M-16 512 L15 496 M-16 538 L17 522", 5)).Gem(Disc(0, 422, 4), Sky),
        [16] = () => new Look()
            .Gold(Along("M-50 400 C-52 456 52 456 50 400", 11, Leaf(0, -8, 38, 180)) | Line("M-46 398 C-46 446 46 446 46 398", 7))
            .Gem(Drop(0, 462, 11)).Gem(Disc(-34, 440, 6)).Gem(Disc(34, 440, 6)),
    };

    /// <summary>
    /// Each entry draws a single earring with (0, 0) as the point where it meets the ear. The
    /// ToDictionary call at the end wraps it in a function that starts a new Look, moves every form
    /// by (108, 299) and pairs it, so a point at (0, 14) lands on (108, 313). Entries must not add
    /// that offset themselves.
    /// </summary>
    public static Dictionary<int, Func<Look>> Earrings { get; } = new Dictionary<int, Func<Look, Look>>
    {
        [1] = look => look.Cloth(Disc(0, 0, 5.5f), 2),
        [10] = look => look.Cloth(Ring(0, 9, 9, 4), 1),
        [4] = look => look.Cloth(Ring(0, 21, 21, 4.5f), 1),
        [2] = look => look.Gold(Disc(0, 0, 3.4f) | Line("M0 0 L0 14", 2)).Cloth(Drop(0, 26, 9), 3),
        [7] = look => look.Solid(Disc(0, 0, 9), Silver, 2).Dye(Disc(0, 0, 6)),
        [5] = look => look.Gold(Disc(0, 0, 3.4f)).Cloth(Leaf(0, 2, 52, 180), 3).Shine(Line("M0 6 L0 44", 1.6f), 0.6f),
        [9] = look => look.Gold(Disc(0, 0, 3.4f) | Line("M0 0 L0 14", 2)).Cloth(Star(0, 27, 15), 2),
        [6] = look => look.Gem(Diamond(0, 1, 7, 9)).Shine(Sparkle(8, -7, 7), 1),
        [3] = look => look.Gold(Disc(0, 0, 4) | Line("M0 0 L-13 26 L13 26 Z", 3))
            .Gem(Drop(-13, 38, 4)).Gem(Drop(0, 44, 5)).Gem(Drop(13, 38, 4)),
        [8] = look => look.Gold(Ring(0, 3, 5, 3) | Bolt(0, 28, 22)),
    }.ToDictionary(
        earring => earring.Key,
        earring => (Func<Look>)(() => earring.Value(new Look()).Map(form => form.Move(108, 299).Pair())));

    /// <summary>
    /// The numbers divisible by three, 3 to 24, end in Glitter and the others do not.
    /// </summary>
    public static Dictionary<int, Func<Look>> Props { get; } = new()
    {
        [1] = () => Held("hot-beverage", 96),
        [2] = () => Held("soft-ice-cream", 120),
        [4] = () => Held("soccer-ball", 112),
        [5] = () => Held("microphone", 112, lean: 30),
        [7] = () => Held("video-game", 116),
        [8] = () => Held("bubble-tea", 120),
        [10] = () => Pet("baby-chick", 84),
        [11] = () => new Look().Paint(Line("M157 340 Q136 400 138 480", 2.5f), Snow).Cloth(Oval(164, 286, 40, 50) | Diamond(158, 340, 8, 8))
            .Shine(Wisp("M139 280 Q141 256 160 250", 8), 0.6f),
        [13] = () => Held("sunflower", 128),
        [14] = () => Held("artist-palette", 124),
        [16] = () => Pet("teddy-bear", 104),
        [17] = () => Held("guitar", 150, lean: 26),
        [19] = () => Pet("cat", 116),
        [20] = () => Pet("dog", 116),
        [22] = () => Pet("owl", 104),
        [23] = () => Pet("monkey", 116),
        [3] = () => Held("trophy", 124).Glitter(),
        [6] = () => Pet("parrot", 128).Glitter(),
        [9] = () => Held("magic-wand", 120, lean: 42).Glitter(),
        [12] = () => new Look().Picture("butterfly", 144, 330, 76).Picture("butterfly", -150, 220, 56).Glitter(),
        [15] = () => Held("crystal-ball", 116).Glitter(),
        [18] = () => Pet("dragon", 132).Glitter(),
        [21] = () => Held("gem-stone", 104).Glitter(),
        [24] = () => Pet("unicorn", 120).Glitter(),
    };

    /// <summary>
    /// Shared by items 4 and 10, the latter adding stripes and a gem on top. Only the half from x =
    /// 0 to the right is written out, and Symmetric completes it. The blade comes first and the
    /// knot second, so that the knot covers the blade's upper end.
    /// </summary>
    private static Look Tie() => new Look()
        .Cloth(Symmetric("M0 430 L7 430 L19 540 L0 564"), 3, 0.9f)
        .Cloth(Symmetric("M0 412 L14 410 L8 434 L0 434").Grow(1.5f), 2);

    /// <summary>On the shoulder.</summary>
    private static Look Pet(string illustration, float size) => new Look().Picture(illustration, 130, 448 - (size * 0.44f), size);

    /// <param name="lean">How far the picture's middle lies to the side of where it is gripped.</param>
    private static Look Held(string illustration, float size, float lean = 0)
    {
        // X and Palm mark the grip. The path strings for the forearm and the finger lines below
        // hold absolute coordinates, so they have to be changed by hand if either constant moves.
        const float X = 108;
        const float Palm = 470;
        // Four fingers, each 16 wide but only 15 apart: the first spans x 77 to 93 and the second
        // 92 to 108, so neighbours overlap by 1 and leave no gap when joined.
        var fingers = Join(Enumerable.Range(0, 4).Select(i => Box(X - 31 + (i * 15), Palm - 12, X - 15 + (i * 15), Palm + 30, 8)));
        var hand = fingers | Oval(X, Palm + 22, 33, 26) | Brush("M110 500 Q120 560 134 612", 40, 46, 52);
        // Subtracting the hand from its own shifted copy leaves only a sliver of shade at the
        // lower left. The three finger lines at x 92, 107 and 122 fall on the seams between the
        // fingers. The picture comes last, over the hand, and is raised by 0.42 of its size: a
        // size of 120 puts it at y = 419.6.
        return new Look().Shade(hand.Move(-4, 4) - hand)
            .Skin(hand)
            .Skin(hand.Rim(-6, 0), SkinSoft)
            .Skin(Line("M92 464 L92 484 M107 464 L107 486 M122 464 L122 484", 2.4f), SkinShade)
            .Picture(illustration, X + lean, Palm - (size * 0.42f), size);
    }

    /// <summary>
    /// The three sparkles have fixed places beside the hand and shoulder, whatever the size of the
    /// prop. Being an extension that returns the Look, it can close any chain.
    /// </summary>
    private static Look Glitter(this Look look) => look.Gold(Join(Sparkle(176, 304, 14), Sparkle(196, 340, 8), Sparkle(150, 286, 7)));
}
