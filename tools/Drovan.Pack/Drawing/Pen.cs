/*
 * Carries the canvas and the current style down through nested shapes and paints the paths they
 * end in. A shape sets a style on a copy of the pen, so its siblings keep theirs.
 */
using SkiaSharp;

namespace Drovan.Pack.Drawing;

/// <summary>Where a shape is drawn, and the style that the shapes around it have set.</summary>
internal sealed record Pen(SKCanvas Canvas, SvgCache Svg)
{
    public Paint? Fill { get; init; }

    public (Paint Paint, float Width)? Stroke { get; init; }

    public float[]? Dashes { get; init; }

    public SKPathFillType FillType { get; init; }

    public void DrawPath(SKPath path)
    {
        path.FillType = FillType;
        // With no style the path is filled black; with only a stroke its inside stays empty.
        if (Fill is not null || Stroke is null)
        {
            using var inside = (Fill ?? Palette.Black).Over(path.TightBounds);
            Canvas.DrawPath(path, inside);
        }
        if (Stroke is var (paint, width))
        {
            // Half the stroke lies outside the path, so the paint gets the larger box: width 2
            // turns 10 by 10 into 12 by 12.
            using var edge = paint.Over(SKRect.Inflate(path.TightBounds, width / 2, width / 2));
            using var dashes = Dashes is null ? null : SKPathEffect.CreateDash(Dashes, 0);
            edge.Style = SKPaintStyle.Stroke;
            edge.StrokeWidth = width;
            edge.StrokeCap = SKStrokeCap.Round;
            edge.StrokeJoin = SKStrokeJoin.Round;
            edge.PathEffect = dashes;
            Canvas.DrawPath(path, edge);
        }
    }
}
