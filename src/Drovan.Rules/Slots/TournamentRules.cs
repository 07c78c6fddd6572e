namespace Drovan.Rules.Slots;

/// <summary>The phases of a slot tournament on the wire, and how its pot is made and shared.</summary>
public static class TournamentRules
{
    public const string WAITING = "waiting";
    public const string RUNNING = "running";
    public const string FINISHED = "finished";

    /// <summary>The share of all stakes that goes into the pot, on top of what the house puts in.</summary>
    public const int PotPercent = 2;

    /// <summary>
    /// The share of all stakes that the house puts into the pot besides, up to its coins. The machines give back at most 94 % of what
    /// is staked, so the pot, at most 5 % of it, never lifts what the players get back above what they staked, however few play.
    /// </summary>
    public const int HousePercent = 3;

    private static readonly int[] Shares = [40, 25, 15, 12, 8];

    public static int PrizePlaces => Shares.Length;

    /// <summary>The prizes from the first place down. With few players, the shares of the empty places go to the others.</summary>
    /// <param name="houseCoins">The most that the house adds to a pot, so that a busy tournament does not cost it without end.</param>
    public static long[] Prizes(long stakes, int players, long houseCoins)
    {
        var shares = Shares[..Math.Min(players, PrizePlaces)];
        var house = Math.Min(houseCoins, stakes * HousePercent / 100);
        var (pot, whole) = (house + (stakes * PotPercent / 100), shares.Sum());
        return [.. shares.Select(share => pot * share / whole)];
    }
}
