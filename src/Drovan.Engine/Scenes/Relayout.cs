using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Drovan.Engine.Scenes;

/// <summary>A layout that the scene was built from, which can be run again to see how it would come out at another width.</summary>
/// <param name="build">Makes its nodes afresh at every call; a node that is in the scene already may come back, and is left alone.</param>
internal sealed class LayoutRecipe(Func<IEnumerable<ISceneNode>> build)
{
    /// <summary>Builds a layout of one node, which remembers how it was made.</summary>
    public static SceneObject Make(Func<ISceneNode> build)
    {
        var recipe = new LayoutRecipe(() => [build()]);
        var made = recipe.Build()[0];
        made.LaidOutBy = (recipe, 0);
        return made;
    }

    public List<SceneObject> Build() => [.. build().Select(static node => node.SceneObject)];
}

/// <summary>
/// Lays the running scene out again for a new screen width, as though it had been built at that width, and keeps its state. Each part
/// that was built from a layout is built twice more, detached, at the old width and at the new; only what differs between the two
/// reaches the live part. A position or a size moves by the difference, so that where a view has since moved a thing it stays moved
/// by as much; any other value changes only where the live part still shows what the old width gave it.
/// </summary>
internal static class Relayout
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> PropertiesByType = new();

    /// <summary>Lays the scene out again when the width has changed, and then tells every component that the window has a new size.</summary>
    public static void Run(GameHost host, int fromWidth, int toWidth)
    {
        if (fromWidth != toWidth)
        {
            var parts = new Dictionary<LayoutRecipe, List<SceneObject>>();
            foreach (var root in host.Scenes.Roots)
                Gather(root, parts);
            foreach (var (recipe, live) in parts)
                host.Guard("Laying the screen out again", () => Carry(host.Screen, recipe, live, fromWidth, toWidth));
        }

        foreach (var root in host.Scenes.Roots.ToArray())
        {
            foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
                component.AfterScreenResized();
        }
    }

    private static void Gather(SceneObject node, Dictionary<LayoutRecipe, List<SceneObject>> parts)
    {
        if (node.LaidOutBy is { Recipe: var recipe })
        {
            if (!parts.TryGetValue(recipe, out var live))
                parts[recipe] = live = [];
            live.Add(node);
        }
        foreach (var child in node.Children)
            Gather(child, parts);
    }

    private static void Carry(GameScreen screen, LayoutRecipe recipe, List<SceneObject> live, int fromWidth, int toWidth)
    {
        var before = BuildAt(screen, recipe, fromWidth);
        var after = BuildAt(screen, recipe, toWidth);
        try
        {
            foreach (var part in live)
            {
                var index = part.LaidOutBy!.Value.Index;
                if (index < before.Count && index < after.Count && IsFresh(before[index]) && IsFresh(after[index]))
                    Match(part, before[index], after[index]);
            }
        }
        finally
        {
            foreach (var shadow in before.Concat(after).Where(IsFresh))
                shadow.Destroy();
        }
    }

    private static List<SceneObject> BuildAt(GameScreen screen, LayoutRecipe recipe, int width)
    {
        var kept = screen.Width;
        screen.Width = width;
        try
        {
            return recipe.Build();
        }
        finally
        {
            screen.Width = kept;
        }
    }

    private static bool IsFresh(SceneObject node) => node is { Parent: null, RootOf: null, IsDestroyed: false };

    private static void Match(SceneObject live, SceneObject before, SceneObject after)
    {
        if (before.Position != after.Position)
            live.Position += after.Position - before.Position;
        if (before.Scale != after.Scale && live.Scale == before.Scale)
            live.Scale = after.Scale;

        var components = Math.Min(live.Components.Count, Math.Min(before.Components.Count, after.Components.Count));
        for (var i = 0; i < components; i++)
        {
            var type = live.Components[i].GetType();
            if (before.Components[i].GetType() == type && after.Components[i].GetType() == type)
                MatchProperties(live.Components[i], before.Components[i], after.Components[i]);
        }

        // Children are told apart by name, and by their order among those of the same name; one that a view has renamed since, by its
        // place, while there are as many as the layout made. What the layout of another part put here, such as a panel on the scene's
        // root, is that part's own business.
        var (children, made, remade) = (Own(live), Own(before), Own(after));
        var byPlace = children.Count == made.Count && remade.Count == made.Count;
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var nth = seen.GetValueOrDefault(child.Name);
            seen[child.Name] = nth + 1;
            if (Nth(made, child.Name, nth) is { } was && Nth(remade, child.Name, nth) is { } becomes)
                Match(child, was, becomes);
            else if (byPlace && made[i].Name == remade[i].Name)
                Match(child, made[i], remade[i]);
        }

        // Last, so that what comes into sight is laid out already when its hooks run.
        if (before.Active != after.Active && live.Active == before.Active)
            live.Active = after.Active;
    }

    private static List<SceneObject> Own(SceneObject parent) => [.. parent.Children.Where(static child => child.LaidOutBy is null)];

    private static SceneObject? Nth(List<SceneObject> children, string name, int nth)
    {
        foreach (var child in children)
        {
            if (child.Name == name && nth-- == 0)
                return child;
        }
        return null;
    }

    /// <summary>All differences are read before any is written, since some properties are views of others, as a width is of a size.</summary>
    private static void MatchProperties(Component live, Component before, Component after)
    {
        List<(PropertyInfo, object?)>? changes = null;
        foreach (var property in PropertiesByType.GetOrAdd(live.GetType(), LayoutProperties))
        {
            var (was, becomes) = (property.GetValue(before), property.GetValue(after));
            if (Equals(was, becomes))
                continue;
            var now = property.GetValue(live);
            var value = (now, was, becomes) switch
            {
                (float n, float w, float b) when float.IsFinite(w) && float.IsFinite(b) => n + (b - w),
                (Vector2 n, Vector2 w, Vector2 b) when IsFinite(w) && IsFinite(b) => n + (b - w),
                _ when Equals(now, was) => becomes,
                _ => now,
            };
            if (!Equals(value, now))
                (changes ??= []).Add((property, value));
        }
        foreach (var (property, value) in changes ?? [])
            property.SetValue(live, value);
    }

    private static bool IsFinite(Vector2 value) => float.IsFinite(value.X) && float.IsFinite(value.Y);

    /// <summary>The public values of a component that a layout can set: read and write, of a value type, and not set only at creation.</summary>
    private static PropertyInfo[] LayoutProperties(Type type) =>
    [
        .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(static property =>
            property.PropertyType.IsValueType && property.GetIndexParameters().Length == 0 && property.CanRead
            && property.SetMethod is { IsPublic: true } setter
            && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))),
    ];
}
