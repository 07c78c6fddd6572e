using System.Diagnostics.CodeAnalysis;
using Drovan.GameServer.Core;
using Drovan.Protocol;

namespace Drovan.Testing;

/// <summary>Both ends of a connection to a <see cref="TestServer"/>. The frames are the real, encoded ones.</summary>
internal sealed class MemoryLink : ILink, IClientLink
{
    private readonly Queue<LinkEvent> toClient = new();
    private readonly Intake? intake;

    public MemoryLink(
        ServerCore? server, string? certificate = null, LinkFailure failure = LinkFailure.Unreachable, string address = "127.0.0.1")
    {
        Address = address;
        intake = server?.Accept(this);
        IsOpen = server is not null;
        toClient.Enqueue(IsOpen ? new LinkOpened(certificate) : new LinkClosed(failure));
    }

    /// <summary>
    /// What the calling thread has allocated inside the links' <see cref="Send"/>, for measurements of the game alone: this copy and
    /// hand-over stand in for a socket, whose own link sends from a pooled buffer.
    /// </summary>
    public static long SendAllocated => sendAllocated;

    public bool IsOpen { get; private set; }

    public string Address { get; }

    /// <summary>While set, frames vanish in both directions and neither end is told.</summary>
    public bool IsSilent { get; set; }

    [ThreadStatic]
    private static long sendAllocated;

    /// <summary>Every frame that the client has sent, whether or not it arrived.</summary>
    public List<byte[]> Sent { get; } = [];

    public void Send(ReadOnlySpan<byte> frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Hand(frame.ToArray());
        sendAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Hand(byte[] frame)
    {
        Sent.Add(frame);
        if (IsOpen && !IsSilent)
            intake!.Receive(frame);
    }

    public bool TryReceive([MaybeNullWhen(false)] out LinkEvent linkEvent) => toClient.TryDequeue(out linkEvent);

    /// <summary>Breaks the link, and both ends notice.</summary>
    public void Cut()
    {
        if (!IsOpen)
            return;

        IsOpen = false;
        toClient.Enqueue(new LinkClosed());
        intake!.Close();
    }

    /// <summary>While set, closing from the game's end fails after the link is broken, as a socket's close can.</summary>
    public bool FailsToClose { get; set; }

    public void Dispose()
    {
        Cut();
        if (FailsToClose)
            throw new IOException("The link failed to close.");
    }

    void IClientLink.Send(byte[] frame)
    {
        if (IsOpen && !IsSilent)
            toClient.Enqueue(new LinkReceived(frame));
    }

    void IClientLink.Close() => Cut();
}
