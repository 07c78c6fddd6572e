/*
 * Builds the card price list once, when the class is first used, by pairing each topic name with
 * one of three fixed price ladders. A ladder sets both how many cards a topic has and what each
 * costs, so topics that share a ladder share all their prices.
 */
namespace Drovan.Rules.Store;

/// <summary>The names of the collectible book and its topics.</summary>
public static class CollectibleTypes
{
    /// <summary>
    /// Names the book itself, so unlike the other names here it has no entry in Topics.
    /// </summary>
    public const string BOOK_CORE = "core";
    public const string LANDMARKS = "landmarks";
    public const string FAST_FOOD = "fast-food";
    public const string SPACE = "space";
    public const string ANIMALS = "animals";
    public const string WILDWEST = "wild-west";
    public const string CAMPING = "camping";
    public const string CLASSIC_TALES = "classic-tales";
    public const string HORROR = "horror";
    public const string HOLLYWOOD = "hollywood";
    public const string PIRATES = "pirates";
}

/// <summary>A topic of the book with its cards in number order.</summary>
public sealed record TopicListing(string Name, IReadOnlyList<Listing> Cards);

/// <summary>The price list of the collectible cards. A topic's size picks its price ladder.</summary>
public static class CollectibleCatalogue
{
    /// <summary>
    /// A price's position is its card number, so a price inserted midway renumbers all later cards.
    /// </summary>
    private static readonly int[] Ladder36 =
    [
        100, 200, 300, 400, 500, 600, 800, 1_000, 1_300, 1_600, 2_000, 2_500,
        3_000, 3_500, 4_000, 5_000, 6_000, 7_000, 8_000, 9_000, 10_000, 12_000, 14_000, 16_000,
        18_000, 20_000, 25_000, 30_000, 35_000, 40_000, 45_000, 50_000, 60_000, 70_000, 80_000, 90_000,
    ];

    private static readonly int[] Ladder24 =
    [
        100, 300, 500, 1_000, 1_500, 2_000, 3_000, 4_000, 5_000, 6_000, 8_000, 10_000,
        12_000, 14_000, 17_000, 20_000, 23_000, 26_000, 30_000, 35_000, 40_000, 50_000, 60_000, 70_000,
    ];

    private static readonly int[] Ladder12 = [100, 500, 1_000, 2_500, 5_000, 7_000, 10_000, 15_000, 20_000, 25_000, 30_000, 40_000];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the ladders, which would
    /// otherwise still be null here.
    /// </summary>
    public static IReadOnlyList<TopicListing> Topics { get; } =
    [
        Topic(CollectibleTypes.LANDMARKS, Ladder36),
        Topic(CollectibleTypes.FAST_FOOD, Ladder24),
        Topic(CollectibleTypes.SPACE, Ladder12),
        Topic(CollectibleTypes.ANIMALS, Ladder36),
        Topic(CollectibleTypes.WILDWEST, Ladder12),
        Topic(CollectibleTypes.CAMPING, Ladder12),
        Topic(CollectibleTypes.CLASSIC_TALES, Ladder24),
        Topic(CollectibleTypes.HORROR, Ladder24),
        Topic(CollectibleTypes.HOLLYWOOD, Ladder24),
        Topic(CollectibleTypes.PIRATES, Ladder24),
    ];

    /// <summary>
    /// Card numbers start at 1 and are padded to two digits: with Ladder12, "space" runs from
    /// "space-01" at 100 to "space-12" at 40,000.
    /// </summary>
    private static TopicListing Topic(string name, int[] ladder) =>
        new(name, [.. ladder.Select((cost, index) => new Listing($"{name}-{index + 1:00}", cost, IsVip: false))]);
}
