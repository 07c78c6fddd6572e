namespace Drovan.Engine.Promises;

public enum PromiseState { Pending, Resolved, Rejected }

/// <summary>A result that comes later. It settles once; a handler added after that runs at once.</summary>
public sealed class Promise<T>
{
    private Action? whenSettled;
    private Action<float>? whenProgressed;
    private T value = default!;
    private string reason = "";

    internal Promise()
    {
    }

    public PromiseState State { get; private set; }

    public Promise<T> Done(Action<T> handler) => On(PromiseState.Resolved, () => handler(value));

    public Promise<T> Done(Action handler) => On(PromiseState.Resolved, handler);

    /// <summary>The handler receives the reason, which may be empty.</summary>
    public Promise<T> Fail(Action<string> handler) => On(PromiseState.Rejected, () => handler(reason));

    public Promise<T> Fail(Action handler) => On(PromiseState.Rejected, handler);

    public Promise<T> Always(Action handler)
    {
        if (State == PromiseState.Pending)
            whenSettled += handler;
        else
            handler();
        return this;
    }

    public Promise<T> Progress(Action<float> handler)
    {
        if (State == PromiseState.Pending)
            whenProgressed += handler;
        return this;
    }

    /// <summary>Starts the next step once this one is resolved; a rejection of either rejects the result.</summary>
    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> next)
    {
        var result = new Deferred<TNext>();
        Done(value => next(value).Done(result.Resolve).Fail(why => result.Reject(why)));
        Fail(why => result.Reject(why));
        return result.Promise;
    }

    internal void Settle(PromiseState state, T result, string why)
    {
        if (State != PromiseState.Pending)
            return;
        var handlers = whenSettled;
        (State, value, reason) = (state, result, why);
        (whenSettled, whenProgressed) = (null, null);
        handlers?.Invoke();
    }

    internal void Notify(float progress) => whenProgressed?.Invoke(progress);

    private Promise<T> On(PromiseState outcome, Action handler) => Always(() =>
    {
        if (State == outcome)
            handler();
    });
}

/// <summary>The producer's side of a promise. Resolving or rejecting a settled one changes nothing.</summary>
public sealed class Deferred<T>
{
    public Promise<T> Promise { get; } = new();

    public void Resolve(T value) => Promise.Settle(PromiseState.Resolved, value, "");

    public void Reject(string reason = "") => Promise.Settle(PromiseState.Rejected, default!, reason);

    public void Notify(float progress) => Promise.Notify(progress);
}
