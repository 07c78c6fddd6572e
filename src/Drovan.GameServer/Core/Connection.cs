namespace Drovan.GameServer.Core;

/// <summary>The way to one client. Neither member blocks; frames given before the close still go out.</summary>
internal interface IClientLink
{
    void Send(byte[] frame);

    void Close();
}

/// <summary>One client, which may log in and out many times. Its frames are handled strictly in order.</summary>
internal sealed class Connection(IClientLink link, FrameDispatcher dispatcher, GameLoop loop, ILogger<Connection> log)
{
    private const int MaxWaitingFrames = 256;

    private readonly Queue<byte[]> waiting = new();
    private bool isBusy;
    private bool isClosed;

    public ZoneUser? User { get; set; }

    public void Receive(byte[] frame)
    {
        if (isClosed)
            return;

        waiting.Enqueue(frame);
        if (waiting.Count > MaxWaitingFrames)
            Close();

        HandleWaiting();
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

    /// <summary>Ends the connection, whichever side wanted it. Its user is signed out before this returns.</summary>
    public void Close()
    {
        if (isClosed)
            return;

        isClosed = true;
        link.Close();
        dispatcher.SignOut(this);
    }

    private void HandleWaiting()
    {
        while (!isBusy && !isClosed && waiting.TryDequeue(out var frame))
            Attempt(() => dispatcher.Dispatch(this, FrameCodec.DecodeClientFrame(frame)));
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
            log.LogWarning("Dropped {User} for a malformed message: {Problem}", User?.Name, error.Message);
            Close();
        }
        catch (Exception error)
        {
            log.LogError(error, "A request of {User} failed", User?.Name);
            Close();
        }
    }
}
