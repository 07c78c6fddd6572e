/*
 * Compares pictures made by RayRaster and Stretch with the same pictures drawn by Skia. For rays,
 * Canvas makes two equal surfaces: one gets a path of wedges filled with a radial gradient, the
 * other gets TryDraw with the same matrix and tint. For stretching, Enlarge writes straight into
 * the pixels of one surface while DrawImage fills the other. Compare then reduces each pair to a
 * few numbers, which the tests hold against their own limits.
 */
using Drovan.Engine.Rendering;
using SkiaSharp;

namespace Drovan.Tests.Engine;

/// <summary>What the renderer paints by itself on the CPU must look as the canvas would have drawn it.</summary>
public sealed class CpuPaintingTests
{
    private const int Size = 240;

    /// <summary>
    /// The colour is packed as alpha, red, green and blue: 0xB3F0C020 is the tint F0C020 at alpha
    /// 179 of 255.
    /// </summary>
    public static TheoryData<string, float, float, bool, uint, int> Rays => new()
    {
        // Name, turn in degrees, radius in pixels, mirrored, colour with alpha, rays.
        { "upright", 0, 100, false, 0xFFFFFFFF, 12 },
        { "turned a little", 7.3f, 100, false, 0x80FFFFFF, 12 },
        { "mirrored and tinted", 200, 90, true, 0xB3F0C020, 12 },
        { "wide rays that meet", 33, 110, false, 0xFFFFFFFF, 5 },
        { "larger than the canvas", 95, 300, false, 0xFFFFFFFF, 12 },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_painted_by_rows_look_as_the_canvas_draws_them(string name, float turn, float radius, bool mirrored, uint color, int count)
    {
        // Spread is the width of a ray at distance 1 from the centre. With 2, a ray opens 45
        // degrees to each side, so five rays set 72 degrees apart overlap; with 0.25 it is about
        // 14 degrees wide, and twelve set 30 degrees apart leave gaps.
        var spread = count < 8 ? 2f : 0.25f;
        // Read from the last call to the first: the unit shape is scaled and perhaps mirrored,
        // then turned, then moved to (120.3, 119.4), which puts its centre between pixels.
        var matrix = SKMatrix.CreateTranslation(Size / 2f + 0.3f, Size / 2f - 0.6f)
            .PreConcat(SKMatrix.CreateRotationDegrees(turn))
            .PreConcat(SKMatrix.CreateScale(mirrored ? -radius : radius, radius));
        var tint = Color.Hex((int)(color & 0xFFFFFF)).WithAlpha((color >> 24) / 255f);

        using var expected = Canvas(canvas =>
        {
            canvas.SetMatrix(matrix);
            // The radius of 1 becomes the radius in pixels through the matrix. The light has faded
            // to nothing there, so the outer ends of the wedges at 1.1 never show.
            using var light = SKShader.CreateRadialGradient(SKPoint.Empty, 1,
                [new SKColor(255, 255, 255, RayRaster.CentreAlpha), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
            using var tinting = SKColorFilter.CreateBlendMode(Color.Hex((int)(color & 0xFFFFFF)).ToSkia(), SKBlendMode.Modulate);
            using var paint = new SKPaint { Shader = light, ColorFilter = tinting, Color = SKColors.White.WithAlpha((byte)(color >> 24)), IsAntialias = true };
            using var wedges = Wedges(count, spread);
            canvas.DrawPath(wedges, paint);
        });
        // TryDraw returns false for what it leaves to the canvas, so the assertion keeps a bare
        // background from being compared.
        using var painted = Canvas(canvas => Assert.True(new RayRaster().TryDraw(canvas, matrix, count, spread, tint), name));

        // Edges are smoothed a little differently, so single pixels along them may differ by a quarter of their light.
        var (worst, mean, many) = Compare(expected, painted);
        Assert.True(worst <= 64 && mean <= 0.5 && many <= 0.02, $"{name}: differs by {worst} levels at worst, {mean:0.00} on average, {many:P1} of pixels by more than a few.");
    }

    [Fact]
    public void Rays_that_are_stretched_or_brighter_than_white_are_left_to_the_canvas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var raster = new RayRaster();

        // Unequal scales, a skew and a channel above 1 are each refused. The last call is accepted
        // although its rays lie wholly off the surface, so nothing to paint counts as done.
        Assert.False(raster.TryDraw(surface.Canvas, SKMatrix.CreateScale(100, 60), 12, 0.25f, Color.White));
        Assert.False(raster.TryDraw(surface.Canvas, SKMatrix.CreateSkew(0.3f, 0).PreConcat(SKMatrix.CreateScale(100, 100)), 12, 0.25f, Color.White));
        Assert.False(raster.TryDraw(surface.Canvas, SKMatrix.CreateScale(100, 100), 12, 0.25f, new Color(1.5f, 1, 1, 1)));
        Assert.True(raster.TryDraw(surface.Canvas, SKMatrix.CreateTranslation(5000, 5000).PreConcat(SKMatrix.CreateScale(100, 100)), 12, 0.25f, Color.White));
    }

    /// <summary>
    /// The sizes cover exactly four times, nearly four times, a factor of 5.625 and no enlargement.
    /// </summary>
    [Theory]
    [InlineData(60, 34, 240, 136)]
    [InlineData(61, 34, 244, 137)]
    [InlineData(40, 30, 225, 169)]
    [InlineData(50, 50, 50, 50)]
    public void A_stretched_picture_looks_as_the_canvas_enlarges_it(int width, int height, int largeWidth, int largeHeight)
    {
        using var small = SKSurface.Create(new SKImageInfo(width, height));
        // The fixed seed repeats the picture within a run. Next() stays below 2^31, so as a colour
        // its alpha is at most 127 and the circles blend with what lies below them.
        var random = new Random(7);
        small.Canvas.Clear(new SKColor(20, 40, 90));
        for (var i = 0; i < 12; i++)
        {
            using var paint = new SKPaint { Color = new SKColor((uint)random.Next()), IsAntialias = true };
            small.Canvas.DrawCircle(random.Next(width), random.Next(height), random.Next(2, width / 3), paint);
        }
        using var image = small.Snapshot();
        using var expected = SKSurface.Create(new SKImageInfo(largeWidth, largeHeight));
        expected.Canvas.DrawImage(image, SKRect.Create(largeWidth, largeHeight), Painter.Smooth, new SKPaint { BlendMode = SKBlendMode.Src });
        using var stretched = SKSurface.Create(new SKImageInfo(largeWidth, largeHeight));

        using (var from = small.PeekPixels())
        using (var to = stretched.PeekPixels())
            new Stretch().Enlarge(from, to);

        var (worst, mean, _) = Compare(expected, stretched);
        Assert.True(worst <= 3 && mean <= 0.6, $"Differs by {worst} levels at worst, {mean:0.00} on average.");
    }

    private static SKSurface Canvas(Action<SKCanvas> paint)
    {
        var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(40, 30, 80));
        // The clip spans 10 to 220 across and 20 to 235 down. It still holds when the callback
        // sets its own matrix, so paint that ignores it shows up as a difference.
        surface.Canvas.ClipRect(SKRect.Create(10, 20, Size - 30, Size - 25));
        paint(surface.Canvas);
        return surface;
    }

    private static SKPath Wedges(int count, float spread)
    {
        using var builder = new SKPathBuilder();
        for (var ray = 0; ray < count; ray++)
        {
            var turn = SKMatrix.CreateRotationDegrees(ray * 360f / count);
            builder.MoveTo(0, 0);
            // The ends lie at distance 1.1 and are 1.1 times the spread wide, which makes the ray
            // exactly the spread wide at distance 1.
            builder.LineTo(turn.MapPoint(-spread * 1.1f / 2, -1.1f));
            builder.LineTo(turn.MapPoint(spread * 1.1f / 2, -1.1f));
            builder.Close();
        }
        return builder.Detach();
    }

    /// <summary>The largest and the mean difference of any channel, in levels of 255, and the share of pixels that differ by more than 8.</summary>
    private static (int Worst, double Mean, double Many) Compare(SKSurface expected, SKSurface actual)
    {
        using var a = expected.PeekPixels();
        using var b = actual.PeekPixels();
        var first = a.GetPixelSpan<byte>();
        var second = b.GetPixelSpan<byte>();
        var (worst, total, many) = (0, 0L, 0);
        // Goes byte by byte, so a pixel gives four samples, and all three results are taken over
        // channel values. Both surfaces must share size and pixel layout.
        for (var i = 0; i < first.Length; i++)
        {
            var difference = Math.Abs(first[i] - second[i]);
            (worst, total, many) = (Math.Max(worst, difference), total + difference, many + (difference > 8 ? 1 : 0));
        }
        return (worst, (double)total / first.Length, (double)many / first.Length);
    }
}
