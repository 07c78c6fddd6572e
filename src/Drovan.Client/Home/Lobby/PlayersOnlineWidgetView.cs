/*
 * Feeds the polling counter of LiveCounterView with the number of online players, the captions for
 * one and for several, and a place for its timer id. The mediator's Init call sends the first
 * request.
 */
namespace Drovan.Client.Home;

/// <summary>How many players are online.</summary>
internal sealed class PlayersOnlineWidgetView : LiveCounterView
{
    [Inject]
    public IOnlinePlayerProvider onlinePlayerProvider { get; set; } = null!;

    public int RequestCountOnlinePlayersId { get; private set; } = -1;

    /// <summary>
    /// Kept in the public property, whose -1 means that no timer is armed yet.
    /// </summary>
    protected override int TimerId { get => RequestCountOnlinePlayersId; set => RequestCountOnlinePlayersId = value; }

    protected override string SingularTerm => Terms.HomeButtons.PLAYER_ONLINE;

    protected override string PluralTerm => Terms.HomeButtons.PLAYERS_ONLINE;

    protected override void RequestCount(IntegerCallback callback) => onlinePlayerProvider.RequestCountOnlinePlayers(callback);
}

/// <summary>Starts the polling.</summary>
internal sealed class PlayersOnlineWidgetMediator : Mediator<PlayersOnlineWidgetView>
{
    protected override void OnRegister() => View.Init();
}
