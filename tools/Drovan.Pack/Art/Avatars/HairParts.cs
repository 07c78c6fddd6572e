/*
 * Outlines for hair on the grid that HeadArt describes, with y growing downwards. The fields are
 * built once, when the type is initialised, and hold shape only; colour and layer come later, when
 * a form is handed to a Look. Static fields initialise from top to bottom, so Close, Round, Arch,
 * Lob and Nape must stay above the forms that are built from them. Afro and Plait are methods
 * because their size or course varies, and they work their form out anew on every call.
 */
using static Drovan.Pack.Art.Avatars.Forms;

namespace Drovan.Pack.Art.Avatars;

/// <summary>The forms that hairstyles are put together from.</summary>
internal static class HairParts
{
    // Crowns: the outline of the hair in front of the head, down to the ears.
    public static readonly Form Close = Symmetric("M0 129 C66 129 107 166 106 232 L101 268 L0 268");
    /// <summary>
    /// Starts at y 117, 23 above the skull's top at 140, and stands 13 outside its side at x 100,
    /// so the hair has thickness.
    /// </summary>
    public static readonly Form Round = Symmetric("M0 117 C74 117 116 158 113 224 C112 244 107 256 101 270 L0 270");
    public static readonly Form Full = Symmetric("M0 116 C78 114 121 164 121 232 C121 252 112 260 99 276 L0 276");
    public static readonly Form Bowl = Symmetric("M0 114 C80 114 120 164 120 232 Q120 250 102 252 L0 252");
    /// <summary>
    /// Starts at y 190, well below the skull's top at 140, which leaves the top of the head bare.
    /// </summary>
    public static readonly Form Horseshoe = Symmetric("M0 190 L84 190 Q100 180 108 206 Q114 240 101 270 L0 270");
    public static readonly Form FlatTop = Symmetric("M0 98 L84 100 Q100 101 102 120 L107 226 L101 268 L0 268");

    public static readonly Form Quiff = Area(
        "M-101 270 C-120 226 -120 156 -72 132 C-52 116 -22 112 0 114 C20 92 62 98 76 124 C120 136 120 224 101 270 Z");

    public static readonly Form Pompadour = Close | Area(
        "M-98 196 C-116 130 -78 84 -10 80 C30 76 56 82 84 76 C82 88 80 92 76 98 C108 116 112 160 98 196 Z");

    /// <summary>
    /// Twelve beads of radius 21 along an arch roughten the edge of Round; they overlap, so no gaps
    /// open between them.
    /// </summary>
    public static readonly Form Curly = Round | Beads("M-100 232 C-124 90 124 90 100 232", 12, 21);
    /// <summary>
    /// A spike is drawn around its own origin, with its foot at y 12 and its tip at y -40. The
    /// course peaks at y 135, inside Close, so the feet are buried and the middle tip reaches y 95.
    /// </summary>
    public static readonly Form Spiky = Close | Along("M-96 204 C-90 112 90 112 96 204", 9, Symmetric("M0 -40 Q14 -16 20 12 L0 12"));
    public static readonly Form Messy = Round | Along("M-104 222 C-104 96 96 96 106 206", 8, Area("M-26 10 Q-8 -22 22 -22 Q12 -8 20 10 Z"));

    /// <summary>
    /// Grow applies to the flames alone, because the call binds tighter than the | operator; Close
    /// keeps its size.
    /// </summary>
    public static readonly Form Blaze = Close | Area(
        "M-102 236 L-142 196 L-112 188 L-150 126 L-98 138 L-106 66 L-56 106 L-28 34 L6 96 L56 44 L62 110 L122 80 L104 142 L152 140 "
        + "L114 188 L140 204 L102 236 Z").Grow(2);

    // Tops: longer hair over shaved sides.
    public static readonly Form Crop = Symmetric("M0 116 C50 114 88 134 86 176 Q82 196 60 194 L0 196");
    public static readonly Form Sweep =
        Area("M-76 180 C-92 124 -40 98 16 102 C80 104 118 150 112 214 C84 190 50 204 10 190 Q-36 176 -76 180 Z");
    public static readonly Form Mohawk = Symmetric("M0 44 L14 80 L28 62 L30 104 L42 96 L32 150 Q28 192 0 202").Grow(2);
    public static readonly Form Liberty = Along("M-74 176 C-56 132 56 132 74 176", 5, Symmetric("M0 -96 L20 10 Q10 20 0 20")).Grow(2);

    // Hairlines: the part of the face that is left free.
    public static readonly Form Natural = Symmetric("M0 192 C30 192 54 186 70 190 C86 196 84 224 92 240 L94 300 L0 300");
    /// <summary>
    /// Hairlines run down to y 300, past the crowns' lower edges (252 to 276), so cutting one from
    /// a crown opens it right through. A strip about 7 wide stays at the side, between x 94 and
    /// 101.
    /// </summary>
    public static readonly Form Arch = Symmetric("M0 180 C54 180 86 204 93 248 L94 300 L0 300");
    /// <summary>
    /// The middle, at y 198, hangs lower than the sides, at y 184, and so leaves a point of hair on
    /// the forehead.
    /// </summary>
    public static readonly Form Peak = Symmetric("M0 198 C20 186 50 176 68 184 C84 194 84 224 92 240 L94 300 L0 300");
    public static readonly Form Receding = Symmetric("M0 172 C20 172 30 152 56 160 C80 170 84 220 92 240 L94 300 L0 300");
    public static readonly Form Bangs = Symmetric("M0 214 Q50 214 82 219 Q92 228 94 250 L94 300 L0 300");
    public static readonly Form Parted = Symmetric("M0 166 C14 200 56 218 84 228 Q94 240 95 300 L0 300");
    public static readonly Form Curtains = Symmetric("M0 180 C10 166 34 168 48 192 C60 212 76 228 93 238 L94 300 L0 300");
    public static readonly Form SidePart =
        Area("M-94 300 L-92 240 C-80 222 -62 200 -54 174 C-24 204 36 216 80 212 Q90 224 93 244 L94 300 Z");
    public static readonly Form Swoop = Area("M-94 300 L-94 250 C-50 236 20 222 56 172 C70 200 88 216 93 244 L94 300 Z");
    /// <summary>
    /// Taking beads out of the free area lets curls hang into the face. Their course peaks at y
    /// 180, just where Arch does.
    /// </summary>
    public static readonly Form Ringlets = Arch - Beads("M-92 222 C-66 166 66 166 92 222", 8, 17);

