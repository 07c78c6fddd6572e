namespace Drovan.GameServer.Core;

/// <summary>The server cannot start, for a reason that its message explains to whoever runs it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The port that another program holds, when that is the reason.</summary>
    public int? BusyPort { get; init; }
}
