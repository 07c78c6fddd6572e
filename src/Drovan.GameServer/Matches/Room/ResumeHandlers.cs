namespace Drovan.GameServer.Matches;

/// <summary>Brings a disconnected player back to the same board.</summary>
internal sealed class ResumeHandlers(MatchRooms rooms, Referee referee, MatchSettings settings, GameLoop loop) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        hooks.SigningIn += LeaveDecidedMatch;
        hooks.LoginResult += (user, result) =>
        {
            var seat = user is SignedInUser signedIn ? rooms.SeatOf(signedIn.Id) : null;
            result["isPlayingMatch"] = seat is not null;
            seat?.Room.Deserted = TimeSpan.Zero;
        };
        routes.ForAccounts(Codes.REQUEST_ENTER_MATCH, Enter);
        rooms.Route(routes, Codes.REQUEST_MATCH_STATUS, AskForSnapshot);
        rooms.Route(routes, Codes.RESPONSE_MATCH_STATUS, PassSnapshotOn);
        rooms.Route<RequestLostAction>(routes, Codes.GAME_REQUEST_LOST_ACTIONS, (seat, request) => seat.User!.Send(
            Codes.GAME_RESPONSE_LOST_ACTIONS, new WireObject { [MatchWire.LostActions] = new WireArray(seat.Room.ActionsAfter(request.lastBufferActionId)) }));
    }

    /// <summary>The login's balance already holds the winnings; a client that replayed the end would add them again.</summary>
    private void LeaveDecidedMatch(SignedInUser user)
    {
        if (rooms.SeatOf(user.Id) is { Room.Outcome: not null } seat)
            rooms.Leave(seat);
    }

    private void Enter(SignedInUser user, WireObject request)
    {
        // A seat decided while it was away was paid nothing; a client that replayed the end would count the board's winnings.
        if (rooms.SeatOf(user.Id) is { User: null, Room.Outcome: not null } decided)
            rooms.Leave(decided);

        if (rooms.SeatOf(user.Id) is not { } seat)
        {
            user.Disconnect(DisconnectionTypes.ENTER_LATE_TO_MATCH);
            return;
        }

        rooms.Resume(seat, user);
        referee.TellDailyLimit(seat);
    }

    private void AskForSnapshot(Seat asker, WireObject request)
    {
        if (asker.SnapshotTimer is not null)
            return;

        if (asker.Other is { State: SeatState.Playing, User: { } peer })
        {
            asker.SnapshotTimer = loop.After(settings.SnapshotTimeout, () => Answer(asker, asker.Room.NextActionId - 1));
            peer.Send(Codes.REQUEST_MATCH_STATUS, new SendStatusRequest { resyncronizedUsername = asker.Name });
        }
        else
        {
            Answer(asker, asker.Room.NextActionId - 1);
        }
    }

    /// <summary>What is passed on is always rebuilt from the log. A true snapshot only chooses the action to start from.</summary>
    private static void PassSnapshotOn(Seat peer, WireObject snapshot)
    {
        var (asker, room) = (peer.Other, peer.Room);
        if (asker.SnapshotTimer is null)
            return;

        var id = snapshot.GetObject(MatchWire.SnapshotLastAction)?.GetInt(MatchWire.ActionId) ?? -1;
        var isTrue = id >= 0 && id < room.NextActionId
            && room.StatusBefore(id).GetInts(MatchWire.Board).SequenceEqual(snapshot.GetObject(MatchWire.SnapshotStatus)?.GetInts(MatchWire.Board) ?? []);
        Answer(asker, isTrue ? id : room.NextActionId - 1);
    }

    private static void Answer(Seat asker, int actionId)
    {
        asker.StopAwaitingSnapshot();
        asker.User!.Send(Codes.RESPONSE_MATCH_STATUS, new WireObject
        {
            [MatchWire.Status] = asker.Room.StatusBefore(actionId),
            [MatchWire.Action] = asker.Room.Action(actionId),
        });
        PlayHandlers.CatchUp(asker, actionId);
    }
}
