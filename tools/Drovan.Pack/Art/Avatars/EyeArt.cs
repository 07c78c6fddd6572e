/*
 * Builds the looks of eyes and eyebrows, each as a pair that Sides mirrors and places on the face.
 * An eye starts as an Eye record of settings; Draw lays lid, shadow, white, iris, pupil and lashes
 * over one another, with DrawPupil and LashesOf for the last two. Brows are plain hair from Brow
 * or carry ornaments from Ornate. The drawing methods change the Look they are called on, so the
 * order of calls is the order of the inks, and each side needs a look of its own.
 */
using static Drovan.Pack.Art.Avatars.Forms;
using static Drovan.Pack.Art.Avatars.Tones;

namespace Drovan.Pack.Art.Avatars;

/// <summary>Eyes and eyebrows. Each is drawn round the origin with x towards the ear, then set on its side of the face.</summary>
internal static class EyeArt
{
    /// <summary>
    /// Openings are centred near 0,0 because irises and lashes are placed from there. Round and Cat
    /// must stay above the forms derived from them, since static fields are set in the order they
    /// stand.
    /// </summary>
    private static readonly Form Round = Oval(0, 0, 21, 21);
    private static readonly Form Soft = Area("M-22 3 C-22 -24 22 -24 23 3 C22 23 -21 23 -22 3 Z");
    private static readonly Form Tall = Oval(0, -1, 18, 24);
    private static readonly Form Huge = Oval(0, 0, 25, 25);
    private static readonly Form Small = Oval(0, 1, 16, 15);
    private static readonly Form Almond = Area("M-24 5 C-16 -20 16 -22 25 1 C16 19 -12 20 -24 5 Z");
    private static readonly Form Cat = Area("M-23 8 C-18 -16 8 -21 26 -8 C22 16 -6 21 -23 8 Z");
    /// <summary>
    /// Mirroring swaps the corners: the high one, on the ear's side in Cat, comes to the nose, and
    /// the low one points to the ear.
    /// </summary>
    private static readonly Form Droopy = Cat.Flip();
    private static readonly Form Narrow = Area("M-24 4 C-14 -14 14 -15 26 0 C14 13 -12 14 -24 4 Z");
    private static readonly Form Smiling = Area("M-22 12 C-26 -27 26 -27 22 12 Q0 5 -22 12 Z");
    private static readonly Form Square = Box(-21, -17, 21, 18, 14);
    /// <summary>
    /// Keeps what lies under y = -5, so the upper part of the circle is gone. With Lid set, skin
    /// fills the missing part.
    /// </summary>
    private static readonly Form Sleepy = Round.Below(-5);
    /// <summary>
    /// The cut runs from y = 0 at x = -30 to y = -18 at x = 30, so the upper edge falls towards the
    /// nose. Worried slopes the other way and falls towards the ear.
    /// </summary>
    private static readonly Form Fierce = Round - Area("M-30 0 L30 -18 L30 -40 L-30 -40 Z");
    private static readonly Form Worried = Round - Area("M-30 -22 L30 -4 L30 -40 L-30 -40 Z");

    private enum Lashes { None, Flick, Three, Wing, Full }

    private enum Pupil { Plain, Glossy, Slit, Star, Heart, Rings, Sparkle, Flame }

