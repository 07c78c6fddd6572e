using System.Numerics;
using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

/// <summary>How a picture is fitted to a widget of another shape.</summary>
public enum Fit { Stretch, Contain, Cover }

/// <summary>Which part of a picture a fill amount below 1 leaves.</summary>
public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>A widget that shows one picture, fitted, flipped or partly filled.</summary>
public abstract class PictureWidget : Widget
{
    public Fit Fit { get; set => Change(ref field, value); }

    public bool FlipX { get; set => Change(ref field, value); }

    public bool FlipY { get; set => Change(ref field, value); }

    public FillMode FillMode { get; set => Change(ref field, value); }

    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Shows the picture in shades of grey, by the brightness of its colours, before any tint.</summary>
    public bool Greyscale { get; set => Change(ref field, value); }

    /// <summary>The picture's own size; none while there is no picture.</summary>
    public abstract Vector2? NaturalSize { get; }

    internal override bool DrawsNothing => false;

    internal override bool KeepsRasters => true;

    internal override Rect Ink => Bounds.Grown(SnapMargin);

    /// <summary>Takes the picture's own size.</summary>
    public void MakePixelPerfect() => Size = NaturalSize ?? Size;

    internal sealed override void Draw(Painter painter)
    {
        if (!painter.Preparing)
            Inspect();
        var area = Bounds;
        if (NaturalSize is not { } natural || FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        var clips = FillAmount < 1 || Fit == Fit.Cover;
        if (clips)
        {
            painter.Save();
            ClipToFill(painter, area);
        }
        if (FlipX || FlipY)
            painter.Push(Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.Center));
        var ratio = area.Size / natural;
        painter.Greyscale = Greyscale;
        DrawPicture(painter, Fit switch
        {
            Fit.Contain => Rect.Around(area.Center, natural * Math.Min(ratio.X, ratio.Y)),
            Fit.Cover => Rect.Around(area.Center, natural * Math.Max(ratio.X, ratio.Y)),
            _ => area,
        });
        painter.Greyscale = false;
        if (clips)
            painter.Restore();
    }

    private protected abstract void DrawPicture(Painter painter, Rect area);

    private void ClipToFill(Painter painter, Rect area)
    {
        var filled = area.Size * FillAmount;
        painter.Clip(FillMode switch
        {
            FillMode.FromLeft => area with { Right = area.Left + filled.X },
            FillMode.FromRight => area with { Left = area.Right - filled.X },
            FillMode.FromBottom => area with { Top = area.Bottom + filled.Y },
            FillMode.FromTop => area with { Bottom = area.Top - filled.Y },
            _ => area,
        });
        if (FillAmount < 1 && FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            painter.ClipToSector(area, FillMode == FillMode.Clockwise ? FillAmount : -FillAmount);
    }
}

/// <summary>A picture of an atlas, by name. Without a size of its own it takes the picture's.</summary>
public sealed class Sprite : PictureWidget
{
    public Atlas? Atlas { get; set => Change(ref field, value); }

    /// <summary>Empty shows nothing.</summary>
    public string SpriteName { get; set => Change(ref field, value); } = "";

    public Artwork? Artwork => SpriteName.Length == 0 ? null : Atlas?.Find(SpriteName);

    public override Vector2? NaturalSize => Artwork?.Size;

    public override Vector2 Size
    {
        get => base.Size == Vector2.Zero ? NaturalSize ?? Vector2.Zero : base.Size;
        set => base.Size = value;
    }

    internal override void Inspect()
    {
        if (SpriteName.Length > 0 && Atlas is { Names.Count: > 0 } && !Atlas.Has(SpriteName))
            Host.Log.Defect($"The atlas \"{Atlas.Name}\" has no sprite \"{SpriteName}\" for {SceneObject.Path}.");
    }

    private protected override void DrawPicture(Painter painter, Rect area) => painter.Draw(Artwork!, area, Tint);
}

/// <summary>A picture that is in no atlas: a texture or, without one, a piece of vector art.</summary>
public sealed class TextureWidget : PictureWidget
{
    public Texture? Texture { get; set => Change(ref field, value); }

    public Artwork? Artwork { get; set => Change(ref field, value); }

    public override Vector2? NaturalSize => Texture is null ? Artwork?.Size : new Vector2(Texture.Width, Texture.Height);

    internal override long DrawVersion => ((long)Version << 32) | (uint)(Texture?.Version ?? 0);

    private protected override void DrawPicture(Painter painter, Rect area)
    {
        if (Texture is null)
            painter.Draw(Artwork!, area, Tint);
        else
            painter.Draw(Texture, area, Tint);
    }
}
