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

    private SKSurface? sharp;
    private SKSurface? soft;
    private SKRect area;

    public (SKCanvas Canvas, SKRect Area) Begin(GameScreen screen)
    {
        var info = new SKImageInfo((int)(screen.Width / UnitsPerPixel), (int)(GameScreen.Height / UnitsPerPixel));
        area = SKRect.Create(info.Width, info.Height);
        sharp ??= SKSurface.Create(info);
        soft ??= SKSurface.Create(info);
        sharp.Canvas.Clear(SKColors.Black);
        return (sharp.Canvas, area);
    }

    public void End(SKCanvas window, SKRect picture, float strength)
    {
        using var behind = sharp!.Snapshot();
        using var filter = SKImageFilter.CreateBlur(FullSigma * strength, FullSigma * strength, SKShaderTileMode.Clamp, null, area);
        using var paint = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        soft!.Canvas.DrawImage(behind, area, Painter.Smooth, paint);
        soft.Canvas.DrawColor(Dusk.WithAlpha(FullDimming * strength).ToSkia(), SKBlendMode.SrcOver);
        using var blurred = soft.Snapshot();
        window.DrawImage(blurred, picture, Painter.Smooth);
    }

    public void Dispose()
    {
        sharp?.Dispose();
        soft?.Dispose();
    }
}
