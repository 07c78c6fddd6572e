using SkiaSharp;

namespace Drovan.Pack.Drawing;

/// <summary>
/// A piece of a drawing, black until it is filled or stroked. Every operation returns a new shape and applies to the
/// result of the one before; a colour that a shape already has is kept.
/// </summary>
internal sealed class Shape(Action<Pen> render)
{
    public static Shape None { get; } = new(_ => { });

    public void Render(Pen pen) => render(pen);

    public Shape Fill(Paint paint) => new(pen => render(pen with { Fill = paint }));

    /// <summary>Ends and corners are round.</summary>
    public Shape Stroke(Paint paint, float width) => new(pen => render(pen with { Stroke = (paint, width) }));

    public Shape Dashed(float dash, float gap) => new(pen => render(pen with { Dashes = [dash, gap] }));

    /// <summary>Where the outlines of one path overlap, there is a hole.</summary>
    public Shape EvenOdd() => new(pen => render(pen with { FillType = SKPathFillType.EvenOdd }));

    public Shape Move(float x, float y) => Transform(SKMatrix.CreateTranslation(x, y));

    /// <summary>Clockwise, about a point.</summary>
    public Shape Rotate(float degrees, float x = 0, float y = 0) => Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>About a point.</summary>
    public Shape Scale(float factor, float x = 0, float y = 0) => Stretch(factor, factor, x, y);

    /// <summary>About a point.</summary>
    public Shape Stretch(float across, float down, float x = 0, float y = 0) => Transform(SKMatrix.CreateScale(across, down, x, y));

    /// <summary>Flipped about the vertical line at <paramref name="x"/>.</summary>
    public Shape Flip(float x) => Stretch(-1, 1, x);

    /// <summary>The shape together with its mirror image about the vertical line at <paramref name="x"/>.</summary>
    public Shape Mirrored(float x) => Group(this, Flip(x));

    /// <summary>Copies turned evenly about a point: rays, petals, the ridges of a coin.</summary>
    public Shape Around(int count, float x, float y) => Repeat(count, index => Rotate(360f * index / count, x, y));

    /// <summary>Only what lies under <paramref name="window"/>, which may be any shape; where that fades, so does this.</summary>
    public Shape Clip(Shape window) => Blend(window, SKBlendMode.DstIn);

    /// <summary>Everything but what lies under <paramref name="hole"/>.</summary>
    public Shape Cut(Shape hole) => Blend(hole, SKBlendMode.DstOut);

    public Shape Opacity(float opacity) => Layer(paint => paint.ColorF = new SKColorF(0, 0, 0, opacity));

    public Shape Blur(float radius) => Layer(paint => paint.ImageFilter = SKImageFilter.CreateBlur(radius, radius));

    /// <summary>The silhouette in one colour.</summary>
    public Shape Tint(string color) =>
        Layer(paint => paint.ColorFilter = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.SrcIn));

    /// <summary>0 is grey, 1 unchanged.</summary>
    public Shape Saturate(float amount)
    {
        var (red, green, blue) = (0.213f * (1 - amount), 0.715f * (1 - amount), 0.072f * (1 - amount));
        return Layer(paint => paint.ColorFilter = SKColorFilter.CreateColorMatrix((float[])
        [
            red + amount, green, blue, 0, 0,
            red, green + amount, blue, 0, 0,
            red, green, blue + amount, 0, 0,
            0, 0, 0, 1, 0,
        ]));
    }

    /// <summary>The shape above its soft shadow. Leave room for it in the picture.</summary>
    public Shape Shadow(float down, float blur, float opacity = 0.35f) => Halo(down, blur, Palette.Black.Alpha(opacity));

    public Shape Glow(string color, float blur) => Halo(0, blur, color);

    private Shape Halo(float down, float blur, string color) =>
        Group(Layer(paint => paint.ImageFilter = SKImageFilter.CreateDropShadowOnly(0, down, blur, blur, color.ToSkia())), this);

    private Shape Blend(Shape other, SKBlendMode mode)
    {
        var unstyled = new Shape(pen => other.Render(new Pen(pen.Canvas, pen.Svg)));
        return Group(this, unstyled.Layer(paint => paint.BlendMode = mode)).Layer(_ => { });
    }

    private Shape Transform(SKMatrix matrix) => new(pen =>
    {
        pen.Canvas.Save();
        pen.Canvas.Concat(matrix);
        render(pen);
        pen.Canvas.Restore();
    });

    /// <summary>
    /// A layer only as large as what it holds, where its paint lets what lies outside be: one as large as the whole picture makes
    /// every shadow and glow blur all of it each time the game draws the picture.
    /// </summary>
    private Shape Layer(Action<SKPaint> style) => new(pen =>
    {
        using var paint = new SKPaint();
        style(paint);
        if (paint.BlendMode == SKBlendMode.SrcOver && Bounds(pen) is { IsEmpty: false } bounds)
            pen.Canvas.SaveLayer(bounds, paint);
        else
            pen.Canvas.SaveLayer(paint);
        render(pen);
        pen.Canvas.Restore();
    });

    /// <summary>What the shape covers, in the pen's own coordinates.</summary>
    private SKRect? Bounds(Pen pen)
    {
        const float Far = 1 << 20;
        using var recorder = new SKPictureRecorder();
        render(pen with { Canvas = recorder.BeginRecording(SKRect.Create(-Far, -Far, 2 * Far, 2 * Far), useRTree: true) });
        using var recorded = recorder.EndRecording();
        return recorded.CullRect.Width < Far ? recorded.CullRect : null;
    }
}
