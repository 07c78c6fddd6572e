namespace Drovan.GameServer.Matchmaking;

/// <summary>An invitation to a match. Its id is the challenger's own choice, and so means something only to its two players.</summary>
internal sealed record Challenge(string Id, string Type, VenueRules Venue, SignedInUser Challenger, SignedInUser Invited)
{
    public const string Default = "default";
    public const string Custom = "custom";
    public const string Rematch = "rematch";

    /// <summary>When the invited player declines, the waiting room fills the seat.</summary>
    public bool AllowsReplacement { get; init; }

    public bool Involves(SignedInUser user) => user == Challenger || user == Invited;

    /// <summary>The challenge as the invited player's client reads it.</summary>
    public T Describe<T>()
        where T : ChallengePlayerResponse, new()
    {
        return new T
        {
            id = Id,
            playerNames = [Challenger.Name, Invited.Name],
            venue = Venue.Name,
            gameModes = [MatchModes.Standard, MatchModes.TwoPlayers],
            allowReplacePlayers = AllowsReplacement,
            type = Type,
        };
    }
}

/// <summary>The challenges that wait for an answer. Clients never give one up by themselves, so every end is told to them.</summary>
internal sealed class Challenges(MatchmakingSettings settings, GameLoop loop)
{
    private readonly OrderedDictionary<Challenge, LoopTimer> timeouts = [];

    public List<Challenge> Of(SignedInUser user) => [.. timeouts.Keys.Where(challenge => challenge.Involves(user))];

    public Challenge? Find(SignedInUser user, string? id) => Of(user).Find(challenge => challenge.Id == id);

    public void Open(Challenge challenge)
    {
        timeouts.Add(challenge, loop.After(settings.ChallengeTimeout, () => Cancel(challenge, ChallengeRejectType.GENERIC)));
        challenge.Invited.Send(Codes.CHALLENGE_PLAYER_RESPONSE, challenge.Describe<ChallengePlayerResponse>());
    }

    public void Close(Challenge challenge)
    {
        if (timeouts.Remove(challenge, out var timeout))
            timeout.Cancel();
    }

    /// <param name="by">The player who ended it, whose client knows already.</param>
    public void Cancel(Challenge challenge, string reason, SignedInUser? by = null)
    {
        Close(challenge);
        foreach (var user in new[] { challenge.Challenger, challenge.Invited }.Where(user => user != by))
            TellRefusal(user, challenge.Id, reason);
    }

    public void CancelAllOf(SignedInUser user, string reason) => Of(user).ForEach(challenge => Cancel(challenge, reason));

    public static void TellRefusal(SignedInUser user, string id, string reason) =>
        user.Send(Codes.CHALLENGE_REJECTED_RESPONSE, new ChallengeRejectedResponse { challengeId = id, reason = reason });
}
