namespace Drovan.GameServer.Slots;

/// <summary>Answers for a venue's machine: its status, spins and bonuses. Anonymous guests may look but not play.</summary>
internal sealed class MachineHandlers(SlotMachines machines, MeterStore meters, Jackpots jackpots, Chests chests, TimeProvider time)
    : IHandlers
{
    private static readonly string[] VenueMeterKeys = ["vbl", "vbm", "vbh"];

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone<SlotsVenueStatusRequest>(Codes.SUPERSLOTS_STATUS, SendStatus);
        routes.ForAnyone<SlotSpinRequest>(Codes.BET_ON_SUPERSLOTS_REQUEST, Spin);
        routes.ForAnyone<SlotBonusRequest>(Codes.EXCHANGE_SUPERSLOTS_BONUS_REQUEST, DealCards);
        routes.ForAccounts<SlotVenueRequest>(Codes.EXCHANGE_SUPERSLOTS_VENUE_BONUS_REQUEST, (user, request) =>
        {
            if (SlotVenues.Find(request.Venue) is { } venue)
                machines.PayVenueBonuses(user.Id, venue);
        });
    }

    private void SendStatus(ZoneUser user, SlotsVenueStatusRequest request)
    {
        var name = request.Venue;
        if (SlotVenues.Find(name) is not { } venue)
            return;

        var accountId = (user as SignedInUser)?.Id;
        var chest = chests.Of(accountId);
        var all = meters.Of(accountId, venue);
        user.Send(Codes.SUPERSLOTS_STATUS, new SlotsVenueStatusResponse
        {
            Venue = name,
            Jackpot = jackpots.Of(venue).Coins,
            FreeCoins = chest.FreeCoins,
            NextFreeCoinsAt = JsonSerializer.Serialize(ShownTime.Of(chest.NextAt)),
            ServerTime = JsonSerializer.Serialize(ShownTime.Of(time.NowMillis())),
            Bonus = all[0].Count,
            BonusMultiplier = all[0].CardMultiplier,
            LowBonus = all[1].Count,
            LowBonusPrize = all[1].VenuePrize,
            MediumBonus = all[2].Count,
            MediumBonusPrize = all[2].VenuePrize,
            HighBonus = all[3].Count,
            HighBonusPrize = all[3].VenuePrize,
        });
    }

    private void Spin(ZoneUser user, SlotSpinRequest request)
    {
        var (betPerLine, lines) = (request.BetPerLine, request.Lines);
        if (user is not SignedInUser player
            || SlotVenues.Find(request.Venue) is not { } venue
            || machines.TrySpin(player.Account, venue, betPerLine, lines) is not { } spin)
        {
            user.Send(Codes.BET_ON_SUPERSLOTS_ERROR);
            return;
        }

        var answer = new WireObject
        {
            ["r"] = spin.Outcome.Window.Select(SlotSymbols.ServerName),
            ["dp"] = spin.Outcome.Prizes.Select(Describe),
            ["bp"] = spin.Winnings,
            ["bpl"] = betPerLine,
            ["l"] = lines,
            ["j"] = (float)jackpots.Of(venue).Coins,
            ["sc"] = player.Account.SlotsPoints,
            ["f"] = chests.Of(player.Id).FreeCoins,
        };
        PutMeters(answer, meters.Of(player.Id, venue), bonusKey: "b", multiplierKey: "m");
        user.Send(Codes.BET_ON_SUPERSLOTS_REQUEST, answer);
    }

    private void DealCards(ZoneUser user, SlotBonusRequest request)
    {
        if (user is SignedInUser player
            && SlotVenues.Find(request.Venue) is { } venue
            && machines.TryDealCards(player.Id, venue) is { } deal)
        {
            user.Send(Codes.EXCHANGE_SUPERSLOTS_BONUS_REQUEST, new SlotsBonusResponse { BonusPrize = deal.Prize, AllPrizes = [.. deal.AllPrizes] });
        }
        else
        {
            user.Send(Codes.EXCHANGE_SUPERSLOTS_BONUS_ERROR);
        }
    }

    /// <summary>On the wire, lines count from 0.</summary>
    private static WireObject Describe(SpinPrize prize) => new()
    {
        ["line"] = prize.Line - 1,
        ["baseWinnings"] = prize.Multiplier,
        ["prize"] = SlotSymbols.PrizeCode(prize.Symbol, prize.Repetitions),
    };

    private static void PutMeters(WireObject answer, Meter[] all, string bonusKey, string multiplierKey)
    {
        answer.Put(bonusKey, all[0].Count).Put(multiplierKey, all[0].CardMultiplier);
        foreach (var (key, meter) in VenueMeterKeys.Zip(all.Skip(1)))
            answer.Put(key + "B", meter.Count).Put(key + "P", meter.VenuePrize);
    }
}
