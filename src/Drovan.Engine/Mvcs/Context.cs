using Drovan.Engine.Scenes;

namespace Drovan.Engine.Mvcs;

/// <summary>The wiring of one scene: services, mediators, commands and an event channel. A game's first context is its core.</summary>
public abstract class Context
{
    private readonly ContextHub hub = GameHost.Current.State<ContextHub>();
    private readonly ContextDispatcher dispatcher;
    private readonly List<View> earlyViews = [];

    protected Context()
    {
        dispatcher = new ContextDispatcher(this);
        Services = new Injector(hub.Core?.Services);
        Commands = new CommandBinder(this);
    }

    /// <summary>The running game's core context.</summary>
    public static Context? Core => GameHost.Current.State<ContextHub>().Core;

    public Injector Services { get; }

    public MediationBinder Mediators { get; } = new();

    public CommandBinder Commands { get; }

    public IEventDispatcher Dispatcher => dispatcher;

    public ContextView RootView { get; private set; } = null!;

    internal bool IsBound { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>From now on these events reach every context, wherever they are raised.</summary>
    public void Bridge(params IEnumerable<string> names) => hub.Bridged.UnionWith(names);

    public bool IsBridged(string name) => hub.Bridged.Contains(name);

    /// <summary>The dependencies of this context's services, commands and mediators that have no binding.</summary>
    public IEnumerable<string> FindMissingBindings() => Services.FindMissing(Commands.Types.Concat(Mediators.Types));

    protected abstract void mapBindings();

    /// <summary>Runs when the root view is destroyed, while the services can still be used.</summary>
    protected virtual void OnRemove() { }

    internal void Bind(ContextView root)
    {
        RootView = root;
        hub.Add(this);
        Services.Value(Dispatcher);
        Services.Value<ICrossContextDispatcher>(hub);
        Services.Value(Services);
        Services.Value(GameHost.Current);
        mapBindings();
        IsBound = true;
    }

    internal void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Dispatcher.Dispatch(ContextEvent.START);
        earlyViews.ForEach(view => view.AfterTreeCreated());
        earlyViews.Clear();
    }

    /// <summary>For a view that entered the scene while the bindings were still being made.</summary>
    internal void RegisterWhenStarted(View view) => earlyViews.Add(view);

    internal void Remove()
    {
        try
        {
            OnRemove();
        }
        finally
        {
            hub.Remove(this);
            Services.DisposeSingletons();
        }
    }

    internal void Deliver(GameEvent raised)
    {
        Commands.Fire(raised);
        dispatcher.Notify(raised);
    }

    private sealed class ContextDispatcher(Context context) : EventDispatcher
    {
        public override void Dispatch(string name, object? data = null)
        {
            var raised = new GameEvent(name, data);
            context.Deliver(raised);
            if (context.IsBridged(name))
                context.hub.Broadcast(raised, except: context);
        }
    }
}

/// <summary>The living contexts of one game, and the channel between them.</summary>
internal sealed class ContextHub : EventDispatcher, ICrossContextDispatcher
{
    public Context[] Contexts { get; private set; } = [];

    public Context? Core => Contexts.FirstOrDefault();

    public HashSet<string> Bridged { get; } = [];

    public void Add(Context context) => Contexts = [.. Contexts, context];

    public void Remove(Context context) => Contexts = Array.FindAll(Contexts, other => other != context);

    public override void Dispatch(string name, object? data = null) => Broadcast(new GameEvent(name, data), except: null);

    public void Broadcast(GameEvent raised, Context? except)
    {
        foreach (var context in Contexts)
        {
            if (context != except && Contexts.Contains(context))
                context.Deliver(raised);
        }
        Notify(raised);
    }
}
