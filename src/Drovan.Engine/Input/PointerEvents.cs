using System.Numerics;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Input;

/// <summary>An object's pointer handlers. They are plain properties, so one can be read, wrapped or replaced.</summary>
public sealed class PointerEvents : Component
{
    public Action? Click { get; set; }

    /// <summary>Follows the second of two quick clicks.</summary>
    public Action? DoubleClick { get; set; }

    /// <summary>True on the press, false on its release, wherever that is.</summary>
    public Action<bool>? Press { get; set; }

    public Action<bool>? Hover { get; set; }

    public Action? DragStart { get; set; }

    /// <summary>The pointer's movement in units. An object with this handler keeps its drags from any scroll view around it.</summary>
    public Action<Vector2>? Drag { get; set; }

    public Action? DragEnd { get; set; }

    public Action? DragOver { get; set; }

    public Action? DragOut { get; set; }
}

/// <summary>A control that takes the drags which begin on its object or below it.</summary>
internal interface IDragTarget
{
    bool AcceptsDrag => true;

    void OnDragStart();

    void OnDrag(Vector2 delta);

    void OnDragEnd();
}

public static class PointerNodes
{
    /// <summary>The object's handlers, added at first use.</summary>
    public static PointerEvents Events(this ISceneNode node) => node.SceneObject.GetOrAdd<PointerEvents>();

    /// <summary>Gives the object a hit area of its element's size, unless it has one.</summary>
    public static T Hittable<T>(this T node) where T : ISceneNode
    {
        if (node.SceneObject.Get<HitArea>() is null)
            node.SceneObject.Add<BoxHitArea>();
        return node;
    }

    /// <summary>Makes the object hittable and adds a click handler.</summary>
    public static T OnClick<T>(this T node, Action? handler) where T : ISceneNode
    {
        node.Hittable().Events().Click += handler;
        return node;
    }
}
