namespace Drovan.GameServer.Slots;

/// <summary>The free coins that a player holds, and when the next chest may be opened.</summary>
internal readonly record struct ChestState(int FreeCoins, long NextAt);

/// <summary>Free coins come out of a chest at intervals, pay for spins in any venue before the player's own, and buy nothing else.</summary>
internal sealed class Chests(Database database, SlotSettings settings, TimeProvider time)
{
    public ChestState Of(string? accountId)
    {
        var (freeCoins, nextAt) =
            database.First<(int, long)>("SELECT FreeCoins, NextAt FROM SlotChests WHERE AccountId = @accountId", new { accountId });
        return new ChestState(freeCoins, nextAt);
    }

    /// <summary>A chest waits until the coins of the last one are spent.</summary>
    public bool IsDue(string accountId) => Of(accountId) is { FreeCoins: 0 } chest && chest.NextAt <= time.NowMillis();

    public int ContentFor(Account account) =>
        settings.ChestCoins + (settings.ChestCoinsPerLevel * LevelCurve.SlotsLevelOf(account.SlotsPoints));

    public void OpenIfDue(Account account)
    {
        if (!IsDue(account.Id))
            return;

        var nextAt = time.GetUtcNow().AddMinutes(settings.MinutesBetweenChests).ToUnixTimeMilliseconds();
        database.Execute("REPLACE INTO SlotChests VALUES (@Id, @coins, @nextAt)", new { account.Id, coins = ContentFor(account), nextAt });
    }

    /// <returns>How much of the stake the free coins covered.</returns>
    public int SpendFreeCoins(string accountId, int stake)
    {
        var spent = Math.Min(stake, Of(accountId).FreeCoins);
        database.Execute("UPDATE SlotChests SET FreeCoins = FreeCoins - @spent WHERE AccountId = @accountId", new { accountId, spent });
        return spent;
    }
}
