using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

/// <summary>An element that draws. By itself it draws nothing, and serves as a sized container. An object has one widget at most.</summary>
public class Widget : Element
{
    /// <summary>Units by which drawing may stray from a widget's bounds: pictures are moved onto whole pixels, and edges are smoothed.</summary>
    private protected const float SnapMargin = 2;

    private Color tint = Color.White;

    /// <summary>The widget's own tint; its alpha is the element's.</summary>
    public Color Color
    {
        get => tint.WithAlpha(Alpha);
        set
        {
            Change(ref tint, value.WithAlpha(1));
            Alpha = value.A;
        }
    }

    /// <summary>A tint that everything below shares. Channels above 1 brighten.</summary>
    public Color Shade { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The drawing order within a panel. At 0, the default, a widget takes the depth of the widget above it in the tree.</summary>
    public int Depth { get; set => Change(ref field, value); }

    /// <summary>The area that drawing may touch.</summary>
    internal virtual Rect Reach => Bounds;

    /// <summary>Grows whenever the widget would draw otherwise in the same place.</summary>
    internal virtual long DrawVersion => Version;

    /// <summary>True while drawing would leave no mark, so that the widget takes no room in a kept picture. A widget that draws says false.</summary>
    internal virtual bool DrawsNothing => true;

    /// <summary>Whether drawing rasterises art that is kept, which can then be rasterised ahead of the widget's first showing.</summary>
    internal virtual bool KeepsRasters => false;

    /// <summary>The area that drawing may touch, as tight as the widget can tell; by default its reach with the culling margin.</summary>
    internal virtual Rect Ink => Reach.Grown(DrawList.CullingMargin);

    /// <summary>How the window last showed the widget, which tells the renderer what has stood still.</summary>
    internal LayerCache.Shown LastShown;

    /// <summary>The tint without the alpha, which reaches the painter as inherited.</summary>
    private protected Color Tint => tint;

    /// <summary>Raises this widget and those below it, in their order, above all others of their panel.</summary>
    public void BringForward()
    {
        var scope = SceneObject.Parent?.GetInParents<Panel>()?.SceneObject ?? SceneObject.Parent ?? SceneObject;
        var next = scope.GetAllInChildren<Widget>(includeInactive: true).Max(widget => widget.Depth) + 1;
        foreach (var widget in SceneObject.GetAllInChildren<Widget>(includeInactive: true).Where(widget => widget == this || widget.Depth != 0))
            widget.Depth = next + Math.Max(0, widget.Depth);
    }

    internal virtual void Draw(Painter painter) { }

    /// <summary>Reports what is missing or does not fit.</summary>
    internal virtual void Inspect() { }
}

/// <summary>Groups what is below it for drawing, and may clip it.</summary>
public sealed class Panel : Element
{
    /// <summary>A panel deeper than the one around it draws after it; any other draws in its place in the tree.</summary>
    public int Depth { get; set => Change(ref field, value); }

    /// <summary>Whether drawing and presses stop at the panel's bounds.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>Keeps a running subtree out of the window; it is drawn only on request, off screen.</summary>
    public bool OffScreen { get; set => Change(ref field, value); }

    /// <summary>A promise that the widgets inside stand still. Drawing finds changes by itself and does not rely on it.</summary>
    public bool WidgetsAreStatic { get; set; }
}
