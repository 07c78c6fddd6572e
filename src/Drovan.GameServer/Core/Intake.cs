namespace Drovan.GameServer.Core;

/// <summary>
/// Where a client's frames come in, from the one thread that reads its link, a frame at a time. Each is paid for out of the
/// connection's allowance and decoded there, so that the loop only handles it, and a connection that sends more than it may
/// is cut before its frames cost the loop anything.
/// </summary>
internal sealed class Intake(Connection connection, IntakeSettings budget, TimeProvider time, GameLoop loop)
{
    private readonly Allowance allowance = new(budget, time);
    private bool isRefused;

    /// <summary>
    /// Done once the frame has been handled, or dropped: a reader that waits for it before reading on keeps one frame at most in
    /// the server, and the loop holds at most one of each connection's frames at a time.
    /// </summary>
    public Task Receive(byte[] frame)
    {
        if (isRefused)
            return Task.CompletedTask;

        if (!allowance.TryTake(frame.Length))
        {
            isRefused = true;
            return loop.Run(() => connection.Cut(budget));
        }

        ClientFrame decoded;
        try
        {
            decoded = FrameCodec.DecodeClientFrame(frame);
        }
        catch (WireFormatException error)
        {
            isRefused = true;
            return loop.Run(() => connection.Drop(error));
        }

        return loop.Ask(() => connection.Receive(decoded)).Unwrap();
    }

    /// <summary>The link has broken. Done once the connection's user has been signed out.</summary>
    public Task Close() => loop.Run(connection.Close);
}
