namespace Drovan.Rules.Match;

/// <summary>A table category: the coins each player stakes, and who may sit down.</summary>
public sealed record VenueRules(string Name, int Bet, int MinimumLevel, bool IsVip = false)
{
    public static VenueRules Passport { get; } = new("Passport", 100, 0);

    public static VenueRules Turist { get; } = new("Turist", 500, 5, IsVip: true);

    public static VenueRules Priority { get; } = new("Priority", 2_000, 10, IsVip: true);

    public static VenueRules Business { get; } = new("Business", 10_000, 20);

    public static VenueRules Luxury { get; } = new("Luxury", 50_000, 40);

    public static VenueRules Offline { get; } = new("Offline", 0, 0);

    /// <summary>The venues at which this game is played online, cheapest first.</summary>
    public static IReadOnlyList<VenueRules> Offered { get; } = [Passport, Turist, Priority];

    /// <summary>The offered venue of exactly that name.</summary>
    public static VenueRules? Find(string? name) => Offered.FirstOrDefault(venue => venue.Name == name);
}
