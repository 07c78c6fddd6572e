/*
 * Composes five table designs, each a new TableDesign made of a backdrop, a board and two pieces.
 * DesignArt calls these methods by design name and renders the same shapes for play and for the
 * shop. Backdrops are listed from back to front, with the main landmarks towards the left and
 * right, since the board covers the middle. Board parts follow BoardLook: Surface is in board
 * coordinates and cut to the face, while Rim and Stud are drawn about the origin and repeated.
 * Pieces are also centred on the origin and must keep within 48 of it to fit their 96 square
 * picture.
 */
using static Drovan.Pack.Art.Scenery;

namespace Drovan.Pack.Art;

/// <summary>The designs of tales and far places.</summary>
internal static class AdventureDesigns
{
    /// <summary>
    /// A text colour for the scenery shapes, separate from the number of the same name in Tones.
    /// </summary>
    private const string Gold = "#F5C451";

    /// <summary>
    /// The two shapes below are reused at many sizes, so each is drawn once about a handy origin
    /// and coloured where it is placed.
    /// </summary>
    public static TableDesign Elvish()
    {
        // The stalk is at the origin and the tip at y -20, so Rotate swings the leaf about its
        // stalk, as the corner sprays and the stud need.
        var leaf = Outline("M0 0Q-9-9 0-20Q9-9 0 0Z");
        // Stands about x 0 but at its final height, from y 20 to 772, so copies are moved sideways
        // only. Flip(0) turns it over to face the other way.
        var trunk = Outline("M-70 772Q-24 700-30 400Q-34 200-110 60L-80 40Q-20 130 0 200Q20 110 90 20L116 44Q30 190 32 400Q28 700 80 772Z");
        // Nine thin trunks, 212 apart from x 60 to 1756, lie behind two dark ones to give depth.
        // In the trim, three leaves are turned by -115, -45 and 25 degrees, so the middle one lies
        // on the corner's diagonal.
        return new TableDesign(
            Group(
                Sky("#0B3B3F", "#1C7566", "#0B3332"),
                Haze(900, 120, 700, "#C8FFD055"),
                Repeat(9, tree => trunk.Stretch(0.6f, 1).Move(60 + tree * 212, 0)).Fill("#0F4F4B"),
                Group(trunk.Move(270, 0), trunk.Flip(0).Move(1510, 0)).Fill("#0A2B2B"),
                Scatter(13, 150, index => leaf.Scale(3.4f).Rotate(index * 47).Fill(index % 2 == 0 ? "#1B6B4A" : "#2E8F5B"), Width, 50),
                Rolling(720, 340, 50).Fill("#08261F"),
                Illustration("mushroom", 330, 690, 90),
                Illustration("hyacinth", 1440, 660, 120),
                Illustration("butterfly", 1420, 330, 64),
                Scatter(14, 70, _ => Group(Haze(0, 0, 16, "#F2FF9C99"), Circle(0, 0, 2.5f).Fill("#FBFFD6")))),
            new BoardLook("#1F8A66", "#11573F", "#05201A")
            {
                Corner = 48,
                Rim = Ring(3.5f, "#FFEBAA", "#C9962E"),
                Stud = leaf.Move(0, -1).Scale(0.8f).Around(4, 0, 0).Fill(Gold),
                Trim = Group(
                    BoardLook.Edge(3, 46).Stroke(Gold, 4),
                    BoardLook.InCorners(Repeat(3, index => leaf.Scale(1.7f).Rotate(-115 + index * 70).Move(22, 22)).Fill("#9BE87A").Stroke(Gold, 1))),
            },
            Token(Gold, "#FFE9A0", Icon("leaf", 0, 0, 50).Fill("#2E8F4B")),
            Token("#B9C4E8", "#3B2A8F", Icon("moon-stars", 0, 0, 50).Fill("#E8EEFF")));
    }

