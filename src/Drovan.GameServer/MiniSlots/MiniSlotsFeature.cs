/*
 * Puts the mini slot together for the host: one call on the service collection adds its tables,
 * settings, store, odds, machine and message handlers.
 */
namespace Drovan.GameServer.MiniSlots;

/// <summary>The mini slot machine of the lobby and the waiting room: spins, its two meters, owed spins and the shared jackpot.</summary>
internal static class MiniSlotsFeature
{
    /// <summary>
    /// MiniSlotStore writes rows by position, so the column order here must match its statements.
    /// Because Count must stay above 0, the last owed spin is taken by deleting its row. The check
    /// on Id keeps the shared jackpot to one row.
    /// </summary>
    private const string Tables = """
        CREATE TABLE MiniSlotMeters (
            AccountId TEXT PRIMARY KEY REFERENCES Accounts,
            Bonus INTEGER NOT NULL,
            Multiplier REAL NOT NULL,
            RedBonus INTEGER NOT NULL,
            RedMultiplier REAL NOT NULL);
        CREATE TABLE MiniSlotFreeSpins (
            AccountId TEXT NOT NULL REFERENCES Accounts,
            Bet INTEGER NOT NULL,
            Count INTEGER NOT NULL CHECK (Count > 0),
            PRIMARY KEY (AccountId, Bet));
        CREATE TABLE MiniSlotJackpot (Id INTEGER PRIMARY KEY CHECK (Id = 1), Hundredths INTEGER NOT NULL);
        """;

    public static void AddMiniSlots(this IServiceCollection services) => services
        .AddSchema("minislots", Tables)
        .AddSettings<MiniSlotSettings>("MiniSlots")
        .AddSingleton<MiniSlotStore>()
        .AddSingleton<MiniSlotOdds>()
        .AddSingleton<MiniSlotMachine>()
        .AddHandlers<MiniSlotHandlers>();
}
