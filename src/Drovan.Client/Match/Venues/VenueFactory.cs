namespace Drovan.Client.Match;

internal interface IVenueFactory
{
    IVenue? Create(string venueName, bool isVip);
}

/// <summary>Makes a fixed venue from its name, as written or all in lower case.</summary>
internal sealed class VenueFactory : IVenueFactory
{
    public IVenue? Create(string venueName, bool isVip)
    {
        IVenue[] venues =
        [
            new PassportVenue(isVip), new TuristVenue(isVip), new PriorityVenue(isVip),
            new BusinessVenue(isVip), new LuxuryVenue(isVip), new OfflineVenue(),
        ];
        return Array.Find(venues, venue => venueName == venue.Name || venueName == venue.Name.ToLowerInvariant());
    }
}
