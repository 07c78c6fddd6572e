using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>Vector art as pixels, at the sizes at which it was lately drawn.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 64L << 20;

    private readonly Dictionary<Key, Entry> entries = [];
    private long bytes;
    private long frame;

    public SKImage? Find(in Key key)
    {
        if (!entries.TryGetValue(key, out var entry))
            return null;
        entry.LastUsed = frame;
        return entry.Image;
    }

    public SKImage Add(in Key key, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        paint(surface.Canvas);
        var image = surface.Snapshot();
        entries[key] = new Entry(image) { LastUsed = frame };
        bytes += image.Info.BytesSize64;
        return image;
    }

    /// <summary>Over budget, drops the pictures unused for longest, but never one of the frame just drawn.</summary>
    public void EndFrame()
    {
        if (bytes > BudgetBytes)
        {
            foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastUsed).ToArray())
            {
                if (entry.LastUsed == frame || bytes <= BudgetBytes * 3 / 4)
                    break;
                bytes -= entry.Image.Info.BytesSize64;
                entry.Image.Dispose();
                entries.Remove(key);
            }
        }
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Image.Dispose();
        entries.Clear();
    }

    /// <param name="Scale">Tells apart pictures of one source and size whose details were drawn at different scales.</param>
    public readonly record struct Key(object Source, int Width, int Height, float Scale = 0);

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUsed { get; set; }
    }
}
