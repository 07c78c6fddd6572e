using System.Buffers.Binary;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Drovan.Testing;

/// <summary>
/// A TLS 1.3 client that offers a key for no group in its first hello, so that the server must ask it to try again, and then sends
/// the second hello with a key, as the protocol allows anyone to.
/// </summary>
internal sealed class RetryHello : IDisposable
{
    private const byte ChangeCipherSpec = 20;
    private const byte HandshakeRecord = 22;
    private const byte ServerHello = 2;
    private const ushort P256 = 0x0017;

    /// <summary>The random of a server hello that is a retry request.</summary>
    private static readonly byte[] RetryRandom = Convert.FromHexString("CF21AD74E59A6111BE1D8C021E65B891C2A211167ABB8C5E079E09E2C8A8339C");

    private readonly TcpClient tcp = new();
    private readonly byte[] random = RandomNumberGenerator.GetBytes(32);
    private readonly ECDiffieHellman key = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);
    private NetworkStream stream = null!;

    public static async Task<RetryHello> ConnectAsync(int port, CancellationToken stop)
    {
        var client = new RetryHello();
        await client.tcp.ConnectAsync(System.Net.IPAddress.Loopback, port, stop);
        client.stream = client.tcp.GetStream();
        return client;
    }

    /// <summary>Sends the hello without a key, and says whether the server's answer is a retry request.</summary>
    public async Task<bool> HelloWithoutKeyAsync(CancellationToken stop)
    {
        await stream.WriteAsync(Hello(share: null), stop);
        var answer = await ServerHelloAsync(stop);
        return answer.AsSpan(6, 32).SequenceEqual(RetryRandom);
    }

    /// <summary>Sends the hello again with a key, and says whether the server answered it with its own hello.</summary>
    public async Task<bool> HelloWithKeyAsync(CancellationToken stop)
    {
        var point = key.ExportParameters(includePrivateParameters: false).Q;
        await stream.WriteAsync(Hello([0x04, .. point.X!, .. point.Y!]), stop);
        var answer = await ServerHelloAsync(stop);
        return !answer.AsSpan(6, 32).SequenceEqual(RetryRandom);
    }

    public void Dispose()
    {
        key.Dispose();
        tcp.Dispose();
    }

    /// <summary>The first handshake message of the server's next record, passing over a record that only switches ciphers: its hello.</summary>
    private async Task<byte[]> ServerHelloAsync(CancellationToken stop)
    {
        var header = new byte[5];
        byte[] body;
        do
        {
            await stream.ReadExactlyAsync(header, stop);
            body = new byte[BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(3))];
            await stream.ReadExactlyAsync(body, stop);
        }
        while (header[0] == ChangeCipherSpec);

        if (header[0] != HandshakeRecord || body.Length < 38 || body[0] != ServerHello)
            throw new IOException($"The server answered with a record of type {header[0]}, not its hello.");

        return body;
    }

    private byte[] Hello(byte[]? share)
    {
        byte[] shares = share is null ? [] : [.. U16(P256), .. U16(share.Length), .. share];
        byte[] extensions =
        [
            .. Extension(43, [2, 0x03, 0x04]), // supported versions: TLS 1.3
            .. Extension(10, [.. U16(2), .. U16(P256)]), // supported groups
            .. Extension(13, [.. U16(6), 0x04, 0x03, 0x08, 0x04, 0x04, 0x01]), // signature algorithms
            .. Extension(51, [.. U16(shares.Length), .. shares]), // key share
        ];
        byte[] body =
        [
            0x03, 0x03, .. random,
            0, // no session id
            .. U16(6), 0x13, 0x01, 0x13, 0x02, 0x13, 0x03,
            1, 0, // no compression
            .. U16(extensions.Length), .. extensions,
        ];
        byte[] message = [1, (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length, .. body];
        return [HandshakeRecord, 0x03, 0x01, .. U16(message.Length), .. message];
    }

    private static byte[] Extension(ushort type, byte[] data) => [.. U16(type), .. U16(data.Length), .. data];

    private static byte[] U16(int value) => [(byte)(value >> 8), (byte)value];
}
