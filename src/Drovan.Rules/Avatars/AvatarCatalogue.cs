/*
 * Holds the table of avatar items, built once when the class is first used, and answers lookups in
 * it. Each entry is put together from the small helpers at the end: Free, Coins or Vip makes the
 * item, then Men, Women and Outfit return changed copies. FindCategory and Find search the table
 * by the texts that an avatar carries, and AvatarRules builds on their null results to judge
 * avatars. WomanPosition reads a separate table, which concerns hair alone. Nothing here changes
 * after it is built, so the order of calls does not matter.
 */
namespace Drovan.Rules.Avatars;

/// <summary>Every avatar item with its price, in the order in which the editor lists them.</summary>
public static class AvatarCatalogue
{
    /// <summary>An item may be moved this many steps from its place, either way.</summary>
    public const int MaxOffset = 9;

    /// <summary>
    /// The position of hair that stands in no group of WomanHairPositions. It has to stay above the
    /// largest position listed there, now 20, for such hair to sort behind the listed groups:
    /// number 33 is in no group and gets 100, while number 53 gets 20.
    /// </summary>
    private const int LastWomanPosition = 100;

    /// <summary>
    /// Pairs a position in the women's hair list with the item numbers that share it, so
    /// WomanPosition gives 1 for number 49 and 10 for number 19. Items of one group get the same
    /// position, so this table alone does not order them among themselves. The first group that
    /// contains a number wins, hence a number should stand in one group only. Positions may have
    /// gaps, as only their order counts. The last group holds hair for men alone and yields
    /// SameAsMan, which is -1 and not a real place in the list.
    /// </summary>
    private static readonly (int Position, int[] Ids)[] WomanHairPositions =
    [
        (1, [18, 47, 49, 4, 5, 12, 13, 17, 3, 11, 48]), (10, [19]), (11, [8]), (12, [20]), (13, [52]), (14, [21]), (15, [2]),
        (16, [6, 7]), (17, [1]), (20, [10, 9, 50, 53]), (AvatarItem.SameAsMan, [45, 44, 57, 51]),
    ];

