using Drovan.Rules.MiniSlots;

namespace Drovan.GameServer.MiniSlots;

/// <summary>A player's two meters, each in steps of four percent, with the multiplier that its steps have built.</summary>
internal sealed record MiniSlotMeters(int Bonus = 0, float Multiplier = 0, int RedBonus = 0, float RedMultiplier = 0)
{
    public bool IsBonusFull => MiniSlotsPayTable.IsFull(Bonus);

    public bool IsRedBonusFull => MiniSlotsPayTable.IsFull(RedBonus);

    /// <summary>A full meter stays full; its multiplier still grows.</summary>
    public MiniSlotMeters WithBonusStep(int bet) =>
        this with { Bonus = Math.Min(Bonus + 1, MiniSlotsPayTable.FullMeter), Multiplier = Multiplier + MiniSlotsPayTable.MultiplierStep(bet) };

    public MiniSlotMeters WithRedBonusStep(int bet) => this with
    {
        RedBonus = Math.Min(RedBonus + 1, MiniSlotsPayTable.FullMeter),
        RedMultiplier = RedMultiplier + MiniSlotsPayTable.MultiplierStep(bet),
    };
}

/// <summary>Spins owed at one bet.</summary>
internal sealed record OwedSpins(int Bet, int Count);

/// <summary>The mini slot's stored state: each player's meters and owed spins, and the jackpot that all share.</summary>
internal sealed class MiniSlotStore(Database database, MiniSlotSettings settings)
{
    public MiniSlotMeters MetersOf(string? accountId) => database
        .Query<(long Bonus, double Multiplier, long RedBonus, double RedMultiplier)>(
            "SELECT Bonus, Multiplier, RedBonus, RedMultiplier FROM MiniSlotMeters WHERE AccountId = @accountId", new { accountId })
        .Select(row => new MiniSlotMeters((int)row.Bonus, (float)row.Multiplier, (int)row.RedBonus, (float)row.RedMultiplier))
        .FirstOrDefault() ?? new MiniSlotMeters();

    public void Save(string accountId, MiniSlotMeters meters) => database.Execute(
        "REPLACE INTO MiniSlotMeters VALUES (@accountId, @Bonus, @Multiplier, @RedBonus, @RedMultiplier)",
        new { accountId, meters.Bonus, Multiplier = (double)meters.Multiplier, meters.RedBonus, RedMultiplier = (double)meters.RedMultiplier });

    /// <summary>By bet, lowest first.</summary>
    public List<OwedSpins> OwedTo(string? accountId) => database
        .Query<(long Bet, long Count)>("SELECT Bet, Count FROM MiniSlotFreeSpins WHERE AccountId = @accountId ORDER BY Bet", new { accountId })
        .ConvertAll(row => new OwedSpins((int)row.Bet, (int)row.Count));

    public void Owe(string accountId, int bet, int count) => database.Execute(
        "INSERT INTO MiniSlotFreeSpins VALUES (@accountId, @bet, @count) ON CONFLICT DO UPDATE SET Count = Count + @count",
        new { accountId, bet, count });

    /// <summary>Takes one owed spin at the bet, if there is one.</summary>
    public bool TryTakeOwed(string accountId, int bet)
    {
        var taken = database.Execute(
            "UPDATE MiniSlotFreeSpins SET Count = Count - 1 WHERE AccountId = @accountId AND Bet = @bet AND Count > 1", new { accountId, bet });
        return taken > 0
            || database.Execute("DELETE FROM MiniSlotFreeSpins WHERE AccountId = @accountId AND Bet = @bet AND Count = 1", new { accountId, bet }) > 0;
    }

    /// <summary>The list of owed spins as the machine reads it.</summary>
    public string OwedJson(string? accountId) => JsonSerializer.Serialize(OwedTo(accountId).Select(owed => new
    {
        betCoins = new { amount = owed.Bet },
        freeSpins = owed.Count,
    }));

    public Jackpot Jackpot =>
        database.First<long?>("SELECT Hundredths FROM MiniSlotJackpot WHERE Id = 1") is { } stored ? new Jackpot(stored) : Fresh;

    public Jackpot Fresh => new(settings.JackpotSeed * 100L);

    public void Save(Jackpot jackpot) => database.Execute("REPLACE INTO MiniSlotJackpot VALUES (1, @Hundredths)", new { jackpot.Hundredths });
}
