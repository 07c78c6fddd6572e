using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Drovan.Engine.Ui;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>
/// Keeps each run of widgets that has stood still for a few frames as a picture of its own, so that a frame draws again only what
/// moves and copies the rest. A kept picture serves only while every widget of its run is shown as it was, in the same order.
/// </summary>
internal sealed class LayerCache : IDisposable
{
    /// <summary>Frames that a widget must stand still before it goes into a kept picture, so that what moves now and then stays live.</summary>
    private const int SettledFrames = 8;

    /// <summary>Frames after which pictures kept apart, of widgets that settled at different times, are drawn again as one.</summary>
    private const int QuietFrames = 30;

    /// <summary>A single widget is drawn as cheaply as it is copied.</summary>
    public const int FewestWidgets = 2;

    private const int MostLayers = 24;
    private const int MostSpares = 4;

    /// <summary>Surfaces are made a little larger than asked, so that a spare fits the next picture of about the same size.</summary>
    private const int Rounding = 64;

    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    private readonly Dictionary<Widget, Layer> layers = [];
    private readonly List<Widget> sweep = [];
    private readonly List<Surface> spares = [];
    private int[] clipPrints = new int[16];
    private GRRecordingContext? target;
    private SKColorType pixels;
    private long frame;
    private long epoch = -1;
    private int used;

    /// <summary>The pictures kept now.</summary>
    public int Count => layers.Count;

    /// <summary>Whether another picture can be kept in this frame.</summary>
    public bool HasRoom => used < MostLayers;

    /// <summary>Notes, for every widget about to be drawn, whether it is shown as in the frame before.</summary>
    /// <param name="hostEpoch">Changes when anything at all may look different.</param>
    /// <param name="context">Where the target's pictures live: on the graphics card, or on the CPU without one.</param>
    /// <param name="colorType">The target's pixels. Drawing blends a little differently on each kind.</param>
    public void BeginFrame(DrawList list, long hostEpoch, GRRecordingContext? context, SKColorType colorType)
    {
        frame++;
        used = 0;
        var everything = hostEpoch != epoch || context != target || colorType != pixels;
        if (everything)
        {
            (epoch, target, pixels) = (hostEpoch, context, colorType);
            Clear();
        }

        if (clipPrints.Length < list.Clips.Count)
            clipPrints = new int[list.Clips.Count * 2];
        for (var i = 0; i < list.Clips.Count; i++)
        {
            var clip = list.Clips[i];
            var outer = clip.Outer == DrawList.NoClip ? 0 : clipPrints[clip.Outer];
            clipPrints[i] = HashCode.Combine(outer, RuntimeHelpers.GetHashCode(clip.Panel), clip.Matrix, clip.Panel.Bounds, clip.Panel.CornerRadius, clip.Visible);
        }

        for (var i = 0; i < list.Widgets.Count; i++)
        {
            var item = list.Widgets[i];
            ref var shown = ref item.Target.LastShown;
            var clip = item.Clip == DrawList.NoClip ? 0 : clipPrints[item.Clip];
            var version = item.Target.DrawVersion;
            if (everything || shown.Frame != frame - 1 || shown.Version != version || shown.Matrix != item.Matrix || shown.Tint != item.Tint
                || shown.Clip != clip)
            {
                shown = new Shown { Since = frame, Version = version, Matrix = item.Matrix, Tint = item.Tint, Clip = clip };
            }
            shown.Frame = frame;
        }
    }

    public bool IsSettled(in DrawList.Item<Widget> item) => frame - item.Target.LastShown.Since >= SettledFrames;

    /// <summary>Whether a widget has stood still for a good while.</summary>
    public bool IsQuiet(in DrawList.Item<Widget> item) => frame - item.Target.LastShown.Since >= QuietFrames;

    /// <summary>The kept picture of the run that starts at an index, if it still shows what it did.</summary>
    /// <param name="backdrop">The version of the picture below that it must include, or 0 for none.</param>
    public Layer? Find(DrawList list, int at, int end, bool opaque, long backdrop = 0)
    {
        if (!Keeps(list, at, end, opaque, backdrop) || !layers.TryGetValue(list.Widgets[at].Target, out var layer))
            return null;
        layer.UsedAt = frame;
        used++;
        return layer;
    }