    /// <summary>
    /// A stored avatar names an item by category type and number, so those two are lasting keys.
    /// Moving an entry within its list changes only where it is shown, but removing or renumbering
    /// it makes Find return null for the old id, and AvatarRules.IsWellFormed then refuses avatars
    /// that wear it. Numbers must not repeat within a category, because Find stops at the first
    /// match; across categories they may, as with number 1 in HEAD and in NOSE. BODY has no items,
    /// so a component of that type is well formed only without an id.
    /// </summary>
    public static IReadOnlyList<AvatarItemCategory> Categories { get; } =
    [
        new(AvatarTypes.HEAD, IsMandatory: true, OffsetMode.None,
        [
            Free(4), Free(5), Vip(1), Coins(2, 100), Coins(3, 700), Vip(6), Coins(7, 1900), Coins(8, 4500), Vip(9), Coins(10, 6000),
            Free(11), Vip(12), Coins(13, 8500), Coins(14, 9500), Vip(15), Coins(16, 11000), Coins(17, 12000), Vip(18),
            Coins(19, 14000),
        ]),
        new(AvatarTypes.HAIR, IsMandatory: true, OffsetMode.None,
        [
            Free(33), Free(27), Vip(26), Coins(39, 300), Coins(59, 500), Vip(28), Coins(58, 1500), Coins(29, 1800), Vip(30),
            Coins(36, 2500), Coins(32, 3500), Vip(64).Men(), Coins(65, 4000).Men(), Coins(66, 9000).Men(), Coins(67, 3000).Men(),
            Coins(68, 6000).Men(), Vip(43), Coins(42, 5000), Coins(24, 6500), Vip(14), Coins(45, 8000).Men(), Coins(55, 10000),
            Vip(44).Men(), Coins(54, 12000), Coins(40, 13500), Vip(38), Coins(31, 15000), Coins(25, 17000), Vip(41),
            Coins(34, 18500), Coins(57, 20000).Men(), Vip(15), Coins(22, 22000), Coins(37, 25000), Vip(46), Coins(23, 35000),
            Coins(16, 39000), Vip(56), Coins(35, 42000), Coins(51, 45000).Men(), Vip(19), Coins(20, 12500), Coins(21, 15000),
            Free(6), Coins(7, 25000), Coins(1, 32000), Vip(52), Free(18).Women(), Coins(47, 300).Women(), Vip(49).Women(),
            Coins(4, 600).Women(), Coins(5, 1800).Women(), Vip(12).Women(), Coins(13, 3500).Women(), Coins(17, 6000).Women(),
            Vip(3).Women(), Coins(11, 8000).Women(), Coins(48, 11500).Women(), Coins(8, 12000).Women(), Coins(2, 20000).Women(),
            Vip(10).Women(), Coins(9, 42000).Women(), Coins(50, 45000).Women(), Vip(53).Women(), Free(60), Vip(61).Men(),
            Vip(62).Women(), Coins(63, 45000).Women(),
        ]),
        new(AvatarTypes.EYES, IsMandatory: true, OffsetMode.Total,
        [
            Free(8), Free(5), Vip(15), Coins(10, 700), Coins(2, 1400), Vip(11), Coins(1, 2500), Coins(3, 4000), Vip(13),
            Coins(4, 5000), Coins(12, 7000), Vip(14), Free(9).Women(), Coins(16, 8000).Women(), Vip(6).Women(), Coins(17, 9500),
            Coins(18, 12000), Vip(19), Coins(21, 14000), Coins(22, 16000), Vip(23), Coins(7, 17000).Women(),
            Coins(20, 18000).Women(), Vip(36).Women(), Coins(34, 19000), Coins(35, 22000), Vip(27), Coins(37, 25000).Women(),
            Coins(31, 27000), Coins(25, 29000), Vip(26), Coins(38, 31000), Coins(28, 33000), Vip(29), Coins(30, 35000),
            Coins(24, 40000), Vip(32), Coins(33, 45000), Coins(39, 45000).Women(),
        ]),
        new(AvatarTypes.EYEBROWS, IsMandatory: true, OffsetMode.Total,
        [
            Free(21), Free(23), Vip(1), Coins(3, 400), Coins(2, 1200), Vip(7), Coins(8, 2500), Coins(9, 4000), Vip(10),
            Coins(11, 6000), Coins(12, 9500), Vip(13), Coins(6, 10000).Men(), Coins(14, 12000).Men(), Vip(15).Men(),
            Coins(18, 13500), Coins(19, 15000), Vip(20), Coins(16, 16000).Men(), Coins(17, 17000).Men(), Vip(22).Men(),
            Coins(4, 19000), Coins(5, 23000), Vip(31), Coins(24, 24000).Men(), Coins(25, 26000).Men(), Vip(26).Men(),
            Coins(28, 28000), Coins(32, 30000), Vip(33), Free(27).Men(), Coins(29, 32000).Men(), Vip(30).Men(),
        ]),
        new(AvatarTypes.NOSE, IsMandatory: true, OffsetMode.Vertical,
        [
            Free(4), Coins(5, 200), Vip(1), Coins(2, 600), Free(3), Vip(6), Coins(7, 2800), Coins(8, 4600), Vip(9), Coins(10, 8000),
            Coins(11, 11000), Vip(12), Coins(23, 14000), Coins(17, 17000), Vip(16), Coins(13, 19500), Coins(18, 22000), Vip(19),
            Coins(20, 24000), Coins(21, 28000), Vip(22), Coins(14, 30000), Coins(15, 35000), Coins(24, 60000), Coins(25, 60000),
        ]),
        new(AvatarTypes.MOUTH, IsMandatory: true, OffsetMode.Vertical,
        [
            Free(1), Free(30), Vip(3), Coins(2, 800), Coins(4, 1500), Vip(5), Coins(6, 2200), Coins(7, 3400), Vip(8),
            Coins(10, 3900).Women(), Coins(11, 4500).Women(), Vip(12).Women(), Coins(19, 6000), Coins(20, 8700), Vip(21),
            Coins(13, 9900).Women(), Coins(14, 11500).Women(), Vip(15).Women(), Coins(22, 14000), Coins(24, 16000), Vip(25),
            Coins(16, 18000).Women(), Coins(17, 12000).Women(), Vip(18).Women(), Coins(26, 26000), Coins(27, 29000), Vip(28),
            Coins(29, 31000), Coins(9, 32000), Vip(31), Coins(32, 34000), Coins(33, 36000), Vip(34), Coins(23, 37000),
            Coins(36, 38000), Vip(37), Coins(38, 39000), Coins(35, 40000), Coins(39, 60000).Women(),
        ]),
        new(AvatarTypes.EARS, IsMandatory: true, OffsetMode.None,
        [
            Free(1), Free(2), Vip(3), Coins(4, 5000), Coins(5, 15000), Vip(6),
        ]),
        new(AvatarTypes.FOREHEAD, IsMandatory: false, OffsetMode.None,
        [
            Coins(1, 9000), Coins(2, 15000), Vip(3), Free(4), Coins(5, 35000),
        ]),
        new(AvatarTypes.CHEEKBONES, IsMandatory: false, OffsetMode.Vertical,
        [
            Coins(1, 800), Coins(9, 2000), Vip(3), Coins(11, 6000), Coins(5, 8500), Vip(2), Coins(6, 13000), Coins(10, 17000),
            Vip(7), Coins(4, 21000), Coins(8, 24000), Vip(12), Coins(13, 45000),
        ]),
        new(AvatarTypes.MOUTH_FEATURE, IsMandatory: false, OffsetMode.Vertical,
        [
            Coins(8, 9000), Coins(7, 14000), Vip(2), Coins(6, 18000), Coins(3, 25000), Vip(4), Coins(5, 30000), Coins(1, 35000),
        ]),
        new(AvatarTypes.EYE_FEATURE, IsMandatory: false, OffsetMode.Vertical,
        [
            Coins(1, 3000), Coins(2, 7000), Vip(4), Coins(5, 9000), Coins(15, 12000), Vip(6), Coins(7, 14000), Coins(14, 18000),
            Vip(8), Coins(10, 22000), Coins(11, 27000), Vip(12), Coins(13, 30000), Coins(3, 35000), Vip(9), Coins(16, 40000),
        ]),
        new(AvatarTypes.BEARD, IsMandatory: false, OffsetMode.Vertical,
        [
            Free(8).Men(), Coins(10, 200).Men(), Vip(3).Men(), Coins(1, 500).Men(), Coins(25, 900).Men(), Vip(6).Men(),
            Coins(13, 1800).Men(), Coins(16, 3500).Men(), Vip(9).Men(), Coins(4, 5000).Men(), Coins(11, 6000).Men(), Vip(12).Men(),
            Coins(19, 7500).Men(), Coins(7, 9000).Men(), Vip(15).Men(), Coins(20, 10000).Men(), Coins(2, 1100).Men(), Vip(17).Men(),
            Coins(22, 12500).Men(), Coins(32, 1400).Men(), Vip(21).Men(), Coins(24, 16000).Men(), Coins(5, 19000).Men(),
            Vip(23).Men(), Coins(30, 21000).Men(), Coins(14, 23000).Men(), Vip(26).Men(), Coins(18, 25000).Men(),
            Coins(27, 28000).Men(), Vip(28).Men(), Coins(29, 30000).Men(), Coins(33, 35000).Men(), Vip(31).Men(), Free(34).Men(),
        ]),
        new(AvatarTypes.MOUSTACHE, IsMandatory: false, OffsetMode.Vertical,
        [
            Coins(9, 8000).Men(), Coins(3, 10000).Men(), Vip(12).Men(), Coins(2, 11000).Men(), Coins(4, 12000).Men(), Vip(5).Men(),
            Coins(6, 14000).Men(), Coins(7, 16000).Men(), Vip(10).Men(), Coins(11, 17000).Men(), Coins(13, 19500).Men(),
            Vip(14).Men(), Coins(15, 21000).Men(), Coins(1, 23000).Men(), Vip(16).Men(), Coins(17, 25000).Men(),
            Coins(8, 27000).Men(), Vip(18).Men(), Coins(19, 29000).Men(), Coins(20, 30000).Men(),
        ]),
        new(AvatarTypes.BASE_CLOTHES, IsMandatory: true, OffsetMode.None,
        [
            Free(1).Men(), Free(3).Men(), Vip(2).Men(), Coins(5, 1200).Men(), Coins(14, 4000).Men(), Vip(6).Men(),
            Coins(7, 7500).Men(), Coins(8, 10000).Men(), Vip(9).Men(), Coins(10, 12000).Men(), Coins(11, 18000).Men(), Vip(12).Men(),
            Coins(13, 21000).Men(), Coins(4, 24000).Men(), Free(53).Men(), Coins(30, 80000).Men(), Coins(31, 80000).Men(),
            Coins(32, 80000).Men(), Coins(33, 80000).Men(), Coins(34, 80000).Men(), Coins(35, 80000).Men(), Coins(36, 80000).Men(),
            Coins(37, 80000).Men(), Coins(38, 80000).Men(), Coins(39, 80000).Men(), Free(15).Women(), Free(16).Women(),
            Vip(17).Women(), Coins(18, 9000).Women(), Coins(24, 15000).Women(), Vip(19).Women(), Coins(26, 21000).Women(),
            Coins(21, 25000).Women(), Vip(25).Women(), Coins(20, 28000).Women(), Coins(27, 35000).Women(), Vip(28).Women(),
            Coins(29, 39000).Women(), Coins(23, 45000).Women(), Vip(22).Women(), Coins(42, 40000).Women(), Coins(40, 45000).Women(),
            Vip(41).Women(), Free(54).Women(), Vip(55).Women(), Coins(56, 60000).Women(), Coins(43, 80000).Women(),
            Coins(44, 80000).Women(), Coins(45, 80000).Women(), Coins(46, 80000).Women(), Coins(47, 80000).Women(),
            Coins(48, 80000).Women(), Coins(49, 80000).Women(), Coins(50, 80000).Women(), Coins(51, 80000).Women(),
            Coins(52, 80000).Women(), Free(61).Women(), Free(62).Men(),
        ]),
        new(AvatarTypes.TOP_CLOTHES, IsMandatory: false, OffsetMode.None,
        [
            Coins(5, 6000).Men(), Coins(1, 6000).Men(), Coins(30, 7000).Men(), Coins(4, 8000).Men(), Coins(7, 9000).Men(),
            Vip(13).Men(), Coins(12, 10500).Men(), Coins(9, 11000).Men(), Vip(6).Men(), Coins(11, 16000).Men(),
            Coins(3, 22000).Men(), Coins(2, 26000).Men(), Vip(10).Men(), Coins(8, 35000).Men(), Vip(27).Men().Outfit(),
            Coins(26, 42000).Men().Outfit(), Coins(28, 50000).Men().Outfit(), Coins(25, 1000).Women(), Coins(17, 4500).Women(),
            Vip(23).Women(), Coins(24, 7800).Women(), Coins(22, 11000).Women(), Vip(14).Women(), Coins(15, 16000).Women(),
            Coins(16, 22000).Women(), Vip(19).Women(), Coins(21, 35000).Women(), Coins(18, 45000).Women(), Vip(20).Women(),
            Coins(29, 45000).Women().Outfit(), Coins(31, 60000).Men().Outfit(), Coins(32, 60000).Men().Outfit(),
            Coins(33, 60000).Women().Outfit(), Coins(34, 60000).Women().Outfit(), Free(35).Men().Outfit(), Free(36).Women().Outfit(),
        ]),
        new(AvatarTypes.NECKPIECE, IsMandatory: false, OffsetMode.None,
        [
            Coins(1, 6000), Coins(2, 8000), Vip(3), Coins(4, 11000), Coins(5, 13500), Vip(7), Coins(8, 15000), Coins(9, 20000),
            Vip(10), Coins(11, 24000), Coins(12, 28000), Vip(16), Coins(13, 30000).Women(), Coins(14, 33000).Women(),
            Coins(6, 35000), Coins(15, 40000),
        ]),
        new(AvatarTypes.HEADPIECE, IsMandatory: false, OffsetMode.Vertical,
        [
            Coins(1, 4000), Coins(2, 7000), Vip(3), Coins(5, 12000), Coins(8, 17000), Vip(9), Coins(6, 19000).Women(),
            Coins(7, 20000).Women(), Vip(10).Women(), Coins(11, 22000), Coins(12, 28000), Vip(13), Coins(24, 30000),
            Coins(16, 34000), Vip(17), Coins(15, 35000).Women(), Coins(20, 36000).Women(), Vip(21).Women(), Coins(25, 38000),
            Coins(26, 39000), Vip(28), Coins(27, 40000).Women(), Coins(18, 44000).Women(), Vip(19).Women(), Coins(4, 45000),
            Coins(22, 48000), Vip(23), Coins(14, 50000), Coins(29, 50000), Coins(30, 55000).Women(), Vip(31), Coins(32, 60000),
            Coins(33, 60000), Vip(34), Coins(35, 65000), Coins(36, 65000), Vip(37), Coins(38, 65000), Free(39), Free(40),
        ]),
        new(AvatarTypes.GLASSES, IsMandatory: false, OffsetMode.Vertical,
        [
            Coins(1, 7000), Coins(2, 9500), Vip(4), Coins(22, 11000), Coins(5, 18000), Vip(7), Coins(8, 20000), Coins(9, 23000),
            Vip(10), Coins(11, 24000), Coins(16, 26000), Vip(17), Coins(19, 29000), Coins(20, 32000), Vip(21),
            Coins(12, 33000).Women(), Coins(18, 34000).Women(), Vip(13).Women(), Coins(6, 35000), Coins(14, 40000), Vip(15, 6000),
            Coins(3, 45000), Coins(23, 50000),
        ]),
        new(AvatarTypes.EARRINGS, IsMandatory: false, OffsetMode.Vertical,
        [
            Coins(1, 4500), Coins(10, 8000), Vip(6), Coins(4, 9000).Women(), Coins(2, 10000).Women(), Vip(3).Women(),
            Coins(7, 15000), Coins(5, 20000), Vip(8), Coins(9, 25000),
        ]),
        new(AvatarTypes.MISCELANEOUS, IsMandatory: false, OffsetMode.None,
        [
            Coins(1, 15000), Coins(2, 25000), Vip(3), Coins(4, 30000), Coins(5, 32000), Vip(6), Coins(7, 37000), Coins(8, 40000),
            Vip(9), Coins(10, 40000), Coins(11, 45000), Vip(12), Coins(13, 50000), Coins(14, 50000), Vip(15), Coins(16, 50000),
            Coins(17, 50000), Vip(18), Coins(19, 60000), Coins(20, 60000), Vip(21), Coins(22, 60000), Coins(23, 60000), Vip(24),
        ]),
        new(AvatarTypes.BACKGROUND, IsMandatory: true, OffsetMode.None,
        [
            Free(1),
        ]),
        new(AvatarTypes.BODY, IsMandatory: true, OffsetMode.None, []),
    ];

