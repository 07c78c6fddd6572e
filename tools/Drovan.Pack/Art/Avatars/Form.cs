using SkiaSharp;

namespace Drovan.Pack.Art.Avatars;

/// <summary>An area of the head grid. Areas join with |, overlap with &amp; and cut one another with -.</summary>
internal sealed class Form
{
    private readonly SKPath path;

    public Form(SKPath path)
    {
        this.path = path;

        // A path works its bounds out at first use, and forms are shared between the packer's threads.
        Bounds = path.Bounds;
    }

    public static Form Nothing { get; } = new(new SKPath());

    public SKRect Bounds { get; }

    public bool IsEmpty => path.IsEmpty;

    public static Form operator |(Form a, Form b) => a.Combine(b, SKPathOp.Union);

    public static Form operator &(Form a, Form b) => a.Combine(b, SKPathOp.Intersect);

    public static Form operator -(Form a, Form b) => a.Combine(b, SKPathOp.Difference);

    public Form Move(float x, float y) => Transform(SKMatrix.CreateTranslation(x, y));

    /// <summary>Clockwise about a point.</summary>
    public Form Turn(float degrees, float x = 0, float y = 0) => Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Form Scale(float scaleX, float scaleY, float x = 0, float y = 0) => Transform(SKMatrix.CreateScale(scaleX, scaleY, x, y));

    /// <summary>Mirrored in the middle of the face.</summary>
    public Form Flip() => Scale(-1, 1);

    /// <summary>The form and its mirror image.</summary>
    public Form Pair() => this | Flip();

    /// <summary>A band of the given width along the outline.</summary>
    public Form Edge(float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return new Form(pen.GetFillPath(path, 4) ?? new SKPath());
    }

    /// <summary>Wider all round, with softened corners; narrower for a negative distance.</summary>
    public Form Grow(float distance) => distance > 0 ? this | Edge(2 * distance) : this - Edge(-2 * distance);

    /// <summary>The crescent left uncovered when the form is laid on itself, shifted.</summary>
    public Form Rim(float x, float y) => this - Move(x, y);

    public Form Above(float y) => this & Forms.Box(-300, -100, 300, y);

    public Form Below(float y) => this & Forms.Box(-300, y, 300, 700);

    /// <summary>Evenly spaced places on the first contour: each with its share of the way and its heading in degrees.</summary>
    public List<(float X, float Y, float Share, float Heading)> Places(int count)
    {
        using var measure = new SKPathMeasure(path);
        var steps = measure.IsClosed ? count : Math.Max(1, count - 1);
        var places = new List<(float, float, float, float)>();
        for (var i = 0; i < count; i++)
        {
            measure.GetPositionAndTangent(measure.Length * i / steps, out var at, out var along);
            places.Add((at.X, at.Y, (float)i / steps, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X))));
        }
        return places;
    }

    public void Fill(SKCanvas canvas, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private Form Transform(SKMatrix matrix)
    {
        var moved = new SKPath(path);
        moved.Transform(matrix);
        return new Form(moved);
    }

    /// <summary>Outlines that coincide exactly can defeat the operation; a nudge too small to see parts them.</summary>
    private Form Combine(Form other, SKPathOp operation) => new(
        path.Op(other.path, operation)
        ?? path.Op(other.Move(0.07f, 0.05f).path, operation)
        ?? throw new InvalidOperationException($"The {operation} of the forms at {Bounds} and {other.Bounds} failed."));
}