    /// <summary>
    /// Both draws one design for two eyes. Entries that call Sides directly have unlike eyes, or
    /// closed ones, and must pass -1 to Draw for the first argument and 1 for the second; swapped
    /// signs would turn gaze and gleam the wrong way.
    /// </summary>
    public static Dictionary<int, Func<Look>> Eyes { get; } = new()
    {
        [8] = () => Both(new(Soft, Iris: 15)),
        [5] = () => Both(new(Round, Iris: 15.5f)),
        [10] = () => Both(new(Almond, Iris: 13)),
        [2] = () => Both(new(Tall, Iris: 12)),
        [1] = () => Both(new(Small, Iris: 10)),
        [3] = () => Both(new(Smiling, Iris: 13)),
        [4] = () => Both(new(Sleepy, Lid: true)),
        [12] = () => Both(new(Narrow, Iris: 12)),
        [17] = () => Both(new(Fierce, Iris: 12)),
        [18] = () => Both(new(Droopy, Iris: 13)),
        [21] = () => Both(new(Round, Iris: 11, Gaze: 8)),
        [22] = () => Both(new(Square, Iris: 13)),
        [34] = () => Both(new(Worried, Iris: 15, Pupil: Pupil.Glossy, Lid: true)),
        [35] = () => Both(new(Huge, Iris: 9)),
        [31] = () => Both(new(Sleepy, Iris: 12, Gaze: -8, Lid: true)),
        [25] = () => Sides(Closed("M-20 6 Q0 -20 20 6"), Closed("M-20 6 Q0 -20 20 6")),
        [38] = () => Sides(Draw(new(Soft, Pupil: Pupil.Glossy), -1), Closed("M-19 5 Q0 -12 21 3")),
        [28] = () => Sides(Draw(new(Huge, Iris: 12), -1), Draw(new(Small, Iris: 9), 1)),
        [30] = () => Both(new(Huge, Iris: 19, Pupil: Pupil.Glossy)),
        [24] = () => Both(new(Cat, Iris: 15, Pupil: Pupil.Glossy)),
        [33] = () => Both(new(Huge, Iris: 20, Pupil: Pupil.Rings)),
        [9] = () => Both(new(Soft, Lashes: Lashes.Flick)),
        [16] = () => Both(new(Round, Lashes: Lashes.Three)),
        [7] = () => Both(new(Almond, Lashes: Lashes.Wing)),
        [20] = () => Both(new(Sleepy, Lashes: Lashes.Three, Lid: true)),
        [37] = () => Both(new(Tall, Iris: 15, Lashes: Lashes.Full, Pupil: Pupil.Glossy)),
        [39] = () => Both(new(Huge, Iris: 19, Lashes: Lashes.Full, Pupil: Pupil.Sparkle)),
        [6] = () => Both(new(Cat, Lashes: Lashes.Wing, Pupil: Pupil.Glossy, Shadow: Violet)),
        [36] = () => Both(new(Almond, Lashes: Lashes.Full, Pupil: Pupil.Sparkle, Shadow: Gold)),
        [15] = () => Both(new(Tall, Iris: 16, Pupil: Pupil.Glossy)),
        [11] = () => Both(new(Round, Iris: 17, Pupil: Pupil.Star)),
        [13] = () => Both(new(Cat, Iris: 16, Pupil: Pupil.Slit)),
        [14] = () => Both(new(Soft, Iris: 17, Pupil: Pupil.Heart)),
        [19] = () => Both(new(Square, Iris: 16, Pupil: Pupil.Sparkle)),
        [23] = () => Both(new(Fierce, Iris: 17, Pupil: Pupil.Flame)),
        [27] = () => Both(new(Almond, Iris: 15, Pupil: Pupil.Rings, Shadow: Teal)),
        [26] = () => Sides(Closed("M-19 5 Q0 -12 21 3"), Draw(new(Huge, Iris: 19, Pupil: Pupil.Star), 1)),
        [29] = () => Both(new(Huge, Iris: 21, Pupil: Pupil.Slit)),
        [32] = () => Both(new(Smiling, Iris: 14, Pupil: Pupil.Heart, Shadow: Pink)),
    };

