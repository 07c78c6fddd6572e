namespace Drovan.GameServer.Slots;

/// <summary>
/// Counts one kind of symbol towards a bonus, with the stakes on which they fell. The prize follows those stakes, so that filling
/// a meter cheaply and raising the bet for its last symbol gains nothing.
/// </summary>
/// <param name="Symbol">The bonus symbol or one of the venue-bonus symbols.</param>
internal sealed record Meter(int Symbol, int Count = 0, int Stakes = 0)
{
    /// <summary>The stakes that raise the card game's multiplier by one.</summary>
    private const int StakesPerMultiple = 1_000;

    private static readonly int[] CardValues = [150, 200, 250, 300, 350, 400, 450, 500, 600, 750, 1_000, 1_500];

    /// <summary>The card game's meter, then the low, medium and high one.</summary>
    public static IReadOnlyList<int> Symbols { get; } =
        [SlotSymbols.Bonus, SlotSymbols.VenueBonusLow, SlotSymbols.VenueBonusMedium, SlotSymbols.VenueBonusHigh];

    public bool IsForCards => Symbol == SlotSymbols.Bonus;

    public bool IsFull => Count >= Size;

    public float CardMultiplier => MathF.Round((float)Stakes / StakesPerMultiple, 2);

    /// <summary>What a venue-bonus meter has gathered.</summary>
    public int VenuePrize => Stakes * PayTable.VenueBonusPercents[Symbol - SlotSymbols.VenueBonusLow] / 100;

    private int Size => IsForCards ? PayTable.BonusMeterSize : PayTable.VenueMeterSize;

    /// <summary>The twelve prizes of the card game, each as likely as the others.</summary>
    public int[] Cards() => [.. CardValues.Select(value => (int)((long)value * Stakes / StakesPerMultiple))];

    /// <summary>Symbols beyond a full meter are not counted.</summary>
    public Meter After(SpinOutcome outcome, int stake) => Math.Min(outcome.CountOf(Symbol), Size - Count) is > 0 and var gained
        ? this with { Count = Count + gained, Stakes = Stakes + (gained * stake) }
        : this;
}
