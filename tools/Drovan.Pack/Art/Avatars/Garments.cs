/*
 * Builds clothes by cutting a neckline and sleeves out of a shared torso outline, then adding
 * shading and trimmings to a Look. Top runs the main path: Cut gives the cloth, which is dyed,
 * handed to an optional pattern, banded at the neck and finished by Folds. Stripes, Print and
 * Panel return pattern functions, while Plaid, Argyle, Sequins and Blossoms have a pattern's
 * signature themselves. The extension methods draw on the look they are given and can be chained.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>The cuts, patterns and trimmings that clothes are made of.</summary>
internal static class Garments
{
    public static readonly Form Torso = Symmetric("M0 392 L38 392 C52 408 92 411 118 426 C152 444 163 490 167 612 L0 612");
    public static readonly Form Arms = Area("M104 400 C118 450 110 520 114 620 L200 620 L200 400 Z").Pair();

    // Necklines.
    public static readonly Form Crew = Oval(0, 390, 42, 36);
    public static readonly Form Scoop = Oval(0, 390, 58, 62);
    public static readonly Form Boat = Oval(0, 394, 84, 40);
    public static readonly Form Vee = Symmetric("M0 380 L46 380 L44 400 L0 456");
    public static readonly Form Squared = Box(-56, 370, 56, 452, 12);
    /// <summary>
    /// Necklines are areas to take away, so this one and the next three run out to x = 200, past
    /// the torso, to bare the shoulder too.
    /// </summary>
    public static readonly Form Sweetheart = Symmetric("M0 380 L200 380 L200 500 L112 490 C90 446 30 444 0 480");
    public static readonly Form OffShoulder = Symmetric("M0 380 L200 380 L200 450 Q100 470 0 462");
    public static readonly Form OneShoulder = Area("M-44 380 C-30 440 60 470 114 500 L200 500 L200 380 Z");
    /// <summary>
    /// Must stand after Crew, since static fields are set in the order they are written.
    /// </summary>
    public static readonly Form Halter = Crew | Area("M48 380 C56 440 84 480 114 504 L200 504 L200 380 Z").Pair();

    public enum Sleeves { Long, Short, None }

    /// <summary>
    /// The torso outline already includes the sleeves, so shorter ones are made by taking arm areas
    /// away.
    /// </summary>
    public static Form Cut(Form neckline, Sleeves sleeves) => sleeves switch
    {
        Sleeves.Short => Torso - neckline - Area("M113 552 L200 532 L200 620 L114 620 Z").Pair(),
        Sleeves.None => Torso - neckline - Area("M84 380 C80 450 92 490 113 512 L114 620 L200 620 L200 380 Z").Pair(),
        _ => Torso - neckline,
    };

    /// <summary>A top in the item's colour.</summary>
    /// <param name="pattern">Decorates the cloth it is given, under the folds and the hem.</param>
    /// <param name="hem">The colour of the neckline's band; without one it is a darker tone of the cloth.</param>
    public static Look Top(Form neckline, Sleeves sleeves = Sleeves.Short, Func<Look, Form, Look>? pattern = null, int? hem = null)
    {
        var cloth = Cut(neckline, sleeves);
        var look = new Look().Dye(cloth);
        // The result is dropped, so a pattern has to draw on the look it receives; returning a
        // different one has no effect.
        pattern?.Invoke(look, cloth);
        // Edge lies half on each side of the neckline, and the inner half is already cut from the
        // cloth, so 7.5 of the 15 shows.
        var band = neckline.Edge(15) & cloth;
        return (hem is { } color ? look.Paint(band, color) : look.Shade(band, 0.16f)).Folds(cloth);
    }

    /// <summary>
    /// Shifting the cloth 9 to the left leaves its right-facing edges uncovered, and these are
    /// shaded, while the shine sits on the left shoulder. The clips drop creases and shine where a
    /// cut has removed the cloth.
    /// </summary>
    public static Look Folds(this Look look, Form cloth) => look
        .Shade(cloth.Rim(-9, 0), 0.13f)
        .Shade(Brush("M112 508 Q116 560 113 612", 1, 6, 7).Pair() & cloth, 0.2f)
        .Shine(Wisp("M-66 424 C-120 428 -142 456 -150 500", 8) & cloth, 0.16f);

    public static Func<Look, Form, Look> Stripes(float step, float width, float degrees, int color = White, float opacity = 0.85f) =>
        (look, cloth) => look.Paint(Bands(cloth, step, width, degrees), color, opacity);

    public static Func<Look, Form, Look> Print(Form motif, float step, int color = White) =>
        (look, cloth) => look.Paint(Scatter(cloth, step, step * 0.7f, motif), color, 0.88f);

    public static Func<Look, Form, Look> Panel(Form panel, int color = White) => (look, cloth) => look.Paint(panel & cloth, color);

    public static Look Plaid(Look look, Form cloth) => look
        .Shade(Bands(cloth, 44, 18), 0.22f)
        .Shade(Bands(cloth, 44, 18, 90), 0.22f)
        .Shine(Bands(cloth, 44, 3) | Bands(cloth, 44, 3, 90), 0.45f);

    public static Look Argyle(Look look, Form cloth) => look
        .Shine(Scatter(cloth, 56, 72, Diamond(0, 0, 27, 35)), 0.3f)
        .Gold(Bands(cloth, 46, 2.4f, 52) | Bands(cloth, 46, 2.4f, -52));

    public static Look Sequins(Look look, Form cloth) => look
        .Shine(Scatter(cloth, 24, 17, Diamond(0, 0, 5, 5)), 0.3f)
        .Shine(Scatter(cloth, 84, 50, Sparkle(0, 0, 10)), 0.95f);

    /// <summary>
    /// The three motifs share one area and the same steps, so leaf, petals and centre meet at the
    /// same places.
    /// </summary>
    public static Look Blossoms(Look look, Form cloth) => look
        .Paint(Scatter(cloth, 70, 46, Leaf(6, 4, 22, 120)), Green)
        .Paint(Scatter(cloth, 70, 46, Petals(0, 0, 15)), Cream)
        .Paint(Scatter(cloth, 70, 46, Disc(0, 0, 4)), Orange);

    public static Look Collar(this Look look, int? color = null)
    {
        var wings = Area("M36 384 L58 402 Q54 428 34 444 L0 424 Q28 410 36 384 Z").Pair();
        look.Shade(wings.Move(0, 4));
        return color is { } own ? look.Solid(wings, own) : look.Dye(wings).Shine(wings, 0.24f);
    }

    public static Look RollNeck(this Look look)
    {
        var roll = Symmetric("M0 386 Q24 386 39 376 L45 410 Q26 426 0 426");
        return look.Shade(roll.Move(0, 4)).Dye(roll).Shine(Bands(roll, 10, 3, 90), 0.16f);
    }

    /// <summary>
    /// Buttons go down 34 apart: Placket's five start at 446 and end at 582, inside its strip,
    /// which stops at 612.
    /// </summary>
    public static Look Buttons(this Look look, float from, int color = White, float x = 0, int count = 5) =>
        look.Solid(Join(Enumerable.Range(0, count).Select(i => Disc(x, from + (i * 34), 4.6f))), color, 2);

    public static Look Placket(this Look look) => look.Shade(Box(-9, 426, 9, 612), 0.13f).Buttons(446);

    public static Look Frill(this Look look, string course, int count, int color = White) => look.Solid(Beads(course, count, 11), color);

    public static Look BowTie(this Look look, float y, int? color = null)
    {
        // Each wing starts as a point at the origin, and Grow(2) makes the two overlap there as
        // one form.
        var wings = Area("M0 0 L30 -16 Q37 0 30 16 Z").Grow(2).Pair().Move(0, y);
        return (color is { } own ? look.Solid(wings, own) : look.Cloth(wings, 3)).Shine(Box(-7, y - 8, 7, y + 8, 5), 0.3f);
    }

    public static Look Fur(this Look look, string course, int count, float radius)
    {
        // Pair mirrors the beads, so the course needs to cover just one side. The silver goes on
        // the lower right crescents that Rim(-3, -5) leaves.
        var fur = Beads(course, count, radius).Pair();
        return look.Shade(fur.Move(0, 5) & Torso).Paint(fur, Snow).Paint(fur.Rim(-3, -5), Silver);
    }
}
