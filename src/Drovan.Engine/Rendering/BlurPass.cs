using Drovan.Engine.Scenes;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>Blurs cheaply: what lies behind is drawn small, softened at that size and stretched over the window.</summary>
internal sealed class BlurPass : IDisposable
{
    /// <summary>
    /// Frames between two softenings of a scene that keeps moving behind a blur of one strength. Softened this much, its motion
    /// looks the same at a quarter of the frame rate, and softening and stretching again would cost more than the rest of the frame.
    /// </summary>
    public const int FramesPerSoftening = 4;

    private const float UnitsPerPixel = 4;
    private const float FullSigma = 2.6f;
    private const float FullDimming = 0.5f;

    private static readonly Color Dusk = Color.Hex(0x0A0C2A);

    private readonly Run shown = new();
    private readonly Stretch stretch = new();
    private SKSurface? sharp;
    private SKSurface? soft;
    private SKBitmap? stretched;
    private SKImage? stretchedImage;
    private SKRect area;
    private float shownStrength;
    private long frame;
    private long softenedAt;

    /// <summary>Grows with every softening, never 0, so that a picture kept over the softened one knows when that has changed.</summary>
    public long Version { get; private set; } = 1;

    /// <summary>
    /// Whether the softened picture still serves for the widgets below the sharp ones: when they look as they did, or when the same
    /// widgets have only changed their looks since a softening a few frames ago.
    /// </summary>
    public bool Holds(DrawList list, int firstSharp, float strength) => shownStrength == strength
        && (shown.IsExactly(list, firstSharp) || (frame - softenedAt < FramesPerSoftening && shown.HasExactly(list, firstSharp)));

    public (SKCanvas Canvas, SKRect Area) Begin(GameScreen screen)
    {
        var info = new SKImageInfo((int)(screen.Width / UnitsPerPixel), (int)(GameScreen.Height / UnitsPerPixel));
        if (sharp is null || sharp.Canvas.DeviceClipBounds.Width != info.Width)
        {
            sharp?.Dispose();
            soft?.Dispose();
            sharp = SKSurface.Create(info);
            soft = SKSurface.Create(info);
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
        softenedAt = frame;
        Version++;
        ForgetStretched();
    }

    /// <summary>The softened picture is stretched to the window's size once, and then copied pixel for pixel while it stands.</summary>
    /// <summary>Counts the frames that show the blur.</summary>
    public void Tick() => frame++;

    public void Show(SKCanvas window, SKRect picture)
    {
        var size = SKRectI.Round(picture);
        if (stretched is null || stretched.Width != size.Width || stretched.Height != size.Height)
        {
            ForgetStretched();
            stretched?.Dispose();
            stretched = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        }
        if (stretchedImage is null)
        {
            // A picture of its own each time: the window's graphics card keeps a copy of each picture that it is given.
            using var small = soft!.PeekPixels();
            using var large = stretched.PeekPixels();
            stretch.Enlarge(small, large);
            stretchedImage = SKImage.FromPixels(stretched.Info, stretched.GetPixels(), stretched.RowBytes);
        }
        window.DrawImage(stretchedImage, size.Left, size.Top, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    /// <summary>Makes the next frame soften its picture afresh.</summary>
    public void Forget() => shown.Forget();

    public void Dispose()
    {
        ForgetStretched();
        stretched?.Dispose();
        sharp?.Dispose();
        soft?.Dispose();
    }

    private void ForgetStretched()
    {
        stretchedImage?.Dispose();
        stretchedImage = null;
    }
}
