/*
 * Keeps a product's price, VIP flag, ownership and active state in memory, as callers set them.
 * The setters are independent: activating does not check ownership.
 */
namespace Drovan.Client.Store;

/// <summary>A product that a player owns at most once and that never runs out.</summary>
internal abstract class AbstractNotStockableProduct(bool isVipProduct, int cost) : IProduct
{
    private bool isBuyed;
    private bool isActived;
    private int? saleCost;

    public abstract string Name { get; }

    public bool IsBuyed() => isBuyed;

    public bool IsActived() => isActived;

    public bool IsFree() => cost == 0;

    public bool IsVipProduct() => isVipProduct;

    /// <summary>
    /// Both conditions must hold, so a free VIP product is still unavailable to a player without
    /// VIP.
    /// </summary>
    public bool IsPlayerAvailable(ISessionPlayer sessionPlayer) => (IsFree() || isBuyed) && (!isVipProduct || sessionPlayer.IsVip());

    public int Cost() => cost;

    public int SaleCost() => saleCost ?? cost;

    public void UpdateSaleCost(int saleCost)
    {
        // Zero or less is ignored, and the earlier sale price, or else the full cost, stays in
        // force.
        if (saleCost > 0)
            this.saleCost = saleCost;
    }

    public void UpdateIsVip(bool isVip) => isVipProduct = isVip;

    public void Activate() => isActived = true;

    public void Deactivate() => isActived = false;

    public void SetAsBuyed() => isBuyed = true;

    public void ResetBuyStatus() => isBuyed = false;

    public int Stock() => 0;

    /// <summary>
    /// Does nothing, in line with Stock, which returns 0.
    /// </summary>
    public void SetStock(int stock)
    {
    }
}
