using Drovan.Protocol;

namespace Drovan.Rules.Slots;

/// <summary>The coins that the chest holds now: what it gave, when it was due, or what it will give next.</summary>
public sealed class SlotsFreeCoinsResponse
{
    [WireConvert("a")] public int FreeCoins { get; set; }
}

/// <summary>A venue's jackpot, and the player's chest and meters there; the two times are JSON texts.</summary>
public sealed class SlotsVenueStatusResponse
{
    [WireConvert("v")] public string Venue { get; set; } = "";
    [WireConvert("c")] public int Jackpot { get; set; }
    [WireConvert("f")] public int FreeCoins { get; set; }
    [WireConvert("nx")] public string NextFreeCoinsAt { get; set; } = "";
    [WireConvert("rf")] public string ServerTime { get; set; } = "";
    [WireConvert("d")] public int Bonus { get; set; }
    [WireConvert("e")] public float BonusMultiplier { get; set; }
    [WireConvert("vblB")] public int LowBonus { get; set; }
    [WireConvert("vblP")] public int LowBonusPrize { get; set; }
    [WireConvert("vbmB")] public int MediumBonus { get; set; }
    [WireConvert("vbmP")] public int MediumBonusPrize { get; set; }
    [WireConvert("vbhB")] public int HighBonus { get; set; }
    [WireConvert("vbhP")] public int HighBonusPrize { get; set; }
}

/// <summary>The card game's prize, and the prizes of all its cards, the won one among them.</summary>
public sealed class SlotsBonusResponse
{
    public const string BONUS_PRIZE_ALIAS = "a";
    public const string ALL_PRIZES_ALIAS = "b";

    [WireConvert(BONUS_PRIZE_ALIAS)] public int BonusPrize { get; set; }
    [WireConvert(ALL_PRIZES_ALIAS)] public List<int> AllPrizes { get; set; } = [];
}

/// <summary>Names the venue that is entered or left, or whose full meters are to be paid.</summary>
public class SlotVenueRequest(string venue)
{
    public SlotVenueRequest()
        : this("")
    {
    }

    [WireConvert("a")] public string Venue { get; set; } = venue;
}

/// <summary>A question about a venue, with the version of the answer that the client reads.</summary>
public abstract class VersionedSlotVenueRequest(string venue) : SlotVenueRequest(venue)
{
    [WireConvert("b")] public int Version { get; set; } = 1;
}

/// <summary>Asks for the prize of the card game.</summary>
public sealed class SlotBonusRequest(string venue) : VersionedSlotVenueRequest(venue)
{
    public SlotBonusRequest()
        : this("")
    {
    }
}

/// <summary>Asks for the player's meters in a venue, and its jackpot.</summary>
public sealed class SlotsVenueStatusRequest(string venue) : VersionedSlotVenueRequest(venue)
{
    public SlotsVenueStatusRequest()
        : this("")
    {
    }
}

/// <summary>Asks for the tournament that concerns a venue.</summary>
public sealed class SlotsTournamentStatusRequest(string venue) : VersionedSlotVenueRequest(venue)
{
    public SlotsTournamentStatusRequest()
        : this("")
    {
    }
}

/// <summary>Places a bet.</summary>
public sealed class SlotSpinRequest(int betPerLine, int lines, string venue)
{
    public SlotSpinRequest()
        : this(0, 0, "")
    {
    }

    [WireConvert("a")] public int BetPerLine { get; set; } = betPerLine;

    [WireConvert("b")] public int Lines { get; set; } = lines;

    [WireConvert("c")] public string Venue { get; set; } = venue;

    [WireConvert("d")] public int Version { get; set; } = 1;
}
