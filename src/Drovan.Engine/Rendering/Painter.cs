using System.Numerics;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>
/// What widgets draw with. Callers speak in their own units, y up; the canvas underneath is y down, so every rectangle is mirrored
/// on the way in.
/// </summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private const int LargestRaster = 4096;
    private const float StepsPerDoubling = 3;
    private const float SmallestScale = 1 / 16f;
    private const int MostTints = 256;

    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<(Color, bool), SKColorFilter> tints = [];
    private readonly Dictionary<(int, float), SKPath> rayShapes = [];
    private readonly RayRaster rayRaster = new();
    private SKCanvas canvas = null!;
    private Matrix3x2 view;
    private Matrix3x2 world;
    private Matrix3x2 device;
    private float pixelsPerUnit;

    public RasterCache Cache { get; } = new();

    /// <summary>
    /// Draws nothing: the art that would be drawn is rasterised ahead, on other threads, at the size at which it would be drawn now.
    /// </summary>
    public bool Preparing { get; set; }

    /// <summary>The tint and alpha inherited from the ancestors of the widget being drawn.</summary>
    public Color Inherited { get; set; }

    /// <summary>Pictures drawn while this is set lose their colours to their brightness, before they are tinted.</summary>
    public bool Greyscale { get; set; }

    /// <summary>
    /// Pixels per local unit, in steps: an object that grows or shrinks reuses a few rasters instead of making one a frame.
    /// </summary>
    private float RasterScale
    {
        get
        {
            const float Slack = 0.25f;
            var scale = Math.Max(float.Hypot(world.M11, world.M12), float.Hypot(world.M21, world.M22));
            var step = MathF.Ceiling((MathF.Log2(Math.Max(scale, SmallestScale)) * StepsPerDoubling) - Slack);
            return pixelsPerUnit * MathF.Pow(2, step / StepsPerDoubling);
        }
    }

    /// <summary>
    /// Scales, between two and nearer than a step apart, at which an object growing or shrinking from one to the other meets every
    /// size of raster that it will be drawn with; all but the first.
    /// </summary>
    public static IEnumerable<float> StepsBetween(float from, float to)
    {
        (from, to) = (Math.Max(from, SmallestScale), Math.Max(to, SmallestScale));
        var steps = (int)MathF.Ceiling(MathF.Abs(MathF.Log2(to / from)) * StepsPerDoubling);
        for (var i = 1; i <= steps; i++)
            yield return from * MathF.Pow(to / from, (float)i / steps);
    }

    /// <param name="unitsToPixels">From world units to the canvas's pixels.</param>
    /// <param name="detail">The pixels per unit at which art is rasterised.</param>
    public void Begin(SKCanvas target, Matrix3x2 unitsToPixels, float detail)
    {
        canvas = target;
        view = unitsToPixels;
        pixelsPerUnit = detail;
    }

    public void SetTransform(in Matrix3x2 localToWorld)
    {
        world = localToWorld;
        device = Matrix3x2.CreateScale(1, -1) * world * view;
        canvas.SetMatrix(new SKMatrix(device.M11, device.M21, device.M31, device.M12, device.M22, device.M32, 0, 0, 1));
    }

    /// <summary>Moves the origin within the widget being drawn, and answers the transform to go back to.</summary>
    public Matrix3x2 Push(in Matrix3x2 inner)
    {
        var outer = world;
        SetTransform(inner * outer);
        return outer;
    }

    public void Save() => canvas.Save();

    public void Restore() => canvas.Restore();

    public void Clip(Rect area, float radius = 0)
    {
        if (radius <= 0)
        {
            canvas.ClipRect(Mirror(area));
            return;
        }
        using var rounded = new SKRoundRect(Mirror(area), Math.Min(radius, Math.Min(area.Width, area.Height) / 2));
        canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>Clips to a slice of a pie that starts at twelve o'clock; a negative share runs anticlockwise.</summary>
    public void ClipToSector(Rect area, float share)
    {
        var box = Mirror(area.Grown(Math.Max(area.Width, area.Height)));
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        builder.ArcTo(box, -90, share * 360, forceMoveTo: false);
        builder.Close();
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }

    public void Fill(Rect area, Color color) => canvas.DrawRect(Mirror(area), ShapePaint(color, 0));

    public void Arc(Rect area, float thickness, float share, Color color) =>
        canvas.DrawArc(Mirror(area.Grown(-thickness / 2)), -90, share * 360, useCenter: false, ShapePaint(color, thickness));

    /// <summary>
    /// Light rays from the centre of a square, brightest there and gone at its edge. Their shapes are filled at the angle they are
    /// shown, which costs far less than turning a picture of them pixel by pixel; on the CPU they are painted a row at a time.
    /// </summary>
    public void Rays(Rect area, int count, float spread, Color tint)
    {
        var bounds = Mirror(area);
        var unitToPixels = canvas.TotalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY));
        if (canvas.Context is null && rayRaster.TryDraw(canvas, unitToPixels, count, spread, tint * Inherited))
            return;

        var shape = RayShape(count, spread);
        canvas.Save();
        canvas.SetMatrix(unitToPixels);
        var paint = ImagePaint(tint);
        paint.Shader = RayLight;
        paint.IsAntialias = true;
        canvas.DrawPath(shape, paint);
        (paint.Shader, paint.IsAntialias) = (null, false);
        canvas.Restore();
    }

    public void Text(SKTextBlob text, Vector2 at, Color color, float outline = 0) =>
        canvas.DrawText(text, at.X, -at.Y, ShapePaint(color, outline * 2));

    public void Draw(Texture texture, Rect area, Color tint) => canvas.DrawImage(texture.Image, Mirror(area), Shrinking, ImagePaint(tint));

    public void Draw(Artwork art, Rect area, Color tint)
    {
        var scale = RasterScale;
        if (art.IsSparse)
        {
            DrawInked(art, Mirror(area), Pixels(area.Width * scale), Pixels(area.Height * scale), tint);
            return;
        }
        var key = new RasterCache.Key(art, Pixels(area.Width * scale), Pixels(area.Height * scale), art.Border == default ? 0 : scale);
        if (Raster(key, art, static (key, art) => Framed(key, art)) is { } image)
            Blit(image, Mirror(area), tint);
    }

    /// <summary>Only the two ends of a box are rasterised and its middle is stretched, so that every width shares one raster.</summary>
    public void Draw(BoxStyle style, Rect area, Color tint)
    {
        var scale = RasterScale;
        var margin = (int)MathF.Ceiling(style.Margin * scale) + 1;
        var end = (int)MathF.Ceiling((style.RadiusFor(area.Width, area.Height) + style.BorderWidth + (style.ShadowBlur * 2)) * scale) + 2;
        var width = Pixels(area.Width * scale);
        var key = new RasterCache.Key(style, Math.Min(width, (end * 2) + 2) + (margin * 2), Pixels(area.Height * scale) + (margin * 2), scale);
        if (Raster(key, (style, margin), static (key, box) => Boxed(key, box.style, box.margin)) is not { } image)
            return;

        var target = Mirror(area.Grown(margin / scale));
        if (key.Width == width + (margin * 2))
        {
            Blit(image, target, tint);
            return;
        }

        var outer = Push(Matrix3x2.CreateScale(1 / scale) * Matrix3x2.CreateTranslation(target.Left, -target.Top));
        var whole = SKRect.Create(width + (margin * 2), key.Height);
        var sampling = TrySnap(ref whole, whole.Size) ? SKFilterMode.Nearest : SKFilterMode.Linear;
        canvas.DrawImageNinePatch(image, new SKRectI(margin + end, 0, margin + end + 2, key.Height), whole, sampling, ImagePaint(tint));
        SetTransform(outer);
    }

    public void Dispose()
    {
        Cache.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
        ForgetTints();
        foreach (var shape in rayShapes.Values)
            shape.Dispose();
    }

    /// <summary>The light of rays a unit long: white, fading evenly from the centre out.</summary>
    private static readonly SKShader RayLight = SKShader.CreateRadialGradient(SKPoint.Empty, 1,
        [new SKColor(255, 255, 255, RayRaster.CentreAlpha), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);

    /// <summary>Wedges a unit long from the centre, the first pointing up, each as wide at its end as the spread says.</summary>
    private SKPath RayShape(int count, float spread)
    {
        // The wedges run on past the edge, where the light is gone, so that their ends never show.
        const float Beyond = 1.1f;
        if (rayShapes.TryGetValue((count, spread), out var shape))
            return shape;
        using var builder = new SKPathBuilder();
        for (var ray = 0; ray < count; ray++)
        {
            var turn = SKMatrix.CreateRotationDegrees(ray * 360f / count);
            builder.MoveTo(0, 0);
            builder.LineTo(turn.MapPoint(-spread * Beyond / 2, -Beyond));
            builder.LineTo(turn.MapPoint(spread * Beyond / 2, -Beyond));
            builder.Close();
        }
        return rayShapes[(count, spread)] = builder.Detach();
    }

    private static SKRect Mirror(Rect area) => new(area.Left, -area.Top, area.Right, -area.Bottom);

    private static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, LargestRaster);

    /// <summary>Rasterises only the inked part, on the pixel grid of the whole, so that stacked pictures stay aligned.</summary>
    private void DrawInked(Artwork art, SKRect whole, int width, int height, Color tint)
    {
        var toPixels = SKMatrix.CreateScale(width / art.Size.X, height / art.Size.Y);
        var part = SKRectI.Ceiling(toPixels.MapRect(art.Picture.CullRect), outwards: true);
        var key = new RasterCache.Key(art, part.Width, part.Height, Scale: width);
        var place = toPixels.PostConcat(SKMatrix.CreateTranslation(-part.Left, -part.Top));
        if (Raster(key, (art, place), static (_, inked) => target => target.DrawPicture(inked.art.Picture, inked.place)) is not { } image)
            return;

        var snapped = TrySnap(ref whole, new SKSize(width, height));
        var target = SKMatrix.CreateScaleTranslation(whole.Width / width, whole.Height / height, whole.Left, whole.Top).MapRect(part);
        canvas.DrawImage(image, target, snapped ? Exact : Smooth, ImagePaint(tint));
        if (snapped)
            SetTransform(world);
    }

    /// <summary>The kept raster for a key, made now if there is none; while preparing, none, and one is started on another thread.</summary>
    /// <param name="painting">How the raster is painted. It is asked for only on a miss, which alone pays for it.</param>
    private SKImage? Raster<T>(in RasterCache.Key key, T source, Func<RasterCache.Key, T, Action<SKCanvas>> painting)
    {
        if (!Preparing)
            return Cache.Find(key) ?? Cache.Add(key, painting(key, source));
        if (!Cache.Holds(key))
            Cache.Prepare(key, painting(key, source));
        return null;
    }

    private static Action<SKCanvas> Boxed(RasterCache.Key key, BoxStyle style, int margin) => target =>
    {
        target.Translate(margin, margin);
        target.Scale(key.Scale);
        style.Paint(target, (key.Width - (margin * 2)) / key.Scale, (key.Height - (margin * 2)) / key.Scale);
    };

    private static Action<SKCanvas> Framed(RasterCache.Key key, Artwork art) => target =>
    {
        var (border, size) = (art.Border, art.Size);
        foreach (var (fromX, toX) in Slices(size.X, border.Left, border.Right, key.Width, key.Scale))
        {
            foreach (var (fromY, toY) in Slices(size.Y, border.Top, border.Bottom, key.Height, key.Scale))
            {
                target.Save();
                target.ClipRect(SKRect.Create(toX.Start, toY.Start, toX.Length, toY.Length));
                target.Translate(toX.Start, toY.Start);
                target.Scale(toX.Length / fromX.Length, toY.Length / fromY.Length);
                target.Translate(-fromX.Start, -fromY.Start);
                target.DrawPicture(art.Picture);
                target.Restore();
            }
        }
    };

    /// <summary>The up to three stretches along one side of a frame: where each lies in the art and where in the raster.</summary>
    private static IEnumerable<(Stretch From, Stretch To)> Slices(float length, float first, float last, int pixels, float scale)
    {
        var squeeze = first + last > 0 ? Math.Min(scale, pixels / (first + last)) : 0;
        var (head, tail) = (MathF.Round(first * squeeze), MathF.Round(last * squeeze));
        (Stretch From, Stretch To)[] all =
        [
            (new(0, first), new(0, head)),
            (new(first, length - first - last), new(head, pixels - head - tail)),
            (new(length - last, last), new(pixels - tail, tail)),
        ];
        return all.Where(slice => slice.From.Length > 0 && slice.To.Length > 0);
    }

    private void Blit(SKImage image, SKRect target, Color tint)
    {
        var snapped = TrySnap(ref target, new SKSize(image.Width, image.Height));
        canvas.DrawImage(image, target, snapped ? Exact : Smooth, ImagePaint(tint));
        if (snapped)
            SetTransform(world);
    }

    /// <summary>An upright raster shown at its own size is copied pixel for pixel, which is both sharper and faster.</summary>
    private bool TrySnap(ref SKRect target, SKSize raster)
    {
        var fits = Math.Abs((target.Width * device.M11) - raster.Width) < 1 && Math.Abs((target.Height * device.M22) - raster.Height) < 1;
        if (!fits || device.M12 != 0 || device.M21 != 0)
            return false;
        var center = Vector2.Transform(new Vector2(target.MidX, target.MidY), device);
        target = SKRect.Create(new SKPoint(MathF.Floor(center.X - (raster.Width / 2) + 0.49f), MathF.Floor(center.Y - (raster.Height / 2) + 0.49f)), raster);
        canvas.ResetMatrix();
        return true;
    }

    private SKPaint ShapePaint(Color color, float stroke)
    {
        shapePaint.Color = (color * Inherited).ToSkia();
        shapePaint.IsStroke = stroke > 0;
        shapePaint.StrokeWidth = stroke;
        return shapePaint;
    }

    private SKPaint ImagePaint(Color tint)
    {
        var color = tint * Inherited;
        imagePaint.Color = Color.White.WithAlpha(color.A).ToSkia();
        imagePaint.ColorFilter = FilterFor(color.WithAlpha(1));
        return imagePaint;
    }

    private SKColorFilter? FilterFor(Color tint)
    {
        if (tint == Color.White && !Greyscale)
            return null;
        if (tints.TryGetValue((tint, Greyscale), out var filter))
            return filter;
        if (tints.Count >= MostTints)
            ForgetTints();

        // A matrix is slower than a blend, but it alone can brighten, or turn colours to grey by their brightness.
        return tints[(tint, Greyscale)] = Greyscale
            ? SKColorFilter.CreateColorMatrix([.. Grey(tint.R), .. Grey(tint.G), .. Grey(tint.B), 0, 0, 0, 1, 0])
            : tint is { R: <= 1, G: <= 1, B: <= 1 }
                ? SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate)
                : SKColorFilter.CreateColorMatrix([tint.R, 0, 0, 0, 0, 0, tint.G, 0, 0, 0, 0, 0, tint.B, 0, 0, 0, 0, 0, 1, 0]);

        static float[] Grey(float channel) => [0.2126f * channel, 0.7152f * channel, 0.0722f * channel, 0, 0];
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }

    private readonly record struct Stretch(float Start, float Length);
}
