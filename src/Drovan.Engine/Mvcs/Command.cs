namespace Drovan.Engine.Mvcs;

/// <summary>The work bound to an event. A new one is built and injected for every firing.</summary>
public abstract class Command
{
    private Action? whenReleased;
    private bool retained;

    /// <summary>The event that started this command.</summary>
    protected GameEvent Event { get; private set; }

    protected Context Context { get; private set; } = null!;

    protected IEventDispatcher Dispatcher => Context.Dispatcher;

    protected abstract void Execute();

    /// <summary>Holds up the sequence this command is part of until <see cref="Release"/>.</summary>
    protected void Retain() => retained = true;

    protected void Release()
    {
        var next = whenReleased;
        retained = false;
        whenReleased = null;
        next?.Invoke();
    }

    internal void Start(Context context, GameEvent raised, Action? next)
    {
        Context = context;
        Event = raised;
        Execute();
        if (retained)
            whenReleased = next;
        else
            next?.Invoke();
    }
}
