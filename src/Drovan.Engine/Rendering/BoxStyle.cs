using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>The look of a rounded box: a vertical gradient with, at will, a lip below, a light top edge, a border and a shadow.</summary>
public sealed record BoxStyle(Color Top, Color Bottom, float Radius)
{
    /// <summary>A radius that makes a pill, or a circle of a square.</summary>
    public const float Round = 10_000;

    private const float EdgeWidth = 2;

    public BoxStyle(Color fill, float radius) : this(fill, fill, radius) { }

    public Color Lip { get; init; }

    /// <summary>The part of the box's height that the lip takes.</summary>
    public float LipHeight { get; init; }

    public Color Edge { get; init; }

    public Color Border { get; init; }

    public float BorderWidth { get; init; }

    public Color Shadow { get; init; }

    public float ShadowBlur { get; init; }

    public float ShadowDrop { get; init; }

    /// <summary>How far the shadow reaches beyond the box.</summary>
    internal float Margin => Shadow.A > 0 ? (ShadowBlur * 2.5f) + ShadowDrop : 0;

    internal float RadiusFor(float width, float height) => Math.Min(Radius, Math.Min(width, height - LipHeight) / 2);

    /// <summary>Paints the box y down from the origin.</summary>
    internal void Paint(SKCanvas canvas, float width, float height)
    {
        var radius = RadiusFor(width, height);
        var whole = SKRect.Create(width, height);
        var face = SKRect.Create(width, height - LipHeight);
        using var paint = new SKPaint { IsAntialias = true };

        if (Shadow.A > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
            using var shadow = new SKPaint { Color = Shadow.ToSkia(), MaskFilter = blur };
            canvas.DrawRoundRect(SKRect.Create(0, ShadowDrop, width, height), radius, radius, shadow);
        }
        if (LipHeight > 0)
        {
            paint.Color = Lip.ToSkia();
            canvas.DrawRoundRect(whole with { Top = LipHeight }, radius, radius, paint);
        }

        paint.Color = SKColors.White;
        using var fill = Gradient(Top, Bottom, face.Height);
        paint.Shader = fill;
        canvas.DrawRoundRect(face, radius, radius, paint);

        if (Edge.A > 0)
            Stroke(canvas, face, radius, EdgeWidth, Edge, Edge.WithAlpha(0), face.Height * 0.6f);
        if (BorderWidth > 0)
            Stroke(canvas, face, radius, BorderWidth, Border, Border, face.Height);
    }

    private static SKShader Gradient(Color top, Color bottom, float height) =>
        SKShader.CreateLinearGradient(default, new SKPoint(0, height), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);

    /// <summary>Strokes the inside of a rounded box with a colour that fades from top to bottom over a given height.</summary>
    private static void Stroke(SKCanvas canvas, SKRect box, float radius, float width, Color top, Color bottom, float height)
    {
        using var shader = Gradient(top, bottom, height);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width, Shader = shader };
        var inner = Math.Max(0, radius - (width / 2));
        canvas.DrawRoundRect(SKRect.Inflate(box, -width / 2, -width / 2), inner, inner, paint);
    }
}
