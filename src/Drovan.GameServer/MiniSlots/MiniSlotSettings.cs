namespace Drovan.GameServer.MiniSlots;

/// <summary>The figures of the mini slot that are not odds.</summary>
internal sealed class MiniSlotSettings
{
    /// <summary>What the jackpot starts from, and starts again from once won.</summary>
    public int JackpotSeed { get; set; } = 100_000;

    /// <summary>Spins owed by a "FREE_SPIN" outcome, at the bet of the spin that won them.</summary>
    public int FreeSpinsWon { get; set; } = 3;

    /// <summary>Spins owed for opening the free-spin gift.</summary>
    public int GiftSpins { get; set; } = 5;

    public int GiftBet { get; set; } = 50;

    /// <summary>Products shown on the cards that the player did not pick.</summary>
    public int LostProducts { get; set; } = 15;
}
