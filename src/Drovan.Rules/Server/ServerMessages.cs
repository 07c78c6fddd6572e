using Drovan.Protocol;

namespace Drovan.Rules.Server;

/// <summary>The server's date and time, as JSON text.</summary>
public sealed class DatetimeResponse
{
    [WireConvert("A")]
    public string Datetime { get; set; } = "";
}

/// <summary>Why a connection ended: as this client tells it, or as the server does.</summary>
public interface IDisconnectionReason
{
    /// <summary>One of <see cref="DisconnectionTypes"/>, or whatever else the server said.</summary>
    string? Reason { get; }
}

/// <summary>Why the server is about to end the connection.</summary>
public sealed class DisconnectionReasonResponse : IDisconnectionReason
{
    [WireConvert("a")]
    public string? Reason { get; set; }
}
