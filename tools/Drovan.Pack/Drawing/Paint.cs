using SkiaSharp;

namespace Drovan.Pack.Drawing;

/// <summary>A colour, written "#RRGGBB" or "#RRGGBBAA", or a gradient that spans each shape it is used on.</summary>
internal sealed class Paint(Func<SKRect, SKPaint> create)
{
    public static implicit operator Paint(string color) => new(_ => new SKPaint { Color = color.ToSkia(), IsAntialias = true });

    /// <summary>Evenly spaced colours from top to bottom.</summary>
    public static Paint Vertical(params string[] colors) => Linear(0, 0, 0, 1, Spread(colors));

    public static Paint Horizontal(params string[] colors) => Linear(0, 0, 1, 0, Spread(colors));

    /// <summary>From the top left corner to the bottom right one.</summary>
    public static Paint Diagonal(params string[] colors) => Linear(0, 0, 1, 1, Spread(colors));

    /// <summary>From the middle outwards.</summary>
    public static Paint Radial(params string[] colors) => Radial(0.5f, 0.5f, 0.5f, Spread(colors));

    /// <summary>The points are fractions of the shape's bounds.</summary>
    public static Paint Linear(float x1, float y1, float x2, float y2, params (float At, string Color)[] stops) =>
        Gradient(stops, (colors, places, fit) =>
            SKShader.CreateLinearGradient(new(x1, y1), new(x2, y2), colors, places, SKShaderTileMode.Clamp, fit));

    /// <summary>The centre and radius are fractions of the shape's bounds.</summary>
    public static Paint Radial(float x, float y, float radius, params (float At, string Color)[] stops) =>
        Gradient(stops, (colors, places, fit) =>
            SKShader.CreateRadialGradient(new(x, y), radius, colors, places, SKShaderTileMode.Clamp, fit));

    public SKPaint Over(SKRect bounds) => create(bounds);

    private static (float, string)[] Spread(string[] colors) =>
        [.. colors.Select((color, index) => (index / (colors.Length - 1f), color))];

    private static Paint Gradient((float At, string Color)[] stops, Func<SKColor[], float[], SKMatrix, SKShader> shade) => new(bounds =>
    {
        var fit = SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        using var shader = shade([.. stops.Select(stop => stop.Color.ToSkia())], [.. stops.Select(stop => stop.At)], fit);
        return new SKPaint { Shader = shader, IsAntialias = true, IsDither = true };
    });
}
