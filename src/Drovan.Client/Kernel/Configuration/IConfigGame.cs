namespace Drovan.Client.Kernel;

/// <summary>The modes that a game offers, or that a player has chosen, and the venue to play them at.</summary>
internal interface IConfigGame : IWireSerializable
{
    IConfigGame AddPlayersMode(IPlayersMode playersMode);

    IConfigGame AddGameModeA(IGameMode gameMode);

    IConfigGame AddGameModeB(IGameMode gameMode);

    IConfigGame AddGameModeC(IGameMode gameMode);

    List<IPlayersMode> GetPlayersModes();

    List<IGameMode> GetGameModesA();

    List<IGameMode> GetGameModesB();

    List<IGameMode> GetGameModesC();

    IPlayersMode? GetDefaultPlayersMode();

    IGameMode? GetDefaultGameModeA();

    IGameMode? GetDefaultGameModeB();

    IGameMode? GetDefaultGameModeC();

    /// <summary>Searches the modes A, then B, then C.</summary>
    IGameMode? FindGameMode(string gameModeName);

    IPlayersMode? FindPlayerMode(string playerModeName);

    /// <summary>True when there is any game mode; players modes do not count.</summary>
    bool IsThereOptionsToConfig();

    void DisableCustomPlayers();

    bool IsEnabledCustomPlayers();

    void SetHumanAsDefaultOpponent();

    bool IsHumanDefaultOpponnent();

    IConfigDefinition GetDefinition();

    /// <summary>Takes over the four mode fields of a definition, the same objects, and leaves its other fields out.</summary>
    void SetConfigDefinition(IConfigDefinition config);

    void SetVenue(IVenue venue);

    IVenue? GetVenue();
}
