using Drovan.Engine.Scenes;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>Blurs cheaply: what lies behind is drawn small, softened at that size and stretched over the window.</summary>
internal sealed class BlurPass : IDisposable
{
    private const float UnitsPerPixel = 4;
    private const float FullSigma = 2.6f;
    private const float FullDimming = 0.5f;

    private static readonly Color Dusk = Color.Hex(0x0A0C2A);

    private readonly Run shown = new();
    private SKSurface? sharp;
    private SKSurface? soft;
    private SKImage? stretched;
    private SKRect area;
    private float shownStrength;

    /// <summary>Whether the softened picture of the last frame still shows the widgets below the sharp ones.</summary>
    public bool Holds(DrawList list, int firstSharp, float strength) => shownStrength == strength && shown.IsExactly(list, firstSharp);

    public (SKCanvas Canvas, SKRect Area) Begin(GameScreen screen)
    {
        var info = new SKImageInfo((int)(screen.Width / UnitsPerPixel), (int)(GameScreen.Height / UnitsPerPixel));
        if (sharp is null || sharp.Canvas.DeviceClipBounds.Width != info.Width)
        {
            sharp?.Dispose();
            soft?.Dispose();
            (sharp, soft) = (SKSurface.Create(info), SKSurface.Create(info));
        }
        area = SKRect.Create(info.Width, info.Height);
        sharp.Canvas.Clear(SKColors.Black);
        return (sharp.Canvas, area);
    }

    /// <summary>Softens what was drawn, and notes the widgets that it shows.</summary>
    public void End(DrawList list, int firstSharp, float strength)
    {
        using var behind = sharp!.Snapshot();
        using var filter = SKImageFilter.CreateBlur(FullSigma * strength, FullSigma * strength, SKShaderTileMode.Clamp, null, area);
        using var paint = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        soft!.Canvas.DrawImage(behind, area, Painter.Smooth, paint);
        soft.Canvas.DrawColor(Dusk.WithAlpha(FullDimming * strength).ToSkia(), SKBlendMode.SrcOver);
        shown.Take(list, 0, firstSharp);
        shownStrength = strength;
        ForgetStretched();
    }

    /// <summary>The softened picture is stretched to the window's size once, and then copied pixel for pixel while it stands.</summary>
    public void Show(SKCanvas window, SKRect picture)
    {
        var size = SKRectI.Round(picture);
        if (stretched is null || stretched.Width != size.Width || stretched.Height != size.Height)
        {
            ForgetStretched();
            using var blurred = soft!.Snapshot();
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            surface.Canvas.DrawImage(blurred, SKRect.Create(size.Width, size.Height), Painter.Smooth);
            stretched = surface.Snapshot();
        }
        window.DrawImage(stretched, size.Left, size.Top, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    /// <summary>Makes the next frame soften its picture afresh.</summary>
    public void Forget() => shown.Forget();

    public void Dispose()
    {
        ForgetStretched();
        sharp?.Dispose();
        soft?.Dispose();
    }

    private void ForgetStretched()
    {
        stretched?.Dispose();
        stretched = null;
    }
}
