/*
 * Keeps a list of components for each per-frame hook and calls them in the order they were added.
 * Add files a component under the hooks that its type overrides, found by reflection and cached
 * per type. Run first starts whatever is waiting, then calls its hook on the components that are
 * running and started.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Drovan.Engine.Scenes;

internal enum Hook { Create, Settle, Enable, Start, FixedStep, Frame, LateFrame, ScreenResized, Disable, Destroy, Release }

/// <summary>Calls the per-frame hooks, of only those components that override them.</summary>
internal sealed class HookScheduler
{
    private static readonly Hook[] Scheduled = [Hook.Start, Hook.FixedStep, Hook.Frame, Hook.LateFrame];
    private static readonly ConcurrentDictionary<Type, Hook[]> HooksByType = new();

    private readonly Dictionary<Hook, List<Component>> listeners = Scheduled.ToDictionary(hook => hook, _ => new List<Component>());

    public void Add(Component component)
    {
        foreach (var hook in HooksByType.GetOrAdd(component.GetType(), FindHooks))
            listeners[hook].Add(component);
    }

    public void RunStarts()
    {
        var waiting = listeners[Hook.Start];
        // Indexed, since a start hook may add components, which this same pass then reaches; a
        // foreach would throw.
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i] is { IsRunning: true, Started: false } component)
                component.Run(Hook.Start);
        }
        // Those not running yet stay listed for a later pass.
        waiting.RemoveAll(static component => component.Started || component.IsDestroyed);
    }

    public void Run(Hook hook)
    {
        RunStarts();
        var components = listeners[hook];
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsRunning: true, Started: true } component)
                component.Run(hook);
        }
        // Paused components are only skipped above and keep their place.
        components.RemoveAll(static component => component.IsDestroyed);
    }

    private static Hook[] FindHooks(Type type)
    {
        const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
        var own = Scheduled.Where(hook => type.GetMethod($"On{hook}", Protected, Type.EmptyTypes)?.DeclaringType != typeof(Component));
        // Run passes over unstarted components, so a type overriding only OnFrame gets Start and
        // Frame.
        return own.Any() ? [.. own.Prepend(Hook.Start).Distinct()] : [];
    }
}
