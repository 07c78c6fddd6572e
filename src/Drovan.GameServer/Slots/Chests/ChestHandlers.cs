namespace Drovan.GameServer.Slots;

/// <summary>Offers the chest at login, and opens it.</summary>
internal sealed class ChestHandlers(Chests chests) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.GET_FREE_COINS_SUPERSLOTS_REQUEST, (user, _) => Open(user));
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

        user.Send(Codes.GET_FREE_COINS_SUPERSLOTS_REQUEST, new SlotsFreeCoinsResponse { FreeCoins = chests.Of(player?.Id).FreeCoins });
    }
}
