/*
 * Builds two table designs, each a backdrop, a BoardLook and two pieces drawn with Ball. Backdrops
 * are layered from the far sky forward, with glows and stars before the bodies in front of them.
 * Ball also serves for the distant planets in the first design, scaled down and then moved into
 * place.
 */
using static Drovan.Pack.Art.Scenery;

namespace Drovan.Pack.Art;

/// <summary>The two designs beyond the Earth: the worlds themselves, and the voyage between them.</summary>
internal static class SkyDesigns
{
    public static TableDesign Planets()
    {
        // The bands are 92 wide, a little more than the piece's 90, so that Ball trims them to its
        // round edge and no square ends show.
        var bands = Repeat(5, band => Rect(-46, -38 + band * 17, 92, 6 + band % 2 * 3, 3).Fill(band % 2 == 0 ? "#D9773D" : "#FFF1D6"));
        var giant = Ball("#F5C285", bands, Ellipse(14, 15, 11, 7).Fill("#C9452B"));
        // Two closed outlines in one path. The eastern one reaches x 46 and relies on Ball to cut
        // it at 45.
        var lands = Outline("M-34-30q18-12 30-4q2 10-8 14q-2 10-12 10q10 6 16 14q4 14-8 30q-8-10-8-24q-16-10-18-24ZM14-34q20 0 32 20v30q-8 14-18 12"
            + "q-2-14-10-20q-10-8 0-18q6-8-4-24Z");
        // Sun, glow and orbits share the centre (120, 386). The sun's radius of 210 ends it at x
        // 330, clear of the seats. On the rim, the small moon is drawn straight above the hole and
        // then turned 40 degrees about the hole's centre, which slides it along the ring.
        return new TableDesign(
            Group(
                Sky("#050A26", "#0E1A52"),
                Stars(21, 260),
                Repeat(7, orbit => Circle(120, 386, 330 + orbit * 200)).Stroke("#8FB0FF33", 2),
                Haze(120, 386, 420, "#FF9A2ECC"),
                Circle(120, 386, 210).Fill(Paint.Radial("#FFF8C4", "#FFE066", "#FF9A2E")),
                Illustration("ringed-planet", 1470, 260, 200),
                Ball("#5CD6E8").Move(1450, 570),
                Ball("#D9552E").Scale(0.6f).Move(560, 56),
                Ball("#B9B5C4").Scale(0.3f).Move(1530, 500)),
            new BoardLook("#2B3FA3", "#1A2470", "#04071C")
            {
                Corner = 44,
                Surface = Scatter(22, 420, _ => Circle(0, 0, 1.6f).Fill("#FFFFFF90"), 800, 700),
                Rim = Group(Ring(2.5f, "#8FB0FF", "#5C7AE8"), Circle(0, -48, 3.5f).Rotate(40).Fill("#FFE27A")),
                Stud = Twinkle(10).Fill("#FFE9A8"),
                Trim = BoardLook.Edge(1, 44).Stroke("#8FB0FF", 3),
            },
            Ball("#1F6FE0", lands.Fill("#4FC95C")),
            giant);
    }

    /// <summary>
    /// The ground is the top of a huge ellipse: its crest is at y 610 and it has fallen to about
    /// 653 at x 300, so the craters must lie lower than that. In Rim the wider ring comes first, or
    /// it would hide the narrow one. The alien's eye is tilted before it is mirrored, which makes
    /// the two slant opposite ways.
    /// </summary>
    public static TableDesign Space() => new(
        Group(
            Sky("#12052E", "#2B0B52", "#0B0524"),
            Haze(330, 260, 420, "#E83DB577"),
            Haze(1480, 420, 440, "#2ED6E866"),
            Haze(900, 0, 400, "#7A4DFF66"),
            Stars(23, 300),
            Illustration("rocket", 300, 300, 160),
            Illustration("flying-saucer", 1470, 260, 140).Rotate(12, 1470, 260),
            Illustration("satellite", 1470, 500, 100),
            Illustration("comet", 520, 56, 80),
            Ellipse(900, 900, 1150, 290).Fill(Paint.Vertical("#A39CC4", "#3D3666", "#3D3666")),
            Group(Ellipse(300, 710, 50, 14), Ellipse(1480, 720, 60, 15), Ellipse(1390, 670, 24, 7)).Fill("#554E80")),
        new BoardLook("#CFD6E6", "#8F9AB5", "#0D0826")
        {
            Corner = 28,
            Surface = Group(Repeat(3, seam => Rect(139 + seam * 260, 0, 2, 700)), Repeat(2, seam => Rect(0, 245 + seam * 207, 800, 2)))
                .Fill("#4A547066"),
            Rim = Group(Ring(7, "#3D4566", "#5C668A"), Ring(2, "#5CF2FF", "#5CF2FF")),
            Stud = Group(Circle(0, 0, 7).Fill("#3D4566"), Circle(0, 0, 4).Fill("#FF8A3D")),
            Trim = BoardLook.InCorners(Outline("M2 70V28Q2 2 28 2H70").Stroke("#FF8A3D", 7)),
            Highlight = "#5CF2FF44",
        },
        Ball("#F4F6FF",
            Rect(-31, -22, 62, 44, 21).Fill(Paint.Diagonal("#3D4FB5", "#0F1440")).Stroke("#FF8A3D", 4),
            Outline("M-20-4q2-9 12-10").Stroke("#FFFFFFCC", 4)),
        Ball("#4FD13D", Ellipse(-18, -2, 10, 16).Rotate(-32, -18, -2).Mirrored(0).Fill("#10240F"),
            Circle(-20, -8, 3).Mirrored(0).Fill(Palette.White), Outline("M-8 26q8 5 16 0").Stroke("#10240F", 3)));
}
