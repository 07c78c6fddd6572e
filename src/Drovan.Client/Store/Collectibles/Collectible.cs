/*
 * Models the picture cards of the album as products whose ownership is a count. A card is bought
 * when its stock is above zero, so SetAsBuyed, ResetBuyStatus and SetStock all work on that one
 * number. Books and topics are records, equal when their names are equal, while cards are compared
 * by instance.
 */
namespace Drovan.Client.Store;

/// <summary>An album of collectible cards.</summary>
internal sealed record Book(string Name);

/// <summary>A chapter of a book.</summary>
internal sealed record Topic(string Name);

/// <summary>A picture card. Cards are counted rather than bought once, and are never switched on.</summary>
internal sealed class Collectible(Book book, Topic topic, string name, int cost) : IProduct
{
    private int? saleCost;
    private int stock;

    public string Name => name;

    public Book Book => book;

    public Topic Topic => topic;

    public bool BelongBook(string bookName) => book.Name == bookName;

    public bool BelongTopic(string topicName) => topic.Name == topicName;

    /// <summary>
    /// Does not make the card cost nothing: Cart works out the price from Cost, SaleCost and
    /// IsBuyed.
    /// </summary>
    public bool IsFree() => true;

    public bool IsVipProduct() => false;

    public bool IsPlayerAvailable(ISessionPlayer sessionPlayer) => throw new NotImplementedException("A card is held, not used.");

    public bool IsBuyed() => stock > 0;

    public void SetAsBuyed()
    {
        // Keeps a higher count: 3 copies stay 3.
        if (stock == 0)
            stock = 1;
    }

    public void ResetBuyStatus() => stock = 0;

    public int Cost() => cost;

    public int SaleCost() => saleCost ?? cost;

    public void UpdateSaleCost(int saleCost)
    {
        // Takes only a real reduction and otherwise keeps the earlier price: at a cost of 500, 400
        // is taken, while 0 or 500 changes nothing.
        if (saleCost > 0 && saleCost < cost)
            this.saleCost = saleCost;
    }

    public void UpdateIsVip(bool isVip)
    {
    }

    public bool IsActived() => false;

    public void Activate()
    {
    }

    public void Deactivate()
    {
    }

    public int Stock() => stock;

    public void SetStock(int stock) => this.stock = stock;
}
