using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>The signed-in player's pending challenges, sent and received, and every step of their life.</summary>
internal interface IChallengeManager
{
    /// <summary>The last challenge the server confirmed; clearing the list keeps it.</summary>
    IChallenge? LastConfirmedChallenge { get; }

    /// <summary>The oldest pending challenge, or none.</summary>
    IChallenge? NextChallenge { get; }

    /// <summary>Opens the challenge panel on that player, in a scene that offers challenges.</summary>
    void StartChallengeProcess(IPlayer playerToChallenge);

    /// <summary>Withdraws every pending challenge and sends a one-to-one challenge in that venue.</summary>
    void ChallengePlayer(IPlayer playerToChallenge, IVenue venue);

    /// <summary>None, with nothing sent, when the signed-in player has no seat.</summary>
    IChallenge? ChallengeCustom(List<IPlayer?> playersToChallenge, IVenue venue, MatchConfiguration matchConfiguration, bool allowReplacePlayers);

    /// <summary>None, with nothing sent, when the signed-in player did not play the match.</summary>
    IChallenge? ChallengeRematch(IMatch match);

    void ReceiveChallenge(IChallenge challenge);

    void RejectChallengeByServer(string challengeId, ChallengeRejectReason rejectReason);

    void ConfirmChallengeByServer(string challengeId);

    void RejectChallengeByUser(string challengeId);

    void RejectAllChallengeByUser();

    void ConfirmChallengeByUser(string challengeId);

    /// <summary>Forgets every pending challenge, telling no one.</summary>
    void ClearAllChallenges();

    /// <summary>Whether the pending challenge came from another player, rather than from this one.</summary>
    bool IsReceived(IChallenge challenge);
}

/// <summary>
/// Keeps the pending challenges, oldest first and one per id, and announces each step on the shared dispatcher;
/// the commands bound to those events talk to the server.
/// </summary>
internal sealed class ChallengeManager(
    IEventDispatcher dispatcher,
    ISession session,
    IChallengeValidator challengeValidator,
    ApplicationConfiguration appConfig) : IChallengeManager
{
    private readonly List<IChallenge> challenges = [];
    private readonly HashSet<string> receivedIds = new(StringComparer.Ordinal);

    public IChallenge? LastConfirmedChallenge { get; private set; }

    public IChallenge? NextChallenge => challenges.FirstOrDefault();

    public void StartChallengeProcess(IPlayer playerToChallenge) =>
        dispatcher.Dispatch(ChallengeEvents.START_CHALLENGE_PLAYER, playerToChallenge);

    public void ChallengePlayer(IPlayer playerToChallenge, IVenue venue)
    {
        var challenge = new ChallengeDefault(session.Player, playerToChallenge, venue, appConfig.DefaultChallengeConfiguration);
        try
        {
            RejectAllChallengeByUser();
        }
        catch (Exception failure)
        {
            Log.Warning($"Withdrawing the pending challenges failed: {failure.Message}");
        }

        Add(challenge);
        dispatcher.Dispatch(ChallengeEvents.CHALLENGE_PLAYER, challenge);
    }

    public IChallenge? ChallengeCustom(
        List<IPlayer?> playersToChallenge, IVenue venue, MatchConfiguration matchConfiguration, bool allowReplacePlayers)
    {
        var challenge = new ChallengeCustom(playersToChallenge, venue, matchConfiguration, allowReplacePlayers);
        if (!HasMySeat(challenge))
            return null;
        Add(challenge);
        dispatcher.Dispatch(ChallengeEvents.CHALLENGE_PLAYER, challenge);
        return challenge;
    }

    public IChallenge? ChallengeRematch(IMatch match)
    {
        var challenge = new ChallengeRematch(match);
        if (!HasMySeat(challenge))
            return null;
        Add(challenge);
        dispatcher.Dispatch(ChallengeEvents.CHALLENGE_PLAYER, challenge);
        return challenge;
    }

    public void ReceiveChallenge(IChallenge challenge)
    {
        if (Find(challenge.Id) is not null)
            return;
        challenges.Add(challenge);
        receivedIds.Add(challenge.Id);
        dispatcher.Dispatch(ChallengeEvents.CHALLENGE_RECEIVED, challenge);
    }

    public void RejectChallengeByServer(string challengeId, ChallengeRejectReason rejectReason)
    {
        var challenge = Find(challengeId);
        if (challenge is not null)
            Forget(challenge);
        dispatcher.Dispatch(ChallengeEvents.CHALLENGE_REJECTED, new ChallengeRejectEvent(challenge, rejectReason));
    }

    public void ConfirmChallengeByServer(string challengeId)
    {
        if (Find(challengeId) is not { } challenge)
            return;
        LastConfirmedChallenge = challenge;
        challenges.Remove(challenge);
        dispatcher.Dispatch(ChallengeEvents.CHALLENGE_CONFIRM, challenge);
        receivedIds.Remove(challenge.Id);
        foreach (var other in challenges.Where(other => other.Id != challengeId).ToList())
            RejectChallengeByServer(other.Id, new ChallengeRejectReason(ChallengeRejectType.GENERIC));
    }

    /// <summary>An id that is not pending is ignored: there is nothing to refuse, and the server already forgot it.</summary>
    public void RejectChallengeByUser(string challengeId)
    {
        if (Find(challengeId) is not { } challenge)
            return;
        dispatcher.Dispatch(ChallengeEvents.CHALLENGE_REJECTED_BY_USER, challenge);
        RejectChallengeByServer(challengeId, new ChallengeRejectReason(ChallengeRejectType.PLAYER_REJECT));
    }

    public void RejectAllChallengeByUser()
    {
        foreach (var id in challenges.Select(challenge => challenge.Id).ToList())
            RejectChallengeByUser(id);
    }

    /// <summary>An id that is not pending is ignored: there is nothing left to accept.</summary>
    public void ConfirmChallengeByUser(string challengeId)
    {
        if (Find(challengeId) is { } challenge)
            dispatcher.Dispatch(ChallengeEvents.CHALLENGE_CONFIRM_BY_SESSION_PLAYER, challenge);
    }

    public void ClearAllChallenges()
    {
        challenges.Clear();
        receivedIds.Clear();
    }

    /// <summary>Holds while the challenge is pending, and while its confirmation is announced.</summary>
    public bool IsReceived(IChallenge challenge) => receivedIds.Contains(challenge.Id);

    public bool ValidateChallenge(IChallenge challenge) => challengeValidator.Validate(challenge);

    public bool ArePendingChallenges() => challenges.Count > 0;

    private IChallenge? Find(string? id) => challenges.Find(challenge => string.Equals(challenge.Id, id, StringComparison.Ordinal));

    private void Forget(IChallenge challenge)
    {
        challenges.Remove(challenge);
        receivedIds.Remove(challenge.Id);
    }

    private void Add(IChallenge challenge)
    {
        if (Find(challenge.Id) is null)
            challenges.Add(challenge);
    }

    private bool HasMySeat(IChallenge challenge) =>
        session.HasSession() && challenge.Players.Any(player => player is not null && session.Player.IsMe(player));
}
