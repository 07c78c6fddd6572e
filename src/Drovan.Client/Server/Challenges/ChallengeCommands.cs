using Drovan.Rules.Match;

namespace Drovan.Client.Server;

/// <summary>Sends the signed-in player's new challenge under the code of its kind.</summary>
internal sealed class OnChallengePlayerCommand(IGameServerMediator server) : RawCommand<IChallenge>
{
    protected override void Run()
    {
        var challenge = Payload;
        if (challenge.IsCustomChallenge)
            server.RequestChallengeCustom(ChallengePlayerRequest.Of(challenge));
        else if (challenge is ChallengeRematch rematch)
            server.RequestChallengeRematch(ChallengeRematchRequest.Of(rematch));
        else
            server.RequestChallengePlayer(ChallengePlayerRequest.Of(challenge));
    }
}

internal sealed class OnConfirmChallengeByUserCommand(IGameServerMediator server) : RawCommand<IChallenge>
{
    protected override void Run() => server.RequestChallengeConfirm(new ChallengeConfirmRequest(Payload.Id));
}

internal sealed class OnRejectChallengeCommand(IGameServerMediator server) : RawCommand<IChallenge>
{
    protected override void Run() => server.RequestChallengeReject(new ChallengeRejectRequest(Payload.Id));
}

/// <summary>Refuses a received challenge without asking; the challenger hears the reason from the server.</summary>
internal sealed class OnAutoRejectChallengeCommand(IGameServerMediator server) : RawCommand<string>
{
    protected override void Run() => server.RequestChallengeReject(new ChallengeRejectRequest(Payload));
}

/// <summary>
/// Turns a received challenge into the manager's, once its players are known, or refuses it on the player's behalf:
/// during an online match, a rematch away from the match, or when the player's settings turn it away.
/// </summary>
internal sealed class OnChallengeReceivedCommand(
    IGameServerMediator server,
    IPlayerInfoProvider playerInfoProvider,
    ApplicationConfiguration appConfig,
    IMatchConfigurationFactory matchConfigurationFactory,
    ISceneController sceneController,
    ISession session,
    IChallengeManager challengeManager,
    GameHost host) : ResponseCommand<ChallengePlayerResponse>
{
    private ChallengePlayerResponse challengeResponse = new();

    protected override void Run(ChallengePlayerResponse response)
    {
        challengeResponse = response;
        if (server.IamPlayingOnlineMatch())
        {
            Dispatcher.Dispatch(ChallengeEvents.CHALLENGE_AUTO_REJECTED_BY_USER, response.id);
            return;
        }

        Retain();
        var names = response.playerNames.Where(name => !string.IsNullOrEmpty(name)).Distinct().ToList();
        playerInfoProvider.RequestPlayerInfoByUsernames(names, OnPlayers);
    }

    private void OnPlayers(List<IPlayer> players)
    {
        host.Guard("Reading a received challenge", () =>
        {
            var challenge = Build(players);
            if (IsAcceptable(challenge))
                challengeManager.ReceiveChallenge(challenge);
            else
                Dispatcher.Dispatch(ChallengeEvents.CHALLENGE_AUTO_REJECTED_BY_USER, challenge.Id);
        });
        Release();
    }

    private IChallenge Build(List<IPlayer> players)
    {
        var response = challengeResponse;
        List<IPlayer?> seats =
        [
            .. response.playerNames.Select(name =>
                string.IsNullOrEmpty(name) ? null : players.Find(player => string.Equals(player.Username, name, StringComparison.Ordinal))),
        ];
        var venue = appConfig.VenueConfiguration.Find(response.venue);
        var configuration = matchConfigurationFactory.Create(response.gameModes);
        if (response.IsCustomChallenge)
            return new ChallengeCustom(response.id, seats, venue, configuration, response.allowReplacePlayers);
        if (response.IsRematchChallenge)
            return new ChallengeRematch(seats, venue, configuration, response.id);
        return seats.Count >= 2
            ? new ChallengeDefault(response.id, seats[0], seats[1], venue, configuration)
            : throw new InvalidOperationException("A one-to-one challenge names fewer than two players.");
    }

    private bool IsAcceptable(IChallenge challenge)
    {
        // A room this game does not have cannot be played, nor shown.
        if (challenge.Venue is null)
            return false;
        if (challenge.IsRematchChallenge && !sceneController.IsCurrentScene(SceneController.MATCH_SCENE_NAME))
            return false;
        if (session.Settings is not { } settings || settings.IsAllChallengeEnable())
            return true;
        if (settings.IsChallengeDisable())
            return false;
        if (!settings.IsFriendsChallengeEnable())
            return true;
        return challenge.Players.All(player => player is null || session.Player.IsMe(player) || session.Player.IsFriend(player));
    }
}

