namespace Drovan.Client.Players;

internal interface IPlayerStatus
{
    string Status { get; }

    bool IsOnline();

    bool IsOffline();

    bool IsIdle();

    bool IsOnOnlineMatch();

    bool IsOnOfflineMatch();

    bool IsOnSpectator();
}

/// <summary>What a player is doing, as one of the <see cref="PlayerStatusType"/> codes. An unknown code counts as online.</summary>
internal sealed record PlayerStatus(string Status) : IPlayerStatus
{
    public bool IsOnline() => !IsOffline();

    public bool IsOffline() => Status == PlayerStatusType.OFFLINE;

    public bool IsIdle() => Status == PlayerStatusType.IDLE;

    public bool IsOnOnlineMatch() => Status == PlayerStatusType.ONLINE_MATCH;

    public bool IsOnOfflineMatch() => Status == PlayerStatusType.OFFLINE_MATCH;

    public bool IsOnSpectator() => Status == PlayerStatusType.SPECTATOR;
}
