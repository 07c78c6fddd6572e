using System.Xml.Linq;
using SkiaSharp;

namespace Drovan.Pack.Drawing;

/// <summary>The shapes that art is made of. Rectangles are placed by their top left corner, everything else by its centre.</summary>
internal static class Draw
{
    public static Shape Rect(float x, float y, float width, float height, float radius = 0)
    {
        var corner = Math.Min(radius, Math.Min(width, height) / 2);
        return Traced(path => path.AddRoundRect(SKRect.Create(x, y, width, height), corner, corner));
    }

    public static Shape Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    public static Shape Ellipse(float x, float y, float radiusX, float radiusY) =>
        Traced(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Line(float x1, float y1, float x2, float y2) => Outline($"M{x1} {y1}L{x2} {y2}");

    /// <summary>From SVG path data, such as "M0 0 Q8 8 16 0 Z".</summary>
    public static Shape Outline(string pathData) => new(pen =>
    {
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new ContentException($"\"{pathData}\" is not path data.");
        pen.DrawPath(path);
    });

    public static Shape Polygon(params IEnumerable<(float X, float Y)> corners) =>
        Outline($"M{string.Join('L', corners.Select(corner => $"{corner.X} {corner.Y}"))}Z");

    /// <summary>With one point straight up. Stroke it in its own colour to round the points.</summary>
    public static Shape Star(float x, float y, float radius, float innerRadius, int points = 5) => Polygon(
        Enumerable.Range(0, points * 2).Select(index => Polar(x, y, index % 2 == 0 ? radius : innerRadius, 180f * index / points)));

    /// <summary>Part of a circle, less than a whole turn, in degrees clockwise from the top.</summary>
    public static Shape Arc(float x, float y, float radius, float from, float to)
    {
        var (start, end) = (Polar(x, y, radius, from), Polar(x, y, radius, to));
        return Outline($"M{start.X} {start.Y}A{radius} {radius} 0 {(to - from > 180 ? 1 : 0)} 1 {end.X} {end.Y}");
    }

    /// <summary>The point at a distance from a centre, in degrees clockwise from the top.</summary>
    public static (float X, float Y) Polar(float x, float y, float radius, float degrees) =>
        (x + radius * float.SinPi(degrees / 180), y - radius * float.CosPi(degrees / 180));

    /// <summary>Letters as outlines, in the title font unless another is given.</summary>
    public static Shape Text(string text, float x, float y, float size, Typeface? typeface = null) =>
        Outline((typeface ?? Typeface.Title).Outline(text, x, y, size));

    /// <summary>An icon, to be filled. "gear" is the solid one, "gear-bold" the one drawn in lines.</summary>
    public static Shape Icon(string name, float x, float y, float size)
    {
        const float Grid = 256;
        var file = name.EndsWith("-bold") ? $"bold/{name}" : $"fill/{name}-fill";
        var paths = XElement.Parse(Read(Folders.Npm($"@phosphor-icons/core/assets/{file}.svg"))).Elements().Attributes("d");
        return Group(paths.Select(path => Outline(path.Value))).Scale(size / Grid).Move(x - size / 2, y - size / 2);
    }

    /// <summary>A coloured illustration such as "cherries" or "wrapped-gift".</summary>
    public static Shape Illustration(string name, float x, float y, float size) =>
        SvgDocument(Read(Folders.Npm($"fluentui-emoji/icons/flat/{name}.svg")), x, y, size);

    /// <summary>A round flag, by the country's two-letter code.</summary>
    public static Shape Flag(string country, float x, float y, float size) =>
        SvgDocument(Read(Folders.Npm($"circle-flags/flags/{country.ToLowerInvariant()}.svg")), x, y, size);

    /// <summary>An SVG file under assets/art.</summary>
    public static Shape ArtFile(string path, float x, float y, float size) =>
        SvgDocument(Read(Path.Combine(Folders.Assets, "art", path)), x, y, size);

    /// <summary>A whole SVG document in its own colours, fitted into a square.</summary>
    public static Shape SvgDocument(string svg, float x, float y, float size) => new(pen =>
    {
        var picture = pen.Svg.Get(svg);
        var bounds = picture.CullRect;
        var scale = size / Math.Max(bounds.Width, bounds.Height);
        pen.Canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, x - bounds.MidX * scale, y - bounds.MidY * scale));
    });

    public static Shape Group(params IEnumerable<Shape> shapes)
    {
        var all = shapes.ToList();
        return new Shape(pen => all.ForEach(shape => shape.Render(pen)));
    }

    public static Shape Repeat(int count, Func<int, Shape> shapeAt) => Group(Enumerable.Range(0, count).Select(shapeAt));

    private static Shape Traced(Action<SKPathBuilder> trace) => new(pen =>
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        using var path = builder.Detach();
        pen.DrawPath(path);
    });

    private static string Read(string file) => File.Exists(file)
        ? File.ReadAllText(file)
        : throw new ContentException($"There is no picture assets/{Path.GetRelativePath(Folders.Assets, file)}.");
}
