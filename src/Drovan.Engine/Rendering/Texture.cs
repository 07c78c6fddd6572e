/*
 * Keeps pixels in a bitmap whose rows run from the top, while callers count y from the bottom, so
 * pixel access and cropping flip y. Drawing and encoding go through an image built on demand from
 * the bitmap. SetPixel and Paint both drop that image and raise Version, so the next reader gets
 * the new pixels.
 */
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>A picture made of pixels, counted from its lower left corner. Its pixels live outside the managed heap until it is disposed.</summary>
public sealed class Texture : IDisposable
{
    private readonly SKBitmap bitmap;
    private SKImage? snapshot;

    internal const SKColorType ColorType = SKColorType.Rgba8888;

    public Texture(int width, int height)
    {
        // A zero or negative side becomes 1, so the bitmap has at least one pixel.
        bitmap = new SKBitmap(Math.Max(1, width), Math.Max(1, height), ColorType, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
    }

    /// <summary>
    /// Takes over the bitmap as decoded, without converting it to ColorType; Dispose frees it.
    /// </summary>
    private Texture(SKBitmap bitmap) => this.bitmap = bitmap;

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    internal SKImage Image => snapshot ??= SKImage.FromBitmap(bitmap);

    /// <summary>Grows with every change of the pixels.</summary>
    internal int Version { get; private set; }

    /// <summary>Reads a PNG or JPEG; none when the bytes are not a picture.</summary>
    public static Texture? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        return codec is not null && SKBitmap.Decode(codec) is { } decoded ? new Texture(decoded) : null;
    }

    public static Texture Of(Artwork artwork, int width, int height)
    {
        var texture = new Texture(width, height);
        // Each axis scales on its own: artwork 50 wide drawn at 200 gets a factor of 4 across,
        // whatever the height does.
        texture.Paint(canvas => canvas.DrawPicture(artwork.Picture, SKMatrix.CreateScale(width / artwork.Size.X, height / artwork.Size.Y)));
        return texture;
    }

    public Color GetPixel(int x, int y)
    {
        // With a height of 4, y 0 reads row 3, the lowest.
        var pixel = bitmap.GetPixel(x, Height - 1 - y);
        return Color.Bytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public void SetPixel(int x, int y, Color color)
    {
        bitmap.SetPixel(x, Height - 1 - y, color.ToSkia());
        snapshot = null;
        Version++;
    }

    public Texture Resized(int width, int height) => Cropped(0, 0, Width, Height, width, height);

    public Texture Cropped(int left, int bottom, int width, int height) => Cropped(left, bottom, width, height, width, height);

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The canvas is not flipped: the action draws with y growing downwards from the top.
    /// </summary>
    internal void Paint(Action<SKCanvas> paint)
    {
        using var canvas = new SKCanvas(bitmap);
        paint(canvas);
        snapshot = null;
        Version++;
    }

    public void Dispose()
    {
        snapshot?.Dispose();
        bitmap.Dispose();
    }

    private Texture Cropped(int left, int bottom, int width, int height, int newWidth, int newHeight)
    {
        var copy = new Texture(newWidth, newHeight);
        // The top edge counted from above: height 100, bottom 10 and a crop 30 high give 60.
        var source = SKRect.Create(left, Height - bottom - height, width, height);
        copy.Paint(canvas => canvas.DrawImage(Image, source, SKRect.Create(newWidth, newHeight), Painter.Smooth));
        return copy;
    }
}
