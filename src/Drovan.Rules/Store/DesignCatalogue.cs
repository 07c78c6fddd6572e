/*
 * Holds two fixed price lists, primary and secondary designs, that cover several games at once,
 * and separately the shop order of one game. Each priced entry carries the zones it applies to, so
 * a game's own list comes from filtering on its zone. The shop order holds bare names without
 * prices; cost and VIP status have to be looked up by name among the primary entries. The lists
 * are built once, through two small helpers that keep coin-priced and VIP entries apart.
 */
namespace Drovan.Rules.Store;

/// <summary>A design's price and the zones of the games it applies to.</summary>
public sealed record DesignListing(string Name, int Cost, bool IsVip, IReadOnlyList<string> Games) : Listing(Name, Cost, IsVip);

/// <summary>The designs of the whole family, and the ones Drovan sells.</summary>
public static class DesignCatalogue
{
    /// <summary>
    /// One list instance shared by every entry that names it, in both price lists, so adding a zone
    /// here extends all those designs at once. It has to stay above Primary and Secondary: static
    /// initialisers run in textual order, and an entry built earlier would receive null for its
    /// games.
    /// </summary>
    private static readonly IReadOnlyList<string> TableGames = ["ksr", "tlv", "omb"];

    /// <summary>The designs of this game in shop order; the first is the default.</summary>
    public static IReadOnlyList<string> Offered { get; } =
    [
        DesignType.CLASSIC,
        DesignType.CANDY,
        DesignType.ANIMALS,
        DesignType.SMILEY,
        DesignType.NEON,
        DesignType.ELVISH,
        DesignType.WOOD,
        DesignType.STONE,
        DesignType.SPOOKY,
        DesignType.ICE,
        DesignType.BASIC,
        DesignType.WILDWEST,
        DesignType.PIRATE,
        DesignType.PLANETS,
        DesignType.SPACE,
        DesignType.EGYPT,
        DesignType.ELEMENTS,
    ];

    /// <summary>
    /// The entries with "drv" are the same seventeen designs that Offered names, but nothing
    /// derives one from the other, so a design added to or taken from this game needs both lists
    /// changed. Each zone has exactly one entry that costs 0 without being VIP, such as CLASSIC for
    /// "drv" and C_SPANISH_FIGURES for "qlt". Entries are not sorted by price, and the order of
    /// zones varies between them, so test for membership, not position.
    /// </summary>
    public static IReadOnlyList<DesignListing> Primary { get; } =
    [
        Priced(DesignType.CLASSIC, 0, ["snv", "mrn", "drv", "hlv", "pdl"]),
        Vip(DesignType.NEON, ["snv", "mrn", "drv", "pdl"]),
        Priced(DesignType.STONE, 5_000, ["snv", "mrn", "hlv", "drv", "pdl"]),
        Priced(DesignType.CANDY, 10_000, ["snv", "mrn", "drv", "hlv", "pdl"]),
        Vip(DesignType.JAPANESE, ["snv", "mrn", "hlv"]),
        Priced(DesignType.ELVISH, 12_000, ["snv", "mrn", "hlv", "drv", "pdl"]),
        Priced(DesignType.WOOD, 15_000, ["snv", "mrn", "hlv", "drv", "pdl"]),
        Priced(DesignType.BASIC, 15_000, ["drv", "pdl"]),
        Priced(DesignType.ICE, 25_000, ["drv"]),
        Vip(DesignType.SPOOKY, ["drv", "snv", "hlv", "mrn"]),
        Vip(DesignType.ELEGANT_BLACK, ["hlv"]),
        Priced(DesignType.CHRYSTAL, 25_000, ["hlv", "snv"]),
        Priced(DesignType.FRUITS, 30_000, ["hlv"]),
        Vip(DesignType.ANIMALS, ["mrn", "drv", "hlv"]),
        Vip(DesignType.SMILEY, ["drv"]),
        Priced(DesignType.RED, 15_000, ["hlv", "pdl"]),
        Vip(DesignType.YELLOW, ["hlv"]),
        Priced(DesignType.BLUE, 15_000, ["hlv", "pdl"]),
        Priced(DesignType.COLORGEMS, 45_000, ["hlv"]),
        Vip(DesignType.WILDWEST, ["mrn", "drv", "snv"]),
        Vip(DesignType.ELEMENTS, ["snv", "mrn", "drv"]),
        Priced(DesignType.PIRATE, 60_000, ["mrn", "drv", "snv"]),
        Priced(DesignType.PLANETS, 75_000, ["mrn", "drv", "hlv", "snv"]),
        Vip(DesignType.SPACE, ["mrn", "drv", "hlv", "snv"]),
        Priced(DesignType.WIZARD_CASTLE, 60_000, ["snv"]),
        Priced(DesignType.EGYPT, 75_000, ["mrn", "drv", "snv"]),
        Vip(DesignType.PLASTIC_3D, ["pdl"]),
        Priced(DesignType.STONE_3D, 70_000, ["pdl"]),
        Priced(DesignType.WOOD_3D, 75_000, ["pdl"]),
        Vip(DesignType.COTTONCANDY, ["pdl"]),
        Priced(DesignType.GREEN, 25_000, ["pdl"]),
        Priced(DesignType.MARBLE, 30_000, ["pdl"]),
        Priced(DesignType.SOFT, 1_000, ["snv"]),
        Priced(DesignType.B_CLASSIC_GREEN, 0, TableGames),
        Priced(DesignType.B_CLASSIC_RED, 5_000, TableGames),
        Vip(DesignType.B_CLASSIC_BLUE, TableGames),
        Priced(DesignType.B_MARBLE, 10_000, TableGames),
        Vip(DesignType.B_NEON, TableGames),
        Priced(DesignType.B_ELVISH, 20_000, TableGames),
        Priced(DesignType.B_URBAN, 35_000, TableGames),
        Vip(DesignType.B_PIRATE, TableGames),
        Priced(DesignType.B_TRIBAL, 50_000, TableGames),
        Priced(DesignType.B_MININAL_ORANGE, 60_000, TableGames),
        Priced(DesignType.B_LAVA, 75_000, TableGames),
        Vip(DesignType.B_ICE, TableGames),
        Vip(DesignType.B_GALAXY, TableGames),
        Priced(DesignType.B_ORIENT_NIGHTS, 75_000, TableGames),
        Vip(DesignType.B_ELEGANT, TableGames),
        Priced(DesignType.C_SPANISH_CLASSIC, 5_000, ["qlt"]),
        Priced(DesignType.C_SPANISH_FIGURES, 0, ["qlt"]),
        Priced(DesignType.C_SPANISH_MINIMAL, 5_000, ["qlt"]),
        Vip(DesignType.C_CADIZ_CLASSIC, ["qlt"]),
        Vip(DesignType.C_CADIZ_FIGURES, ["qlt"]),
        Vip(DesignType.C_CADIZ_MINIMAL, ["qlt"]),
        Priced(DesignType.C_POKER_CLASSIC, 20_000, ["qlt"]),
        Priced(DesignType.C_POKER_FIGURES, 20_000, ["qlt"]),
        Priced(DesignType.C_POKER_MINIMAL, 20_000, ["qlt"]),
        Vip(DesignType.C_PARIS_CLASSIC, ["qlt"]),
        Vip(DesignType.C_PARIS_FIGURES, ["qlt"]),
        Vip(DesignType.C_PARIS_MINIMAL, ["qlt"]),
    ];

