namespace Drovan.Client.Players;

internal interface IGamePlayerFactory
{
    IGamePlayer CreateOfflineHumanPlayer(string username);

    IGamePlayer CreateOfflineCpuPlayer(string username);

    IGamePlayer CreateOnlinePlayer(PlayerDto record);
}

/// <summary>Makes seats of the class that the game registered, dressed in the signed-in player's designs.</summary>
internal sealed class GamePlayerFactory(ApplicationConfiguration configuration, ISession session, IDesignManager designManager)
    : IGamePlayerFactory
{
    public IGamePlayer CreateOfflineHumanPlayer(string username) =>
        CreateSeat(new PlayerProxy(new PlayerDto { username = username }) { Avatar = session.Player.Avatar });

    public IGamePlayer CreateOfflineCpuPlayer(string username)
    {
        var seat = CreateOfflineHumanPlayer(username);
        seat.SetAsCpu();
        return seat;
    }

    public IGamePlayer CreateOnlinePlayer(PlayerDto record)
    {
        var seat = CreateSeat(new PlayerProxy(record));
        if (!session.Player.IsMe(seat))
            seat.SetAsOnlineUser();
        return seat;
    }

    private GamePlayer CreateSeat(PlayerProxy player)
    {
        var seat = (GamePlayer)Activator.CreateInstance(configuration.GetPlayerClass() ?? typeof(GamePlayer))!;
        seat.BindPlayer(player);
        seat.UpdateDesign(designManager.GetActiveDesign());
        seat.UpdateSecondaryDesign(designManager.GetActiveSecondaryDesign());
        return seat;
    }
}