    public static Dictionary<int, Func<Look>> Eyebrows { get; } = new()
    {
        [21] = () => Brows(Brush("M-18 2 Q0 -9 20 3", 7, 8, 4)),
        [23] = () => Brows(Brush("M-18 1 Q2 -7 20 1", 6, 6, 6)),
        [27] = () => Brows(Brush("M-18 1 Q0 -4 20 1", 11, 11, 8)),
        [3] = () => Brows(Brush("M-18 3 Q0 -12 21 4", 3, 4, 2)),
        [2] = () => Brows(Line("M-18 0 L19 0", 7)),
        [8] = () => Brows(Brush("M-19 4 C0 -2 10 -14 23 3", 8, 7, 2)),
        [9] = () => Brows(Brush("M-18 -6 Q0 2 21 4", 7, 7, 3)),
        [11] = () => Brows(Brush("M-19 7 Q0 0 20 -7", 9, 8, 3)),
        [12] = () => Brows(Brush("M-10 0 Q0 -4 10 -1", 10, 11, 7)),
        [6] = () => Brows(Box(-22, -7, 23, 6, 3)),
        [14] = () => Brows(Area("M-22 8 L-20 -4 L10 -11 L26 3 L9 -1 Z").Grow(1)),
        [18] = () => Brows(Brush("M-16 2 Q0 -20 18 2", 5, 6, 4)),
        [19] = () => Brows(Brush("M-20 -3 C-6 10 6 -14 22 1", 5, 7, 3)),
        [16] = () => Brows(Beads("M-16 1 Q0 -8 18 2", 5, 7)),
        [17] = () => Brows(Brush("M-44 6 C-20 4 0 -12 22 3", 8, 12, 6)),
        [4] = () => Sides(Brow(Brush("M-18 4 L20 2", 7, 8, 5)), Brow(Brush("M-18 0 Q2 -22 21 -2", 7, 8, 4))),
        [5] = () => Brows(Brush("M-20 3 Q4 -13 24 4", 12, 9, 1)),
        [24] = () => Brows(Area("M-24 10 L-20 -3 L24 -14 L22 -1 Z").Grow(1.5f)),
        [25] = () => Brows(Tufts(Brush("M-19 2 Q0 -4 22 5", 11, 13, 6))),
        [28] = () => Brows(Wisp("M-22 4 Q2 -14 25 2", 10)),
        [32] = () => Brows(Brush("M-19 4 C-4 -8 18 6 26 -12", 8, 7, 1)),
        [29] = () => Brows(Brush("M-18 -3 C4 -12 20 -4 28 12", 12, 15, 3)),
        [1] = () => Brows(Brush("M-19 3 Q4 -10 23 3", 10, 9, 4) - Line("M11 -12 L7 10", 3.5f)),
        [7] = () => Pierced(Brush("M-19 2 Q0 -9 22 3", 8, 8, 4), look => look.Gold(Disc(15, -9, 3.4f) | Disc(12, 8, 3.4f))),
        [10] = () => Brows(Brush("M-19 3 L22 -3", 11, 10, 7) - Line("M6 -12 L3 10 M15 -12 L12 10", 3)),
        [13] = () => Pierced(Brush("M-19 4 C0 -3 10 -13 23 2", 7, 7, 3), look => look.Gold(Ring(16, 2, 7, 2.6f) - Disc(15, -4, 3))),
        [15] = () => Brows(Area("M-22 8 L-20 -3 L-4 -9 L-3 -3 L12 -13 L13 -6 L28 -14 L18 5 L16 -1 L2 8 L0 2 Z")),
        [20] = () => Adorned(Brush("M-19 3 Q2 -10 22 3", 6, 6, 2), look => look.Paint(Beads("M-10 -9 Q6 -16 22 -6", 4, 2.6f), Sky)),
        [22] = () => Brows(Tufts(Brush("M-20 8 Q4 0 26 -8", 12, 14, 3))),
        [31] = () => Adorned(Brush("M-19 3 Q2 -12 20 1", 7, 7, 3), look => look.Gold(Star(26, -4, 7))),
        [26] = () => Adorned(Box(-22, -6, 24, 6, 4).Turn(-8), look => look.Gold(Line("M8 -7 L7 4 M16 -8 L15 3", 3.4f))),
        [33] = () => Adorned(Wisp("M-22 4 Q2 -14 25 2", 9), look => look.Gold(Wisp("M-18 -4 Q4 -20 28 -4", 4) | Sparkle(30, 4, 6))),
        [30] = () => Brows(Brush("M-20 5 C0 -4 26 8 27 -8 C27 -16 17 -15 18 -9", 11, 7, 2)),
    };

