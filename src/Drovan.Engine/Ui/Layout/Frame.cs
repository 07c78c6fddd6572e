using System.Numerics;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>A box that hugs its first child, as a dialog does its form or a bubble its text.</summary>
public sealed class Frame : Arrangement
{
    public BoxStyle? Style { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>A further child that is kept at <see cref="CornerOffset"/> from the top right corner.</summary>
    public SceneObject? Corner { get; set; }

    public Vector2 CornerOffset { get; set; }

    internal override bool DrawsNothing => Style is null || Width <= 0 || Height <= 0;

    internal override bool KeepsRasters => Style is not null;

    internal override Rect Ink => Bounds.Grown((Style?.Margin ?? 0) + SnapMargin);

    internal override void Draw(Painter painter)
    {
        if (Style is not null && Width > 0 && Height > 0)
            painter.Draw(Style, Bounds, Tint);
    }

    private protected override void Arrange()
    {
        if (SceneObject.Children.Count == 0 || SceneObject.Children[0].Footprint() is not { } room)
            return;
        Resize(Vector2.Max(MinSize, room.Size + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom)));
        var middle = Bounds.Center + (new Vector2(Padding.Left - Padding.Right, Padding.Bottom - Padding.Top) / 2);
        Shift(SceneObject.Children[0], middle - room.Center);
        Corner?.Position = new Vector2(Bounds.Right, Bounds.Top) + CornerOffset;
    }
}
