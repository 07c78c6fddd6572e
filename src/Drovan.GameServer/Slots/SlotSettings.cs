namespace Drovan.GameServer.Slots;

/// <summary>The figures of the slot machines' chests and tournaments.</summary>
internal sealed class SlotSettings
{
    public int ChestCoins { get; set; } = 1_500;

    /// <summary>What a chest holds more for each slots level.</summary>
    public int ChestCoinsPerLevel { get; set; } = 100;

    public int MinutesBetweenChests { get; set; } = 240;

    public int TournamentWaitSeconds { get; set; } = 60;

    public int TournamentSeconds { get; set; } = 300;

    /// <summary>The most that the house adds to a tournament's pot, beside the players' share: a few percent of the stakes, up to this.</summary>
    public int TournamentHouseCoins { get; set; } = 2_000;

    /// <summary>How long a result stands before the next tournament is announced.</summary>
    public int TournamentRestSeconds { get; set; } = 60;
}
