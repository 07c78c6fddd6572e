namespace Drovan.GameServer.Core;

/// <summary>The way to one client. Neither member blocks; frames given before the close still go out.</summary>
internal interface IClientLink
{
    /// <summary>Where the client is, as the log names it.</summary>
    string Address { get; }

    void Send(byte[] frame);

    void Close();
}

/// <summary>One client, which may log in and out many times. Its frames are handled strictly in order, each on the loop.</summary>
internal sealed class Connection(IClientLink link, FrameDispatcher dispatcher, GameLoop loop, ClientWarnings warnings, ILogger<Connection> log)
{
    private const int MaxWaitingFrames = 256;

    private readonly Queue<(ClientFrame Frame, TaskCompletionSource Handled)> waiting = new();
    private bool isBusy;
    private bool isClosed;

    public ZoneUser? User { get; set; }

    public string Address => link.Address;

    /// <summary>Handles the frame now, or after the slow work that the connection waits for; the task tells when.</summary>
    public Task Receive(ClientFrame frame)
    {
        if (isClosed)
            return Task.CompletedTask;

        // Nothing waits while the connection is not busy: the frames that waited were handled as it stopped being so.
        if (!isBusy)
        {
            Attempt(() => dispatcher.Dispatch(this, frame));
            return Task.CompletedTask;
        }

        var handled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Enqueue((frame, handled));
        if (waiting.Count > MaxWaitingFrames)
            Close();

        return handled.Task;
    }

    public void Send(ServerFrame frame)
    {
        if (!isClosed)
            link.Send(FrameCodec.Encode(frame));
    }

    /// <summary>Does slow work off the loop. Later frames wait for it, and nothing follows if the client has gone by then.</summary>
    public void Await<T>(Func<T> work, Action<T> then)
    {
        isBusy = true;
        loop.Offload(work, outcome =>
        {
            isBusy = false;
            if (!isClosed)
                Attempt(() => then(outcome.Result));

            HandleWaiting();
        });
    }

    /// <summary>Drops a client that sent what is not a message of the protocol.</summary>
    public void Drop(WireFormatException error) => Refuse(log =>
        log.LogWarning("Dropped {User} at {Address} for a malformed message: {Problem}", User?.Name, Address, error.Message));

    /// <summary>Cuts a client that went on sending more than any real one does.</summary>
    public void Cut(IntakeSettings budget) => Refuse(log => log.LogWarning(
        "Cut {User} at {Address} for sending more than {Bytes} bytes or {Messages} messages a second",
        User?.Name, Address, budget.BytesPerSecond, budget.MessagesPerSecond));

    /// <summary>Ends the connection, whichever side wanted it. Its user is signed out before this returns.</summary>
    public void Close()
    {
        if (isClosed)
            return;

        isClosed = true;
        link.Close();
        dispatcher.SignOut(this);
        while (waiting.TryDequeue(out var dropped))
            dropped.Handled.SetResult();
    }

    private void Refuse(Action<ILogger> warning)
    {
        if (isClosed)
            return;

        warnings.Warn(Address, warning);
        Close();
    }

    private void HandleWaiting()
    {
        while (!isBusy && !isClosed && waiting.TryDequeue(out var next))
        {
            Attempt(() => dispatcher.Dispatch(this, next.Frame));
            next.Handled.SetResult();
        }
    }

    // A client whose request failed would wait for its answer for ever; cut off, it reconnects and starts from the server's truth.
    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (WireFormatException error)
        {
            Drop(error);
        }
        catch (Exception error)
        {
            log.LogError(error, "A request of {User} failed", User?.Name);
            Close();
        }
    }
}
