/*
 * Translates the mini slot's messages into calls on the machine and the store, and their results
 * into replies. The machine draws and pays, and when it returns null the player gets that
 * request's own error message, as he does when the disk is full. The status is read straight from
 * the store, without the machine. Gift spins come in through a hook, not a message.
 */
using Drovan.Rules.MiniSlots;
using Drovan.Rules.Store;

namespace Drovan.GameServer.MiniSlots;

/// <summary>Answers for the mini slot. Only players with an account of their own may play; anyone may look.</summary>
internal sealed class MiniSlotHandlers(MiniSlotMachine machine, MiniSlotStore store) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.QUERY_MINISLOTS_USER_SHARE_STATUS, SendStatus);
        routes.ForAnyone<MiniSlotSpinRequest>(Codes.BET_ON_MINISLOTS_REQUEST, Spin, whenFull: (user, _) => user.Send(Codes.BET_ON_MINISLOTS_ERROR));
        routes.ForAnyone(
            Codes.EXCHANGE_MINISLOTS_BONUS_REQUEST, TurnWheel, whenFull: (user, _) => user.Send(Codes.EXCHANGE_MINISLOTS_BONUS_ERROR));
        routes.ForAnyone(
            Codes.EXCHANGE_MINISLOTS_RED_BONUS_REQUEST, DrawCard, whenFull: (user, _) => user.Send(Codes.EXCHANGE_MINISLOTS_RED_BONUS_ERROR));
        hooks.GiftOpened += (accountId, gift) =>
        {
            // The spins are owed at the GiftBet of the settings and are used up when the player
            // spins at that bet.
            if (gift == GiftType.MINISLOTS_FREE_SPIN)
                machine.GiveGiftSpins(accountId);
        };
    }

    private void SendStatus(ZoneUser user, WireObject _)
    {
        var accountId = (user as SignedInUser)?.Id;
        var meters = store.MetersOf(accountId);
        // The jackpot is kept in hundredths of a coin: 12,345 is sent as 123.45.
        user.Send(Codes.QUERY_MINISLOTS_USER_SHARE_STATUS, new MiniSlotsUserAndSharedStatus
        {
            Jackpot = store.Jackpot.Hundredths / 100f,
            Bonus = meters.Bonus,
            Multiplier = meters.Multiplier,
            RedBonus = meters.RedBonus,
            RedMultiplier = meters.RedMultiplier,
            SerializedFreeSpins = store.OwedJson(accountId),
        });
    }

    private void Spin(ZoneUser user, MiniSlotSpinRequest request)
    {
        // Guests need no test here, because TrySpin turns them away itself.
        if (user is not SignedInUser player || machine.TrySpin(player.Account, request.Bet) is not { } spin)
        {
            user.Send(Codes.BET_ON_MINISLOTS_ERROR);
            return;
        }

        // The owed spins are read after the spin, so they lack the one just used and include those
        // just won.
        user.Send(Codes.BET_ON_MINISLOTS_RESPONSE, new MiniSpinResult
        {
            type = spin.Kind,
            jacktpot = spin.Jackpot,
            bonus = spin.Meters.Bonus,
            multiplier = spin.Meters.Multiplier,
            redBonus = spin.Meters.RedBonus,
            redMultiplier = spin.Meters.RedMultiplier,
            serializedFreeSpins = store.OwedJson(player.Id),
        });
    }

    private void TurnWheel(ZoneUser user, WireObject _)
    {
        // TryTurnWheel gets only an id and does not look for guests, so they must be stopped here.
        if (user is SignedInUser { Account.IsGuestAccount: false } player && machine.TryTurnWheel(player.Id) is { } wheel)
            user.Send(Codes.EXCHANGE_MINISLOTS_BONUS_RESPONSE, new MiniBonusResult { bonus = wheel.Sector, multiplier = wheel.Multiplier });
        else
            user.Send(Codes.EXCHANGE_MINISLOTS_BONUS_ERROR);
    }

    private void DrawCard(ZoneUser user, WireObject _)
    {
        // When a draw comes back, the prize is already granted and the red-bonus meter emptied, so
        // asking again gives the error until it is full once more.
        if (user is SignedInUser { Account.IsGuestAccount: false } player && machine.TryDrawCard(player.Account) is { } draw)
        {
            var result = new MiniRedBonusResult { prizeProduct = Describe(draw.Prize), lostProducts = [.. draw.Lost.Select(Describe)] };
            user.Send(Codes.EXCHANGE_MINISLOTS_RED_BONUS_RESPONSE, WireObject.FromJson(JsonSerializer.Serialize(result)));
        }
        else
        {
            user.Send(Codes.EXCHANGE_MINISLOTS_RED_BONUS_ERROR);
        }
    }

    /// <summary>
    /// Serves the prize and the lost cards alike. TryDrawCard offers no VIP products, so vip is
    /// false in what is sent.
    /// </summary>
    private static RedBonusProduct Describe(Product product) => new()
    {
        price = product.SaleCost,
        name = product.Id.ProductName,
        category = product.Id.CategoryName,
        family = product.Id.FamilyName,
        stock = 1,
        vip = product.IsVip,
    };
}