    private static Look Both(Eye eye) => Sides(Draw(eye, -1), Draw(eye, 1));

    /// <summary>
    /// The left look is moved to 44,268 and then mirrored to -44,268. Mirrored before the move, it
    /// would land on top of the right one. The right look goes in as an argument of Map, so that
    /// one result holds both sides; AvatarArt later reads it as Second.
    /// </summary>
    private static Look Sides(Look left, Look right) => left.Map(form => form.Move(44, 268).Flip(), right.Map(form => form.Move(44, 268)));

    /// <summary>
    /// A closed eye is a single dark stroke without any Dye, so the chosen iris colour does not
    /// show on it.
    /// </summary>
    private static Look Closed(string course) => new Look().Paint(Brush(course, 4, 6.5f, 4), Dark);

    /// <param name="side">1 for the right eye, -1 for the left: gaze and gleam point the same way in both.</param>
    private static Look Draw(Eye eye, int side)
    {
        var look = new Look();
        // The left eye is mirrored later, so its gaze is negated here. A gaze of 8 gives x = 7 on
        // the right and -9 on the left; after mirroring, the left iris sits 9 to the right of its
        // centre, so both look the same way. The constant -1 is not negated and brings both irises
        // slightly towards the nose.
        var (x, y, r) = ((eye.Gaze * side) - 1, 1f, eye.Iris);
        // The skin goes down first, as a full circle of radius 22, and stays visible only where
        // the opening drawn over it is smaller.
        if (eye.Lid)
            look.Skin(Round.Grow(1), SkinShade);
        if (eye.Shadow is { } shadow)
            look.Paint(eye.Opening.Scale(1.14f, 1.2f).Move(2, -6).Above(4), shadow, 0.7f);

        // Cut to the opening, so a lowered lid covers the iris too: one of radius 14 reaches up to
        // y = -13, but in Sleepy it ends at -5. Dye names no colour, as the wearer's choice
        // supplies it.
        var iris = Disc(x, y, r) & eye.Opening;
        look.Paint(eye.Opening, White)
            .Dye(iris)
            .Shade(Ring(x, y, r - 1, 2) & eye.Opening, 0.35f)
            .Shade(eye.Opening.Rim(0, 5), 0.08f);
        // Scaling by side mirrors the left pupil in advance, which the mirroring in Sides undoes.
        // The gleams thus lie on the same side in both eyes. The pupil grows with the iris and is
        // cut to the opening like it.
        DrawPupil(look, eye.Pupil, form => form.Scale(side * r, r).Move(x, y) & eye.Opening);
        return look.Paint(LashesOf(eye), Dark);
    }

    private static void DrawPupil(Look look, Pupil pupil, Func<Form, Form> place)
    {
        // Drawn 100 across so that the small forms keep their precision.
        Form At(Form form) => place(form.Scale(0.01f, 0.01f));
        // Sizes are hundredths of the iris radius: the round pupil's 60 becomes 8.4 for an iris of
        // 14. Plain, Glossy and Sparkle share that round form and differ only in the lights added
        // below.
        var (form, color) = pupil switch
        {
            Pupil.Slit => (Oval(0, 0, 20, 82), Dark),
            Pupil.Star => (Star(0, 4, 76), Gold),
            Pupil.Heart => (Heart(0, 4, 68), 0xFF4D79),
            Pupil.Flame => (Drop(0, 20, 48), Orange),
            Pupil.Rings => (Disc(0, 0, 26) | Ring(0, 0, 58, 16), Dark),
            _ => (Disc(0, 0, 60), Dark),
        };
        look.Paint(At(form), color);
        if (pupil is Pupil.Glossy or Pupil.Sparkle)
            look.Shine(At(Disc(0, 0, 86).Rim(0, -30)), 0.35f).Paint(At(Disc(-36, 38, 14)), White);
        // The main gleam goes on last, over pupil and sheen. On coloured pupils the disc shrinks
        // from 27 to 16 and hides less of their shape.
        look.Paint(At(pupil == Pupil.Sparkle ? Sparkle(26, -24, 58) : Disc(34, -32, color == Dark ? 27 : 16)), White);
    }

