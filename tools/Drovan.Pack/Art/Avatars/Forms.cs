/*
 * Turns path text, computed points and other forms into Form areas for the art tables. Area is the
 * way in for text, and Polygon formats corners and hands them to Area. Fixed outlines such as Oval
 * and Heart are written at unit size about the origin, then scaled and moved in that order, since
 * scaling last would also scale the position. Brush, Beads and Along walk a course through
 * Form.Places, which follows its first contour only, whereas Line strokes the whole course.
 * Scatter and Bands lay out a pattern and clip it to an area.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Drovan.Pack.Art.Avatars;

/// <summary>The basic forms. Outlines are SVG path data; x is 0 in the middle of the face and y runs down.</summary>
internal static partial class Forms
{
    public static Form Area(string outline) =>
        new(SKPath.ParseSvgPathData(outline) ?? throw new FormatException($"Not an outline: {outline}"));

    /// <summary>A symmetric form from its right half, given in absolute M, L, Q and C steps from the middle back to the middle.</summary>
    public static Form Symmetric(string half)
    {
        // Splits the half into commands and stores their points already mirrored. Only capital M,
        // L, Q and C open a step, so another letter would be swallowed by the step before it.
        var steps = Step().Matches(half)
            .Select(step => (Command: step.Value[0], Points: Point().Matches(step.Value).Select(Reflect).ToArray()))
            .ToArray();
        // The line joins the half's last point to its mirror image; it has no length when the half
        // ends on x = 0.
        var whole = new StringBuilder($"{half} L{steps[^1].Points[^1]}");
        // Walks the steps backwards: each keeps its command, takes its control points in reverse
        // and ends where the step before it ended. For M0 0 C.3 -.25 .3 -.7 0 -1 this appends C-.3
        // -.7 -.3 -.25 -0 0.
        for (var i = steps.Length - 1; i > 0; i--)
            whole.Append($" {steps[i].Command}").AppendJoin(' ', [.. steps[i].Points[..^1].Reverse(), steps[i - 1].Points[^1]]);
        return Area($"{whole} Z");
    }

    public static Form Line(string course, float width) => Area(course).Edge(width);

    /// <summary>A brush stroke whose width passes through three values.</summary>
    public static Form Brush(string course, float start, float middle, float end)
    {
        var places = Area(course).Places(20);
        // Picks the control value of a quadratic curve so that the width is exactly middle at half
        // way: for 0.6, 4 and 0.6 it is 7.4, and 0.15 + 3.7 + 0.15 = 4.
        var control = (2 * middle) - ((start + end) / 2);
        IEnumerable<SKPoint> Side(float sign) => places.Select(place =>
        {
            var width = float.Lerp(float.Lerp(start, control, place.Share), float.Lerp(control, end, place.Share), place.Share);
            return Polar(place.X, place.Y, width / 2, place.Heading + (sign * 90));
        });
        IEnumerable<SKPoint> Cap(int index, float width, float from) => Enumerable.Range(1, 5)
            .Select(i => Polar(places[index].X, places[index].Y, width / 2, places[index].Heading + from - (i * 30)));
        // The corners must go round in one direction: out along one side, round the end, back
        // along the other side and round the start.
        return Polygon([.. Side(1), .. Cap(places.Count - 1, end, 90), .. Side(-1).Reverse(), .. Cap(0, start, -90)]);
    }

    /// <summary>A brush stroke that is pointed at both ends.</summary>
    public static Form Wisp(string course, float width) => Brush(course, 0.6f, width, 0.6f);

    public static Form Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Form Ring(float x, float y, float radius, float width) =>
        Disc(x, y, radius + (width / 2)) - Disc(x, y, radius - (width / 2));

    /// <summary>The outline starts at the top and runs clockwise.</summary>
    public static Form Oval(float x, float y, float radiusX, float radiusY) =>
        Area("M0 -1 C.5523 -1 1 -.5523 1 0 C1 .5523 .5523 1 0 1 C-.5523 1 -1 .5523 -1 0 C-1 -.5523 -.5523 -1 0 -1 Z")
            .Scale(radiusX, radiusY).Move(x, y);

    /// <summary>
    /// Keep the radius within half the shorter side, or the straight edges run backwards.
    /// </summary>
    public static Form Box(float left, float top, float right, float bottom, float radius = 0)
    {
        var r = radius;
        return r == 0
            ? Polygon([new(left, top), new(right, top), new(right, bottom), new(left, bottom)])
            : Area(string.Create(
                CultureInfo.InvariantCulture,
                $"M{left + r} {top} H{right - r} Q{right} {top} {right} {top + r} V{bottom - r} Q{right} {bottom} {right - r} {bottom} "
                + $"H{left + r} Q{left} {bottom} {left} {bottom - r} V{top + r} Q{left} {top} {left + r} {top} Z"));
    }

    /// <summary>
    /// Corners alternate between radius and radius * waist, starting straight up.
    /// </summary>
    public static Form Star(float x, float y, float radius, int points = 5, float waist = 0.48f) => Polygon(
        Enumerable.Range(0, 2 * points).Select(i => Polar(x, y, i % 2 == 0 ? radius : radius * waist, -90 + (180f * i / points))));

    public static Form Sparkle(float x, float y, float radius) =>
        Area("M0 -1 Q.14 -.14 1 0 Q.14 .14 0 1 Q-.14 .14 -1 0 Q-.14 -.14 0 -1 Z").Scale(radius, radius).Move(x, y);

    public static Form Heart(float x, float y, float radius) =>
        Symmetric("M0 -.45 C.25 -1.05 1 -.9 1 -.25 C1 .25 .45 .6 0 .95").Scale(radius, radius).Move(x, y);

    public static Form Diamond(float x, float y, float radiusX, float radiusY) =>
        Polygon([new(x, y - radiusY), new(x + radiusX, y), new(x, y + radiusY), new(x - radiusX, y)]);

    /// <summary>Point up.</summary>
    public static Form Drop(float x, float y, float radius) =>
        Symmetric("M0 -1.7 C.4 -1 1 -.5 1 .1 C1 .7 .5 1.05 0 1.05").Scale(radius, radius).Move(x, y);

    /// <summary>Growing from the point in the direction given, clockwise from straight up.</summary>
    public static Form Leaf(float x, float y, float length, float degrees) =>
        Symmetric("M0 0 C.3 -.25 .3 -.7 0 -1").Scale(length, length).Turn(degrees).Move(x, y);

    public static Form Bolt(float x, float y, float radius) =>
        Area("M.35 -1 L-.55 .15 L-.05 .15 L-.35 1 L.55 -.2 L.05 -.2 Z").Scale(radius, radius).Move(x, y);

    /// <summary>
    /// The petals end exactly at radius, since 0.58 + 0.42 = 1, and the middle disc fills the space
    /// between them.
    /// </summary>
    public static Form Petals(float x, float y, float radius, int count = 5) =>
        Join(Disc(x, y, radius * 0.58f).Places(count).Select(at => Disc(at.X, at.Y, radius * 0.42f))) | Disc(x, y, radius * 0.5f);

    public static Form Beads(string course, int count, float radius) => Beads(Area(course), count, radius);

    public static Form Beads(Form course, int count, float radius) => Join(course.Places(count).Select(at => Disc(at.X, at.Y, radius)));

    /// <summary>Copies of a form drawn round the origin, each turned to follow the course.</summary>
    public static Form Along(string course, int count, Form piece) =>
        Join(Area(course).Places(count).Select(at => piece.Turn(at.Heading).Move(at.X, at.Y)));

    /// <summary>Copies of a form drawn round the origin, in staggered rows over an area.</summary>
    public static Form Scatter(Form area, float stepX, float stepY, Form piece)
    {
        // Columns count out from x = 0 to the farther side. An area reaching 167 with steps of 70
        // gives 2 + 1 = 3, so seven columns, and the spare one covers the half-step shift of odd
        // rows.
        var reach = (int)(Math.Max(-area.Bounds.Left, area.Bounds.Right) / stepX) + 1;
        var pieces =
            from row in Enumerable.Range(0, (int)(area.Bounds.Height / stepY) + 2)
            from column in Enumerable.Range(-reach, (2 * reach) + 1)
            select piece.Move((column + (row % 2 / 2f)) * stepX, area.Bounds.Top + (row * stepY));
        return Join(pieces) & area;
    }

    /// <summary>Parallel bands over an area, level or turned.</summary>
    public static Form Bands(Form area, float step, float width, float degrees = 0) =>
        Join(Enumerable.Range(-(int)(220 / step), (2 * (int)(220 / step)) + 1)
            .Select(i => Box(-260, (i * step) - (width / 2), 260, (i * step) + (width / 2)))).Turn(degrees).Move(0, area.Bounds.MidY)
        & area;

    /// <summary>The union, taken in halves so that long lists stay quick.</summary>
    public static Form Join(params IEnumerable<Form> forms) => forms.ToArray() switch
    {
        [] => Form.Nothing,
        [var only] => only,
        var all => Join(all[..(all.Length / 2)]) | Join(all[(all.Length / 2)..]),
    };

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the path data. Corners are rounded to two
    /// decimals, so give them at full size and not at unit size for later scaling.
    /// </summary>
    private static Form Polygon(IEnumerable<SKPoint> corners) =>
        Area($"M{string.Join(" L", corners.Select(at => string.Create(CultureInfo.InvariantCulture, $"{at.X:0.##} {at.Y:0.##}")))} Z");

    /// <summary>
    /// With y running down, angles grow clockwise from the right, and -90 points up.
    /// </summary>
    private static SKPoint Polar(float x, float y, float radius, float degrees) =>
        new(x + (radius * float.CosPi(degrees / 180)), y + (radius * float.SinPi(degrees / 180)));

    private static string Reflect(Match point) =>
        $"{(point.Groups[1].Length > 0 ? "" : "-")}{point.Groups[2].Value} {point.Groups[3].Value}";

    [GeneratedRegex("[MLQC][^MLQC]+")]
    private static partial Regex Step();

    [GeneratedRegex(@"(-?)([\d.]+) (-?[\d.]+)")]
    private static partial Regex Point();
}