    public static readonly Form Choppy = Area(
        "M-94 300 L-92 236 L-80 204 L-68 218 Q-56 208 -50 192 Q-40 210 -24 218 Q-16 206 -14 192 Q0 210 20 216 Q24 204 22 192 "
        + "Q40 210 60 216 L62 196 Q84 212 92 238 L94 300 Z");

    // What hangs or stands behind the head.
    public static readonly Form Nape = Symmetric("M0 180 L110 200 C122 260 116 320 84 350 L0 350");
    /// <summary>
    /// The top edge, at y 150, lies inside the skull and is hidden by the head; only what reaches
    /// past x 100 shows beside it.
    /// </summary>
    public static readonly Form Bob = Symmetric("M0 150 L112 190 C134 250 140 330 112 358 Q90 374 50 368 L0 368");
    public static readonly Form Lob = Symmetric("M0 150 L114 196 C130 250 128 330 134 384 Q136 408 104 410 L0 410");
    public static readonly Form Long = Symmetric("M0 150 L114 196 C134 260 134 360 144 450 Q146 490 110 490 L0 490");
    public static readonly Form Flip =
        Symmetric("M0 150 L114 196 C130 250 116 320 130 346 Q142 358 158 344 C160 392 110 398 70 386 L0 386");
    public static readonly Form Mullet = Symmetric("M0 240 L100 250 Q98 340 122 384 L98 378 L104 410 L72 398 L0 410");

    public static readonly Form Shag = Symmetric(
        "M0 160 L112 196 Q120 250 140 274 L122 278 Q126 310 142 330 L118 330 Q118 360 128 382 L92 372 L84 394 L0 380");

    public static readonly Form Wavy = Symmetric(
        "M0 150 L112 190 C128 230 146 250 136 290 C128 320 160 344 150 382 C144 408 168 430 148 462 Q130 486 90 480 L0 480");

    /// <summary>
    /// Only the beads are mirrored, since Lob already has both sides.
    /// </summary>
    public static readonly Form Curls = Lob | Beads("M104 190 C140 260 146 350 126 420", 8, 25).Pair();
    public static readonly Form TopKnot = Oval(0, 98, 38, 34);
    public static readonly Form Buns = Disc(92, 126, 40).Pair();
    public static readonly Form Beehive = Symmetric("M0 42 C64 42 96 100 98 180 L0 180");
    /// <summary>
    /// The brackets matter here: disc and beads are joined first and then mirrored together.
    /// </summary>
    public static readonly Form Puffs = (Disc(104, 134, 46) | Beads(Disc(104, 134, 42), 11, 15)).Pair();
    public static readonly Form Ponytail = Area("M62 140 C84 84 160 98 164 176 C166 240 138 280 160 350 C112 332 118 280 98 250 Z");
    public static readonly Form Pigtails = Area("M102 196 C140 160 178 204 174 262 C172 300 156 322 164 356 C122 334 122 270 106 226 Z")
        .Pair();

    /// <summary>
    /// Four strands of width 20 are mirrored into eight; the outer ones end higher, at y 340
    /// against 404 for the innermost.
    /// </summary>
    public static readonly Form Locs = Nape | Line(
        "M92 170 Q150 220 146 340 M90 200 Q128 260 123 376 M84 260 Q104 320 100 396 M66 300 L76 404", 20).Pair();

    /// <summary>Hair that falls in front of the shoulders.</summary>
    public static readonly Form Locks = Area("M100 304 C98 360 70 400 84 450 Q90 484 108 504 C112 470 138 440 130 380 Q126 330 114 302 Z")
        .Pair();

    /// <summary>
    /// Everything scales with the radius. For 130 the ball is 130 by 117, and beads of radius 20
    /// sit on an oval of 120.9, so the curls reach 140.9 from the middle.
    /// </summary>
    public static Form Afro(float radius)
    {
        var ball = Oval(0, 200, radius, radius * 0.9f);
        return ball | Beads(ball.Scale(0.93f, 0.93f, 0, 200), 20, radius / 6.5f);
    }

    public static Form Plait(string course, float radius)
    {
        // The course serves only as a path to take places from. It must yield at least one, or the
        // lookup of the last place below throws.
        var places = Area(course).Places(9);
        // Links are turned at the origin and only then moved, so they tilt in place. Even ones
        // turn 35 and shift 2 left, odd ones turn -35 and shift 2 right, which gives the woven
        // look.
        var links =
            places.Select((at, i) => Oval(0, 0, radius, radius * 0.8f).Turn(i % 2 == 0 ? 35 : -35).Move(at.X + (i % 2 * 4) - 2, at.Y));
        // The loose end hangs from the last place: for radius 10 it lies 19 lower and has size 8.
        return Join(links) | Drop(places[^1].X, places[^1].Y + (radius * 1.9f), radius * 0.8f);
    }
}
