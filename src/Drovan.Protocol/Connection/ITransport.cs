using System.Diagnostics.CodeAnalysis;

namespace Drovan.Protocol;

/// <summary>Opens links to a game server: real sockets on the desktop, queues in tests.</summary>
public interface ITransport
{
    /// <summary>Returns at once. The link's first event is <see cref="LinkOpened"/> or <see cref="LinkClosed"/>.</summary>
    ILink Open(ServerEndpoint endpoint);
}

/// <summary>One connection. No member blocks; disposing closes it after the frames already given to it have gone out.</summary>
public interface ILink : IDisposable
{
    /// <summary>Queues one whole frame. The link takes its own copy before it returns, so the caller may reuse the memory at once.</summary>
    void Send(ReadOnlySpan<byte> frame);

    bool TryReceive([MaybeNullWhen(false)] out LinkEvent linkEvent);
}

/// <summary>Where a server listens and, once it has been met, the fingerprint of the certificate it showed.</summary>
public sealed record ServerEndpoint(string Host, int Port, string Zone, string? KnownCertificate = null);

/// <summary>Something that happened on a link.</summary>
public abstract record LinkEvent;

/// <summary>The link is up. <paramref name="Certificate"/> is the fingerprint to remember for the next connection.</summary>
public sealed record LinkOpened(string? Certificate = null) : LinkEvent;

/// <summary>One whole frame arrived.</summary>
public sealed record LinkReceived(byte[] Frame) : LinkEvent;

/// <summary>The link ended or never came up; always its last event.</summary>
public sealed record LinkClosed(LinkFailure Failure = LinkFailure.Unreachable, string Detail = "closed") : LinkEvent;

/// <summary>Why a link is down, as far as a player can do something about it.</summary>
public enum LinkFailure
{
    Unreachable,
    NotAGameServer,
    CertificateChanged,

    /// <summary>Another program holds the game's port on this machine, so no server of the game's own can listen there.</summary>
    PortTaken,
}

/// <summary>Thrown by the step before connecting when it already knows why no link can come up.</summary>
public sealed class LinkFailureException(LinkFailure failure, string message) : Exception(message)
{
    public LinkFailure Failure { get; } = failure;
}
