namespace Drovan.Client.Server;

/// <summary>Why this client ended the connection, or could not make it.</summary>
internal sealed record DisconnectionReason(string Reason) : IDisconnectionReason;
