/*
 * Puts the slot venues together for the host: their tables, settings, stores, game logic and
 * message handlers. The services are singletons, so the handlers for spins and chests work on the
 * same Chests.
 */
namespace Drovan.GameServer.Slots;

/// <summary>The slot-machine venues: spins, bonuses, jackpots, free-coin chests and tournaments.</summary>
internal static class SlotsFeature
{
    /// <summary>
    /// Meters, jackpots and chests are written by position, so a changed column order here would
    /// break those statements or misplace their values. The primary keys decide which row a REPLACE
    /// overwrites. FreeCoins cannot go below 0; SpendFreeCoins keeps to that by taking the smaller
    /// of stake and coins held.
    /// </summary>
    private const string Tables = """
        CREATE TABLE SlotMeters (
            AccountId TEXT NOT NULL REFERENCES Accounts,
            Venue TEXT NOT NULL,
            Kind INTEGER NOT NULL,
            Count INTEGER NOT NULL,
            Stakes INTEGER NOT NULL,
            PRIMARY KEY (AccountId, Venue, Kind));
        CREATE TABLE SlotJackpots (Venue TEXT PRIMARY KEY, Hundredths INTEGER NOT NULL);
        CREATE TABLE SlotChests (
            AccountId TEXT PRIMARY KEY REFERENCES Accounts,
            FreeCoins INTEGER NOT NULL CHECK (FreeCoins >= 0),
            NextAt INTEGER NOT NULL);
        CREATE TABLE SlotTournamentEntries (
            TournamentId INTEGER NOT NULL,
            AccountId TEXT NOT NULL REFERENCES Accounts,
            Points INTEGER NOT NULL,
            Stakes INTEGER NOT NULL,
            IsPaid INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (TournamentId, AccountId));
        """;

    public static void AddSlots(this IServiceCollection services) => services
        .AddSchema("slots", Tables)
        .AddSettings<SlotSettings>("Slots")
        .AddSingleton<MeterStore>()
        .AddSingleton<Jackpots>()
        .AddSingleton<Chests>()
        .AddSingleton<Tournaments>()
        .AddSingleton<SlotMachines>()
        .AddHandlers<MachineHandlers>()
        .AddHandlers<ChestHandlers>()
        .AddHandlers<SlotVisitors>()
        .AddHandlers<TournamentHandlers>();
}
