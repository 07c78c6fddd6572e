namespace Drovan.Engine.Mvcs;

/// <summary>A channel of named events. Injected, it is the channel of the context that made the receiver.</summary>
public interface IEventDispatcher
{
    /// <summary>Runs the bound commands and the listeners before it returns; their exceptions reach the caller.</summary>
    void Dispatch(string name, object? data = null);

    /// <summary>Adding a listener that is already there changes nothing.</summary>
    void AddListener(string name, Action listener);

    void AddListener<T>(string name, Action<T> listener);

    void RemoveListener(string name, Action listener);

    void RemoveListener<T>(string name, Action<T> listener);
}

/// <summary>The channel whose events reach every context, bridged or not.</summary>
public interface ICrossContextDispatcher : IEventDispatcher;

/// <summary>Delivers events synchronously. A listener added during a delivery misses it, and so does one removed before its turn.</summary>
public class EventDispatcher : IEventDispatcher
{
    // The arrays are replaced, never changed, so a delivery needs no copy.
    private readonly Dictionary<string, Listener[]> listeners = [];

    public virtual void Dispatch(string name, object? data = null) => Notify(new GameEvent(name, data));

    public void AddListener(string name, Action listener) => Add(name, new Listener(listener, _ => listener()));

    public void AddListener<T>(string name, Action<T> listener) =>
        Add(name, new Listener(listener, raised => listener(raised.Payload<T>())));

    public void RemoveListener(string name, Action listener) => Remove(name, listener);

    public void RemoveListener<T>(string name, Action<T> listener) => Remove(name, listener);

    internal void Notify(GameEvent raised)
    {
        foreach (var listener in ListenersOf(raised.Name))
        {
            if (!listener.Removed)
                listener.Call(raised);
        }
    }

    private Listener[] ListenersOf(string name) => listeners.GetValueOrDefault(name, []);

    private Listener? Find(string name, Delegate handler) => Array.Find(ListenersOf(name), listener => listener.Handler.Equals(handler));

    private void Add(string name, Listener listener)
    {
        if (Find(name, listener.Handler) is null)
            listeners[name] = [.. ListenersOf(name), listener];
    }

    private void Remove(string name, Delegate handler)
    {
        if (Find(name, handler) is not { } leaving)
            return;
        leaving.Removed = true;
        listeners[name] = Array.FindAll(listeners[name], listener => !listener.Removed);
    }

    private sealed record Listener(Delegate Handler, Action<GameEvent> Call)
    {
        public bool Removed { get; set; }
    }
}
