namespace Drovan.Engine.Scenes;

/// <summary>What a routine waits for before it goes on. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(double Duration, Func<bool>? Condition)
{
    public static Wait Frame => default;

    public static Wait Seconds(double seconds) => new(seconds, null);

    /// <summary>Polled once a frame; this is also how a routine waits for a transfer.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);
}

/// <summary>A sequence of steps spread over frames.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private readonly GameHost host;
    private long waitingSinceFrame;
    private double dueAt;

    internal Routine(GameHost host, Component owner, IEnumerable<Wait> steps)
    {
        this.host = host;
        this.steps = steps.GetEnumerator();
        Owner = owner;
    }

    public bool IsDone { get => field || Owner.IsDestroyed; private set; }

    internal Component Owner { get; }

    public void Stop() => IsDone = true;

    internal void Step(bool first)
    {
        try
        {
            if (IsDone || (!first && !IsDue()))
                return;
            if (!steps.MoveNext())
            {
                IsDone = true;
                return;
            }
            waitingSinceFrame = host.Time.Frame;
            dueAt = host.Time.Now + steps.Current.Duration;
        }
        catch (Exception error)
        {
            IsDone = true;
            host.Log.Error($"A routine of {Owner.GetType().Name} failed", error);
        }
    }

    private bool IsDue() => host.Time.Frame > waitingSinceFrame && host.Time.HasReached(dueAt) && (steps.Current.Condition?.Invoke() ?? true);
}

/// <summary>Steps routines once a frame, oldest first.</summary>
internal sealed class RoutineRunner(GameHost host)
{
    private readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(host, owner, steps);
        running.Add(routine);
        routine.Step(first: true);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in running.Where(routine => routine.Owner == owner))
            routine.Stop();
    }

    public void Step()
    {
        for (var i = 0; i < running.Count; i++)
            running[i].Step(first: false);
        running.RemoveAll(static routine => routine.IsDone);
    }
}
