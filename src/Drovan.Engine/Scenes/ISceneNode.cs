using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Drovan.Engine.Scenes;

/// <summary>A scene object, or a component standing for the object it is on.</summary>
public interface ISceneNode
{
    SceneObject SceneObject { get; }
}

/// <summary>Chainable set-up of objects and components; each call hands back what it was given.</summary>
public static class SceneNodes
{
    /// <summary>False for none and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ISceneNode? node) =>
        node is Component component ? !component.IsDestroyed : node is SceneObject { IsDestroyed: false };

    public static T At<T>(this T node, float x, float y) where T : ISceneNode
    {
        node.SceneObject.Position = new Vector2(x, y);
        return node;
    }

    public static T Scaled<T>(this T node, float scale) where T : ISceneNode
    {
        node.SceneObject.Scale = new Vector2(scale);
        return node;
    }

    public static T Rotated<T>(this T node, float degrees) where T : ISceneNode
    {
        node.SceneObject.Rotation = degrees;
        return node;
    }

    public static T Named<T>(this T node, string name) where T : ISceneNode
    {
        node.SceneObject.Name = name;
        return node;
    }

    public static T OnLayer<T>(this T node, int layer) where T : ISceneNode
    {
        node.SceneObject.Layer = layer;
        return node;
    }

    public static T Inactive<T>(this T node) where T : ISceneNode
    {
        node.SceneObject.Active = false;
        return node;
    }

    /// <summary>Stores the node in a field of a view.</summary>
    public static T As<T>(this T node, out T field) where T : ISceneNode => field = node;

    /// <summary>Stores the node's scene object in a field of a view.</summary>
    public static T AsObject<T>(this T node, out SceneObject field) where T : ISceneNode
    {
        field = node.SceneObject;
        return node;
    }

    /// <summary>Adds children, in drawing order.</summary>
    public static T With<T>(this T node, params IEnumerable<ISceneNode> children) where T : ISceneNode
    {
        foreach (var child in children)
            child.SceneObject.SetParent(node.SceneObject);
        return node;
    }

    /// <summary>Adds a further component to the node's object.</summary>
    public static T Having<T>(this T node, Component component) where T : ISceneNode
    {
        node.SceneObject.Add(component);
        return node;
    }

    public static T Set<T>(this T node, Action<T> configure) where T : ISceneNode
    {
        configure(node);
        return node;
    }
}