    /// <summary>
    /// Compares exactly, case included, and gives null for a null or unknown type: "hair" finds its
    /// category, but "HAIR", which is the name of a colour palette, does not. The list is short, so
    /// it is searched from the start on each call.
    /// </summary>
    public static AvatarItemCategory? FindCategory(string? type) => Categories.FirstOrDefault(category => category.Type == type);

    /// <summary>
    /// Gives null for an unknown type as well as for an unknown id, so a caller who must tell them
    /// apart asks FindCategory first, as AvatarRules.IsWellFormed does. The id is compared as text
    /// with the item's number in plain digits: in HEAD, "4" is found, but "04", an empty id and
    /// null are not. AvatarRules.IsAllowed takes null to mean that nothing is worn, which holds
    /// there because IsWellFormed has already turned away ids that are not in the catalogue.
    /// </summary>
    public static AvatarItem? Find(string? type, string? id) => FindCategory(type)?.Items.FirstOrDefault(item => item.Id == id);

    /// <summary>Where women's lists put the item. Only hair has an order of its own for them.</summary>
    public static int WomanPosition(string type, AvatarItem item) => type != AvatarTypes.HAIR
        ? AvatarItem.SameAsMan
        : WomanHairPositions.FirstOrDefault(group => group.Ids.Contains(item.Number), (LastWomanPosition, [])).Position;

