using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal interface IGameMode : IConfigOption;

internal interface IPlayersMode : IConfigOption
{
    int GetNumberPlayers();

    bool IsCouples();
}

internal interface IConnectionMode : IConfigOption
{
    bool IsOnline();
}

/// <summary>A variant of the rules.</summary>
internal class GameMode(string name) : IGameMode
{
    public string Name => name;
}

/// <summary>How many seats a match has, and whether they play in pairs.</summary>
internal class PlayersMode(string name, int numberOfPlayers, bool isCouples) : IPlayersMode
{
    public string Name => name;

    public int GetNumberPlayers() => numberOfPlayers;

    public bool IsCouples() => isCouples;
}

internal sealed class Players2Mode() : PlayersMode(MatchModes.TwoPlayers, 2, isCouples: false);

internal sealed class Players3Mode() : PlayersMode(MatchModes.ThreePlayers, 3, isCouples: false);

internal sealed class Players4Mode() : PlayersMode(MatchModes.FourPlayers, 4, isCouples: false);

internal sealed class CouplesMode() : PlayersMode(MatchModes.Couples, 4, isCouples: true);

/// <summary>A match relayed through the game server.</summary>
internal sealed class OnlineMode : IConnectionMode
{
    public string Name => nameof(OnlineMode);

    public bool IsOnline() => true;
}

/// <summary>A match played on this device alone.</summary>
internal sealed class OfflineMode : IConnectionMode
{
    public string Name => nameof(OfflineMode);

    public bool IsOnline() => false;
}

/// <summary>A seat played on this device.</summary>
internal sealed class PlayerHumanOption : IConfigOption
{
    public string Name => nameof(PlayerHumanOption);
}

/// <summary>A seat played by the computer.</summary>
internal sealed class PlayerCpuOption : IConfigOption
{
    public string Name => nameof(PlayerCpuOption);
}
