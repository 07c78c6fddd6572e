using System.Threading.Channels;

namespace Drovan.GameServer.Core;

/// <summary>The one line of work on which all game state changes, so that nothing else needs a lock.</summary>
internal sealed class GameLoop(TimeProvider time, ILogger<GameLoop> log)
{
    private readonly Channel<Action> inbox = Channel.CreateUnbounded<Action>(new UnboundedChannelOptions { SingleReader = true });
    private readonly PriorityQueue<LoopTimer, (long Due, long Order)> timers = new();
    private long timersSet;
    private bool isHosted;

    /// <summary>Queues work from any thread.</summary>
    public void Post(Action work) => inbox.Writer.TryWrite(work);

    /// <summary>Asks the loop a question from another thread.</summary>
    public Task<T> Ask<T>(Func<T> question)
    {
        var answer = new Task<T>(question, TaskCreationOptions.RunContinuationsAsynchronously);
        Post(answer.RunSynchronously);
        return answer;
    }

    /// <summary>Queues work from another thread and tells when it is done.</summary>
    public Task Run(Action work)
    {
        var done = new Task(work, TaskCreationOptions.RunContinuationsAsynchronously);
        Post(done.RunSynchronously);
        return done;
    }

    /// <summary>Runs the work once, unless the returned timer is cancelled first.</summary>
    public LoopTimer After(TimeSpan delay, Action work) => Schedule(new LoopTimer(work, period: null), delay);

    /// <summary>Runs the work again and again until the returned timer is cancelled.</summary>
    public LoopTimer Every(TimeSpan period, Action work) => Schedule(new LoopTimer(work, period), period);

    /// <summary>Does slow work that touches no game state elsewhere, then hands its outcome back to the loop.</summary>
    public void Offload<T>(Func<T> work, Action<Task<T>> then)
    {
        var task = new Task<T>(work);
        task.ContinueWith(_ => Post(() => then(task)), TaskContinuationOptions.ExecuteSynchronously);
        if (isHosted)
            task.Start(TaskScheduler.Default);
        else
            task.RunSynchronously(TaskScheduler.Default);
    }

    /// <summary>Does everything that is queued or due.</summary>
    public void RunPending()
    {
        while (true)
        {
            var hadTimer = RunDueTimer();
            if (inbox.Reader.TryRead(out var work))
                Guard(work);
            else if (!hadTimer)
                return;
        }
    }

    public async Task RunAsync(CancellationToken stop)
    {
        isHosted = true;
        using var alarm = time.CreateTimer(_ => Post(static () => { }), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        using var stopping = stop.Register(() => inbox.Writer.TryComplete());
        do
        {
            RunPending();
            if (timers.TryPeek(out _, out var next))
                alarm.Change(TimeSpan.FromMilliseconds(Math.Max(1, next.Due - Now)), Timeout.InfiniteTimeSpan);
        }
        while (await inbox.Reader.WaitToReadAsync(CancellationToken.None));
    }

    /// <summary>Says, as seldom as it likes, that work failed for want of room on the disk.</summary>
    public Action? DiskIsFull { get; set; }

    /// <summary>Runs work whose failure must not stop whatever follows it.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (DiskIsFull is { } tell && Database.IsFull(error))
        {
            tell();
        }
        catch (Exception error)
        {
            log.LogError(error, "Work on the game loop failed");
        }
    }

    // Monotonic, so that setting the machine's clock neither fires nor holds up a timer.
    private long Now => time.GetTimestamp() / (time.TimestampFrequency / 1000);

    private LoopTimer Schedule(LoopTimer timer, TimeSpan delay)
    {
        timers.Enqueue(timer, (Now + (long)delay.TotalMilliseconds, timersSet++));
        return timer;
    }

    private bool RunDueTimer()
    {
        if (!timers.TryPeek(out var timer, out var next) || next.Due > Now)
            return false;

        timers.Dequeue();
        if (timer.Work is { } work)
        {
            if (timer.Period is { } period)
                Schedule(timer, period);

            Guard(work);
        }

        return true;
    }
}

/// <summary>Work that the game loop is to run later. It holds nothing to release: cancelling only keeps the work from running.</summary>
internal sealed class LoopTimer(Action work, TimeSpan? period)
{
    public Action? Work { get; private set; } = work;

    public TimeSpan? Period => period;

    public void Cancel() => Work = null;
}
