using System.Globalization;
using Drovan.Protocol;

namespace Drovan.Rules.Slots;

/// <summary>The coins that the chest holds now: what it gave, when it was due, or what it will give next.</summary>
public sealed class SlotsFreeCoinsResponse
{
    [WireConvert("a")] public int FreeCoins { get; set; }
}

/// <summary>
/// The player's meters in a venue, as its status and every spin there tell them: the venue-bonus meters under the same keys in
/// both, the bonus meter under each message's own.
/// </summary>
public interface ISlotsVenueMeters
{
    public const string VENUE_BONUS_LOW_BONUS = "vblB";
    public const string VENUE_BONUS_LOW_PRIZE = "vblP";
    public const string VENUE_BONUS_MED_BONUS = "vbmB";
    public const string VENUE_BONUS_MED_PRIZE = "vbmP";
    public const string VENUE_BONUS_HIGH_BONUS = "vbhB";
    public const string VENUE_BONUS_HIGH_PRIZE = "vbhP";

    /// <summary>The bonus meter, in steps of five percent.</summary>
    int Bonus { get; set; }

    float BonusMultiplier { get; set; }

    int LowBonus { get; set; }

    int LowBonusPrize { get; set; }

    int MediumBonus { get; set; }

    int MediumBonusPrize { get; set; }

    int HighBonus { get; set; }

    int HighBonusPrize { get; set; }
}

/// <summary>A venue's jackpot, and the player's chest and meters there; the two times are JSON texts.</summary>
public sealed class SlotsVenueStatusResponse : ISlotsVenueMeters
{
    [WireConvert("v")] public string Venue { get; set; } = "";
    [WireConvert("c")] public int Jackpot { get; set; }
    [WireConvert("f")] public int FreeCoins { get; set; }
    [WireConvert("nx")] public string NextFreeCoinsAt { get; set; } = "";
    [WireConvert("rf")] public string ServerTime { get; set; } = "";
    [WireConvert("d")] public int Bonus { get; set; }
    [WireConvert("e")] public float BonusMultiplier { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_LOW_BONUS)] public int LowBonus { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_LOW_PRIZE)] public int LowBonusPrize { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_MED_BONUS)] public int MediumBonus { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_MED_PRIZE)] public int MediumBonusPrize { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_HIGH_BONUS)] public int HighBonus { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_HIGH_PRIZE)] public int HighBonusPrize { get; set; }
}

/// <summary>
/// A spin's window, reel by reel from the top, what it won, and the player's jackpot, score, chest and meters after it. Each prize
/// lies on a line counted from 0, or on none, -1.
/// </summary>
public sealed class SlotsSpinResponse : ISlotsVenueMeters
{
    public const string SYMBOLS_ALIAS = "r";
    public const string DATA_PRIZE_ALIAS = "dp";
    public const string BET_PRIZE_ALIAS = "bp";
    public const string BET_PER_LINE_ALIAS = "bpl";
    public const string LINES_ALIAS = "l";
    public const string JACKPOT_ALIAS = "j";
    public const string SCORE_ALIAS = "sc";
    public const string FREE_COINS_ALIAS = "f";
    public const string BONUS_ALIAS = "b";
    public const string MULTIPLIER_ALIAS = "m";

    [WireConvert(SYMBOLS_ALIAS)] public List<string> Symbols { get; set; } = [];
    [WireConvert(DATA_PRIZE_ALIAS)] public List<SlotsSpinPrizeLine> Prizes { get; set; } = [];
    [WireConvert(BET_PRIZE_ALIAS)] public int BetPrize { get; set; }
    [WireConvert(BET_PER_LINE_ALIAS)] public int BetPerLine { get; set; }
    [WireConvert(LINES_ALIAS)] public int Lines { get; set; }
    [WireConvert(JACKPOT_ALIAS)] public float Jackpot { get; set; }
    [WireConvert(SCORE_ALIAS)] public long Score { get; set; }
    [WireConvert(FREE_COINS_ALIAS)] public int FreeCoins { get; set; }
    [WireConvert(BONUS_ALIAS)] public int Bonus { get; set; }
    [WireConvert(MULTIPLIER_ALIAS)] public float BonusMultiplier { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_LOW_BONUS)] public int LowBonus { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_LOW_PRIZE)] public int LowBonusPrize { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_MED_BONUS)] public int MediumBonus { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_MED_PRIZE)] public int MediumBonusPrize { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_HIGH_BONUS)] public int HighBonus { get; set; }
    [WireConvert(ISlotsVenueMeters.VENUE_BONUS_HIGH_PRIZE)] public int HighBonusPrize { get; set; }
}

/// <summary>One prize of a spin: its line from 0 (-1 for none), the multiplier of the bet per line, and its prize code.</summary>
public sealed record SlotsSpinPrizeLine
{
    [WireConvert("line")] public int Line { get; set; }
    [WireConvert("baseWinnings")] public int BaseWinnings { get; set; }
    [WireConvert("prize")] public string Prize { get; set; } = "";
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

/// <summary>
/// A tournament as the server tells it, asked for or unasked; the client reads it as JSON under these names. On the wire the two
/// times are round-trip texts of the server's clock, the venues a list of texts and the points and prizes longs.
/// </summary>
public class SlotsTournamentStatusResponse
{
    public string id { get; set; } = "";

    public DateTime createdAt { get; set; }

    public List<string> venues { get; set; } = [];

    /// <summary>Best first.</summary>
    public List<TournamentUserRanking> ranking { get; set; } = [];

    public string status { get; set; } = "";

    public List<TournamentUserPrize> userPrizes { get; set; } = [];

    public int waitSeconds { get; set; }

    public int tournamentSeconds { get; set; }

    public DateTime serverTime { get; set; }

    /// <summary>The entries in the order, and of the kinds, in which they have always travelled.</summary>
    public WireObject ToWire() => new()
    {
        [nameof(id)] = id,
        [nameof(createdAt)] = createdAt.ToString("O", CultureInfo.InvariantCulture),
        [nameof(serverTime)] = serverTime.ToString("O", CultureInfo.InvariantCulture),
        [nameof(venues)] = venues,
        [nameof(status)] = status,
        [nameof(waitSeconds)] = waitSeconds,
        [nameof(tournamentSeconds)] = tournamentSeconds,
        [nameof(ranking)] = ranking.Select(row => new WireObject { [nameof(row.userId)] = row.userId, [nameof(row.points)] = row.points }),
        [nameof(userPrizes)] =
            userPrizes.Select(row => new WireObject { [nameof(row.userId)] = row.userId, [nameof(row.prize)] = row.prize }),
    };
}

/// <summary>One row of a tournament's ranking.</summary>
public sealed record TournamentUserRanking(string userId, long points);

/// <summary>The coins that a player's place holds or, once the tournament is over, has won.</summary>
public sealed record TournamentUserPrize(string userId, long prize);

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
