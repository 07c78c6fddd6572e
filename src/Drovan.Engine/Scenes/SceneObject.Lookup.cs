namespace Drovan.Engine.Scenes;

public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this object or its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((child.Active || includeInactive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(item => item.components.OfType<T>())];

    /// <summary>This object and everything below it, depth first.</summary>
    public List<SceneObject> Subtree(bool includeInactive = true)
    {
        var all = new List<SceneObject>();
        Collect(all, includeInactive);
        return all;
    }

    /// <summary>The descendant at a path of child names such as "TopBar/Nick", active or not.</summary>
    public SceneObject? Find(string path)
    {
        foreach (var child in children)
        {
            if (path == child.Name)
                return child;
            var leadsThere = path.Length > child.Name.Length && path[child.Name.Length] == '/'
                && path.StartsWith(child.Name, StringComparison.Ordinal);
            if (leadsThere && child.Find(path[(child.Name.Length + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object or the first one below it, at any depth, that has the name.</summary>
    public SceneObject? FindNamed(string wanted, bool includeInactive = true)
    {
        if (Name == wanted)
            return this;
        foreach (var child in children)
        {
            if ((child.Active || includeInactive) && child.FindNamed(wanted, includeInactive) is { } found)
                return found;
        }
        return null;
    }

    private void Collect(List<SceneObject> all, bool includeInactive)
    {
        all.Add(this);
        foreach (var child in children)
        {
            if (child.Active || includeInactive)
                child.Collect(all, includeInactive);
        }
    }
}
