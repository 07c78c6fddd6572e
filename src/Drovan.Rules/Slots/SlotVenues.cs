namespace Drovan.Rules.Slots;

/// <summary>How a venue draws the bonus meter.</summary>
public enum BonusBarKind
{
    /// <summary>Items drop onto a pile.</summary>
    Stack,

    /// <summary>Items appear in place.</summary>
    Reveal,

    /// <summary>A fuse burns down to a charge.</summary>
    Fuse,
}

/// <summary>One slot machine. Its name is in lower case; with fixed lines it always plays all the paylines.</summary>
public sealed record SlotVenue(string Name, bool HasFixedLines, BonusBarKind BonusBar);

/// <summary>The slot machines, in the order of their lobby.</summary>
public static class SlotVenues
{
    public static IReadOnlyList<SlotVenue> All { get; } =
    [
        new("50sdinner", HasFixedLines: true, BonusBarKind.Stack),
        new("mine", HasFixedLines: true, BonusBarKind.Fuse),
        new("egypt", HasFixedLines: true, BonusBarKind.Reveal),
        new("atlantis", HasFixedLines: true, BonusBarKind.Reveal),
        new("galaxy", HasFixedLines: false, BonusBarKind.Stack),
    ];

    /// <summary>Names match in any letter case.</summary>
    public static SlotVenue? Find(string? name) => All.FirstOrDefault(venue => venue.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}

/// <summary>What may be staked on a spin.</summary>
public static class SlotBets
{
    /// <summary>The bets per line, lowest first.</summary>
    public static IReadOnlyList<int> Ladder { get; } = [10, 25, 100, 250, 1000];

    public static bool IsAllowed(SlotVenue venue, int betPerLine, int lines) =>
        Ladder.Contains(betPerLine) && (venue.HasFixedLines ? lines == Paylines.Count : lines is >= 1 and <= Paylines.Count);
}
