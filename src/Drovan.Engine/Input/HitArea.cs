using System.Numerics;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Engine.Input;

/// <summary>Makes its object pressable, and shields what lies under it. Only the topmost visible area is hit.</summary>
public abstract class HitArea : Component
{
    /// <summary>In the object's own coordinates.</summary>
    public abstract Rect Bounds { get; }

    public Vector2 WorldCenter => SceneObject.ToWorld(Bounds.Center);

    private protected Rect ElementBounds => SceneObject.Get<Element>()?.Bounds ?? default;

    public abstract bool Contains(Vector2 local);
}

public sealed class BoxHitArea : HitArea
{
    /// <summary>Without a size the area follows the object's element.</summary>
    public Vector2? Size { get; set; }

    public override Rect Bounds => Size is { } size ? Rect.Around(ElementBounds.Center, size) : ElementBounds;

    public override bool Contains(Vector2 local) => Bounds.Contains(local);
}

public sealed class CircleHitArea : HitArea
{
    /// <summary>Without a radius the area follows the object's element.</summary>
    public float? Radius { get; set; }

    public override Rect Bounds => Radius is { } radius ? Rect.Around(ElementBounds.Center, new Vector2(radius * 2)) : ElementBounds;

    public override bool Contains(Vector2 local) => Vector2.Distance(local, Bounds.Center) <= Bounds.Width / 2;
}
