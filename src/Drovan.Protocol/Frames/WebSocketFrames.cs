using System.Buffers;
using System.Net.WebSockets;

namespace Drovan.Protocol;

/// <summary>Reads whole frames from a socket, for both ends.</summary>
public static class WebSocketFrames
{
    private const int ChunkBytes = 4096;

    /// <summary>The next message, or null once the peer has closed. An oversized one throws before it is read to its end.</summary>
    public static async Task<byte[]?> ReceiveFrameAsync(this WebSocket socket, int maxBytes, CancellationToken cancellation)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(ChunkBytes), cancellation).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            message.Advance(part.Count);
            if (message.WrittenCount > maxBytes)
                throw new WireFormatException($"A frame may hold {maxBytes} bytes at most.");
            if (part.EndOfMessage)
                return message.WrittenSpan.ToArray();
        }
    }
}
