namespace Drovan.GameServer.Matches;

/// <summary>The open rooms: makes them, lets people in and out, and closes them.</summary>
internal sealed class MatchRooms(
    Zone zone, AccountStore accounts, PlayerRecords records, Presence presence, MatchLedger ledger, Random random) : IHandlers
{
    private readonly List<MatchRoom> open = [];
    private readonly Dictionary<string, Seat> seats = [];
    private int lastNumber;

    /// <summary>Raised for each person of a new match, before the room is joined.</summary>
    public event Action<SignedInUser>? Seating;

    /// <summary>A copy, so that it may be walked while rooms close.</summary>
    public IReadOnlyList<MatchRoom> Open => [.. open];

    /// <summary>The seat that a person holds and has not left for good.</summary>
    public Seat? SeatOf(string accountId) => seats.GetValueOrDefault(accountId);

    public void Register(Routes routes, Hooks hooks)
    {
        ledger.RefundUndecided();
        hooks.SignedOut += user =>
        {
            if (SeatOf(user.Id) is { User: not null } seat)
                Exit(seat, SeatState.Away);
        };
        hooks.VariablesChanged += (user, changes) => SeatOf(user.Id)?.Other.User?.Send(new UserVariablesChanged(user.Number, changes));
    }

    /// <summary>Routes a room request to its sender's seat, and its refusal on a full disk to the seat if it is still there.</summary>
    public void Route(Routes routes, string code, Action<Seat, WireObject> handler, Action<Seat>? whenFull = null) => routes.ForRoom(
        code,
        (user, request) => handler(seats[user.Id], request),
        whenFull is null ? null : (user, _) =>
        {
            if (user is SignedInUser signedIn && SeatOf(signedIn.Id) is { } seat)
                whenFull(seat);
        });

    /// <summary>Routes a room request to its sender's seat, read into the record that client and server share.</summary>
    public void Route<TRequest>(Routes routes, string code, Action<Seat, TRequest> handler, Action<Seat>? whenFull = null)
        where TRequest : class, new() => Route(routes, code, (seat, request) => handler(seat, WireRecords.Read<TRequest>(request)), whenFull);

    /// <summary>Takes the bets and puts the players into a new room. Its people must be online, free and able to pay.</summary>
    /// <param name="kept">Runs once the bets are kept and before anyone is seated: what the players hear of a match only if it starts.</param>
    public MatchRoom Start(VenueRules venue, Account first, Account second, Action? kept = null)
    {
        var room = new MatchRoom(Guid.NewGuid().ToString("N"), ++lastNumber, venue, random.NextSingle());
        foreach (var account in new[] { first, second })
        {
            var botUser = account.IsBot ? new UserInfo(zone.NextUserNumber(), account.Username, new WireObject()) : null;
            room.Seats.Add(new Seat(room, room.Seats.Count, account) { BotUser = botUser });
        }

        ledger.TakeBets(room);
        kept?.Invoke();
        open.Add(room);
        room.Seats.ForEach(seat => presence.Sit(seat.AccountId));
        foreach (var seat in room.People)
        {
            seats.Add(seat.AccountId, seat);
            seat.User = zone.Find(seat.AccountId)!;
            seat.User.RoomId = room.Number;
            Seating?.Invoke(seat.User);
        }

        foreach (var seat in room.People)
            seat.User!.Send(Joined(room));

        return room;
    }

    public void Resume(Seat seat, SignedInUser user)
    {
        var wasAway = seat.User is null;
        (seat.User, seat.State, user.RoomId) = (user, SeatState.Resuming, seat.Room.Number);
        seat.StopAwaitingSnapshot();
        user.Send(Joined(seat.Room));
        if (wasAway)
            seat.Other.User?.Send(new UserEntered(seat.Room.Number, user.Info));
    }

    /// <summary>Takes a person out for good. Before the match is decided, that forfeits the bet and any winnings.</summary>
    public void Leave(Seat seat)
    {
        var room = seat.Room;
        if (room.Outcome is null)
        {
            ledger.Forfeit(seat);
            presence.Stand(seat.AccountId);
        }

        seats.Remove(seat.AccountId);
        Exit(seat, SeatState.Left);
        if (room.People.Any(person => person.State != SeatState.Left))
            return;

        open.Remove(room);
        if (room.Outcome is null)
        {
            StandUp(room);
            ledger.Abandon(room);
        }
    }

    /// <summary>
    /// Lets a person out of the room without a forfeit, as a lost link does, when the disk has no room to keep one: the seat waits
    /// for them, played for by the other client, and a match decided while they are away pays them nothing.
    /// </summary>
    public static void StepOut(Seat seat) => Exit(seat, SeatState.Away);

    /// <summary>The match no longer keeps those who stayed in it from other things.</summary>
    public void StandUp(MatchRoom room)
    {
        foreach (var seat in room.Seats.Where(seat => !seat.HasForfeited))
            presence.Stand(seat.AccountId);
    }

    private static void Exit(Seat seat, SeatState state)
    {
        var (room, user) = (seat.Room, seat.User);
        (seat.User, seat.State) = (null, state);
        seat.StopAwaitingSnapshot();
        if (user is null)
            return;

        user.RoomId = null;
        user.Send(new UserLeft(room.Number, user.Number));
        seat.Other.User?.Send(new UserLeft(room.Number, user.Number));
        room.DropDrawOffer();
    }

    private RoomJoined Joined(MatchRoom room)
    {
        var variables = new WireObject
        {
            [RoomVariables.VENUE] = room.Venue.Name,
            [RoomVariables.GAME_MODE_PREFIX + 1] = MatchModes.Standard,
            [RoomVariables.PLAYERS_MODE] = MatchModes.TwoPlayers,
            [RoomVariables.MATCH_ID] = room.Id,
            [RoomVariables.ACTION_BUFFER_SIZE] = room.NextActionId,
            [RoomVariables.NFC_PLAYER_NAMES_PREFIX] = room.Seats.Where(seat => seat.IsBot).Select(seat => seat.Name).ToArray(),
        };
        foreach (var seat in room.Seats)
        {
            var record = records.JsonOf(accounts.Get(seat.AccountId) with { Username = seat.Name });
            variables[RoomVariables.PLAYER_AS_WIRE_OBJECT_PREFIX + seat.Index] = WireObject.FromJson(record);
            variables[RoomVariables.INITIAL_STATUS_SENT + seat.Name] = seat.State != SeatState.Launching;
        }

        var users = room.Seats.Select(seat => seat.User?.Info ?? seat.BotUser).OfType<UserInfo>();
        return new RoomJoined(room.Number, room.Id, variables, [.. users]);
    }
}
