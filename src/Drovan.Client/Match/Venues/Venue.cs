using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal interface IVenue
{
    string Name { get; }

    /// <summary>The coins that each player pays when the match starts.</summary>
    int Bet { get; }

    int MinimumLevel { get; }

    bool IsVip { get; }
}

/// <summary>The table category at which a match is played.</summary>
internal record Venue(string Name, int Bet, int MinimumLevel, bool IsVip) : IVenue
{
    protected Venue(VenueRules rules, bool isVip) : this(rules.Name, rules.Bet, rules.MinimumLevel, isVip) { }
}

internal sealed record PassportVenue(bool IsVip) : Venue(VenueRules.Passport, IsVip);

internal sealed record TuristVenue(bool IsVip) : Venue(VenueRules.Turist, IsVip);

internal sealed record PriorityVenue(bool IsVip) : Venue(VenueRules.Priority, IsVip);

internal sealed record BusinessVenue(bool IsVip) : Venue(VenueRules.Business, IsVip);

internal sealed record LuxuryVenue(bool IsVip) : Venue(VenueRules.Luxury, IsVip);

/// <summary>A venue's emblem: one picture for each venue, shown wherever that venue is.</summary>
internal static class VenuePicture
{
    private const string Prefix = "limbo-venue-";

    public static string Of(string venueName) => Prefix + venueName.ToLowerInvariant();
}

/// <summary>Matches against the computer neither cost nor pay coins.</summary>
internal sealed record OfflineVenue() : Venue(VenueRules.Offline, isVip: false);

/// <summary>The venue inside a JSON match record.</summary>
internal sealed class VenueDto
{
    public string name { get; set; } = "";

    public int bet { get; set; }

    public int minimumLevel { get; set; }

    public bool isVip { get; set; }
}
