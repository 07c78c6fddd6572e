/*
 * Builds the seats of a match around a player record. The public methods meet in CreateSeat, which
 * makes the seat, binds the player to it and hands it the active designs; a GamePlayer starts as
 * human, so only the other kinds are set afterwards. Except for the overload that is given an
 * avatar, they read the session's player, so someone must be signed in.
 */
namespace Drovan.Client.Players;

internal interface IGamePlayerFactory
{
    IGamePlayer CreateOfflineHumanPlayer(string username);

    /// <summary>A person at this device who is not the signed-in player, with a face of their own.</summary>
    IGamePlayer CreateOfflineHumanPlayer(string username, IAvatar avatar);

    IGamePlayer CreateOfflineCpuPlayer(string username);

    IGamePlayer CreateOnlinePlayer(PlayerDto record);
}

/// <summary>Makes seats of the class that the game registered, dressed in the signed-in player's designs.</summary>
internal sealed class GamePlayerFactory(ApplicationConfiguration configuration, ISession session, IDesignManager designManager)
    : IGamePlayerFactory
{
    public IGamePlayer CreateOfflineHumanPlayer(string username) => CreateOfflineHumanPlayer(username, session.Player.Avatar);

    public IGamePlayer CreateOfflineHumanPlayer(string username, IAvatar avatar) =>
        CreateSeat(new PlayerProxy(new PlayerDto { username = username }) { Avatar = avatar });

    public IGamePlayer CreateOfflineCpuPlayer(string username)
    {
        var seat = CreateOfflineHumanPlayer(username);
        seat.SetAsCpu();
        return seat;
    }

    public IGamePlayer CreateOnlinePlayer(PlayerDto record)
    {
        var seat = CreateSeat(new PlayerProxy(record));
        // The signed-in player's own seat keeps the human type it started with.
        if (!session.Player.IsMe(seat))
            seat.SetAsOnlineUser();
        return seat;
    }

    private GamePlayer CreateSeat(PlayerProxy player)
    {
        // A configured class must derive from GamePlayer and have a public parameterless
        // constructor, or this line throws.
        var seat = (GamePlayer)Activator.CreateInstance(configuration.GetPlayerClass() ?? typeof(GamePlayer))!;
        seat.BindPlayer(player);
        seat.UpdateDesign(designManager.GetActiveDesign());
        seat.UpdateSecondaryDesign(designManager.GetActiveSecondaryDesign());
        return seat;
    }
}
