namespace Drovan.Rules.Slots;

/// <summary>The phases of a slot tournament on the wire, and how its pot is made and shared.</summary>
public static class TournamentRules
{
    public const string WAITING = "waiting";
    public const string RUNNING = "running";
    public const string FINISHED = "finished";

    /// <summary>The share of all stakes that goes into the pot, on top of what the house puts in.</summary>
    public const int PotPercent = 2;

    private static readonly int[] Shares = [40, 25, 15, 12, 8];

    public static int PrizePlaces => Shares.Length;

    /// <summary>The prizes from the first place down. With few players, the shares of the empty places go to the others.</summary>
    /// <param name="houseCoins">
    /// The most that the house adds to a pot, so that even a small tournament's prizes are worth winning. It adds no more than was
    /// staked, so that a single cheap spin in an empty tournament cannot take the house's coins.
    /// </param>
    public static long[] Prizes(long stakes, int players, long houseCoins)
    {
        var shares = Shares[..Math.Min(players, PrizePlaces)];
        var (pot, whole) = (Math.Min(houseCoins, stakes) + (stakes * PotPercent / 100), shares.Sum());
        return [.. shares.Select(share => pot * share / whole)];
    }
}
