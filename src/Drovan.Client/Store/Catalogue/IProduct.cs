namespace Drovan.Client.Store;

/// <summary>Something with a price in coins.</summary>
internal interface Purchasable
{
    string Name { get; }

    int Cost();

    int SaleCost();

    void UpdateSaleCost(int saleCost);

    void UpdateIsVip(bool isVip);
}

/// <summary>Something a player can switch on and off.</summary>
internal interface Activatable
{
    bool IsActived();

    void Activate();

    void Deactivate();
}

/// <summary>Something of which a player can hold several copies.</summary>
internal interface Stockable
{
    int Stock();

    void SetStock(int stock);
}

/// <summary>A virtual good, with the signed-in player's ownership of it.</summary>
internal interface IProduct : Purchasable, Activatable, Stockable
{
    bool IsFree();

    bool IsVipProduct();

    bool IsPlayerAvailable(ISessionPlayer sessionPlayer);

    bool IsBuyed();

    void SetAsBuyed();

    void ResetBuyStatus();
}

/// <summary>Raised with the product that was switched on or off.</summary>
internal static class ProductEvents
{
    public const string ACTIVATE_PRODUCT = "ACTIVATE_PRODUCT";
    public const string DEACTIVATE_PRODUCT = "DEACTIVATE_PRODUCT";
}
