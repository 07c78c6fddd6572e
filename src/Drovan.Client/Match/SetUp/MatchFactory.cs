/*
 * Offline and pre-online matches are returned just as constructed, while an online match is filled
 * from the variables of its room. CreateOnline resolves the venue and the players mode first,
 * because the players mode decides how many seats SeatOf then reads. A missing venue, players mode
 * or seat record throws before anything is returned, but a game mode that is not found leaves its
 * slot null.
 */
namespace Drovan.Client.Match;

internal interface IMatchFactory
{
    IMatch CreateOffline();

    /// <summary>Fails with a <see cref="WireFormatException"/> for a room that does not describe a match of this game.</summary>
    IMatch CreateOnline(Room room);

    IMatch CreatePreOnline();
}

/// <summary>Makes the three kinds of match; an online one from the variables of its room.</summary>
internal sealed class MatchFactory(ApplicationConfiguration appConfig, IGamePlayerFactory playerFactory, ISerializer serializer)
    : IMatchFactory
{
    public IMatch CreateOffline() => new OfflineMatch();

    public IMatch CreatePreOnline() => new PreOnlineMatch();

    public IMatch CreateOnline(Room room)
    {
        var variables = room.Variables;
        var venue = appConfig.VenueConfiguration.Find(variables.GetText(RoomVariables.VENUE)) ?? throw Lacks("a known venue");
        var players = appConfig.FindPlayerMode(variables.GetText(RoomVariables.PLAYERS_MODE) ?? "") ?? throw Lacks("a players mode");
        var match = new OnlineMatch(venue)
        {
            TypeModeA = ModeOf(variables, 1),
            TypeModeB = ModeOf(variables, 2),
            TypeModeC = ModeOf(variables, 3),
            PlayersMode = players,
            Id = variables.GetText(RoomVariables.MATCH_ID) ?? "",
        };
        // Seats are added in index order, so a mode for two players reads records 0 and 1.
        for (var index = 0; index < players.GetNumberPlayers(); index++)
            match.Players.Add(SeatOf(variables, index));
        return match;
    }

    private static WireFormatException Lacks(string what) => new($"The match room lacks {what}.");

    /// <summary>
    /// Mode numbers start at 1, unlike seat indexes, which start at 0.
    /// </summary>
    private IGameMode? ModeOf(WireObject variables, int number) =>
        appConfig.FindGameMode(variables.GetText(RoomVariables.GAME_MODE_PREFIX + number) ?? "");

    private IGamePlayer SeatOf(WireObject variables, int index)
    {
        var record = variables.GetObject(RoomVariables.PLAYER_AS_WIRE_OBJECT_PREFIX + index) ?? throw Lacks($"the player of seat {index}");
        var seat = playerFactory.CreateOnlinePlayer(serializer.Deserialize<PlayerDto>(record.ToJson())!);
        // One list of names serves the whole room, so the key takes no seat index and the username
        // decides.
        if (variables.GetTexts(RoomVariables.NFC_PLAYER_NAMES_PREFIX).Contains(seat.Username))
            seat.SetAsNpc();
        return seat;
    }
}