    /// <summary>
    /// With no cost and no VIP mark the item passes AvatarRules.MayWear for everyone, whether
    /// bought or not. Like the items of Coins and Vip, it is for both sexes and hides nothing until
    /// a helper below says otherwise.
    /// </summary>
    private static AvatarItem Free(int number) => new(number, Cost: 0, IsVip: false);

    /// <summary>
    /// The cost has to be above zero for the item to need buying, since AvatarRules.IsAllowed takes
    /// a cost of 0 as free; Coins(5, 0) would build the same item as Free(5).
    /// </summary>
    private static AvatarItem Coins(int number, int cost) => new(number, cost, IsVip: false);

    /// <summary>
    /// Without a cost the status alone is enough. With one, the player needs both the status and
    /// the purchase: Vip(15, 6000) in GLASSES reaches MayWear with isFree false, so a VIP who has
    /// not bought it may not wear it, and neither may a buyer without the status. A premium player
    /// skips the check.
    /// </summary>
    private static AvatarItem Vip(int number, int cost = 0) => new(number, cost, IsVip: true);

    /// <summary>
    /// Returns a copy and leaves the given item as it was, so the result has to be used. The copy
    /// takes over Id as it stands instead of working it out again from Number; that is right as
    /// long as a helper like this one does not change Number.
    /// </summary>
    private static AvatarItem Men(this AvatarItem item) => item with { Sexes = AvatarItem.Man };

    /// <summary>
    /// Sets the same property as Men, so of the two the last call would win; an item for both sexes
    /// takes neither. Cost and VIP mark are kept: Coins(47, 300).Women() still costs 300.
    /// </summary>
    private static AvatarItem Women(this AvatarItem item) => item with { Sexes = AvatarItem.Woman };

    /// <summary>
    /// Marks top clothes that take the place of the base clothes in the picture. BASE_CLOTHES is
    /// mandatory, so the avatar keeps its item there and shows it again once the outfit is off. The
    /// list is replaced, not added to, so a further category to hide belongs in this same list.
    /// Sexes is untouched, which is why the call can stand before or after Men or Women.
    /// </summary>
    private static AvatarItem Outfit(this AvatarItem item) => item with { Hides = [AvatarTypes.BASE_CLOTHES] };
}
