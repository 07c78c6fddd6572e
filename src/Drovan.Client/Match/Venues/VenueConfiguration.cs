/*
 * Keeps venues in the order of their Add calls, which gives both the order of All and the index
 * that Get takes.
 */
namespace Drovan.Client.Match;

internal interface IVenueConfiguration
{
    IReadOnlyList<IVenue> All { get; }

    void Add(IVenue venue);

    IVenue? Get(int index);

    IVenue? Find(string? name);

    int Count();
}

/// <summary>The game's venues, in the order in which every screen lists them.</summary>
internal sealed class VenueConfiguration : IVenueConfiguration
{
    private readonly List<IVenue> venues = [];

    public IReadOnlyList<IVenue> All => venues;

    public void Add(IVenue venue) => venues.Add(venue);

    public IVenue? Get(int index) => venues.ElementAtOrDefault(index);

    /// <summary>
    /// Add accepts a name twice, and the first one added wins; no match gives null.
    /// </summary>
    public IVenue? Find(string? name) => venues.Find(venue => venue.Name == name);

    public int Count() => venues.Count;
}
