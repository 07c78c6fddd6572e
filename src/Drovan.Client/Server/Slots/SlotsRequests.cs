namespace Drovan.Client.Server;

/// <summary>Names the venue that is entered or left, or whose full meters are to be paid.</summary>
internal class SlotVenueRequest(string venue)
{
    [WireConvert("a")] public string Venue { get; set; } = venue;
}

/// <summary>A question about a venue, with the version of the answer that the client reads.</summary>
internal abstract class VersionedSlotVenueRequest(string venue) : SlotVenueRequest(venue)
{
    [WireConvert("b")] public int Version { get; set; } = 1;
}

/// <summary>Asks for the prize of the card game.</summary>
internal sealed class SlotBonusRequest(string venue) : VersionedSlotVenueRequest(venue);

/// <summary>Asks for the player's meters in a venue, and its jackpot.</summary>
internal sealed class SlotsVenueStatusRequest(string venue) : VersionedSlotVenueRequest(venue);

/// <summary>Asks for the tournament that concerns a venue.</summary>
internal sealed class SlotsTournamentStatusRequest(string venue) : VersionedSlotVenueRequest(venue);

/// <summary>Places a bet.</summary>
internal sealed class SlotSpinRequest(int betPerLine, int lines, string venue)
{
    [WireConvert("a")] public int BetPerLine { get; set; } = betPerLine;

    [WireConvert("b")] public int Lines { get; set; } = lines;

    [WireConvert("c")] public string Venue { get; set; } = venue;

    [WireConvert("d")] public int Version { get; set; } = 1;
}
