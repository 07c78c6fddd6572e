namespace Drovan.Client.Players;

/// <summary>A seat in a match: a player, who plays it, and the designs it plays with.</summary>
internal interface IGamePlayer : IPlayer
{
    IDesign? Design { get; }

    IDesign? SecondaryDesign { get; }

    bool IsHuman();

    bool IsCpu();

    bool IsOnlineUser();

    bool IsDisconnectedUser();

    bool IsReplayUser();

    bool IsNpc();

    void SetAsHuman();

    void SetAsCpu();

    void SetAsOnlineUser();

    void SetAsDisconnectedUser();

    void SetAsReplayUser();

    void SetAsNpc();

    /// <summary>No design leaves the current one.</summary>
    void UpdateDesign(IDesign? design);

    void UpdateSecondaryDesign(IDesign? secondaryDesign);
}

internal interface IPlayerBinder
{
    void BindPlayer(IPlayerProxy player);
}

/// <summary>The base of the seat class that the game registers. A new seat is played by the user of this device.</summary>
internal class GamePlayer() : RecordPlayer(new PlayerDto()), IGamePlayer, IPlayerBinder
{
    public const string HUMAN = "human";
    public const string CPU = "cpu";
    public const string ONLINE = "online";
    public const string DISCONNECT = "disconnect";
    public const string REPLAY = "replay";

    /// <summary>A bot of the server.</summary>
    public const string NPC = "cpn";

    private string type = HUMAN;

    public IDesign? Design { get; private set; }

    public IDesign? SecondaryDesign { get; private set; }

    public bool IsHuman() => type == HUMAN;

    public bool IsCpu() => type == CPU;

    public bool IsOnlineUser() => type == ONLINE;

    public bool IsDisconnectedUser() => type == DISCONNECT;

    public bool IsReplayUser() => type == REPLAY;

    public bool IsNpc() => type == NPC;

    public void SetAsHuman() => type = HUMAN;

    public void SetAsCpu() => type = CPU;

    public void SetAsOnlineUser() => type = ONLINE;

    public void SetAsDisconnectedUser() => type = DISCONNECT;

    public void SetAsReplayUser() => type = REPLAY;

    public void SetAsNpc() => type = NPC;

    public void UpdateDesign(IDesign? design) => Design = design ?? Design;

    public void UpdateSecondaryDesign(IDesign? secondaryDesign) => SecondaryDesign = secondaryDesign ?? SecondaryDesign;

    public void BindPlayer(IPlayerProxy player) => Proxy = player;
}