    private static Form LashesOf(Eye eye)
    {
        var weight = eye.Lashes == Lashes.None ? 2.6f : 4.2f;
        // The lid line is a raised copy of the opening with the opening itself taken out, kept
        // only down to just below the middle. For Round without lashes this leaves 2.6 at the top
        // and about 1 at the sides. Even Lashes.None gets this line.
        var lid = eye.Opening.Scale(1.05f, 1).Move(0, -weight).Above(eye.Opening.Bounds.MidY + 2) - eye.Opening;
        var (w, h) = (eye.Opening.Bounds.Right, -eye.Opening.Bounds.Top);
        var lash = Brush("M0 0 Q6 -1 10 -7", 4.5f, 3, 1);
        // Sets a lash on an ellipse round the opening, with 0 degrees at the ear and 90 at the
        // top. For Round, 22 degrees gives x = 19.5 and y = -8.2. The turn grows with the angle,
        // so lashes nearer the top stand more upright.
        Form Lash(float degrees) => lash.Turn(20 - degrees).Move(w * float.CosPi(degrees / 180), -(h + 1) * float.SinPi(degrees / 180));
        // Minus binds tighter than the bar, so in Wing only the added tip is cut by the opening;
        // lid has already been cut above.
        return eye.Lashes switch
        {
            Lashes.Flick => lid | Lash(22),
            Lashes.Three => Join(lid, Lash(14), Lash(36), Lash(58)),
            Lashes.Wing => lid | Area("M-9 -12 Q2 -9 11 -14 Q6 -2 -2 2 Z").Move(w, -2) - eye.Opening,
            Lashes.Full => Join(lid, Lash(4), Lash(22), Lash(40), Lash(58), Lash(76)),
            _ => lid,
        };
    }

    /// <summary>
    /// The tufts follow a fixed course, not the brow's own, so a brow that strays far from it would
    /// leave them loose.
    /// </summary>
    private static Form Tufts(Form brow) => brow | Along("M-14 -2 Q2 -7 18 -1", 5, Leaf(0, 2, 14, 40));

    private static Look Brow(Form brow) => new Look().Hair(brow.Move(0, -36), 0.78f);

    private static Look Brows(Form brow) => Sides(Brow(brow), Brow(brow));

    /// <summary>
    /// Ornaments are added before the move, so they use the brow's own coordinates and rise with it
    /// by 36. Added later, they would sit on the eye.
    /// </summary>
    private static Look Ornate(Form brow, Func<Look, Look> adorn) => adorn(new Look().Hair(brow, 0.78f)).Map(form => form.Move(0, -36));

    /// <summary>
    /// Only the right brow carries the ornament, whereas Adorned calls the function once for each
    /// side.
    /// </summary>
    private static Look Pierced(Form brow, Func<Look, Look> adorn) => Sides(Brow(brow), Ornate(brow, adorn));

    private static Look Adorned(Form brow, Func<Look, Look> adorn) => Sides(Ornate(brow, adorn), Ornate(brow, adorn));

    private sealed record Eye(
        Form Opening,
        float Iris = 14,
        float Gaze = 0,
        Lashes Lashes = Lashes.None,
        Pupil Pupil = Pupil.Plain,
        bool Lid = false,
        int? Shadow = null);
}
