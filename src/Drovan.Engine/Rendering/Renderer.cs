using System.Numerics;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using SkiaSharp;

namespace Drovan.Engine.Rendering;

/// <summary>Turns a draw list into a picture.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly Painter painter = new();
    private readonly DrawList scene = new();
    private readonly DrawList single = new();
    private readonly BlurPass blurPass = new();
    private readonly LayerCache layers = new();
    private readonly DrawList ahead = new();
    private readonly DrawList lowered = new();
    private readonly List<DrawList.Item<Widget>> under = [];
    private readonly List<DrawList.Item<Widget>> over = [];
    private readonly List<Rect> moving = [];
    private readonly List<(SceneObject Root, Vector2? Scale)> toPrepare = [];
    private SKNoDrawCanvas? nowhere;
    private long collectedAt = -1;
    private long drawnEpoch = -1;

    /// <summary>The scene as it stands; collected again only after a change.</summary>
    public DrawList Scene
    {
        get
        {
            var host = GameHost.Current;
            if (collectedAt != host.Revision)
            {
                scene.Collect(host.Scenes.Roots, host.Screen.Bounds);
                collectedAt = host.Revision;
            }
            return scene;
        }
    }

    /// <summary>Parts of the window kept as pictures from the last frame.</summary>
    public int KeptLayers => layers.Count;

    /// <summary>Rasters of art, kept or being made ahead.</summary>
    public int Rasters => painter.Cache.Count;

    /// <summary>Has the art of a subtree rasterised ahead, from the next picture on, as it is then laid out.</summary>
    /// <param name="scale">The root's scale to prepare it at, in place of its own.</param>
    public void Prepare(SceneObject root, Vector2? scale = null)
    {
        // While no picture is drawn, as in a minimised window, only the latest are kept.
        const int MostWaiting = 64;
        toPrepare.RemoveAll(static waiting => !waiting.Root.IsAlive());
        if (toPrepare.Contains((root, scale)))
            return;
        if (toPrepare.Count >= MostWaiting)
            toPrepare.RemoveAt(0);
        toPrepare.Add((root, scale));
    }

    /// <summary>Drops the art rasterised for a scale that the window no longer shows.</summary>
    public void ForgetArt() => painter.Cache.Clear();

    public void DrawWindow(SKCanvas canvas, GameScreen screen, SKColorType colorType)
    {
        PrepareAll(screen);
        var collected = Scene;
        var epoch = GameHost.Current.Epoch;
        if (epoch != drawnEpoch)
        {
            // Everything may look different, so nothing softened before can stand in for what is behind the blur.
            blurPass.Forget();
            drawnEpoch = epoch;
        }
        layers.BeginFrame(collected, epoch, canvas.Context, colorType);
        var corner = screen.ToWindow(new Vector2(screen.Bounds.Left, screen.Bounds.Top));
        var picture = SKRect.Create(corner.X, corner.Y, screen.PictureSize.X, screen.PictureSize.Y);
        var view = View(screen.Bounds, picture);
        var whole = SKRectI.Round(picture);
        var list = collected.Blur is null ? Lowered(collected, view) : collected;

        // The window is black wherever nothing opaque covers it: in the bars beside a picture of another shape, and below a picture
        // that is neither blurred nor kept whole.
        var covered = whole.Left <= 0 && whole.Top <= 0 && whole.Right >= screen.WindowWidth && whole.Bottom >= screen.WindowHeight
            && (list.Blur is not null || layers.Covers(list, list.Widgets.Count, whole));
        if (!covered)
            canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(picture);

        var firstSharp = 0;
        if (list.Blur is { } blur)
        {
            while (firstSharp < list.Widgets.Count && list.Widgets[firstSharp].Order.Layer < blur.FirstSharpLayer)
                firstSharp++;
            blurPass.Tick();
            if (!blurPass.Holds(list, firstSharp, blur.Strength))
            {
                var (small, area) = blurPass.Begin(screen);
                Draw(list, 0, firstSharp, small, View(screen.Bounds, area), screen.PixelsPerUnit);
                blurPass.End(list, firstSharp, blur.Strength);
            }
        }
        DrawKeeping(list, firstSharp, list.Widgets.Count, canvas, view, screen.PixelsPerUnit, whole, list.Blur is null ? Under.Black : Under.Blur);
        canvas.Restore();
        painter.Cache.EndFrame();
        layers.EndFrame();
    }

    public Texture DrawAlone(SceneObject root, Rect area, int width, int height)
    {
        var texture = new Texture(width, height);
        single.CollectAlone(root, area);
        texture.Paint(canvas => Draw(single, 0, single.Widgets.Count, canvas, View(area, SKRect.Create(width, height)), height / area.Height));
        return texture;
    }

    public void Dispose()
    {
        nowhere?.Dispose();
        painter.Dispose();
        blurPass.Dispose();
        layers.Dispose();
    }

    /// <summary>
    /// Starts rasterising, on other threads, the art of each subtree asked for at the size at which it would be drawn now, so that
    /// its first showing copies it. Only the art's size counts, so what will slide or fade into sight is prepared where it stands.
    /// </summary>
    private void PrepareAll(GameScreen screen)
    {
        if (toPrepare.Count == 0)
            return;
        nowhere ??= new SKNoDrawCanvas(1, 1);
        painter.Begin(nowhere, Matrix3x2.Identity, screen.PixelsPerUnit);
        painter.Preparing = true;
        try
        {
            foreach (var (root, scale) in toPrepare)
            {
                if (!root.IsAlive() || !root.ActiveInScene)
                    continue;
                ahead.CollectAhead(root, scale);
                foreach (var item in ahead.Widgets)
                {
                    if (!item.Target.KeepsRasters)
                        continue;
                    painter.SetTransform(item.Matrix);
                    item.Target.Draw(painter);
                }
            }
        }
        finally
        {
            painter.Preparing = false;
            toPrepare.Clear();
        }
    }

    private static Matrix3x2 View(Rect units, SKRect pixels) =>
        Matrix3x2.CreateTranslation(-units.Left, -units.Top)
        * Matrix3x2.CreateScale(pixels.Width / units.Width, -pixels.Height / units.Height)
        * Matrix3x2.CreateTranslation(pixels.Left, pixels.Top);

    /// <summary>What the first widgets are drawn over.</summary>
    private enum Under
    {
        /// <summary>The window's black, as are the widgets below the blur.</summary>
        Black,

        /// <summary>The softened picture of the widgets below, which a kept picture of the first widgets above includes.</summary>
        Blur,
    }

    /// <summary>Copies the runs of widgets that stand still from kept pictures, keeping new ones as runs settle, and draws the rest.</summary>
    private void DrawKeeping(DrawList list, int from, int to, SKCanvas canvas, Matrix3x2 view, float detail, SKRectI picture, Under under)
    {
        bool Opaque(int at) => at == from;
        long Backdrop(int at) => under == Under.Blur && at == from ? blurPass.Version : 0;
        // A single widget is worth keeping with the softened picture, which would otherwise be copied apart.
        int Fewest(int at) => Backdrop(at) != 0 ? 1 : LayerCache.FewestWidgets;
        bool StartsKept(int at) => layers.Keeps(list, at, to, Opaque(at), Backdrop(at))
            || (layers.HasRoom && layers.SettledRun(list, at, to, Opaque(at)) - at >= Fewest(at));

        // Over a blur, a kept picture of the first widgets holds the softened picture too, and saves copying the two in turn.
        if (under == Under.Blur && (from == to || !StartsKept(from)))
            blurPass.Show(canvas, picture);

        for (var at = from; at < to;)
        {
            var kept = layers.Find(list, at, to, Opaque(at), Backdrop(at));
            if (kept is not null && layers.QuietRun(list, at, to) is var quiet && quiet > at + kept.Count
                && Split(list, at, quiet, view, Opaque(at)) is var whole && whole > at + kept.Count)
            {
                // Pictures kept apart, of widgets that settled at different times, become one.
                kept = Keep(list, at, whole, view, detail, picture, Opaque(at), Backdrop(at));
                if (kept is null)
                {
                    at = whole;
                    continue;
                }
            }
            if (kept is not null)
            {
                LayerCache.Show(canvas, kept);
                at += kept.Count;
                continue;
            }
            var end = layers.SettledRun(list, at, to, Opaque(at));
            if (end - at >= Fewest(at) && layers.HasRoom)
            {
                end = Split(list, at, end, view, Opaque(at));
                if (Keep(list, at, end, view, detail, picture, Opaque(at), Backdrop(at)) is { } made)
                    LayerCache.Show(canvas, made);
                at = end;
                continue;
            }

            // What moves is drawn as it stands, together with the settled widgets too few to keep, up to the next run that is kept.
            var live = Math.Max(end, at + 1);
            while (live < to && !StartsKept(live))
                live = Math.Max(layers.SettledRun(list, live, to, Opaque(live)), live + 1);
            Draw(list, at, live, canvas, view, detail);
            at = live;
        }
    }

    /// <summary>
    /// The widgets in the order to draw them, with those that have stood still a good while drawn before the moving ones below them
    /// wherever they overlap none of them, so that they join the kept picture at the bottom rather than each being copied over what
    /// moves in a picture of its own. Widgets that overlap keep their order, so the picture is the same.
    /// </summary>
    private DrawList Lowered(DrawList list, Matrix3x2 view)
    {
        // Past this many, a widget is left where it is rather than tested against all that it might overlap.
        const int MostMoving = 64;
        var first = 0;
        while (first < list.Widgets.Count && layers.IsQuiet(list.Widgets[first]))
            first++;
        under.Clear();
        over.Clear();
        moving.Clear();
        for (var i = first; i < list.Widgets.Count; i++)
        {
            var item = list.Widgets[i];
            var reach = Reach(list, i, view);
            if (layers.IsQuiet(item) && moving.Count <= MostMoving && (reach is not { } pixels || !Overlaps(moving, pixels)))
            {
                under.Add(item);
                continue;
            }
            over.Add(item);
            if (reach is { } touched)
                moving.Add(touched.Grown(1));
        }
        if (under.Count == 0 || over.Count == 0)
            return list;
        lowered.Take(list, first, under, over);
        return lowered;
    }

    private static bool Overlaps(List<Rect> areas, Rect area)
    {
        foreach (var each in areas)
        {
            if (each.Overlaps(area))
                return true;
        }
        return false;
    }

    /// <summary>Draws a run into a new kept picture; none when nothing of it would show.</summary>
    /// <param name="backdrop">Not 0 for a picture over the whole of the softened picture of the blur, of this version.</param>
    private LayerCache.Layer? Keep(DrawList list, int from, int to, Matrix3x2 view, float detail, SKRectI picture, bool opaque, long backdrop = 0)
    {
        var area = backdrop != 0 ? picture : Area(list, from, to, view, picture);
        if (area.IsEmpty)
            return null;
        var moved = view * Matrix3x2.CreateTranslation(-area.Left, -area.Top);
        return layers.Make(list, from, to, area, opaque, backdrop, target =>
        {
            if (backdrop != 0)
                blurPass.Show(target, SKRect.Create(area.Width, area.Height));
            Draw(list, from, to, target, moved, detail);
        });
    }

    /// <summary>
    /// Where to end a kept picture of a run, so that it stays about as small as its widgets: a widget far from those before it
    /// starts a picture of its own, since copying a picture costs as much for its empty pixels as for the others.
    /// </summary>
    private static int Split(DrawList list, int from, int to, Matrix3x2 view, bool opaque)
    {
        const float Slack = 128 * 128;
        if (opaque)
            return to;
        Rect? all = null;
        for (var i = from; i < to; i++)
        {
            if (Reach(list, i, view) is not { } each)
                continue;
            if (all is { } before && Pixels(before.Union(each)) > Pixels(before) + Pixels(each) + Slack)
                return i;
            all = all?.Union(each) ?? each;
        }
        return to;
    }

    /// <summary>The pixels of the window that a run may touch.</summary>
    private static SKRectI Area(DrawList list, int from, int to, Matrix3x2 view, SKRectI picture)
    {
        Rect? all = null;
        for (var i = from; i < to; i++)
        {
            if (Reach(list, i, view) is { } each)
                all = all?.Union(each) ?? each;
        }
        if (all is not { } pixels)
            return SKRectI.Empty;
        var area = SKRectI.Intersect(picture, new SKRectI((int)MathF.Floor(pixels.Left), (int)MathF.Floor(pixels.Bottom),
            (int)MathF.Ceiling(pixels.Right), (int)MathF.Ceiling(pixels.Top)));
        return area.Width > 0 && area.Height > 0 ? area : SKRectI.Empty;
    }

    /// <summary>The pixels, y down, that a widget may touch; none for one that draws nothing.</summary>
    private static Rect? Reach(DrawList list, int index, Matrix3x2 view)
    {
        var item = list.Widgets[index];
        if (item.Target.DrawsNothing)
            return null;
        var reach = item.Target.Ink.Transformed(item.Matrix);
        if (item.Clip != DrawList.NoClip)
            reach = reach.Intersection(list.Clips[item.Clip].Visible);
        return reach.Width > 0 && reach.Height > 0 ? reach.Transformed(view) : null;
    }

    private static float Pixels(Rect area) => area.Width * area.Height;

    private void Draw(DrawList list, int from, int to, SKCanvas canvas, Matrix3x2 view, float detail)
    {
        painter.Begin(canvas, view, detail);
        var clip = DrawList.NoClip;
        canvas.Save();
        for (var i = from; i < to; i++)
        {
            var item = list.Widgets[i];
            if (item.Clip != clip)
            {
                canvas.Restore();
                canvas.Save();
                clip = item.Clip;
                for (var each = clip; each != DrawList.NoClip; each = list.Clips[each].Outer)
                {
                    var panel = list.Clips[each].Panel;
                    painter.SetTransform(list.Clips[each].Matrix);
                    painter.Clip(panel.Bounds, panel.CornerRadius);
                }
            }
            painter.SetTransform(item.Matrix);
            painter.Inherited = item.Tint;
            item.Target.Draw(painter);
        }
        canvas.Restore();
    }
}
