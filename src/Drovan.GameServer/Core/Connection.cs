namespace Drovan.GameServer.Core;

/// <summary>The way to one client. Neither member blocks; frames given before the close still go out.</summary>
internal interface IClientLink
{
    /// <summary>Where the client is, as the log names it.</summary>
    string Address { get; }

    void Send(byte[] frame);

    void Close();
}

/// <summary>
/// One client, which may log in and out many times. Its frames are handled strictly in order, each on the loop, one a turn: after
/// each, the connection goes to the back of the loop's line, so that nobody's frame waits behind more than one of each other
/// connection's.
/// </summary>
internal sealed class Connection(
    IClientLink link, FrameDispatcher dispatcher, GameLoop loop, SlowWork slowWork, ClientWarnings warnings)
{
    /// <summary>Far more than a real client ever leaves unanswered, even as it logs in.</summary>
    private const int MaxWaitingFrames = 64;

    // Filled by the thread that reads the link and emptied by the loop, under its own lock.
    private readonly Queue<ClientFrame> waiting = new();

    // Under the lock: whether a turn is on the loop's line, or the connection waits for slow work and takes its turn after it.
    private bool hasTurn;
    private bool isBusy;
    private bool isClosed;

    /// <summary>On the loop: how the request under way, and the slow work that it waits for, is refused on a full disk.</summary>
    private Action? refusalWhenFull;

    public ZoneUser? User { get; set; }

    public string Address => link.Address;

    public IClientLink Link => link;

    /// <summary>From the reading thread: puts the frame in line; false when too many wait already.</summary>
    public bool Enqueue(ClientFrame frame)
    {
        lock (waiting)
        {
            if (isClosed)
                return true;
            if (waiting.Count >= MaxWaitingFrames)
                return false;

            waiting.Enqueue(frame);
            if (hasTurn)
                return true;

            hasTurn = true;
        }

        loop.Post(TakeTurn);
        return true;
    }

    /// <summary>From the reading thread, once the link has ended: nothing that waits is handled any more.</summary>
    public void DropWaiting()
    {
        lock (waiting)
            waiting.Clear();
    }

    public void Send(ServerFrame frame)
    {
        if (!isClosed)
            link.Send(FrameCodec.Encode(frame));
    }

    /// <summary>
    /// Does slow work off the loop, in the turn of the client's address. Later frames wait for it; it is skipped, and nothing
    /// follows, if the client has gone by then.
    /// </summary>
    public void Await<T>(Func<T> work, Action<T> then)
    {
        isBusy = true;
        slowWork.Offload(Address, () => Volatile.Read(ref isClosed) ? default! : work(), outcome =>
        {
            isBusy = false;
            if (!isClosed)
                Attempt(() => then(outcome.Result));

            PassTurn();
        });
    }

    /// <summary>
    /// Waits in a line of the loop's: later frames wait too, until the line lets the work go; nothing runs if the client has gone by
    /// then.
    /// </summary>
    public void AwaitTurn(Action<Action> line, Action then)
    {
        isBusy = true;
        line(() =>
        {
            isBusy = false;
            if (!isClosed)
                Attempt(then);

            PassTurn();
        });
    }

    /// <summary>
    /// Says how the request being handled is answered if the disk has no room to keep it, in the place of closing its link. The
    /// refusal holds until the connection's next frame, so also for the work the request waits for.
    /// </summary>
    public void RefuseWhenFull(Action refuse) => refusalWhenFull = refuse;

    /// <summary>Drops a client that sent what is not a message of the protocol.</summary>
    public void Drop(WireFormatException error) => Refuse(log =>
        log.LogWarning("Dropped {User} at {Address} for a malformed message: {Problem}", User?.Name, Address, error.Message));

    /// <summary>Cuts a client that went on sending more than any real one does.</summary>
    public void Cut(IntakeSettings budget) => Refuse(log => log.LogWarning(
        "Cut {User} at {Address} for sending more than {Bytes} or {Messages} a second",
        User?.Name,
        Address,
        Counted.Of(budget.BytesPerSecond, "byte", "bytes"),
        Counted.Of(budget.MessagesPerSecond, "message", "messages")));

    /// <summary>Cuts a client that went on asking for something costly more often than any real one does: so many of it a second.</summary>
    public void Cut(string rate) => Refuse(log => log.LogWarning(
        "Cut {User} at {Address} for asking more than {Rate} a second", User?.Name, Address, rate));

    /// <summary>Tells that a client asks for something costly more often than any real one does, and that the rest is ignored.</summary>
    public void Ignore(string what, double perSecond) => warnings.Warn(Address, log => log.LogWarning(
        "Ignored {What} of {User} at {Address} beyond {Rate} a second", what, User?.Name, Address, perSecond));

    /// <summary>Cuts a client that sent far more than the server had answered yet.</summary>
    public void CutForWaiting() => Refuse(log => log.LogWarning(
        "Cut {User} at {Address} for leaving more than {Count} messages unanswered", User?.Name, Address, MaxWaitingFrames));

    /// <summary>Ends the connection, whichever side wanted it. Its user is signed out before this returns; what waits is dropped.</summary>
    public void Close()
    {
        lock (waiting)
        {
            if (isClosed)
                return;

            isClosed = true;
            waiting.Clear();
        }

        link.Close();
        dispatcher.SignOut(this);
    }

    private void Refuse(Action<ILogger> warning)
    {
        if (isClosed)
            return;

        warnings.Warn(Address, warning);
        Close();
    }

    /// <summary>Handles the first frame in line; the connection's next turn, if it has more, is at the back of the loop's line.</summary>
    private void TakeTurn()
    {
        ClientFrame? frame;
        lock (waiting)
        {
            if (isClosed || isBusy || !waiting.TryDequeue(out frame))
            {
                hasTurn = isBusy && !isClosed;
                return;
            }
        }

        refusalWhenFull = null;
        Attempt(() => dispatcher.Dispatch(this, frame));
        if (!isBusy)
            PassTurn();
    }

    private void PassTurn()
    {
        lock (waiting)
        {
            hasTurn = !isClosed && waiting.Count > 0;
            if (!hasTurn)
                return;
        }

        loop.Post(TakeTurn);
    }

    // A client whose request failed would wait for its answer for ever; cut off, it reconnects and starts from the server's truth.
    // Only a request that could not be kept for want of room is answered as its client knows, when the request says how.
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
        catch (Exception error) when (Database.IsFull(error))
        {
            warnings.DiskIsFull();
            if (refusalWhenFull is { } refuse)
            {
                refusalWhenFull = null;
                Attempt(refuse);
            }
            else
            {
                Close();
            }
        }
        catch (Exception error)
        {
            warnings.Warn(Address, log => log.LogError(error, "A request of {User} at {Address} failed", User?.Name, Address));
            Close();
        }
    }
}
