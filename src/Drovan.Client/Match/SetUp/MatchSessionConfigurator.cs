using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal interface IMatchSessionConfigurator
{
    void SetUpOfflineMatch();

    void SetUpOnlineMatch(Room room);

    void SetUpPreOnlineMatch();

    /// <inheritdoc cref="IMatchManager.Match"/>
    IMatch GetMatch();

    /// <summary>Takes the first option of each mode field. A missing or empty field changes nothing.</summary>
    void SetMatchConfig(IConfigDefinition config);

    /// <summary>Fills the seats, one for each field. The first person is the signed-in player; any other person at the device gets the face drawn for their seat, the one the seat choice shows.</summary>
    void SetOfflinePlayerConfig(IConfigDefinition config);

    /// <summary>Seats one person, and the computer everywhere else.</summary>
    void SetNoConfigurableOfflinePlayerConfig();
}

/// <summary>Holds the current match and fills it from the set-up forms.</summary>
internal sealed class MatchSessionConfigurator(
    ApplicationConfiguration appConfig, IMatchFactory matchFactory, IGamePlayerFactory playerFactory, IAvatarFactory avatarFactory)
    : IMatchSessionConfigurator
{
    private IMatch match = null!;

    public void SetUpOfflineMatch() => match = matchFactory.CreateOffline();

    public void SetUpOnlineMatch(Room room) => match = matchFactory.CreateOnline(room);

    public void SetUpPreOnlineMatch() => match = matchFactory.CreatePreOnline();

    public IMatch GetMatch() => match;

    public void SetMatchConfig(IConfigDefinition config)
    {
        match.TypeModeA = config.Chosen<IGameMode>(MatchModes.FieldA) ?? match.TypeModeA;
        match.TypeModeB = config.Chosen<IGameMode>(MatchModes.FieldB) ?? match.TypeModeB;
        match.TypeModeC = config.Chosen<IGameMode>(MatchModes.FieldC) ?? match.TypeModeC;
        match.PlayersMode = config.Chosen<IPlayersMode>(MatchModes.PlayersField) ?? match.PlayersMode;
    }

    public void SetOfflinePlayerConfig(IConfigDefinition config)
    {
        var (humans, computers) = (0, 0);
        match.Players.Clear();
        foreach (var (seat, field) in config.GetFields().Index())
        {
            var isHuman = field.GetDefaultOption()?.Name == nameof(PlayerHumanOption) || appConfig.IsHumanDefaultOpponnent();
            if (!isHuman)
                match.Players.Add(playerFactory.CreateOfflineCpuPlayer($"Bot {++computers}"));
            else if (++humans == 1)
                match.Players.Add(playerFactory.CreateOfflineHumanPlayer($"Player {humans}"));
            else
                match.Players.Add(playerFactory.CreateOfflineHumanPlayer($"Player {humans}", GuestFace(seat)));
        }
    }

    private IAvatar GuestFace(int seat) =>
        match is OfflineMatch offline ? offline.GuestFace(seat, avatarFactory) : avatarFactory.CreateRandomAvatar();

    public void SetNoConfigurableOfflinePlayerConfig()
    {
        var seats = new ConfigDefinition();
        for (var seat = 0; seat < match.PlayersMode!.GetNumberPlayers(); seat++)
            seats.AddField(new PlayerTypeField().AddOption(seat == 0 ? new PlayerHumanOption() : new PlayerCpuOption()));
        SetOfflinePlayerConfig(seats);
    }
}
