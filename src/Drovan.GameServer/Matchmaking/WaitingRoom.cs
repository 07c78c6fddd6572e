namespace Drovan.GameServer.Matchmaking;

/// <summary>
/// Pairs the players who wait at a venue. Its only answer is a room; what it cannot honour ends the connection, but for a match
/// that the disk has no room to start, which sends the player back as maintenance does.
/// </summary>
internal sealed class WaitingRoom(
    MatchRooms rooms,
    Admission admission,
    Bots bots,
    Challenges challenges,
    MatchmakingSettings settings,
    ZoneSettings zone,
    ClientWarnings warnings,
    GameLoop loop) : IHandlers
{
    private readonly List<Waiter> waiting = [];

    /// <summary>The waiting room shows no challenge, so whoever challenges a player there is told at once.</summary>
    public bool IsWaiting(SignedInUser user) => waiting.Exists(waiter => waiter.User == user);

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.LIMBO, Enter, whenFull: (user, _) => SendBack(user));
        routes.ForAccounts(Codes.LIMBO_EXIT, (user, _) => Remove(user));
        hooks.SignedOut += Remove;
        rooms.Seating += Remove;
    }

    /// <summary>Starts a match for an admitted player at once: against whoever waits at the venue, or else a bot.</summary>
    /// <param name="kept">What the player hears before the match, once it is kept.</param>
    public void SeatNow(SignedInUser user, VenueRules venue, Action? kept = null) =>
        rooms.Start(venue, user.Account, FindWaiter(venue, user)?.Account ?? bots.For(user.Account, venue), kept);

    private void Enter(ZoneUser sender, WireObject request)
    {
        if (sender is not SignedInUser user || VenueRules.Find(request.GetText(MatchModes.VenueField)) is not { } venue
            || !Allows(request, MatchModes.FieldA, MatchModes.Standard)
            || !Allows(request, MatchModes.PlayersField, MatchModes.TwoPlayers))
        {
            sender.Disconnect(DisconnectionTypes.ERROR_JOIN_ROOM);
            return;
        }

        Remove(user);
        challenges.Of(user).Where(challenge => challenge.Invited == user).ToList()
            .ForEach(challenge => challenges.Cancel(challenge, ChallengeRejectType.PLAYER_IS_OTHER_GAME));
        if (!AdmitOrDismiss(user, venue))
            return;

        if (FindWaiter(venue, user) is { } opponent)
        {
            rooms.Start(venue, opponent.Account, user.Account);
            return;
        }

        waiting.Add(new Waiter(user, venue, loop.After(settings.BotDelay, () =>
        {
            if (AdmitOrDismiss(user, venue) && !warnings.TryKeep(() => SeatNow(user, venue)))
                SendBack(user);
        })));
    }

    private static bool Allows(WireObject request, string field, string mode) => request.GetTexts(field) is var wanted
        && (wanted.Count == 0 || wanted.Contains(mode));

    private SignedInUser? FindWaiter(VenueRules venue, SignedInUser opponent) => waiting
        .FindAll(waiter => waiter.Venue == venue && waiter.User != opponent)
        .Find(waiter => AdmitOrDismiss(waiter.User, venue))?.User;

    /// <summary>Asked again at the pairing, since a player may spend the bet on the mini slot machine while waiting.</summary>
    private bool AdmitOrDismiss(SignedInUser user, VenueRules venue)
    {
        if (!zone.IsUnderMaintenance && admission.Refuse(user.Id, venue) is null)
            return true;

        Remove(user);
        if (zone.IsUnderMaintenance)
            user.Send(Codes.IS_SERVER_UNDER_MAINTENANCE_RESPONSE);
        else
            user.Disconnect(DisconnectionTypes.ERROR_JOIN_ROOM);

        return false;
    }

    private void SendBack(ZoneUser user)
    {
        if (user is SignedInUser player)
            Remove(player);
        user.Send(Codes.IS_SERVER_UNDER_MAINTENANCE_RESPONSE);
    }

    private void Remove(SignedInUser user)
    {
        if (waiting.Find(waiter => waiter.User == user) is not { } leaver)
            return;

        leaver.BotTimer.Cancel();
        waiting.Remove(leaver);
    }

    private sealed record Waiter(SignedInUser User, VenueRules Venue, LoopTimer BotTimer);
}
