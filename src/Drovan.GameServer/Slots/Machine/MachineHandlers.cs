/*
 * Turns the client's slot messages into calls on SlotMachines and the results into answers. A
 * status request only reads; a spin or a card game is played and stored first, and the meters sent
 * after a spin are then read afresh from the store. Refusals of a spin or a card game share one
 * error code each, whatever the reason. Venue bonuses are paid without an answer from this class.
 */
namespace Drovan.GameServer.Slots;

/// <summary>Answers for a venue's machine: its status, spins and bonuses. Anonymous guests may look but not play.</summary>
internal sealed class MachineHandlers(
    SlotMachines machines, MeterStore meters, Jackpots jackpots, Chests chests, TimeProvider time) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone<SlotsVenueStatusRequest>(Codes.SUPERSLOTS_STATUS, SendStatus);
        // A spin that cannot be stored because the disk is full gets the same error as a refused
        // bet.
        routes.ForAnyone<SlotSpinRequest>(Codes.BET_ON_SUPERSLOTS_REQUEST, Spin, whenFull: (user, _) => user.Send(Codes.BET_ON_SUPERSLOTS_ERROR));
        routes.ForAnyone<SlotBonusRequest>(
            Codes.EXCHANGE_SUPERSLOTS_BONUS_REQUEST, DealCards, whenFull: (user, _) => user.Send(Codes.EXCHANGE_SUPERSLOTS_BONUS_ERROR));
        routes.ForAccounts<SlotVenueRequest>(
            Codes.EXCHANGE_SUPERSLOTS_VENUE_BONUS_REQUEST,
            (user, request) =>
            {
                // PayVenueBonuses empties the meters it pays, so a repeated request pays nothing
                // until one is full again.
                if (SlotVenues.Find(request.Venue) is { } venue)
                    machines.PayVenueBonuses(user.Id, venue);
            },
            Routes.Unanswered);
    }

    private void SendStatus(ZoneUser user, SlotsVenueStatusRequest request)
    {
        var name = request.Venue;
        // An unknown venue gets no answer here, whereas a spin or card request for one gets an
        // error.
        if (SlotVenues.Find(name) is not { } venue)
            return;

        // A guest's id is null, which matches no stored row, so the guest sees four empty meters
        // beside the venue's real jackpot.
        var accountId = (user as SignedInUser)?.Id;
        var chest = chests.Of(accountId);
        user.Send(Codes.SUPERSLOTS_STATUS, WithMeters(
            new SlotsVenueStatusResponse
            {
                Venue = name,
                Jackpot = jackpots.Of(venue).Coins,
                FreeCoins = chest.FreeCoins,
                NextFreeCoinsAt = JsonSerializer.Serialize(ShownTime.Of(chest.NextAt)),
                ServerTime = JsonSerializer.Serialize(ShownTime.Of(time.NowMillis())),
            },
            meters.Of(accountId, venue)));
    }

    private void Spin(ZoneUser user, SlotSpinRequest request)
    {
        var (betPerLine, lines) = (request.BetPerLine, request.Lines);
        // The order matters: TrySpin takes the stake, so it runs only once the player and the
        // venue are known. It gives null for a bet that is not allowed or cannot be paid.
        if (user is not SignedInUser player
            || SlotVenues.Find(request.Venue) is not { } venue
            || machines.TrySpin(player.Account, venue, betPerLine, lines) is not { } spin)
        {
            user.Send(Codes.BET_ON_SUPERSLOTS_ERROR);
            return;
        }

        // The spin is already stored here. After a jackpot win, Jackpot shows the pot after its
        // reset, while BetPrize includes the coins won.
        user.Send(Codes.BET_ON_SUPERSLOTS_REQUEST, WithMeters(
            new SlotsSpinResponse
            {
                Symbols = [.. spin.Outcome.Window.Select(SlotSymbols.ServerName)],
                Prizes = [.. spin.Outcome.Prizes.Select(Describe)],
                BetPrize = spin.Winnings,
                BetPerLine = betPerLine,
                Lines = lines,
                Jackpot = jackpots.Of(venue).Coins,
                Score = player.Account.SlotsPoints,
                FreeCoins = chests.Of(player.Id).FreeCoins,
            },
            meters.Of(player.Id, venue)));
    }

    private void DealCards(ZoneUser user, SlotBonusRequest request)
    {
        // TryDealCards draws, pays and empties the meter in one go, so asking again at once gets
        // the error. With stakes of 2,000 on the meter, the cards run from 300 to 3,000.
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
    private static SlotsSpinPrizeLine Describe(SpinPrize prize) => new()
    {
        Line = prize.Line - 1,
        BaseWinnings = prize.Multiplier,
        Prize = SlotSymbols.PrizeCode(prize.Symbol, prize.Repetitions),
    };

    /// <summary>The bonus meter first, then the low, medium and high venue-bonus meters.</summary>
    private static T WithMeters<T>(T answer, Meter[] all)
        where T : ISlotsVenueMeters
    {
        (answer.Bonus, answer.BonusMultiplier) = (all[0].Count, all[0].CardMultiplier);
        (answer.LowBonus, answer.LowBonusPrize) = (all[1].Count, all[1].VenuePrize);
        (answer.MediumBonus, answer.MediumBonusPrize) = (all[2].Count, all[2].VenuePrize);
        (answer.HighBonus, answer.HighBonusPrize) = (all[3].Count, all[3].VenuePrize);
        // The fixed indexes above rely on MeterStore.Of giving all four meters in the order of
        // Meter.Symbols.
        return answer;
    }
}
