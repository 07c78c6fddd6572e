namespace Drovan.Client.Server;

internal interface IDisconnectionReason
{
    /// <summary>One of <see cref="DisconnectionTypes"/>, or whatever else the server said.</summary>
    string? Reason { get; }
}

/// <summary>Why this client ended the connection, or could not make it.</summary>
internal sealed record DisconnectionReason(string Reason) : IDisconnectionReason;

/// <summary>Why the server is about to end the connection.</summary>
internal sealed class DisconnectionReasonResponse : IDisconnectionReason
{
    [WireConvert("a")]
    public string? Reason { get; set; }
}
