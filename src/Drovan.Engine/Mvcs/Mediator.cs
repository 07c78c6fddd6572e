namespace Drovan.Engine.Mvcs;

/// <summary>Stands between a view and the rest of the game for as long as the view exists.</summary>
public abstract class Mediator
{
    private readonly Subscriptions subscriptions = new();

    /// <summary>The channel of the context that mapped this mediator.</summary>
    protected IEventDispatcher Dispatcher { get; private set; } = null!;

    private protected View Mediated { get; private set; } = null!;

    protected virtual void OnRegister() { }

    protected virtual void OnRemove() { }

    /// <summary>Listens on the context's channel until the view is destroyed.</summary>
    protected void Listen(string name, Action listener) => subscriptions.Add(Dispatcher, name, listener);

    protected void Listen<T>(string name, Action<T> listener) => subscriptions.Add(Dispatcher, name, listener);

    /// <summary>Listens on another channel, such as the view's own, until the view is destroyed.</summary>
    protected void Listen(IEventDispatcher source, string name, Action listener) => subscriptions.Add(source, name, listener);

    protected void Listen<T>(IEventDispatcher source, string name, Action<T> listener) => subscriptions.Add(source, name, listener);

    /// <summary>Passes an event of the view's own channel on to the context, with its payload.</summary>
    protected void Relay(IEventDispatcher source, string name) => Listen<object?>(source, name, data => Dispatcher.Dispatch(name, data));

    internal void Register(View view, IEventDispatcher dispatcher)
    {
        Mediated = view;
        Dispatcher = dispatcher;
        OnRegister();
    }

    internal void Remove()
    {
        subscriptions.Clear();
        OnRemove();
    }
}

/// <summary>The mediator of one kind of view.</summary>
public abstract class Mediator<TView> : Mediator where TView : View
{
    protected TView View => (TView)Mediated;
}

/// <summary>Which mediator a context gives to which view.</summary>
public sealed class MediationBinder
{
    private readonly Dictionary<Type, Type> mediators = [];

    internal IEnumerable<Type> Types => mediators.Values;

    /// <summary>Holds for exactly this view class, not for classes derived from it.</summary>
    public void Map<TView, TMediator>() where TView : View where TMediator : Mediator => mediators[typeof(TView)] = typeof(TMediator);

    public bool Has<TView>() where TView : View => mediators.ContainsKey(typeof(TView));

    internal Type? For(View view) => mediators.GetValueOrDefault(view.GetType());
}
