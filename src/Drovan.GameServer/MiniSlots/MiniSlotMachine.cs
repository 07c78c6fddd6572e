using Drovan.Rules.MiniSlots;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.GameServer.MiniSlots;

/// <summary>A spin played and paid. The jackpot is the one after the spin, or the amount won by a jackpot.</summary>
internal sealed record MiniSpin(string Kind, int Bet, bool IsFree, int Winnings, float Jackpot, MiniSlotMeters Meters);

/// <summary>What a spin of a kind does, before it is stored. Of owed spins it gives so many lots.</summary>
internal sealed record MiniSpinPlay(int Winnings, MiniSlotMeters Meters, int OwedSpinsWon, Jackpot JackpotAfter, float ShownJackpot)
{
    /// <param name="jackpot">Already fed with the stake.</param>
    public static MiniSpinPlay Of(string kind, int bet, MiniSlotMeters meters, Jackpot jackpot, Jackpot fresh) => kind switch
    {
        Kind.JACKPOT when MiniSlotsPayTable.ToCoins(jackpot.Hundredths / 100f) is var won => new(won, meters, 0, fresh, won),
        Kind.BONUS => new(0, meters.WithBonusStep(bet), 0, jackpot, jackpot.Hundredths / 100f),
        Kind.RED_BONUS => new(0, meters.WithRedBonusStep(bet), 0, jackpot, jackpot.Hundredths / 100f),
        _ => new(bet * MiniSlotsPayTable.Factors[kind], meters, kind == Kind.FREE_SPIN ? 1 : 0, jackpot, jackpot.Hundredths / 100f),
    };
}

/// <summary>The wheel's sector, the multiplier it was paid at, and the coins.</summary>
internal sealed record MiniWheel(int Sector, float Multiplier, int Prize);

/// <summary>The card that the player drew, and those that the other cards show.</summary>
internal sealed record MiniCardDraw(Product Prize, List<Product> Lost);

/// <summary>Plays the mini slot. Whatever moves coins or products is one transaction, whole or not at all.</summary>
internal sealed class MiniSlotMachine(
    Database database, AccountStore accounts, MiniSlotStore store, MiniSlotOdds odds, MiniSlotSettings settings, Inventory inventory,
    PriceList priceList, Random random)
{
    /// <summary>Null when the bet is neither on the ladder nor owed, or the player cannot pay it.</summary>
    public MiniSpin? TrySpin(Account account, int bet)
    {
        var owed = store.OwedTo(account.Id).Exists(each => each.Bet == bet);
        if (account.IsGuestAccount || (!MiniSlotsPayTable.AvailableBets.Contains(bet) && !owed))
            return null;

        MiniSpin? spin = null;
        database.TryTransaction(() =>
        {
            var isFree = store.TryTakeOwed(account.Id, bet);
            if (!isFree && !accounts.TrySpend(account.Id, bet))
                return false;

            var jackpot = isFree ? store.Jackpot : store.Jackpot.FedWith(bet);
            var kind = odds.WinsJackpot(bet, jackpot.Coins) ? Kind.JACKPOT : odds.DrawKind();
            var play = MiniSpinPlay.Of(kind, bet, store.MetersOf(account.Id), jackpot, store.Fresh);
            if (play.OwedSpinsWon > 0)
                store.Owe(account.Id, bet, play.OwedSpinsWon * settings.FreeSpinsWon);
            store.Save(play.JackpotAfter);
            store.Save(account.Id, play.Meters);
            accounts.AddCoins(account.Id, play.Winnings);
            spin = new MiniSpin(kind, bet, isFree, play.Winnings, play.ShownJackpot, play.Meters);
            return true;
        });
        return spin;
    }

    /// <summary>Null while the bonus meter is not full.</summary>
    public MiniWheel? TryTurnWheel(string accountId)
    {
        var meters = store.MetersOf(accountId);
        if (!meters.IsBonusFull)
            return null;

        var sector = odds.DrawSector();
        var wheel = new MiniWheel(sector, meters.Multiplier, MiniSlotsPayTable.SectorPrize(sector, meters.Multiplier));
        database.Transaction(() =>
        {
            accounts.AddCoins(accountId, wheel.Prize);
            store.Save(accountId, meters with { Bonus = 0, Multiplier = 0 });
        });
        return wheel;
    }

    /// <summary>Null while the red-bonus meter is not full. The prize is something the player lacks, when there is such a thing.</summary>
    public MiniCardDraw? TryDrawCard(Account account)
    {
        var meters = store.MetersOf(account.Id);
        if (!meters.IsRedBonusFull)
            return null;

        var owned = inventory.StockOf(account.Id);
        var offered = priceList.All.Where(product => !product.IsVip && !product.IsFree).ToList();
        var lacking = offered.FindAll(product => product.IsCard || !owned.ContainsKey(product.CheckoutId));
        var prize = lacking[random.Next(lacking.Count)];
        var others = offered.FindAll(product => product != prize);
        var lost = new List<Product>();
        while (lost.Count < settings.LostProducts && others.Count > 0)
        {
            var index = random.Next(others.Count);
            lost.Add(others[index]);
            others.RemoveAt(index);
        }

        database.Transaction(() =>
        {
            inventory.Grant(account.Id, prize);
            store.Save(account.Id, meters with { RedBonus = 0, RedMultiplier = 0 });
        });
        return new MiniCardDraw(prize, lost);
    }

    /// <summary>Inside the transaction that opens the free-spin gift.</summary>
    public void GiveGiftSpins(string accountId) => store.Owe(accountId, settings.GiftBet, settings.GiftSpins);
}
