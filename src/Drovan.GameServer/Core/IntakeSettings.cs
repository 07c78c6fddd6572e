namespace Drovan.GameServer.Core;

/// <summary>
/// What one connection may send. A real client, at its busiest, sends a small fraction of it; a connection that keeps sending
/// more is cut.
/// </summary>
internal sealed class IntakeSettings
{
    public int BytesPerSecond { get; set; } = 64 * 1024;

    public int MessagesPerSecond { get; set; } = 100;

    /// <summary>How many seconds' worth of the rates a connection may send at once, when it has been quiet before.</summary>
    public double BurstSeconds { get; set; } = 4;
}
