/*
 * Carries frames between a caller that must not block and a TLS WebSocket run in the background.
 * Open returns a Link at once and starts RunAsync, which connects and then runs a send loop and a
 * receive loop side by side. The caller's side works through two queues: Send fills the outgoing
 * channel and TryReceive empties the incoming events. Dispose completes the channel, which lets
 * the send loop finish, and sets a deadline for the rest; RunAsync then queues LinkClosed as the
 * last event.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading.Channels;

namespace Drovan.Protocol;

/// <summary>
/// WebSocket over TLS. A server's first certificate is accepted and remembered by the caller; from then on only that one is,
/// even when the system would trust another. <paramref name="beforeConnecting"/> runs off the caller's thread before every attempt.
/// </summary>
public sealed class WebSocketTransport(Func<Task>? beforeConnecting = null) : ITransport
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    public ILink Open(ServerEndpoint endpoint)
    {
        var link = new Link(endpoint);
        // The task can be dropped because RunAsync turns its failures into a LinkClosed event.
        _ = Task.Run(() => link.RunAsync(beforeConnecting));
        return link;
    }

    internal sealed class Link(ServerEndpoint endpoint) : ILink
    {
        private readonly ConcurrentQueue<LinkEvent> incoming = new();
        /// <summary>Frames waiting to go out, each in an array of the shared pool that goes back to it once the frame is sent.</summary>
        private readonly Channel<(byte[] Bytes, int Length)> outgoing =
            Channel.CreateUnbounded<(byte[] Bytes, int Length)>(new() { SingleReader = true });
        private readonly CancellationTokenSource abort = new();
        private string? certificate;
        /// <summary>
        /// Narrowed by Accept or ConnectAsync before the attempt fails, and read when RunAsync
        /// reports the end.
        /// </summary>
        private LinkFailure failure = LinkFailure.Unreachable;

        public void Send(ReadOnlySpan<byte> frame)
        {
            // Rent may give a longer array, so the frame's length travels with it.
            var copy = ArrayPool<byte>.Shared.Rent(frame.Length);
            frame.CopyTo(copy);
            // Fails once the link is disposed; the frame is dropped and its array returned here,
            // as no send loop will do it.
            if (!outgoing.Writer.TryWrite((copy, frame.Length)))
                ArrayPool<byte>.Shared.Return(copy);
        }

        public bool TryReceive([MaybeNullWhen(false)] out LinkEvent linkEvent) => incoming.TryDequeue(out linkEvent);

        public void Dispose()
        {
            // True only for the first call, so a later one cannot push the deadline back.
            if (outgoing.Writer.TryComplete())
                abort.CancelAfter(CloseTimeout);
        }

        public async Task RunAsync(Func<Task>? prepare)
        {
            using var socket = new ClientWebSocket();
            try
            {
                await (prepare?.Invoke() ?? Task.CompletedTask);
                await ConnectAsync(socket);
                incoming.Enqueue(new LinkOpened(certificate));
                await Task.WhenAll(SendAllAsync(socket), ReceiveAllAsync(socket));
            }
            catch (Exception error)
            {
                // A LinkFailureException from the step before connecting names its own cause;
                // anything else takes the one noted so far.
                incoming.Enqueue(new LinkClosed((error as LinkFailureException)?.Failure ?? failure, error.GetBaseException().Message));
                return;
            }

            incoming.Enqueue(new LinkClosed());
        }

        private async Task ConnectAsync(ClientWebSocket socket)
        {
            socket.Options.AddSubProtocol(FrameCodec.SubProtocol);
            socket.Options.Proxy = null;
            socket.Options.RemoteCertificateValidationCallback = Accept;
            var address = new UriBuilder("wss", endpoint.Host, endpoint.Port, FrameCodec.SocketPath).Uri;
            // Gives up after ten seconds, or two seconds after a Dispose during connecting,
            // whichever comes first.
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
            patience.CancelAfter(ConnectTimeout);
            try
            {
                await socket.ConnectAsync(address, patience.Token);
            }
            catch (WebSocketException error) when (failure == LinkFailure.Unreachable && SomethingAnswered(error))
            {
                // The filter above keeps a CertificateChanged set by Accept, since a refused
                // certificate also surfaces as a WebSocketException.
                failure = LinkFailure.NotAGameServer;
                throw;
            }
        }

        /// <summary>
        /// Only a failed connection or an unresolved name counts as silence. A web server that
        /// declines the upgrade did answer.
        /// </summary>
        private static bool SomethingAnswered(WebSocketException error) => error.InnerException is not HttpRequestException
        {
            HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError,
        };

        /// <summary>The first certificate met, or the one remembered since; what the system thinks of another does not count.</summary>
        internal bool Accept(object sender, X509Certificate? shown, X509Chain? chain, SslPolicyErrors errors)
        {
            if (shown is null)
                return false;

            // Noted before the check, so that RunAsync can pass it on in LinkOpened.
            certificate = shown.GetCertHashString(HashAlgorithmName.SHA256);
            if (endpoint.KnownCertificate is null || endpoint.KnownCertificate == certificate)
                return true;

            failure = LinkFailure.CertificateChanged;
            return false;
        }

        private async Task SendAllAsync(ClientWebSocket socket)
        {
            await foreach (var (bytes, length) in outgoing.Reader.ReadAllAsync(abort.Token))
            {
                try
                {
                    await socket.SendAsync(bytes.AsMemory(0, length), WebSocketMessageType.Binary, endOfMessage: true, abort.Token);
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(bytes);
                }
            }
            // Reached once the channel is completed and drained, so queued frames go out before
            // the close.
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }

        private async Task ReceiveAllAsync(ClientWebSocket socket)
        {
            try
            {
                while (await socket.ReceiveFrameAsync(FrameCodec.MaxServerFrameBytes, abort.Token) is { } frame)
                    incoming.Enqueue(new LinkReceived(frame));
            }
            finally
            {
                // When receiving ends first, this completes the channel; otherwise the send loop
                // would wait for more frames and WhenAll would not finish.
                Dispose();
            }
        }
    }
}
