using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>
/// Vector art as pixels, at the sizes at which it was lately drawn. Art that is about to be shown can be rasterised ahead, away
/// from the frames; a frame that needs such a picture before it is done waits only for what is left of it.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 64L << 20;

    private readonly Dictionary<Key, Entry> entries = [];
    private readonly Dictionary<Key, Task<SKImage>> ahead = [];
    private readonly List<Key> arrived = [];
    private long bytes;
    private long frame;

    /// <summary>Pictures kept or being rasterised ahead.</summary>
    public int Count => entries.Count + ahead.Count;

    public SKImage? Find(in Key key)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Image;
        }
        return ahead.Remove(key, out var task) ? Keep(key, task.GetAwaiter().GetResult()) : null;
    }

    public SKImage Add(in Key key, Action<SKCanvas> paint) => Keep(key, Paint(key.Width, key.Height, paint));

    /// <summary>Whether a picture is kept, or being rasterised ahead.</summary>
    public bool Holds(in Key key) => entries.ContainsKey(key) || ahead.ContainsKey(key);

    /// <summary>Starts rasterising a picture on another thread, unless it is kept or under way already.</summary>
    /// <param name="paint">Is run on other threads, so it reads only what no frame changes.</param>
    public void Prepare(in Key key, Action<SKCanvas> paint)
    {
        if (Holds(key))
            return;
        var (width, height) = (key.Width, key.Height);
        ahead[key] = Task.Run(() => Paint(width, height, paint));
    }

    /// <summary>Takes in what was rasterised ahead; over budget, drops the pictures unused for longest, but never one of the frame just drawn.</summary>
    public void EndFrame()
    {
        foreach (var (key, task) in ahead)
        {
            if (task.IsCompleted)
                arrived.Add(key);
        }
        foreach (var key in arrived)
        {
            // One that failed is rasterised again when it is drawn, where its fault is reported.
            if (ahead.Remove(key, out var task) && task.IsCompletedSuccessfully)
                Keep(key, task.Result);
        }
        arrived.Clear();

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

    public void Dispose() => Clear();

    /// <summary>Drops every picture, once those under way are done.</summary>
    public void Clear()
    {
        foreach (var task in ahead.Values)
        {
            ((Task)task).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (task.IsCompletedSuccessfully)
                task.Result.Dispose();
        }
        ahead.Clear();
        foreach (var entry in entries.Values)
            entry.Image.Dispose();
        entries.Clear();
        bytes = 0;
    }

    private static SKImage Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    private SKImage Keep(in Key key, SKImage image)
    {
        entries[key] = new Entry(image) { LastUsed = frame };
        bytes += image.Info.BytesSize64;
        return image;
    }

    /// <param name="Scale">Tells apart pictures of one source and size whose details were drawn at different scales.</param>
    public readonly record struct Key(object Source, int Width, int Height, float Scale = 0);

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUsed { get; set; }
    }
}
