/*
 * Stores a matching removal for each listener it adds, so that an owner can drop them all with one
 * call.
 */
namespace Drovan.Engine.Mvcs;

/// <summary>Listeners that are removed together when their owner goes.</summary>
public sealed class Subscriptions
{
    private Action? removeAll;

    public void Add(IEventDispatcher source, string name, Action listener)
    {
        source.AddListener(name, listener);
        removeAll += () => source.RemoveListener(name, listener);
    }

    public void Add<T>(IEventDispatcher source, string name, Action<T> listener)
    {
        source.AddListener(name, listener);
        removeAll += () => source.RemoveListener(name, listener);
    }

    public void Clear()
    {
        removeAll?.Invoke();
        // Dropping the removals makes a second call do nothing and lets new listeners be added
        // afterwards.
        removeAll = null;
    }
}
