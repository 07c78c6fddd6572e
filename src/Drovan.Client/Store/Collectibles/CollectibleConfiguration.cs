namespace Drovan.Client.Store;

/// <summary>The collectible cards, as a list in book order and as a product family with a category for each topic.</summary>
internal sealed class CollectibleConfiguration
{
    private readonly List<Collectible> collectibles = [];
    private readonly FamilyProduct family = new(ProductConfiguration.COLLECTIBLE_FAMILY_NAME);

    public CollectibleConfiguration()
    {
        var book = new Book(CollectibleTypes.BOOK_CORE);
        foreach (var listing in CollectibleCatalogue.Topics)
        {
            var topic = new Topic(listing.Name);
            family.AddCategory(new CategoryProduct(topic.Name));
            foreach (var card in listing.Cards)
                AddCollectible(new Collectible(book, topic, card.Name, card.Cost));
        }
    }

    public List<Collectible> ListByBook(string bookName) => collectibles.FindAll(card => card.BelongBook(bookName));

    public List<Collectible> ListByTopic(string topicName) => collectibles.FindAll(card => card.BelongTopic(topicName));

    public IFamilyProduct Family() => family;

    private void AddCollectible(Collectible collectible)
    {
        family.AddProduct(collectible.Topic.Name, collectible);
        collectibles.Add(collectible);
    }
}

/// <summary>Requests to open the collectible book, and its announcements.</summary>
internal static class CollectibleViewEvents
{
    /// <summary>Carries true when the book is opened from the lobby.</summary>
    public const string OPEN_COLLECTIBLES_BOOK = "OPEN_COLLECTIBLES_BOOK";

    /// <summary>Carries the <see cref="Collectible"/> just won.</summary>
    public const string OPEN_COLLECTIBLES_BOOK_HIGHLIGHT_COLLECTIBLE = "OPEN_COLLECTIBLES_BOOK_HIGHLIGHT_COLLECTIBLE";

    public const string COLLECTIBLES_BOOK_OPEN = "COLLECTIBLES_BOOK_OPEN";
    public const string COLLECTIBLES_BOOK_CLOSED = "COLLECTIBLES_BOOK_CLOSED";
}
