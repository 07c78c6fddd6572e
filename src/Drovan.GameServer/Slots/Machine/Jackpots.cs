namespace Drovan.GameServer.Slots;

/// <summary>A jackpot, which gains a hundredth of every stake.</summary>
internal readonly record struct Jackpot(long Hundredths)
{
    /// <summary>A jackpot travels as a float, which holds every whole number up to this one.</summary>
    public const int MaxCoins = 16_777_215;

    public static Jackpot Fresh { get; } = new(100_000 * 100);

    public int Coins => (int)(Hundredths / 100);

    public Jackpot FedWith(int stake) => new(Math.Min(Hundredths + stake, MaxCoins * 100L));
}

/// <summary>The jackpot of each venue, shared by all its players.</summary>
internal sealed class Jackpots(Database database)
{
    public Jackpot Of(SlotVenue venue) =>
        database.First<long?>("SELECT Hundredths FROM SlotJackpots WHERE Venue = @Name", new { venue.Name }) is { } stored
            ? new Jackpot(stored)
            : Jackpot.Fresh;

    public void Save(SlotVenue venue, Jackpot jackpot) =>
        database.Execute("REPLACE INTO SlotJackpots VALUES (@Name, @Hundredths)", new { venue.Name, jackpot.Hundredths });
}