    /// <summary>
    /// Silhouettes make the scene: illustrations tinted in one dark colour stand out against the
    /// moon and the sky.
    /// </summary>
    public static TableDesign Spooky()
    {
        // A quarter of a web for the top left corner, which InCorners repeats. Five threads at
        // 22.5 degree steps span 0 to 90, and the arcs at 24, 48, 72 and 96 stay inside the
        // threads' length of 110.
        var web = Group(
            Repeat(5, thread => Line(0, 0, 110, 0).Rotate(thread * 22.5f)),
            Repeat(4, turn => Arc(0, 0, 24 + turn * 24, 90, 180))).Stroke("#E6DCFF88", 1.5f);
        // One eye is drawn and mirrored about x 0, and the mouth is a single closed outline. The
        // one fill covers them all.
        var carving = Group(
            Polygon((-26, -3), (-8, -3), (-16, -20)).Mirrored(0),
            Outline("M-28 9l11 5l5-5l6 7h12l6-7l5 5l11-5q-6 20-20 21l-4-5l-4 6l-4-6l-4 5q-14-1-20-21Z")).Fill("#3B1400");
        // The castle shares its colour with the first hill, painted after it, so the two join
        // without a seam. The bat is painted after the moon, or it would be hidden behind it.
        return new TableDesign(
            Group(
                Sky("#120A2E", "#41206B", "#7A3A7A"),
                Stars(15, 90, 420),
                Haze(1470, 200, 240, "#FFF6C866"),
                Circle(1470, 200, 84).Fill("#FFF3C4"),
                Illustration("bat", 1450, 210, 110).Tint("#120A2E"),
                Illustration("bat", 520, 56, 70).Tint("#05020F"),
                Illustration("castle", 290, 480, 260).Tint("#1B0F38"),
                Rolling(620, 460, 100, 20).Fill("#1B0F38"),
                Illustration("headstone", 1490, 620, 120),
                Rolling(700, 320, 50).Fill("#0D0720"),
                Illustration("jack-o-lantern", 300, 680, 110).Glow("#FF8A1E99", 22),
                Illustration("ghost", 300, 200, 110).Opacity(0.85f)),
            new BoardLook("#55407F", "#2E2150", "#0B0618")
            {
                Corner = 18,
                Surface = Group(Grain(16, "#150C2E66", 800, 700), BoardLook.InCorners(web)),
                Rim = Ring(3.5f, "#3E7A1E", "#A5F04D"),
                Stud = Icon("skull", 0, 0, 24).Fill("#CFC2F0"),
            },
            Ball("#FF821E", Group(Ellipse(0, 0, 14, 46), Ellipse(0, 0, 32, 46)).Stroke("#D9590A", 2.5f), carving),
            Ball("#F4F2FF", Group(Ellipse(-15, -8, 8, 12).Mirrored(0), Ellipse(0, 20, 8, 11)).Fill("#241546")));
    }

    /// <summary>
    /// The board's timber is measured against BoardLook's grid, so a change to the row spacing
    /// there has to be carried over here.
    /// </summary>
    public static TableDesign WildWest()
    {
        // The small circle sits at y -27, the star's outer radius, and is repeated six times,
        // which puts a ball on each of the six points.
        var badge = Group(Star(0, 0, 27, 15, 6), Circle(0, -27, 4).Around(6, 0, 0));
        // The planks use BoardLook's row spacing, 103.5. The top row is centred at 91.25, so 39.5
        // is half a row above it and the joints fall between rows. The corner irons start at -3
        // and overhang the face, which Trim allows and Surface would cut.
        return new TableDesign(
            Group(
                Sky("#7A3D8F", "#F2683C", "#FFC96B", "#FFE2A0"),
                Circle(1450, 380, 110).Fill("#FFF1C2"),
                Outline("M60 600l60-230h120l20 90h50l50 140ZM1400 600l50-150h60l16-90h130l70 240Z").Fill("#B5482E"),
                Rolling(590, 600, 30).Fill(Paint.Vertical("#E8A055", "#C4742F")),
                Illustration("cactus", 300, 590, 210),
                Illustration("horse", 1480, 620, 170),
                Illustration("eagle", 310, 170, 90).Tint("#4A1F3D")),
            new BoardLook("#B5532E", "#853518", "#2B1008")
            {
                Corner = 12,
                Surface = Group(Planks(39.5f, 103.5f, 7, 800), Grain(17, "#40140555", 800, 700)),
                Rim = Group(Ring(6, "#E8C98A", "#C9A05C"), Circle(0, 0, 46).Stroke("#8A6230", 3).Dashed(1, 7)),
                Stud = Rivet(5, "#55505A"),
                Trim = BoardLook.InCorners(Group(
                    Outline("M-3-3H56V12H12V56H-3Z").Fill("#3D3942"), Rivet(3.5f, "#9A95A3").Move(44, 5), Rivet(3.5f, "#9A95A3").Move(5, 44))),
            },
            Token("#F5B82E", "#FFE28A", Engraved(badge, "#B5740A"), Circle(0, 0, 8).Fill("#FFE28A")),
            Token("#3D5A8F", "#22365E", Outline("M-17 22h7C-30-4-16-22 0-22S30-4 10 22h7").Stroke("#DDE4F0", 8)));
    }