    /// <summary>The end of the run of settled widgets from an index, which stops before another run that is kept.</summary>
    public int SettledRun(DrawList list, int at, int end, bool opaque)
    {
        var next = at;
        while (next < end && IsSettled(list.Widgets[next]) && (next == at || !Keeps(list, next, end, opaque)))
            next++;
        return next;
    }

    /// <summary>The end of the run of widgets from an index that have all stood still for a good while, kept or not.</summary>
    public int QuietRun(DrawList list, int at, int end)
    {
        var next = at;
        while (next < end && IsQuiet(list.Widgets[next]))
            next++;
        return next;
    }

    /// <summary>Whether the widgets from the first are kept in an opaque picture of the whole of an area, which serves.</summary>
    public bool Covers(DrawList list, int end, SKRectI area) => list.Widgets.Count > 0
        && layers.TryGetValue(list.Widgets[0].Target, out var layer) && layer.Opaque && layer.Area == area && layer.Run.Matches(list, 0, end);

    /// <summary>Whether a kept picture starts at an index and serves.</summary>
    public bool Keeps(DrawList list, int at, int end, bool opaque, long backdrop = 0) => layers.TryGetValue(list.Widgets[at].Target, out var layer)
        && layer.Opaque == opaque && layer.Backdrop == backdrop && layer.Run.Matches(list, at, end);

    /// <summary>Paints a run into a new picture of the given area of the window.</summary>
    /// <param name="opaque">What lies below, the black of the window or a picture, is painted into it first.</param>
    /// <param name="backdrop">The version of the picture below that it includes, or 0 for none.</param>
    /// <param name="paint">Draws the run, moved so that the area's corner is the picture's.</param>
    public Layer Make(DrawList list, int from, int to, SKRectI area, bool opaque, long backdrop, Action<SKCanvas> paint)
    {
        var first = list.Widgets[from].Target;
        if (layers.Remove(first, out var old))
            Recycle(old);
        var surface = Acquire(area.Width, area.Height, opaque);
        var canvas = surface.Canvas.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
        paint(canvas);

        var layer = new Layer(surface, area, opaque) { UsedAt = frame, Backdrop = backdrop };
        layer.Run.Take(list, from, to);
        layers[first] = layer;
        used++;
        return layer;
    }

