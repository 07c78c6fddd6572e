using System.Numerics;

namespace Drovan.Engine.Scenes;

/// <summary>
/// A named node of the scene graph that carries components. A new object is detached, and none of its hooks run until it hangs,
/// active, under a root of the running scene: a layout can wire a whole tree first.
/// </summary>
public sealed partial class SceneObject(string name) : ISceneNode
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    SceneObject ISceneNode.SceneObject => this;

    public string Name { get; set; } = name;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own flag, whatever its ancestors' are.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True when the object is in the scene and it and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>Higher layers draw later. An object never draws on a lower layer than its parent.</summary>
    public int Layer { get; set => Change(ref field, value); }

    /// <summary>Relative to the parent, in interface units, y up.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = new Vector2(value, Position.Y); }

    public float Y { get => Position.Y; set => Position = new Vector2(Position.X, value); }

    /// <summary>The third coordinate. The picture is flat, so it has no effect on drawing.</summary>
    public float Z { get; set; }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Relative to the centre of the screen.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The place among the parent's children, which is also the drawing order at equal depth.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Invalidate();
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The scene in which this object is a root.</summary>
    internal SceneManager? RootOf { get; set; }

    internal bool SurvivesLoad { get; set; }

    /// <summary>The layout that made this object, and which of the nodes that it makes this one was; none for a part of another's.</summary>
    internal (LayoutRecipe Recipe, int Index)? LaidOutBy { get; set; }

    private bool IsInScene => Parent?.IsInScene ?? RootOf is not null;

    /// <summary>A new detached object that carries the given component.</summary>
    public static T Create<T>(string name, T component) where T : Component => new SceneObject(name).Add(component);

    public static T Create<T>(string name) where T : Component, new() => Create(name, new T());

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (ActiveInScene)
        {
            Invalidate();
            component.Refresh();
            component.Settle();
        }
        return component;
    }

    /// <summary>Moves the object to the end of another's children, keeping its local position, scale and rotation.</summary>
    public void SetParent(ISceneNode? parent)
    {
        if (IsDestroyed)
            return;
        if (parent?.SceneObject is { } wanted && wanted.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");

        Invalidate();
        Detach();
        Parent = parent?.SceneObject;
        Parent?.children.Add(this);
        Refresh();

        // Hidden views belong to their context too, so that an event can bring them up.
        if (IsInScene)
            GetAllInChildren<Component>(includeInactive: true).ForEach(static component => component.Settle());
    }

    /// <summary>Adds the children that a layout makes, which are laid out again by it when the screen's width changes.</summary>
    /// <param name="layout">Makes them afresh at every call; it may also hand back an object that is in the scene already.</param>
    public void WithLayout(Func<IEnumerable<ISceneNode>> layout)
    {
        var recipe = new LayoutRecipe(layout);
        var made = recipe.Build();
        for (var i = 0; i < made.Count; i++)
        {
            if (made[i].Parent is null && made[i].RootOf is null)
                made[i].LaidOutBy = (recipe, i);
            made[i].SetParent(this);
        }
    }

    /// <summary>Builds a template as the last child of this object.</summary>
    public T Spawn<T>(Func<T> template) where T : ISceneNode
    {
        var node = template();
        node.SceneObject.SetParent(this);
        return node;
    }

    /// <summary>Removes the object and everything under it at once. Using a destroyed object is harmless.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Invalidate();
        var doomed = new List<Component>();
        MarkDestroyed(doomed);
        foreach (var component in doomed)
            component.End();
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Asks for a new picture when this object is on screen.</summary>
    public void Invalidate()
    {
        if (ActiveInScene)
            GameHost.Current.Touch();
    }

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        components.Remove(component);
        Invalidate();
    }

    /// <summary>Brings the whole subtree's flags up to date first, so that every hook sees a settled tree.</summary>
    internal void Refresh()
    {
        var active = Active && !IsDestroyed && (Parent?.ActiveInScene ?? RootOf is not null);
        if (active != ActiveInScene)
        {
            var touched = new List<Component>();
            Spread(active, touched);
            GameHost.Current.Touch();
            foreach (var component in touched)
                component.Refresh();
            if (active)
                touched.ForEach(static component => component.Settle());
        }
        Invalidate();
    }

    private void Spread(bool active, List<Component> touched)
    {
        ActiveInScene = active;
        touched.AddRange(components);
        foreach (var child in children)
        {
            if (child.Active)
                child.Spread(active, touched);
        }
    }

    private void MarkDestroyed(List<Component> doomed)
    {
        IsDestroyed = true;
        ActiveInScene = false;
        foreach (var child in children)
            child.MarkDestroyed(doomed);

        // Innermost first: a scene's root, which owns the services, outlasts the views that use them.
        for (var i = components.Count - 1; i >= 0; i--)
            doomed.Add(components[i]);
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
        RootOf?.RemoveRoot(this);
        RootOf = null;
    }

    private void Change<T>(ref T target, T value) where T : IEquatable<T>
    {
        if (target.Equals(value))
            return;
        target = value;
        Invalidate();
    }
}
