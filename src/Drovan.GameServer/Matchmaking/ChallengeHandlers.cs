/*
 * Routes the messages by which two players arrange a match, from the invitation to the start.
 * Invite and AskRematch validate a request and pass it to Open, which stores the challenge and has
 * it shown to the invited player. Accept checks both players again and starts the match; Reject,
 * DeclineRematch and Withdraw end a challenge without one. A custom challenge can also go to
 * FillSeat, which seats its sender through the waiting room. Pending challenges live in
 * Challenges, looked up by a player together with an id.
 */
namespace Drovan.GameServer.Matchmaking;

/// <summary>Challenges and rematches. The client checks nothing, so each is checked when sent and again when accepted.</summary>
internal sealed class ChallengeHandlers(
    Challenges challenges,
    Admission admission,
    MatchRooms rooms,
    WaitingRoom waitingRoom,
    SlotVisitors slotVisitors,
    MatchHistory history,
    AccountStore accounts,
    Zone zone,
    ZoneSettings zoneSettings,
    MatchmakingSettings settings) : IHandlers
{
    private const int MaxIdLength = 64;
    /// <summary>
    /// A guest of level 4 may still have a rematch; at level 5 he can neither ask for one nor be
    /// asked.
    /// </summary>
    private const int GuestRematchesEndAtLevel = 5;

    public void Register(Routes routes, Hooks hooks)
    {
        // Needs no whenFull: a default challenge allows no replacement, so Invite only opens it
        // and starts no match.
        routes.ForAccounts(Codes.CHALLENGE_PLAYER_REQUEST, (SignedInUser user, ChallengePlayerRequest request) =>
            Invite(user, request, Challenge.Default));
        // A challenge whose match the disk has no room to start is withdrawn, nobody told it is confirmed.
        routes.ForAccounts(
            Codes.CHALLENGE_CUSTOM_REQUEST,
            (SignedInUser user, ChallengePlayerRequest request) => Invite(user, request, Challenge.Custom),
            whenFull: (user, request) => Withdraw(user, request.id));
        // The second request for the same rematch starts the match, so this route too can meet a
        // full disk.
        routes.ForAccounts<ChallengeRematchRequest>(
            Codes.CHALLENGE_REMATCH_REQUEST, AskRematch, whenFull: (user, request) => Withdraw(user, request.id));
        routes.ForAccounts(
            Codes.CHALLENGE_CONFIRM_REQUEST,
            (SignedInUser user, ChallengeConfirmRequest request) => Accept(user, IdOf(request.id)),
            whenFull: (user, request) => Withdraw(user, request.id));
        routes.ForAccounts<ChallengeRejectRequest>(Codes.CHALLENGE_REJECTED_REQUEST, Reject);
        routes.ForAccounts(Codes.CHALLENGE_USER_NOT_ACCEPT_REMATCH_REQUEST, DeclineRematch);
        hooks.SignedOut += user => challenges.CancelAllOf(user, ChallengeRejectType.PLAYER_IS_OFFLINE);
        // Covers the challenges he sent as well as those he received, and the other player of each
        // hears the reason too.
        rooms.Seating += user => challenges.CancelAllOf(user, ChallengeRejectType.PLAYER_IS_PLAYING);
    }

    private void Invite(SignedInUser user, ChallengePlayerRequest request, string type)
    {
        var (id, names) = (IdOf(request.id), request.playerNames);
        // A repeated request is dropped in silence, because a refusal under this id would tell the
        // client that the open challenge had ended.
        if (challenges.Find(user, id) is not null)
            return;

        var allowsReplacement = type == Challenge.Custom && request.allowReplacePlayers;
        // An empty list of modes passes; a single unknown mode in it fails the request.
        var isPlayable = request.gameModes.All(mode => mode is MatchModes.Standard or MatchModes.TwoPlayers);
        // Two names of which one remains prove that the sender named himself and one other: his
        // own name twice leaves none, two strangers leave two, and both are refused.
        var others = names.Where(name => name != user.Name).ToList();
        if (names.Count != 2 || others is not [var other] || !isPlayable || user.Account.IsGuestAccount
            || VenueRules.Find(request.venue) is not { } venue)
        {
            Challenges.TellRefusal(user, id, ChallengeRejectType.GENERIC);
        }
        else if (other == "" && allowsReplacement)
        {
            // An empty second name leaves the seat open, so no challenge is stored and the sender
            // is seated at once.
            FillSeat(user, id, venue);
        }
        else
        {
            // The lambda runs only after Open's checks have passed, with the invited user that
            // Open found online.
            Open(user, accounts.FindByName(other)?.Id ?? "", id, venue, invited =>
                new Challenge(id, type, venue, user, invited) { AllowsReplacement = allowsReplacement });
        }
    }

    /// <summary>
    /// A rematch has no message of acceptance: the second player to ask for it accepts it. One that the other could never
    /// answer, as he left the match before its end or may play no more rematches, is refused at once.
    /// </summary>
    private void AskRematch(SignedInUser user, ChallengeRematchRequest request)
    {
        var id = IdOf(request.id);
        if (challenges.Find(user, id) is not null)
        {
            // If the first player asks again, this finds his own challenge and Accept ignores it,
            // as he is not the invited one.
            Accept(user, id);
            return;
        }

        // The id must be that of the sender's latest match, so both players' requests carry the
        // same id and the second finds the first. An opponent who is offline passes this test and
        // is refused in Open.
        if (!MayRematch(user.Account) || history.LatestOf(user.Id) is not { } match || match.Id != id
            || VenueRules.Find(match.Venue) is not { } venue || match.Seats.Any(seat => seat.WasOffline)
            || zone.Find(match.OpponentOf(user.Id)!) is { } other && !MayRematch(other.Account))
        {
            Challenges.TellRefusal(user, id, ChallengeRejectType.GENERIC);
            return;
        }

        var rematch = Open(user, match.OpponentOf(user.Id)!, id, venue, invited => new(id, Challenge.Rematch, venue, user, invited));
        // Null means that Open has already told the sender of the refusal. Otherwise the invited
        // client has just received the challenge and now learns that the asker has accepted his
        // side.
        if (rematch?.Describe<ChallengePlayerAcceptsResponse>() is { } accepted)
        {
            accepted.userId = user.Id;
            rematch.Invited.Send(Codes.CHALLENGE_PLAYER_ACCEPTS_RESPONSE, accepted);
        }
    }

    /// <summary>A guest's rematches end at a level, from which the game asks him to register first.</summary>
    private static bool MayRematch(Account account) => account is not { IsGuestAccount: true, Level: >= GuestRematchesEndAtLevel };

    private Challenge? Open(SignedInUser user, string invitedId, string id, VenueRules venue, Func<SignedInUser, Challenge> make)
    {
        // A player at a slot machine or in the waiting room is never shown a challenge, so the challenger is told at once.
        var invited = zone.Find(invitedId);
        var isElsewhere = invited is not null && (slotVisitors.IsIn(invited) || waitingRoom.IsWaiting(invited));
        // The venue's refusals come first: a player at a slot machine who also lacks the bet
        // yields GENERIC, not PLAYER_IS_OTHER_GAME.
        var refusal = Refuse(venue, user, invitedId) ?? (isElsewhere ? ChallengeRejectType.PLAYER_IS_OTHER_GAME : null);
        // The invited player must not already have a challenge with this id, since Find could not
        // tell the two apart. Only challenges that the user sent count towards the limit: at 5,
        // the sixth is refused.
        if (refusal is not null || invited is null || invited == user || challenges.Find(invited, id) is not null
            || challenges.Of(user).Count(open => open.Challenger == user) >= settings.MaxOpenChallenges)
        {
            Challenges.TellRefusal(user, id, refusal ?? ChallengeRejectType.GENERIC);
            return null;
        }

        var challenge = make(invited);
        challenges.Open(challenge);
        return challenge;
    }

    private void Accept(SignedInUser user, string id)
    {
        // The challenge may have timed out or been cancelled while the answer was on its way.
        if (challenges.Find(user, id) is not { } challenge)
        {
            Challenges.TellRefusal(user, id, ChallengeRejectType.GENERIC);
            return;
        }

        // The challenger cannot accept for the other player; his request leaves the challenge
        // open.
        if (challenge.Invited != user)
            return;

        if (Refuse(challenge.Venue, user, challenge.Challenger.Id) is { } refusal)
        {
            challenges.Cancel(challenge, refusal);
            return;
        }

        // The challenge is closed only once the match is kept. If the disk is full before that,
        // Withdraw still finds it and can tell both players.
        rooms.Start(challenge.Venue, challenge.Challenger.Account, user.Account, kept: () =>
        {
            challenges.Close(challenge);
            Confirm(challenge.Challenger, id);
            Confirm(user, id);
        });
    }

    /// <summary>Ends a challenge that waited for its answer for both players; one whose seat was to be filled, for its sender.</summary>
    private void Withdraw(ZoneUser user, string? id)
    {
        if (user is not SignedInUser player)
            return;

        if (challenges.Find(player, id) is { } challenge)
            challenges.Cancel(challenge, ChallengeRejectType.GENERIC);
        else
            Challenges.TellRefusal(player, IdOf(id), ChallengeRejectType.GENERIC);
    }

    private void Reject(SignedInUser user, ChallengeRejectRequest request)
    {
        if (challenges.Find(user, request.id) is not { } challenge)
            return;

        if (challenge.Type == Challenge.Custom && user == challenge.Invited)
            challenge.Challenger.Send(
                Codes.CHALLENGE_PLAYER_REJECT_RESPONSE, new ChallengePlayerRejectResponse { challengeId = challenge.Id, userId = user.Id });

        if (challenge.AllowsReplacement && user == challenge.Invited)
        {
            // Close tells nobody, so the challenger goes on waiting under the same id until
            // FillSeat confirms or refuses it. Left open, the challenge would be cancelled by the
            // Seating hook.
            challenges.Close(challenge);
            FillSeat(challenge.Challenger, challenge.Id, challenge.Venue);
        }
        else
        {
            // Either player may end a challenge this way; only the other one is told.
            challenges.Cancel(challenge, ChallengeRejectType.PLAYER_REJECT, by: user);
        }
    }

    /// <summary>Only the last opponent is told, and only while that is their last match too: the notice does not name its match.</summary>
    private void DeclineRematch(SignedInUser user, WireObject request)
    {
        if (history.LatestOf(user.Id) is not { } match || zone.Find(match.OpponentOf(user.Id)!) is not { } opponent)
            return;

        // A rematch bears the id of its match, so this finds it whichever of the two asked.
        if (challenges.Find(user, match.Id) is { } rematch)
            challenges.Cancel(rematch, ChallengeRejectType.PLAYER_REJECT);

        if (history.LatestOf(opponent.Id)?.Id == match.Id)
            opponent.Send(Codes.CHALLENGE_USER_NOT_ACCEPT_REMATCH_RESPONSE, new NotAcceptRematchResponse { playerName = user.Name });
    }

    private void FillSeat(SignedInUser user, string id, VenueRules venue)
    {
        // Only the sender is checked, as no opponent is known yet; SeatNow checks whoever is
        // waiting before pairing them.
        if (Refuse(venue, user) is { } refusal)
        {
            Challenges.TellRefusal(user, id, refusal);
            return;
        }

        waitingRoom.SeatNow(user, venue, kept: () => Confirm(user, id));
    }

    private string? Refuse(VenueRules venue, SignedInUser sender, string? otherId = null)
    {
        if (zoneSettings.IsUnderMaintenance)
        {
            sender.Send(Codes.IS_SERVER_UNDER_MAINTENANCE_RESPONSE);
            return ChallengeRejectType.GENERIC;
        }

        // The other player is checked first, so his reason wins when both would be refused.
        return (otherId is null ? null : admission.Refuse(otherId, venue)) ?? admission.Refuse(sender.Id, venue);
    }

    private static void Confirm(SignedInUser user, string id) =>
        user.Send(Codes.CHALLENGE_CONFIRM_RESPONSE, new ChallengeConfirmedResponse { challengeId = id });

    /// <summary>
    /// An id of 64 characters passes; null, an empty one or one of 65 throws, as no refusal could
    /// name its challenge.
    /// </summary>
    private static string IdOf(string? id) =>
        id is { Length: > 0 and <= MaxIdLength } ? id : throw new WireFormatException("The challenge has no id.");
}
