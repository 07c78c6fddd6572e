using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>
/// Paints light rays on the CPU a row at a time into pixels of its own, and copies them onto the canvas. There a path filled with a
/// gradient costs several times more, and rays turn in every frame that shows them, so no picture of them can be kept.
/// </summary>
internal sealed class RayRaster
{
    /// <summary>The light at the centre of the rays, which fades evenly from there to nothing at their edge.</summary>
    public const byte CentreAlpha = 0xE0;

    /// <summary>How far a skew or a stretch may go before the rays are no longer round, which only a path then draws.</summary>
    private const float Tolerance = 1e-3f;

    private static readonly SKImageInfo Format = new(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul);

    private uint[] pixels = [];

    /// <summary>Paints the rays of a unit circle, the first pointing up, that a matrix takes to the canvas's pixels.</summary>
    /// <param name="spread">How wide each ray is at the edge, in parts of the radius.</param>
    /// <param name="color">Straight, not premultiplied: the rays' colour and their opacity.</param>
    /// <returns>False for a matrix that skews or stretches them, and for a colour brighter than white.</returns>
    public bool TryDraw(SKCanvas canvas, SKMatrix unitToPixels, int count, float spread, Color color)
    {
        var m = unitToPixels;
        var (across, down) = ((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY), (m.SkewX * m.SkewX) + (m.ScaleY * m.ScaleY));
        var round = m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1 && Math.Abs(across - down) <= Tolerance * across
            && Math.Abs((m.ScaleX * m.SkewX) + (m.SkewY * m.ScaleY)) <= Tolerance * across;
        if (!round || color.R > 1 || color.G > 1 || color.B > 1 || count < 1 || !(spread > 0))
            return false;

        var radius = MathF.Sqrt(across);
        var (cx, cy) = (m.TransX, m.TransY);
        var area = SKRectI.Intersect(canvas.DeviceClipBounds, new SKRectI((int)MathF.Floor(cx - radius), (int)MathF.Floor(cy - radius),
            (int)MathF.Ceiling(cx + radius), (int)MathF.Ceiling(cy + radius)));
        var alpha = CentreAlpha * Math.Clamp(color.A, 0, 1);
        if (area.Width <= 0 || area.Height <= 0 || radius < 0.5f || alpha < 0.5f)
            return true;

        Span<Edges> rays = count <= 64 ? stackalloc Edges[count] : new Edges[count];
        var half = MathF.Atan(spread / 2);
        for (var ray = 0; ray < count; ray++)
        {
            // Where the ray points on the canvas: the matrix turns, and may mirror, the upward ray of the unit circle.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(ray * 360f / count));
            rays[ray] = Edges.Around(MathF.Atan2((m.SkewY * sin) - (m.ScaleY * cos), (m.ScaleX * sin) - (m.SkewX * cos)), half);
        }

        // Pixels at the centre, where all rays meet, are covered by the rays' share of the turn.
        var share = count * 2 * half / MathF.Tau;
        var (red, blue) = (alpha * Math.Max(color.R, 0), alpha * Math.Max(color.B, 0));
        var centre = new Vector2(cx, cy);

        // Rays that do not meet are blended straight into a canvas of plain pixels; else they are painted apart and copied. The
        // renderer draws without offscreen layers, so the pixels of a canvas's surface are what it draws on.
        using var target = share < 0.98f && canvas.IsClipRect ? canvas.Surface?.PeekPixels() : null;
        if (target is { AlphaType: SKAlphaType.Premul, ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
        {
            var shades = target.ColorType == SKColorType.Bgra8888
                ? new Shades(red, alpha * Math.Max(color.G, 0), blue, alpha, Blend: true)
                : new Shades(blue, alpha * Math.Max(color.G, 0), red, alpha, Blend: true);
            var into = target.GetPixelSpan<uint>();
            var pitch = target.RowBytes / 4;
            for (var row = 0; row < area.Height; row++)
                PaintRow(rays, area.Top + row, area, into.Slice(((area.Top + row) * pitch) + area.Left, area.Width), centre, radius, shades);
            PaintMiddle(area, centre, radius, share, shades, into, pitch, 0, 0);
            return true;
        }

        var apart = new Shades(red, alpha * Math.Max(color.G, 0), blue, alpha, Blend: false);
        var (width, height) = (area.Width, area.Height);
        if (pixels.Length < width * height)
            pixels = GC.AllocateUninitializedArray<uint>(width * height, pinned: true);
        Array.Clear(pixels, 0, width * height);
        for (var row = 0; row < height; row++)
            PaintRow(rays, area.Top + row, area, pixels.AsSpan(row * width, width), centre, radius, apart);
        PaintMiddle(area, centre, radius, share, apart, pixels, width, area.Left, area.Top);

        using var image = SKImage.FromPixels(Format.WithSize(width, height), Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), width * 4);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest));
        canvas.Restore();
        return true;
    }

    /// <param name="y">The row of the canvas.</param>
    /// <param name="line">The pixels of the row within the area.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(ReadOnlySpan<Edges> rays, int y, SKRectI area, Span<uint> line, Vector2 centre, float radius, in Shades shades)
    {
        var dy = y + 0.5f - centre.Y;
        if (Math.Abs(dy) >= radius)
            return;
        var chord = MathF.Sqrt((radius * radius) - (dy * dy));
        var first = Math.Max(area.Left, (int)MathF.Ceiling(centre.X - chord - 0.5f));
        var last = Math.Min(area.Right - 1, (int)MathF.Floor(centre.X + chord - 0.5f));
        var (fade, height) = (1 / radius, new Vector<float>(dy * dy));

        // Locals rather than static fields, which code compiled ahead of its type's first use would look up at every step.
        var lanes = Vector.CreateSequence(0f, 1f);
        foreach (var ray in rays)
        {
            // The pixels whose centres lie less than half a pixel outside both edges of the ray.
            var (from, to) = (-chord, chord);
            ray.First.Limit(dy, ref from, ref to);
            ray.Second.Limit(dy, ref from, ref to);
            var start = Math.Max(first, (int)MathF.Ceiling(centre.X + from - 0.5f));
            var end = Math.Min(last, (int)MathF.Floor(centre.X + to - 0.5f));
            if (end < start)
                continue;

            // Each edge covers a pixel by how far its centre lies inside, half a pixel counting as a whole. The last vector of a span
            // may reach past it within the row, with no light in the lanes beyond.
            var (offset, length) = (start - area.Left, end - start + 1);
            var firstInside = new Vector<float>(ray.First.Distance(0, dy) + 0.5f);
            var secondInside = new Vector<float>(ray.Second.Distance(0, dy) + 0.5f);
            var x = 0;
            for (; Math.Abs(dy) >= 1 && x < length && offset + x + Vector<float>.Count <= line.Length; x += Vector<float>.Count)
            {
                var dx = new Vector<float>(start + x + 0.5f - centre.X) + lanes;
                var light = Vector.MaxNative(Vector<float>.Zero, Vector<float>.One - (Vector.SquareRoot((dx * dx) + height) * fade));
                var cover = Vector.MinNative(Vector.MaxNative(firstInside + (dx * ray.First.X), Vector<float>.Zero), Vector<float>.One)
                    * Vector.MinNative(Vector.MaxNative(secondInside + (dx * ray.Second.X), Vector<float>.Zero), Vector<float>.One);
                var within = Vector.LessThan(lanes, new Vector<float>(length - x));
                var pixels = line[(offset + x)..];
                shades.Paint(Vector.ConditionalSelect(within, light * cover, Vector<float>.Zero), new Vector<uint>(pixels)).CopyTo(pixels);
            }
            if (x < length)
                PaintFew(line.Slice(offset + x, length - x), start + x + 0.5f - centre.X, dy, ray, fade, shades);
        }
    }

    /// <summary>A span narrower than a vector, and rows through the centre, a pixel at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintFew(Span<uint> span, float dx, float dy, in Edges ray, float fade, in Shades shades)
    {
        for (var x = 0; x < span.Length; x++, dx++)
        {
            // What lies within a pixel of the centre is blended there, once.
            var distance = MathF.Sqrt((dx * dx) + (dy * dy));
            if (distance < 1 && shades.Blend)
                continue;
            var light = Math.Max(0, 1 - (distance * fade));
            var cover = Math.Clamp(ray.First.Distance(dx, dy) + 0.5f, 0, 1) * Math.Clamp(ray.Second.Distance(dx, dy) + 0.5f, 0, 1);
            span[x] = shades.Paint(new Vector<float>(light * cover), new Vector<uint>(span[x]))[0];
        }
    }

    /// <summary>
    /// Within a pixel of the centre the edges of every ray cross, and no edge alone tells how much of a pixel is lit: there the rays
    /// cover it as much as they cover the turn.
    /// </summary>
    /// <param name="left">The column of the canvas at the first of the pixels; <paramref name="top"/> likewise their row.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintMiddle(SKRectI area, Vector2 centre, float radius, float share, in Shades shades, Span<uint> into, int pitch, int left, int top)
    {
        for (var y = (int)MathF.Floor(centre.Y - 1); y <= (int)MathF.Ceiling(centre.Y); y++)
        {
            for (var x = (int)MathF.Floor(centre.X - 1); x <= (int)MathF.Ceiling(centre.X); x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                if (!area.Contains(x, y) || distance >= 1)
                    continue;
                ref var pixel = ref into[((y - top) * pitch) + x - left];
                pixel = shades.Paint(new Vector<float>(Math.Max(0, 1 - (distance / radius)) * Math.Min(1, share)), new Vector<uint>(pixel))[0];
            }
        }
    }

    /// <summary>An edge of a ray: a line through the centre, with its normal pointing into the ray.</summary>
    private readonly record struct Edge(float X, float Y)
    {
        /// <summary>How far a point, from the centre, lies inside the edge, in pixels.</summary>
        public float Distance(float dx, float dy) => (X * dx) + (Y * dy);

        /// <summary>Narrows a row's span to where a point lies no more than half a pixel outside.</summary>
        public void Limit(float dy, ref float from, ref float to)
        {
            var outside = -0.5f - (Y * dy);
            if (Math.Abs(X) < 1e-6f)
            {
                if (outside > 0)
                    (from, to) = (1, 0);
                return;
            }
            if (X > 0)
                from = Math.Max(from, outside / X);
            else
                to = Math.Min(to, outside / X);
        }
    }

    private readonly record struct Edges(Edge First, Edge Second)
    {
        /// <param name="heading">Where the ray points, in radians from the right, clockwise on the canvas.</param>
        public static Edges Around(float heading, float half)
        {
            var (sinA, cosA) = MathF.SinCos(heading - half);
            var (sinB, cosB) = MathF.SinCos(heading + half);
            return new Edges(new Edge(-sinA, cosA), new Edge(sinB, -cosB));
        }
    }

    /// <summary>The premultiplied bytes of the rays' colour where they are brightest, at the centre, in the order of the pixels.</summary>
    /// <param name="Blend">Laid over what the pixels show; else the brighter of the two is kept.</param>
    private readonly record struct Shades(float High, float Middle, float Low, float Alpha, bool Blend)
    {
        /// <summary>Lights between 0 and 1 over the pixels below.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector<uint> Paint(Vector<float> light, Vector<uint> below)
        {
            var pixel = Pack(light);
            if (!Blend)
                return Vector.Max(pixel, below);

            // Below, less the share that the light covers: two channels at a time, each divided by 255 exactly.
            var (even, odd, half) = (new Vector<uint>(0x00FF00FF), new Vector<uint>(0x00FF00FF), new Vector<uint>(0x00800080));
            var rest = new Vector<uint>(255) - Vector.ShiftRightLogical(pixel, 24);
            var mask = even;
            even = ((below & mask) * rest) + half;
            odd = ((Vector.ShiftRightLogical(below, 8) & mask) * rest) + half;
            even = Vector.ShiftRightLogical(even + (Vector.ShiftRightLogical(even, 8) & mask), 8) & mask;
            odd = Vector.ShiftRightLogical(odd + (Vector.ShiftRightLogical(odd, 8) & mask), 8) & mask;
            return pixel + (even | Vector.ShiftLeft(odd, 8));
        }

        /// <summary>Alpha is the highest byte, so that where two rays meet, the brighter pixel is also the greater number.</summary>
        private Vector<uint> Pack(Vector<float> light)
        {
            // Through signed numbers, which the processor converts to at once: a byte fits either way.
            static Vector<uint> Byte(Vector<float> light, float full) => Vector.AsVectorUInt32(Vector.ConvertToInt32((light * full) + new Vector<float>(0.5f)));
            return Vector.ShiftLeft(Byte(light, Alpha), 24) | Vector.ShiftLeft(Byte(light, High), 16) | Vector.ShiftLeft(Byte(light, Middle), 8)
                | Byte(light, Low);
        }
    }
}
