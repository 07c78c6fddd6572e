using System.Numerics;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Ui;

/// <summary>The point of an element that lies on its object's position.</summary>
public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A rectangle of the interface. Its alpha fades everything below it too.</summary>
public abstract class Element : Component
{
    private Vector2 size;

    public virtual Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }

    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    public Pivot Pivot { get; set => Change(ref field, value); } = Pivot.Center;

    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>In the object's own coordinates.</summary>
    public Rect Bounds
    {
        get
        {
            var (column, row) = ((int)Pivot % 3, (int)Pivot / 3);
            var extent = Size;
            return Rect.Around(new Vector2(1 - column, row - 1) * extent / 2, extent);
        }
    }

    public Rect WorldBounds => Bounds.Transformed(SceneObject.WorldMatrix);
}

/// <summary>Chainable set-up of elements, and measures of whole objects.</summary>
public static class Elements
{
    public static T Sized<T>(this T element, float width, float height) where T : Element
    {
        element.Size = new Vector2(width, height);
        return element;
    }

    public static T Pivoted<T>(this T element, Pivot pivot) where T : Element
    {
        element.Pivot = pivot;
        return element;
    }

    public static T Faded<T>(this T element, float alpha) where T : Element
    {
        element.Alpha = alpha;
        return element;
    }

    public static T Tinted<T>(this T widget, Color color) where T : Widget
    {
        widget.Color = color;
        return widget;
    }

    public static T AtDepth<T>(this T widget, int depth) where T : Widget
    {
        widget.Depth = depth;
        return widget;
    }

    /// <summary>The room that an object takes in its parent: its element's, or else that of its active children together.</summary>
    public static Rect? Footprint(this SceneObject item) =>
        (item.Get<Element>() is { } element && element.Size != Vector2.Zero ? element.Bounds : item.ChildrenFootprint())?.Transformed(item.LocalMatrix);

    public static Rect? ChildrenFootprint(this SceneObject item)
    {
        Rect? all = null;
        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i].Active && item.Children[i].Footprint() is { } each)
                all = all?.Union(each) ?? each;
        }
        return all;
    }

    /// <summary>The element through which a whole object is faded; an object without one is given an empty widget.</summary>
    public static Element Fader(this ISceneNode node) => node as Element ?? node.SceneObject.Get<Element>() ?? node.SceneObject.Add<Widget>();
}
