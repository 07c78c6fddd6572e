namespace Drovan.GameServer.Slots;

/// <summary>Offers the chest at login, and opens it.</summary>
internal sealed class ChestHandlers(Chests chests) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.GET_FREE_COINS_SUPERSLOTS_REQUEST, (user, _) => Open(user), whenFull: (user, _) => Tell(user));
        hooks.LoginResult += (user, result) =>
        {
            if (user is not SignedInUser player)
                return;

            result["canGetSlotsFreeCoins"] = chests.IsDue(player.Id);
            result["nextSlotsFreeCoins"] = chests.ContentFor(player.Account);
        };
    }

    /// <summary>Always answers, since the client's chest shakes until it hears.</summary>
    private void Open(ZoneUser user)
    {
        var player = user as SignedInUser;
        if (player is not null)
            chests.OpenIfDue(player.Account);

        Tell(user);
    }

    /// <summary>The coins the chest has given, as they are kept: also its answer when the disk had no room to open it.</summary>
    private void Tell(ZoneUser user) => user.Send(
        Codes.GET_FREE_COINS_SUPERSLOTS_REQUEST, new SlotsFreeCoinsResponse { FreeCoins = chests.Of((user as SignedInUser)?.Id).FreeCoins });
}