    /// <summary>
    /// The ship is painted between two bands of sea, so the wave at 540 covers the foot of its
    /// hull, which reaches 550. Planks are half a row high here, 51.75. The rim's studs sit at
    /// 46.5, the hole's radius of 43 plus half the ring's 7.
    /// </summary>
    public static TableDesign Pirate() => new(
        Group(
            Sky("#1F8FD6", "#A8E8FA", "#E2FAFF"),
            Group(Cloud(320, 130), Cloud(760, 50, 0.7f), Cloud(1500, 190, 0.8f)).Fill(Palette.White),
            Illustration("desert-island", 1480, 400, 220),
            Rolling(480, 90, 14).Fill("#1FA8C9"),
            Ship().Move(296, 520),
            Rolling(540, 120, 26, 50).Fill("#168FBA"),
            Rolling(620, 150, 32, 20).Fill("#0F73A3"),
            Illustration("shark", 1480, 660, 130),
            Rolling(700, 180, 38, 90).Fill("#0B5A8A")),
        new BoardLook("#5E3B24", "#3B2214", "#0A2236")
        {
            Corner = 20,
            Surface = Group(Planks(39.5f, 51.75f, 13, 800), Grain(18, "#140A0455", 800, 700)),
            Rim = Group(Ring(7, "#F0CE7A", "#A3701F"), Circle(0, -46.5f, 1.8f).Fill("#5E3B0A").Around(8, 0, 0)),
            Stud = Icon("anchor-bold", 0, 0, 22).Fill("#D9B56B"),
            Trim = Group(BoardLook.Edge(2, 20).Stroke("#D9B56B", 9), BoardLook.Edge(2, 20).Stroke("#8F6A2E", 5).Dashed(2, 11)),
        },
        Token("#D92E3D", "#17141F", Illustration("skull-and-crossbones", 0, 0, 54)),
        Token("#FFC62E", "#FFDE6B", Engraved(Icon("crown", 0, -1, 48), "#B5740A"), Circle(0, -39.5f, 1.8f).Fill("#B5740A").Around(20, 0, 0)));

    /// <summary>
    /// No Rim is given, so BoardLook bevels the openings with shades of the two face colours.
    /// </summary>
    public static TableDesign Egypt()
    {
        // The base is on y 0, so Move sets the height of the ground directly. The darker triangle
        // shares the peak and covers the right side as the face in shade.
        var pyramid = Group(Polygon((0, -220), (-210, 0), (210, 0)).Fill("#F2C26B"), Polygon((0, -220), (60, 0), (210, 0)).Fill("#C98F3D"));
        // 47 tiles of 16 make 752, the exact width of the face, starting at its corner (24, 29).
        // An odd count gives both ends the same blue.
        var frieze = Repeat(47, tile => Rect(24 + tile * 16, 29, 16, 11).Fill(tile % 2 == 0 ? "#1F4FB5" : "#22B5A8"));
        // Lid, brow and the marks below are one stroked path, and the filled pupil is added apart
        // so that it stays solid.
        var eye = Group(
            Outline("M-25-3Q0-22 25-3Q0 12-25-3ZM-24-16Q0-31 24-17M-5 6V22M3 6Q12 26 23 16").Stroke(Gold, 3.5f),
            Circle(0, -4, 6.5f).Fill(Gold));
        // The second frieze is 631 lower, at 660, and with its height of 11 ends at 671, the foot
        // of the face. Both friezes are painted over the masonry, whose 104 and 51.75 match the
        // column spacing and half the row spacing.
        return new TableDesign(
            Group(
                Sky("#1C8FB5", "#8FDCDC", "#FFEBB5"),
                Haze(1460, 200, 220, "#FFF8D6"),
                Circle(1460, 200, 62).Fill("#FFFBE8"),
                pyramid.Move(270, 570),
                pyramid.Scale(0.7f).Move(1500, 570),
                Rolling(570, 520, 50, 140).Fill("#EDBB6B"),
                Illustration("palm-tree", 1400, 560, 170),
                Rolling(680, 420, 80, 300).Fill("#D99E4A"),
                Illustration("camel", 300, 660, 140).Flip(300),
                Illustration("amphora", 1510, 690, 100)),
            new BoardLook("#EDCB8A", "#CF9F55", "#452A12")
            {
                Corner = 8,
                Surface = Group(Masonry(104, 51.75f, "#8F622655", 800, 700).Move(-16, -12), frieze, frieze.Move(0, 631)),
                Stud = Ankh().Stroke("#7A4E1A", 5).Scale(0.55f),
            },
            Token(Gold, "#1A3FA3", eye.Move(0, 2)),
            Token("#1FB5A3", "#FFF3CF", Ankh().Stroke("#B5401F", 6)));
    }

    /// <summary>
    /// Returns a bare outline with no colour, because the stud and the second piece stroke it
    /// differently.
    /// </summary>
    private static Shape Ankh() => Outline("M0-3C-18-18-8-27 0-27S18-18 0-3V26M-15 1H15");

    /// <summary>
    /// The mast comes first so that sail and hull cover it. The skull's y of -116 is halfway
    /// between the sail's edges at -170 and -62, and the four ports, at -42, -14, 14 and 42, are
    /// even about the middle.
    /// </summary>
    private static Shape Ship() => Group(
        Rect(-3, -200, 6, 180).Fill("#3B2214"),
        Outline("M3-200h42l-12 10l12 10H3Z").Fill("#D92E3D"),
        Outline("M-56-170H56Q72-115 60-62H-60Q-44-115-56-170Z").Fill("#211D2B"),
        Illustration("skull-and-crossbones", 6, -116, 64),
        Outline("M-96-58h40l8 16H60l40-16Q84 24 44 30H-56Q-88 10-96-58Z").Fill(Paint.Vertical("#8A552E", "#4A2A14")),
        Repeat(4, port => Circle(-42 + port * 28, -18, 6)).Fill("#211D2B").Stroke(Gold, 2));
}