internal sealed class OnChallengeConfirmedCommand(IChallengeManager challengeManager) : ResponseCommand<ChallengeConfirmedResponse>
{
    protected override void Run(ChallengeConfirmedResponse response) => challengeManager.ConfirmChallengeByServer(response.challengeId);
}

internal sealed class OnChallengeRejectedCommand(IChallengeManager challengeManager) : ResponseCommand<ChallengeRejectedResponse>
{
    protected override void Run(ChallengeRejectedResponse response) =>
        challengeManager.RejectChallengeByServer(response.challengeId, new ChallengeRejectReason(response.reason));
}

internal sealed class OnChallengePlayerRejectResponseCommand : ResponseCommand<ChallengePlayerRejectResponse>
{
    protected override void Run(ChallengePlayerRejectResponse response) =>
        Dispatcher.Dispatch(ChallengeEvents.CHALLENGE_PLAYER_REJECTS, response);
}

internal sealed class OnChallengePlayerAcceptsResponseCommand : ResponseCommand<ChallengePlayerAcceptsResponse>
{
    protected override void Run(ChallengePlayerAcceptsResponse response) =>
        Dispatcher.Dispatch(ChallengeEvents.USER_ACCEPTS_CHALLENGE, response);
}

internal sealed class OnChallengeUserNotAcceptRematchCommand : ResponseCommand<NotAcceptRematchResponse>
{
    protected override void Run(NotAcceptRematchResponse response) =>
        Dispatcher.Dispatch(ChallengeEvents.USER_NOT_ACCEPT_REMATCH, response);
}

/// <summary>The match is coming: clears the panels and covers the screen; a player whose offer was taken is told who took it.</summary>
internal sealed class NotifyChallengeConfirmedCommand(
    ISession session,
    IChallengeManager challengeManager,
    IPanelLoader panelLoader,
    ILoaderPanelLauncher loaderPanelLauncher,
    INotificationPanelLauncher notificationPanelLauncher) : RawCommand<IChallenge>
{
    protected override void Run()
    {
        panelLoader.ClearBufferAndCallback();
        loaderPanelLauncher.Show();

        // Who accepted knows it already, and would read that the other player had.
        if (challengeManager.IsReceived(Payload))
            return;
        var other = session.HasSession() ? Payload.OtherThan(session.Player.Username) : null;
        notificationPanelLauncher.Toast(Trans.Vars(Trans.Challenge.challenge_has_been_confirmed, ("name", other?.Username ?? "")));
    }
}

/// <summary>
/// Says why a challenge ended, outside the waiting room and the match; and on the result of a match, why a rematch did not
/// start, unless the other said no, which his bubble tells.
/// </summary>
internal sealed class NotifyChallengeRejectedCommand(
    ISession session,
    ISceneController sceneController,
    IGameServerMediator server,
    IPlatformInfo platformInfo,
    IVenueValidator venueValidator,
    INotificationPanelLauncher notificationPanelLauncher) : RawCommand<ChallengeRejectEvent>
{
    private const string Category = "Challenge/";

    protected override void Run()
    {
        if (Payload.Challenge is not { } challenge || !session.HasSession())
            return;
        var isRematchRefusedForAReason = challenge.IsRematchChallenge && Payload.RejectReason.Reason != ChallengeRejectType.PLAYER_REJECT;
        if (sceneController.IsCurrentScene(SceneController.LIMBO_SCENE_NAME)
            || (sceneController.IsCurrentScene(SceneController.MATCH_SCENE_NAME) && !isRematchRefusedForAReason)
            || server.IamPlayingOnlineMatch())
            return;
        if (challenge.OtherThan(session.Player.Username) is not { } other)
            return;
        var venue = challenge.Venue;
        notificationPanelLauncher.Toast(Trans.Vars(
            TextOf(Payload.RejectReason.Reason, challenge, other),
            ("name", other.Username),
            ("bet", venue is null ? "" : MyUtils.NumberToPoints(venue.Bet)),
            ("venue", venue?.Name ?? "")));
    }

    /// <summary>The general reason covers a bet that a player cannot pay; when this client can see who, it says so.</summary>
    private string TextOf(string reason, IChallenge challenge, IPlayer other)
    {
        if (reason == ChallengeRejectType.GENERIC && challenge.Venue is { } venue)
        {
            if (!venueValidator.ValidateCoins(session.Player, venue))
                return Trans.Challenge.not_enough_coins;
            if (!venueValidator.ValidateCoins(other, venue))
                return Trans.Challenge.not_enough_coins_other;
        }
        return TextOf(reason);
    }

    /// <summary>A reason this game has no text for reads as the general one.</summary>
    private string TextOf(string reason)
    {
        var text = Trans.Get(Category + reason);
        var invalidDevice = Trans.Get(Category + ChallengeRejectType.INVALID_DEVICE);
        if (text.Length == 0 || (platformInfo.IsIos() && text == invalidDevice))
            return Trans.Get(Category + ChallengeRejectType.GENERIC);
        return text;
    }
}
