/*
 * Builds starter avatars by drawing one item per category from fixed pools, plus a colour where
 * the pool has one. The same pools give the fixed choices: DefaultItem and PlainItems read the
 * first entry for the sex, so its position matters, while Create gives each entry an equal chance.
 * The caller's Random is the only state that changes.
 */
namespace Drovan.Rules.Avatars;

/// <summary>The plain avatars, made of free items, that guests, bots and new accounts start with.</summary>
public static class RandomAvatars
{
    private static readonly ColorPool SkinColors = new(ColorTypes.SKIN, [0, 1, 2, 3, 5, 9, 10, 11, 14]);
    /// <summary>
    /// Range takes a start and a count, so this is 1 to 14 and then 18: fifteen indices.
    /// </summary>
    private static readonly ColorPool HairColors = new(ColorTypes.HAIR, [.. Enumerable.Range(1, 14), 18]);

    /// <summary>
    /// Each item array needs at least one entry, because both the draw and the defaults index into
    /// it. A man's default hair is "33".
    /// </summary>
    private static readonly ItemPool[] Pools =
    [
        new(AvatarTypes.HAIR, Men: ["33", "27"], Women: ["18"]),
        new(AvatarTypes.EYES, Men: ["8", "5"], Women: ["8", "5"], new(ColorTypes.EYES, [1, 2, 5, 6, 12, 13, 14, 18])),
        new(AvatarTypes.EYEBROWS, Men: ["21", "23"], Women: ["21", "23"]),
        new(AvatarTypes.MOUTH, Men: ["1", "30"], Women: ["1", "30"], new(ColorTypes.MAKEUP, [.. Enumerable.Range(5, 8)])),
        new(AvatarTypes.EARS, Men: ["1"], Women: ["1"]),
        new(AvatarTypes.HEAD, Men: ["4", "5"], Women: ["4", "5"]),
        new(AvatarTypes.BASE_CLOTHES, Men: ["1"], Women: ["15"], new(ColorTypes.OBJECTS, [.. Enumerable.Range(1, 24)])),
        new(AvatarTypes.NOSE, Men: ["4"], Women: ["4"]),
        new(AvatarTypes.BACKGROUND, Men: ["1"], Women: ["1"], new(ColorTypes.BACKGROUND, [2])),
    ];

    /// <summary>A man or a woman, with equal chance.</summary>
    public static AvatarDto Create(Random random) => Create(random, isMan: random.Next(2) == 0);

    /// <summary>
    /// Draws run in written order: each pool's item, then its colour, then hair and skin.
    /// Reordering pools or initialisers changes what a seeded Random yields.
    /// </summary>
    public static AvatarDto Create(Random random, bool isMan) => new()
    {
        components =
        [
            .. Pools.Select(pool =>
                new AvatarComponentDto { type = pool.Type, id = Draw(pool.For(isMan), random), color = pool.Colors?.Draw(random) }),
        ],
        colorHair = HairColors.Draw(random),
        colorSkin = SkinColors.Draw(random),
        sex = new AvatarSexDto(isMan ? AvatarDto.MAN : AvatarDto.WOMAN),
    };

    /// <summary>The item that stands in for an unknown one; empty for the head, the background and optional categories.</summary>
    public static string DefaultItem(string type, bool isMan) => type is AvatarTypes.HEAD or AvatarTypes.BACKGROUND
        ? ""
        : Pools.FirstOrDefault(pool => pool.Type == type)?.For(isMan)[0] ?? "";

    /// <summary>The first item of each category that a figure needs.</summary>
    public static IEnumerable<(string Type, string Id)> PlainItems(bool isMan) =>
        Pools.Where(pool => pool.Type != AvatarTypes.BACKGROUND).Select(pool => (pool.Type, pool.For(isMan)[0]));

    private static T Draw<T>(T[] pool, Random random) => pool[random.Next(pool.Length)];

    private sealed record ItemPool(string Type, string[] Men, string[] Women, ColorPool? Colors = null)
    {
        public string[] For(bool isMan) => isMan ? Men : Women;
    }

    private sealed record ColorPool(string Palette, int[] Indices)
    {
        /// <summary>
        /// Indices are positions in the named palette, looked up only when drawn. The class name is
        /// needed because this method hides the outer Draw.
        /// </summary>
        public ColorDto Draw(Random random) => AvatarPalettes.All[Palette][RandomAvatars.Draw(Indices, random)];
    }
}