    /// <summary>
    /// Every entry applies to the three table games alone, so filtering on "drv" gives nothing.
    /// Here too one entry, C_CLASSIC, costs 0 without being VIP. The order is not strictly by
    /// price: C_ELDER_WAND at 40,000 follows C_WHITE_WIZARD at 45,000.
    /// </summary>
    public static IReadOnlyList<DesignListing> Secondary { get; } =
    [
        Priced(SecondaryDesignType.C_CLASSIC, 0, TableGames),
        Priced(SecondaryDesignType.C_BASIC, 1_000, TableGames),
        Priced(SecondaryDesignType.C_SKULL, 7_000, TableGames),
        Vip(SecondaryDesignType.C_FIRE, TableGames),
        Priced(SecondaryDesignType.C_GREEN_WAND, 9_000, TableGames),
        Priced(SecondaryDesignType.C_RHOMBUS, 14_000, TableGames),
        Vip(SecondaryDesignType.C_POWER_CHRYSTAL, TableGames),
        Priced(SecondaryDesignType.C_CANDY_RAINBOW, 15_000, TableGames),
        Priced(SecondaryDesignType.C_DIAMOND, 18_000, TableGames),
        Vip(SecondaryDesignType.C_CHEETAH, TableGames),
        Priced(SecondaryDesignType.C_BLUE_LUXE, 20_000, TableGames),
        Vip(SecondaryDesignType.C_STANDARD, TableGames),
        Priced(SecondaryDesignType.C_MOON_STAFF, 25_000, TableGames),
        Vip(SecondaryDesignType.C_HARLEQUIN, TableGames),
        Priced(SecondaryDesignType.C_CAMO, 30_000, TableGames),
        Priced(SecondaryDesignType.C_SAKURA_BLOOM, 42_000, TableGames),
        Priced(SecondaryDesignType.C_WHITE_WIZARD, 45_000, TableGames),
        Vip(SecondaryDesignType.C_WOOD_MIX, TableGames),
        Priced(SecondaryDesignType.C_ELDER_WAND, 40_000, TableGames),
        Priced(SecondaryDesignType.C_ZEBRA, 50_000, TableGames),
        Priced(SecondaryDesignType.C_LASER_SWORD, 60_000, TableGames),
        Vip(SecondaryDesignType.C_GREEN_ENVY, TableGames),
        Priced(SecondaryDesignType.C_PENCIL, 75_000, TableGames),
    ];

    /// <summary>
    /// A cost of 0 here means free to all players, because the VIP flag stays false.
    /// </summary>
    private static DesignListing Priced(string name, int cost, IReadOnlyList<string> games) => new(name, cost, false, games);

    /// <summary>
    /// The cost is 0 only because no coin price applies, so a reader of the list must check IsVip
    /// before treating 0 as free: NEON and CLASSIC both cost 0, but only NEON is flagged VIP.
    /// </summary>
    private static DesignListing Vip(string name, IReadOnlyList<string> games) => new(name, 0, true, games);
}
