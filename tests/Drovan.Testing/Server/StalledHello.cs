using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;

namespace Drovan.Testing;

/// <summary>A connection that sends a valid TLS hello and then never answers the server, as an attacker's would.</summary>
internal static class StalledHello
{
    private const int RecordHeaderBytes = 5;

    /// <summary>A record that only switches ciphers, which a client may send before its Finished and the server does not answer.</summary>
    public static readonly byte[] ChangeCipherSpec = [20, 3, 3, 0, 1, 1];

    /// <summary>The first record of a client's handshake, taken from one that goes no further; any connection may send it.</summary>
    public static async Task<byte[]> RecordAsync()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
            using var accepted = await listener.AcceptTcpClientAsync();
            var tls = new SslStream(client.GetStream(), leaveInnerStreamOpen: true);
            var handshake = tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" });
            var stream = accepted.GetStream();
            var header = new byte[RecordHeaderBytes];
            await stream.ReadExactlyAsync(header);
            var record = new byte[RecordHeaderBytes + ((header[3] << 8) | header[4])];
            header.CopyTo(record, 0);
            await stream.ReadExactlyAsync(record.AsMemory(RecordHeaderBytes));
            accepted.Client.Shutdown(SocketShutdown.Both);
            try
            {
                await handshake;
            }
            catch (Exception error) when (error is IOException or AuthenticationException)
            {
                // It was never to be answered.
            }

            await tls.DisposeAsync();
            return record;
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>A record of its own holding so many bytes of the hello's message from this one on, as a client may send its hello in pieces.</summary>
    public static byte[] Piece(byte[] hello, int start, int count) =>
        [hello[0], hello[1], hello[2], (byte)(count >> 8), (byte)count, .. hello.AsSpan(RecordHeaderBytes + start, count)];

    /// <summary>How many bytes the hello's message has.</summary>
    public static int MessageBytes(byte[] hello) => hello.Length - RecordHeaderBytes;

    /// <summary>Connects from this address and sends the hello, and then nothing.</summary>
    public static async Task<Socket> SendAsync(IPAddress from, int port, byte[] hello, CancellationToken stop)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(IPAddress.Loopback, port, stop);
            await socket.SendAsync(hello, stop);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
