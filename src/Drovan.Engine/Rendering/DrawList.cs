using System.Numerics;
using System.Runtime.InteropServices;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Engine.Rendering;

/// <summary>
/// The scene flattened, back to front: by layer, then panel depth, then widget depth, then place in the tree.
/// Drawing and the hit test both read it, so what is on top is what gets pressed.
/// </summary>
internal sealed class DrawList
{
    public const int NoClip = -1;
    private const float Invisible = 0.004f;

    /// <summary>Shadows and outlines reach beyond a widget's bounds.</summary>
    public const float CullingMargin = 64;

    private int sequence;

    public List<Item<Widget>> Widgets { get; } = [];

    public List<Item<HitArea>> HitAreas { get; } = [];

    public List<Clip> Clips { get; } = [];

    public BlurEffect? Blur { get; private set; }

    public void Collect(IReadOnlyList<SceneObject> roots, Rect visible)
    {
        Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].Active)
                continue;
            var view = Camera.Of(roots[i])?.View ?? Matrix3x2.Identity;
            Visit(roots[i], new Context(view, Color.White, default, NoClip, visible), offScreenToo: false);
        }
        Sort();
    }

    /// <summary>Collects one subtree in its root's own coordinates, whether it is on screen or not.</summary>
    public void CollectAlone(SceneObject root, Rect visible)
    {
        Clear();
        Matrix3x2.Invert(root.LocalMatrix, out var undo);
        Visit(root, new Context(undo, Color.White, default, NoClip, visible), offScreenToo: true);
        Sort();
    }

    /// <summary>
    /// Collects one subtree as the window would show it once it has faded in and moved into sight: where it stands now, but
    /// however transparent, and wherever it is.
    /// </summary>
    /// <param name="scale">The root's scale to collect it at, in place of its own.</param>
    public void CollectAhead(SceneObject root, Vector2? scale = null)
    {
        Clear();
        var top = root;
        while (top.Parent is { } parent)
            top = parent;
        var outer = (root.Parent?.WorldMatrix ?? Matrix3x2.Identity) * (Camera.Of(top)?.View ?? Matrix3x2.Identity);
        var local = root.LocalMatrix;
        if (scale is { } grown)
            local = Matrix3x2.CreateScale(grown) * Matrix3x2.CreateRotation(float.DegreesToRadians(root.Rotation)) * Matrix3x2.CreateTranslation(root.Position);
        Visit(root, new Context(outer, Color.White, default, NoClip, Everywhere, Ahead: true), offScreenToo: false, local);
        Sort();
    }

    /// <summary>
    /// Takes another list's clips and blur, and its widgets in another order: its first ones as they stand, then those given in
    /// turn. No hit areas.
    /// </summary>
    public void Take(DrawList source, int first, List<Item<Widget>> next, List<Item<Widget>> last)
    {
        Clear();
        Clips.AddRange(source.Clips);
        Widgets.AddRange(CollectionsMarshal.AsSpan(source.Widgets)[..first]);
        Widgets.AddRange(next);
        Widgets.AddRange(last);
        Blur = source.Blur;
    }

    public HitArea? HitTest(Vector2 point)
    {
        for (var i = HitAreas.Count - 1; i >= 0; i--)
        {
            var item = HitAreas[i];
            var clipped = item.Clip != NoClip && !Clips[item.Clip].Visible.Contains(point);
            if (!clipped && Matrix3x2.Invert(item.Matrix, out var inverse) && item.Target.Contains(Vector2.Transform(point, inverse)))
                return item.Target;
        }
        return null;
    }

    private void Clear()
    {
        Widgets.Clear();
        HitAreas.Clear();
        Clips.Clear();
        Blur = null;
        sequence = 0;
    }

    private void Sort()
    {
        Widgets.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        HitAreas.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <param name="local">The object's own transform, if not the one it has.</param>
    private void Visit(SceneObject item, Context context, bool offScreenToo, Matrix3x2? local = null)
    {
        context.Matrix = (local ?? item.LocalMatrix) * context.Matrix;
        context.Order = context.Order with { Layer = Math.Max(context.Order.Layer, item.Layer) };
        if (item.Get<Panel>() is { Enabled: true } panel)
        {
            if (panel.OffScreen && !offScreenToo)
                return;
            Enter(panel, ref context);
        }
        if (item.Get<Widget>() is { } first)
        {
            context.Tint *= first.Shade.WithAlpha(first.Alpha);
            if (first.Depth != 0)
                context.Order = context.Order with { Depth = first.Depth };
        }
        if (context.Tint.A < Invisible && !context.Ahead)
            return;

        for (var i = 0; i < item.Components.Count; i++)
            Add(item.Components[i], context);
        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i].Active)
                Visit(item.Children[i], context, offScreenToo);
        }
    }

    private void Enter(Panel panel, ref Context context)
    {
        context.Tint *= Color.White.WithAlpha(panel.Alpha);
        if (panel.Depth > context.Order.PanelDepth)
            context.Order = context.Order with { PanelDepth = panel.Depth, Panel = ++sequence, Depth = 0 };
        if (!panel.Clips)
            return;
        context.Visible = context.Visible.Intersection(panel.Bounds.Transformed(context.Matrix));
        Clips.Add(new Clip(panel, context.Matrix, context.Visible, context.Clip));
        context.Clip = Clips.Count - 1;
    }

    private void Add(Component component, in Context context)
    {
        if (!component.Enabled)
            return;
        var order = context.Order with { Sequence = ++sequence };
        if (component is Widget widget && widget.Reach.Transformed(context.Matrix).Grown(CullingMargin).Overlaps(context.Visible))
            Widgets.Add(new Item<Widget>(widget, context.Matrix, context.Tint, order, context.Clip));
        else if (component is HitArea area)
            HitAreas.Add(new Item<HitArea>(area, context.Matrix, context.Tint, order, context.Clip));
        else if (component is BlurEffect { Size: > 0 } blur)
            Blur = blur;
    }

    public readonly record struct Item<T>(T Target, Matrix3x2 Matrix, Color Tint, Order Order, int Clip);

    public readonly record struct Clip(Panel Panel, Matrix3x2 Matrix, Rect Visible, int Outer);

    public readonly record struct Order(int Layer, int PanelDepth, int Panel, int Depth, int Sequence)
    {
        public int CompareTo(Order other) =>
            (Layer, PanelDepth, Panel, Depth, Sequence).CompareTo((other.Layer, other.PanelDepth, other.Panel, other.Depth, other.Sequence));
    }

    private static readonly Rect Everywhere = new(-1e9f, -1e9f, 1e9f, 1e9f);

    /// <param name="Ahead">Collects what is transparent too.</param>
    private record struct Context(Matrix3x2 Matrix, Color Tint, Order Order, int Clip, Rect Visible, bool Ahead = false);
}
