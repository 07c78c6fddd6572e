using Drovan.Rules.Store;

namespace Drovan.GameServer.MiniSlots;

/// <summary>Answers for the mini slot. Only players with an account of their own may play; anyone may look.</summary>
internal sealed class MiniSlotHandlers(MiniSlotMachine machine, MiniSlotStore store) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.QUERY_MINISLOTS_USER_SHARE_STATUS, SendStatus);
        routes.ForAnyone(Codes.BET_ON_MINISLOTS_REQUEST, Spin);
        routes.ForAnyone(Codes.EXCHANGE_MINISLOTS_BONUS_REQUEST, TurnWheel);
        routes.ForAnyone(Codes.EXCHANGE_MINISLOTS_RED_BONUS_REQUEST, DrawCard);
        hooks.GiftOpened += (accountId, gift) =>
        {
            if (gift == GiftType.MINISLOTS_FREE_SPIN)
                machine.GiveGiftSpins(accountId);
        };
    }

    private void SendStatus(ZoneUser user, WireObject _)
    {
        var accountId = (user as SignedInUser)?.Id;
        var meters = store.MetersOf(accountId);
        user.Send(Codes.QUERY_MINISLOTS_USER_SHARE_STATUS, new WireObject
        {
            ["A"] = store.Jackpot.Hundredths / 100f,
            ["B"] = meters.Bonus,
            ["C"] = meters.Multiplier,
            ["D"] = meters.RedBonus,
            ["E"] = meters.RedMultiplier,
            ["F"] = store.OwedJson(accountId),
        });
    }

    private void Spin(ZoneUser user, WireObject request)
    {
        if (user is not SignedInUser player || machine.TrySpin(player.Account, request.GetInt("a")) is not { } spin)
        {
            user.Send(Codes.BET_ON_MINISLOTS_ERROR);
            return;
        }

        user.Send(Codes.BET_ON_MINISLOTS_RESPONSE, new WireObject
        {
            ["r"] = spin.Kind,
            ["j"] = spin.Jackpot,
            ["b"] = spin.Meters.Bonus,
            ["m"] = spin.Meters.Multiplier,
            ["rb"] = spin.Meters.RedBonus,
            ["rm"] = spin.Meters.RedMultiplier,
            ["sf"] = store.OwedJson(player.Id),
        });
    }

    private void TurnWheel(ZoneUser user, WireObject _)
    {
        if (user is SignedInUser { Account.IsGuestAccount: false } player && machine.TryTurnWheel(player.Id) is { } wheel)
            user.Send(Codes.EXCHANGE_MINISLOTS_BONUS_RESPONSE, new WireObject { ["A"] = wheel.Sector, ["B"] = wheel.Multiplier });
        else
            user.Send(Codes.EXCHANGE_MINISLOTS_BONUS_ERROR);
    }

    private void DrawCard(ZoneUser user, WireObject _)
    {
        if (user is SignedInUser { Account.IsGuestAccount: false } player && machine.TryDrawCard(player.Account) is { } draw)
        {
            user.Send(Codes.EXCHANGE_MINISLOTS_RED_BONUS_RESPONSE, new WireObject
            {
                ["prizeProduct"] = Describe(draw.Prize),
                ["lostProducts"] = draw.Lost.Select(Describe),
            });
        }
        else
        {
            user.Send(Codes.EXCHANGE_MINISLOTS_RED_BONUS_ERROR);
        }
    }

    private static WireObject Describe(Product product) => new()
    {
        ["price"] = product.SaleCost,
        ["name"] = product.Id.ProductName,
        ["category"] = product.Id.CategoryName,
        ["family"] = product.Id.FamilyName,
        ["stock"] = 1,
        ["vip"] = product.IsVip,
    };
}
