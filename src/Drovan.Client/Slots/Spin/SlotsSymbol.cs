/*
 * Models a reel symbol as a record whose identity is a number in text form. The constructor passes
 * its argument through convertServerSymbolToValidSymbol, so a server word and the matching number
 * make equal symbols, and the Is tests need to compare with the numbered constants alone. Of and
 * the random makers start from a number instead. They rely on the numbering: plain symbols first,
 * then the special ones, then the venue-bonus ones.
 */
using System.Globalization;

namespace Drovan.Client.Slots;

/// <summary>One reel symbol, named "1" to "15". It can be made from the server's name too.</summary>
internal sealed record SlotsSymbol(string Name)
{
    public const string SERVER_SYMBOL_1 = "SYMBOL_1";
    public const string SERVER_SYMBOL_2 = "SYMBOL_2";
    public const string SERVER_SYMBOL_3 = "SYMBOL_3";
    public const string SERVER_SYMBOL_4 = "SYMBOL_4";
    public const string SERVER_SYMBOL_5 = "SYMBOL_5";
    public const string SERVER_SYMBOL_6 = "SYMBOL_6";
    public const string SERVER_SYMBOL_7 = "SYMBOL_7";
    public const string SERVER_SYMBOL_8 = "SYMBOL_8";
    public const string SERVER_JACKPOT = "JACKPOT";
    public const string SERVER_BONUS = "BONUS";
    public const string SERVER_SCATTER = "SCATTER";
    public const string SERVER_WILD = "WILD";
    public const string SERVER_BONUS_LOW = "VENUE_BONUS_LOW";
    public const string SERVER_BONUS_MEDIUM = "VENUE_BONUS_MEDIUM";
    public const string SERVER_BONUS_HIGH = "VENUE_BONUS_HIGH";

    /// <summary>
    /// Each value from here to BONUS_HIGH is one more than the index of its server name in
    /// ServerNames, so the two must change together.
    /// </summary>
    public const string JACKPOT = "9";
    public const string BONUS = "10";
    public const string SCATTER = "11";
    public const string WILD = "12";
    public const string BONUS_LOW = "13";
    public const string BONUS_MEDIUM = "14";
    public const string BONUS_HIGH = "15";

    public const int PlainCount = 8;

    /// <summary>All but the venue-bonus symbols.</summary>
    public const int CommonCount = 12;

    public const int Count = 15;

    /// <summary>
    /// The order carries the numbering: SERVER_SCATTER stands at index 10 and so becomes "11",
    /// which is SCATTER.
    /// </summary>
    private static readonly string[] ServerNames =
    [
        SERVER_SYMBOL_1, SERVER_SYMBOL_2, SERVER_SYMBOL_3, SERVER_SYMBOL_4, SERVER_SYMBOL_5, SERVER_SYMBOL_6, SERVER_SYMBOL_7,
        SERVER_SYMBOL_8, SERVER_JACKPOT, SERVER_BONUS, SERVER_SCATTER, SERVER_WILD, SERVER_BONUS_LOW, SERVER_BONUS_MEDIUM, SERVER_BONUS_HIGH,
    ];

    /// <summary>
    /// Declared by hand in place of the record's generated property, so that equality and hashing
    /// work on the converted name.
    /// </summary>
    public string Name { get; } = convertServerSymbolToValidSymbol(Name);

    /// <summary>0 for a name that is no number.</summary>
    public int Number => int.TryParse(Name, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static SlotsSymbol Of(int number) => new(NameOf(number));

    /// <summary>
    /// Next leaves out its upper bound, so 0 to 11 plus 1 gives 1 to 12.
    /// </summary>
    public static SlotsSymbol Random() => Of(GameHost.Current.Random.Next(CommonCount) + 1);

    public static SlotsSymbol RandomNoFigure() => Of(GameHost.Current.Random.Next(PlainCount) + 1);

    /// <summary>What passes by on a turning reel. The middle one teases with no special symbol.</summary>
    public static SlotsSymbol Filler(int columnIndex) => columnIndex == 2 ? RandomNoFigure() : Random();

    /// <summary>
    /// The match is case-sensitive. A name not in the table, such as "9", comes back unchanged, so
    /// converting twice gives the same result.
    /// </summary>
    public static string convertServerSymbolToValidSymbol(string serverSymbol) =>
        Array.IndexOf(ServerNames, serverSymbol) is >= 0 and var index ? NameOf(index + 1) : serverSymbol;

    public bool IsJackpot() => Name == JACKPOT;

    public bool IsBonus() => Name == BONUS;

    public bool IsScatter() => Name == SCATTER;

    public bool IsWild() => Name == WILD;

    public bool IsVenueBonus() => Name is BONUS_LOW or BONUS_MEDIUM or BONUS_HIGH;

    private static string NameOf(int number) => number.ToString(CultureInfo.InvariantCulture);
}
