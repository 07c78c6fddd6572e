namespace Drovan.GameServer.Slots;

/// <summary>Who is in a venue, as their clients tell it. The exit message may never come, but only the lobby asks about other venues.</summary>
internal sealed class SlotVisitors : IHandlers
{
    private readonly Dictionary<SignedInUser, SlotVenue> venues = [];

    public IReadOnlyCollection<SignedInUser> All => venues.Keys;

    public bool IsIn(SignedInUser user) => venues.ContainsKey(user);

    /// <summary>A client that asks about a venue other than its own is in the lobby.</summary>
    public void Asked(SignedInUser user, SlotVenue venue)
    {
        if (venues.GetValueOrDefault(user) != venue)
            venues.Remove(user);
    }

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAccounts<SlotVenueRequest>(Codes.ENTER_SUPERSLOTS_VENUE, (user, request) =>
        {
            if (SlotVenues.Find(request.Venue) is { } venue)
                venues[user] = venue;
        });
        routes.ForAccounts(Codes.EXIT_SUPERSLOTS_VENUE, (user, _) => venues.Remove(user));
        hooks.SignedOut += user => venues.Remove(user);
    }
}
