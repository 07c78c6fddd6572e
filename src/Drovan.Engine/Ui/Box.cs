using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

/// <summary>A rounded box of any size: what cards, buttons, bars and badges are made of. Without a style it is a flat fill of its colour.</summary>
public sealed class Box : Widget
{
    public BoxStyle? Style { get; set => Change(ref field, value); }

    internal override bool DrawsNothing => Width <= 0 || Height <= 0;

    internal override bool KeepsRasters => Style is not null;

    internal override Rect Ink => Bounds.Grown((Style?.Margin ?? 0) + SnapMargin);

    internal override void Draw(Painter painter)
    {
        if (Width <= 0 || Height <= 0)
            return;
        if (Style is null)
            painter.Fill(Bounds, Tint);
        else
            painter.Draw(Style, Bounds, Tint);
    }
}

/// <summary>An arc with round ends that runs clockwise from twelve o'clock.</summary>
public sealed class Ring : Widget
{
    public float Thickness { get; set => Change(ref field, value); } = 8;

    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    internal override bool DrawsNothing => FillAmount <= 0;

    internal override Rect Ink => Bounds.Grown(SnapMargin);

    internal override void Draw(Painter painter)
    {
        if (FillAmount > 0)
            painter.Arc(Bounds, Thickness, FillAmount, Tint);
    }
}

/// <summary>Rays of light from the centre that fade out at the edge of a square, cheap to turn.</summary>
public sealed class LightRays : Widget
{
    public int Count { get; set => Change(ref field, Math.Max(1, value)); } = 12;

    /// <summary>How wide each ray is at the edge, in parts of the radius.</summary>
    public float Spread { get; set => Change(ref field, value); } = 0.25f;

    internal override bool DrawsNothing => Width <= 0 || Height <= 0;

    internal override Rect Ink => Bounds.Grown(SnapMargin);

    internal override void Draw(Painter painter)
    {
        if (Width > 0 && Height > 0)
            painter.Rays(Bounds, Count, Spread, Tint);
    }
}
