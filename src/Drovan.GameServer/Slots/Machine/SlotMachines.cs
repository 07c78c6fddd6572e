namespace Drovan.GameServer.Slots;

/// <summary>A spin that has been played and paid. Its winnings include the jackpot but not the prize for a new level.</summary>
internal sealed record Spin(SpinOutcome Outcome, int Winnings);

/// <summary>The card that the player drew, and all twelve.</summary>
internal sealed record CardDeal(int Prize, int[] AllPrizes);

/// <summary>Plays spins and bonuses. Each is one transaction: it happens whole or not at all.</summary>
internal sealed class SlotMachines(
    Database database, AccountStore accounts, MeterStore meters, Jackpots jackpots, Chests chests, Tournaments tournaments, Random random)
{
    /// <summary>Null when the bet is not allowed or the player cannot pay it.</summary>
    public Spin? TrySpin(Account account, SlotVenue venue, int betPerLine, int lines)
    {
        if (!SlotBets.IsAllowed(venue, betPerLine, lines))
            return null;

        Spin? spin = null;
        database.TryTransaction(() =>
        {
            var stake = betPerLine * lines;
            if (!accounts.TrySpend(account.Id, stake - chests.SpendFreeCoins(account.Id, stake)))
                return false;

            var outcome = new SpinOutcome(ReelStrips.WindowAt(ReelStrips.DrawStops(random)), lines);
            spin = new Spin(outcome, (outcome.Multiplier * betPerLine) + PlayForJackpot(venue, outcome, stake));
            accounts.AddCoins(account.Id, spin.Winnings + LevelPrize(account.SlotsPoints, stake));
            accounts.AddSlotsPoints(account.Id, stake);
            foreach (var meter in meters.Of(account.Id, venue).Where(each => outcome.CountOf(each.Symbol) > 0))
                meters.Save(account.Id, venue, meter.After(outcome, stake));

            tournaments.Score(account.Id, stake, spin.Winnings);
            return true;
        });
        return spin;
    }

    /// <summary>Null while the meter is not full.</summary>
    public CardDeal? TryDealCards(string accountId, SlotVenue venue)
    {
        var meter = meters.Of(accountId, venue).First(each => each.IsForCards);
        if (!meter.IsFull)
            return null;

        var cards = meter.Cards();
        var prize = cards[random.Next(cards.Length)];
        database.Transaction(() => Pay(accountId, venue, meter, prize));
        return new CardDeal(prize, cards);
    }

    /// <summary>Pays and empties every venue-bonus meter that is full.</summary>
    public void PayVenueBonuses(string accountId, SlotVenue venue) => database.Transaction(() =>
    {
        foreach (var meter in meters.Of(accountId, venue).Where(each => each is { IsFull: true, IsForCards: false }))
            Pay(accountId, venue, meter, meter.VenuePrize);
    });

    /// <summary>Every coin staked is a slots point. A spin that passes several levels is paid for the one it ends on.</summary>
    public static int LevelPrize(long points, int stake) =>
        LevelCurve.SlotsLevelOf(points + stake) is var level && level > LevelCurve.SlotsLevelOf(points) ? PayTable.LevelUpPrize(level) : 0;

    private int PlayForJackpot(SlotVenue venue, SpinOutcome outcome, int stake)
    {
        var jackpot = jackpots.Of(venue).FedWith(stake);
        jackpots.Save(venue, outcome.HasJackpot ? Jackpot.Fresh : jackpot);
        return outcome.HasJackpot ? jackpot.Coins : 0;
    }

    private void Pay(string accountId, SlotVenue venue, Meter meter, int prize)
    {
        accounts.AddCoins(accountId, prize);
        meters.Save(accountId, venue, new Meter(meter.Symbol));
    }
}
