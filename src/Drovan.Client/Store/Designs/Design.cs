namespace Drovan.Client.Store;

/// <summary>A look for the game table. Its name is also the name of the asset package with its art.</summary>
internal interface IDesign : IProduct
{
    List<IGameZone> Games { get; }
}

/// <inheritdoc cref="IDesign"/>
internal sealed class Design(string name, bool isVipProduct, int cost, IGameZone[] games)
    : AbstractNotStockableProduct(isVipProduct, cost), IDesign
{
    public override string Name => name;

    public List<IGameZone> Games { get; } = [.. games];

    public static IDesign From(DesignListing listing) =>
        new Design(listing.Name, listing.IsVip, listing.Cost, [.. listing.Games.Select(zone => new GameZone(zone))]);
}

/// <summary>Raised with the design that became active.</summary>
internal static class DesignEvents
{
    public const string CHANGE_DESIGN = "ON_CHANGE_DESIGN";
}
