/*
 * Pairs a count of free spins with its bet, whose object starts non-null at amount zero.
 */
namespace Drovan.Client.Minislots;

/// <summary>Spins owed at one bet.</summary>
internal sealed class FreeSpins
{
    public BetCoins betCoins { get; set; } = new();

    public int freeSpins { get; set; }
}

internal sealed class BetCoins
{
    public int amount { get; set; }
}
