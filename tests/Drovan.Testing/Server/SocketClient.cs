using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Drovan.Protocol;
using Drovan.Rules.Server;

namespace Drovan.Testing;

/// <summary>A game link on a real socket from a chosen loopback address, as a client on another machine would have.</summary>
internal sealed class SocketClient(ClientWebSocket socket) : IDisposable
{
    public static async Task<SocketClient> OpenAsync(IPAddress from, int port, CancellationToken stop)
    {
        using var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
            ConnectCallback = async (context, cancellation) =>
            {
                var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    tcp.Bind(new IPEndPoint(from, 0));
                    await tcp.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(tcp, ownsSocket: true);
                }
                catch
                {
                    tcp.Dispose();
                    throw;
                }
            },
        };
        var socket = new ClientWebSocket();
        try
        {
            socket.Options.AddSubProtocol(FrameCodec.SubProtocol);
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            await socket.ConnectAsync(new Uri($"wss://127.0.0.1:{port}{FrameCodec.SocketPath}"), invoker, stop);
            return new SocketClient(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A link from the address, in the zone as an anonymous guest, as the client is before it signs in.</summary>
    public static async Task<SocketClient> SignedOutAsync(IPAddress from, int port, CancellationToken stop)
    {
        var client = await OpenAsync(from, port, stop);
        await client.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, stop);
        return client;
    }

    /// <summary>Signs in as a new guest account, as a player who has not registered does.</summary>
    public static async Task<SocketGuest> NewGuestAsync(int port, CancellationToken stop)
    {
        var client = await SignedOutAsync(IPAddress.Loopback, port, stop);
        try
        {
            var (name, token) = await client.MakeGuestAsync(stop);
            var login = await client.LogInAsync(name, "", stop, token);
            var player = JsonNode.Parse((string)LoginResult(login)["playerData"]!)!;
            return new SocketGuest(client, name, token, (string)player["userId"]!);
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    /// <summary>What the server answered a login with.</summary>
    public static JsonNode LoginResult(LoginAccepted login) => JsonNode.Parse(login.Data.GetText(LoginParameters.LOGIN_RESULT)!)!;

    public async Task<LoginAccepted> LogInAsync(string name, string password, CancellationToken stop, string token = "") =>
        (LoginAccepted)await AskAsync(RawClient.LoginFrame(name, password, token), frame => frame is LoginAccepted, stop);

    /// <returns>The new guest account's name and session token, both empty when it was refused.</returns>
    public async Task<(string Name, string Token)> MakeGuestAsync(CancellationToken stop, string name = "")
    {
        var answer = (ExtensionMessage)await AskAsync(
            new ExtensionRequest(ExtensionRequestTypes.REGISTER_GUEST, new WireObject { ["username"] = name, ["sex"] = "undefined" }),
            AnswerTo(ExtensionRequestTypes.REGISTER_GUEST_RESPONSE),
            stop);
        return (answer.Parameters.GetText("C") ?? "", answer.Parameters.GetText("B") ?? "");
    }

    public Task SendAsync(ClientFrame frame, CancellationToken stop) => SendAsync(FrameCodec.Encode(frame), stop);

    /// <summary>Sends the bytes as one message, whether or not they are a frame.</summary>
    public Task SendAsync(byte[] message, CancellationToken stop) =>
        socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, stop);

    /// <summary>Sends the frame and reads past what arrives until its answer.</summary>
    public async Task<ServerFrame> AskAsync(ClientFrame frame, Func<ServerFrame, bool> isAnswer, CancellationToken stop)
    {
        await SendAsync(frame, stop);
        return await UntilAsync(isAnswer, stop);
    }

    public async Task<ServerFrame> UntilAsync(Func<ServerFrame, bool> isAnswer, CancellationToken stop)
    {
        while (true)
        {
            var bytes = await socket.ReceiveFrameAsync(FrameCodec.MaxServerFrameBytes, stop)
                ?? throw new IOException("The server closed the link.");
            if (FrameCodec.DecodeServerFrame(bytes) is var answer && isAnswer(answer))
                return answer;
        }
    }

    /// <summary>Whether the frame is the answer of this code.</summary>
    public static Func<ServerFrame, bool> AnswerTo(string code) => frame => frame is ExtensionMessage message && message.Command == code;

    public void Dispose() => socket.Dispose();
}

/// <summary>A guest account signed in on a socket.</summary>
internal sealed record SocketGuest(SocketClient Client, string Name, string Token, string Id);