    public static void Show(SKCanvas canvas, Layer layer)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(layer.Area);
        canvas.DrawImage(layer.Picture, layer.Area.Left, layer.Area.Top, Nearest);
        canvas.Restore();
    }

    /// <summary>Lets go of the pictures that this frame did not show.</summary>
    public void EndFrame()
    {
        foreach (var (first, layer) in layers)
        {
            if (layer.UsedAt != frame)
                sweep.Add(first);
        }
        foreach (var first in sweep)
        {
            if (layers.Remove(first, out var layer))
                Recycle(layer);
        }
        sweep.Clear();
    }

    public void Dispose()
    {
        Clear();
        foreach (var spare in spares)
            spare.Canvas.Dispose();
        spares.Clear();
    }

    private void Clear()
    {
        foreach (var layer in layers.Values)
            Recycle(layer);
        layers.Clear();
        if (spares.Count > 0 && (spares[0].Context != target || spares[0].Pixels != pixels))
        {
            foreach (var spare in spares)
                spare.Canvas.Dispose();
            spares.Clear();
        }
    }

    // A surface made here belongs to the cache from then on: a layer borrows it, and Recycle and Dispose end it.
    [SuppressMessage("Reliability", "CA2000", Justification = "Owned by the cache's pool of surfaces, which disposes them.")]
    private Surface Acquire(int width, int height, bool opaque)
    {
        var best = -1;
        for (var i = 0; i < spares.Count; i++)
        {
            var spare = spares[i];
            var fits = spare.Opaque == opaque && spare.Width >= width && spare.Height >= height
                && (long)spare.Width * spare.Height <= 2L * (width + Rounding) * (height + Rounding);
            if (fits && (best < 0 || (long)spare.Width * spare.Height < (long)spares[best].Width * spares[best].Height))
                best = i;
        }
        if (best >= 0)
        {
            var found = spares[best];
            spares.RemoveAt(best);
            return found;
        }

        var info = new SKImageInfo(RoundUp(width), RoundUp(height), pixels, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var made = (target is null ? SKSurface.Create(info) : SKSurface.Create(target, false, info))
            ?? throw new InvalidOperationException($"No surface of {info.Width} x {info.Height} could be made.");
        return new Surface(made, info.Width, info.Height, opaque, target, pixels);
    }

    private void Recycle(Layer layer)
    {
        layer.Forget();
        Recycle(layer.Surface);
    }

    private void Recycle(Surface surface)
    {
        if (surface.Context != target || surface.Pixels != pixels || spares.Count >= MostSpares)
        {
            surface.Canvas.Dispose();
            return;
        }
        spares.Add(surface);
    }

    private static int RoundUp(int pixels) => (pixels + Rounding - 1) / Rounding * Rounding;

    /// <summary>How the window last showed a widget.</summary>
    internal struct Shown
    {
        /// <summary>The last frame that showed it.</summary>
        public long Frame;

        /// <summary>The first frame since which it has looked the same.</summary>
        public long Since;

        public long Version;
        public Matrix3x2 Matrix;
        public Color Tint;
        public int Clip;
    }

    internal sealed record Surface(SKSurface Canvas, int Width, int Height, bool Opaque, GRRecordingContext? Context, SKColorType Pixels);

    internal sealed class Layer(Surface surface, SKRectI area, bool opaque)
    {
        private SKImage? picture;

        public Surface Surface { get; } = surface;

        /// <summary>Where it lies in the window, in pixels.</summary>
        public SKRectI Area { get; } = area;

        public bool Opaque { get; } = opaque;

        public Run Run { get; } = new();

        public int Count => Run.Count;

        public long UsedAt { get; set; }

        /// <summary>The version of the picture below that it includes, or 0 for none.</summary>
        public long Backdrop { get; init; }

        /// <summary>What was painted, taken once: a picture shares its pixels with the surface until that is painted again.</summary>
        public SKImage Picture => picture ??= Surface.Canvas.Snapshot();

        /// <summary>Lets go of the picture before the surface is painted again, which would otherwise copy its pixels first.</summary>
        public void Forget()
        {
            picture?.Dispose();
            picture = null;
        }
    }
}

/// <summary>A run of widgets of a draw list, each as it looked when the run was drawn.</summary>
internal sealed class Run
{
    private Widget[] widgets = [];
    private long[] since = [];

    public int Count { get; private set; }

    public void Take(DrawList list, int from, int to)
    {
        Count = to - from;
        if (widgets.Length < Count)
            (widgets, since) = (new Widget[Count], new long[Count]);
        for (var i = 0; i < Count; i++)
        {
            widgets[i] = list.Widgets[from + i].Target;
            since[i] = widgets[i].LastShown.Since;
        }
    }

    /// <summary>Whether the list holds the same widgets from an index, each unchanged since.</summary>
    public bool Matches(DrawList list, int from, int end)
    {
        if (from + Count > end)
            return false;
        for (var i = 0; i < Count; i++)
        {
            var widget = list.Widgets[from + i].Target;
            if (widget != widgets[i] || widget.LastShown.Since != since[i])
                return false;
        }
        return true;
    }

    /// <summary>Whether the list holds exactly this run, from the start up to an index.</summary>
    public bool IsExactly(DrawList list, int to) => Count == to && Matches(list, 0, to);

    /// <summary>Whether the list holds the widgets of this run, and only them, from the start up to an index, however they look now.</summary>
    public bool HasExactly(DrawList list, int to)
    {
        if (Count != to)
            return false;
        for (var i = 0; i < Count; i++)
        {
            if (list.Widgets[i].Target != widgets[i])
                return false;
        }
        return true;
    }

    public void Forget() => Count = 0;
}
