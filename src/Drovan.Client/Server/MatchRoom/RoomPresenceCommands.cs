namespace Drovan.Client.Server;

/// <summary>The server has put the player into a match room: starts that match, or resumes it.</summary>
internal sealed class OnJoinRoomCommand(
    IMatchSessionConfigurator matchConfigurator,
    IMatchLauncher matchLauncher,
    IPlayerStatusManager playerStatusManager,
    ISession session,
    ISceneController sceneController,
    IGameServerMediator serverMediator,
    IChatManager chatManager,
    IChallengeManager challengeManager,
    AwayMatchReport awayMatchReport) : RawCommand<RoomJoinEvent>
{
    /// <summary>The waiting room introduces the opponent and counts down.</summary>
    public const int LimboLaunchMillis = 7000;

    private const int LaunchMillis = 500;

    private Room Room => Payload.Room;

    protected override void Run()
    {
        var match = SetUpMatch();
        awayMatchReport.Enter(match.Id);
        chatManager.UpdateMatchChat(match);
        chatManager.ResetMatchChat();
        playerStatusManager.UpdateOnlineMatchStatus();
        Dispatcher.Dispatch(CoreEvents.MATCH_CREATED_FROM_ROOM, match);
        challengeManager.RejectAllChallengeByUser();

        if (HasBegun())
        {
            matchLauncher.LaunchResyncronized(match);
            return;
        }

        // The bet is paid, so the launch must outlive a scene change.
        session.Player.SubstractCoins(new Coin(match.Venue.Bet));
        var delay = sceneController.IsCurrentScene(SceneController.LIMBO_SCENE_NAME) ? LimboLaunchMillis : LaunchMillis;
        MyTimer.setTimeout(() => Launch(match), delay, persistent: true);
    }

    private OnlineMatch SetUpMatch()
    {
        matchConfigurator.SetUpOnlineMatch(Room);
        return (OnlineMatch)matchConfigurator.GetMatch();
    }

    private bool HasBegun() =>
        Room.Variables.GetInt(RoomVariables.ACTION_BUFFER_SIZE) > 1
        || Room.Variables.GetBool(RoomVariables.INITIAL_STATUS_SENT + session.Player.Username);

    private void Launch(OnlineMatch match)
    {
        // Opening a set-up screen meanwhile replaces the current match.
        if (serverMediator.IsInRoom(Room))
            matchLauncher.Launch(matchConfigurator.GetMatch() == match ? match : SetUpMatch());
    }
}

/// <summary>A player is back in the room and takes over their seat again.</summary>
internal sealed class OnUserEnterRoomCommand(IPlayerManager playerManager, IDesignManager designManager) : RawCommand<UserEnterRoomEvent>
{
    protected override void Run()
    {
        if (playerManager.GetPlayerByName(Payload.User.Name) is not { } seat)
            return;
        seat.SetAsOnlineUser();
        seat.TakeDesignsOf(Payload.User, designManager);
    }
}

/// <summary>A player has left the room; until they return, their seat is played for them.</summary>
internal sealed class OnUserExitRoomCommand(IPlayerManager playerManager) : RawCommand<UserExitRoomEvent>
{
    protected override void Run()
    {
        var user = Payload.User;
        if (!user.IsItMe)
            playerManager.GetPlayerByName(user.Name)?.SetAsDisconnectedUser();
        Dispatcher.Dispatch(CoreEvents.ON_USER_DISCONNECT_ROOM, user.Name);
    }
}

/// <summary>Answers the room's ping, which is also the match's sign that the room is alive.</summary>
internal sealed class OnRequestConnectionStatusCommand(IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run()
    {
        serverMediator.SendConnectionStatus();
        Dispatcher.Dispatch(GameEvents.CONNECTION_CHECKER_REQUEST);
    }
}
