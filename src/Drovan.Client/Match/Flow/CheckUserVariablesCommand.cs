namespace Drovan.Client.Match;

/// <summary>Catches up with the room during an online match's first second: who has left it, and which designs the others use.</summary>
internal sealed class CheckUserVariablesCommand(
    IPlayerManager playerManager,
    IDesignManager designManager,
    ISession session,
    IGameServerMediator serverMediator,
    IMatchManager matchManager) : RawCommand
{
    private static readonly int[] CheckMillis = [100, 250, 500, 1000];

    protected override void Run()
    {
        if (matchManager.Match.IsOffline())
            return;
        foreach (var millis in CheckMillis)
            MyTimer.setTimeout(CheckSeats, millis, persistent: false);
    }

    private void CheckSeats()
    {
        foreach (var seat in playerManager.Players)
        {
            if (serverMediator.FindPlayerOnRoom(seat.Username) is { } user)
            {
                seat.TakeDesignsOf(user, designManager);
            }
            else if (!session.Player.IsMe(seat))
            {
                seat.SetAsDisconnectedUser();
                Dispatcher.Dispatch(CoreEvents.ON_USER_DISCONNECT_ROOM, seat.Username);
            }
        }
    }
}

/// <summary>Dresses a seat as its user asks.</summary>
internal static class SeatDesigns
{
    /// <summary>A user who names no design gets the default; an unknown name leaves the seat's as it is.</summary>
    public static void TakeDesignsOf(this IGamePlayer seat, User user, IDesignManager designs)
    {
        var design = user.Variables.GetText(UserVariables.DESIGN);
        var secondary = user.Variables.GetText(UserVariables.SECONDARY_DESIGN);
        seat.UpdateDesign(design is null ? designs.GetDefault() : designs.FindByName(design));
        seat.UpdateSecondaryDesign(secondary is null ? designs.GetSecondaryDefault() : designs.FindSecondaryByName(secondary));
    }
}
