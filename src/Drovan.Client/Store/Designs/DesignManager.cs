/*
 * Looks up the game's designs through the product manager on each call and keeps no list of its
 * own. Table and secondary designs share the private ActiveOf and Activate, told apart by the list
 * passed in. Asking for the active design can change state: with none active, the first is
 * activated and announced.
 */
namespace Drovan.Client.Store;

/// <inheritdoc cref="IDesignManager"/>
internal sealed class DesignManager(IProductManager productManager, IEventDispatcher dispatcher) : IDesignManager
{
    public List<IProduct> FindAllProducts() => productManager.FindProducts(ProductConfiguration.GAME_FAMILY_NAME, DesignCategory.NAME);

    public List<IProduct> FindAllSecondaryProducts() =>
        productManager.FindProducts(ProductConfiguration.GAME_FAMILY_NAME, SecondaryDesignCategory.NAME);

    /// <summary>
    /// Cast throws when a product in the category is not an IDesign.
    /// </summary>
    public List<IDesign> FindAll() => [.. FindAllProducts().Cast<IDesign>()];

    public List<IDesign> FindAllSecondary() => [.. FindAllSecondaryProducts().Cast<IDesign>()];

    public IDesign? FindByName(string designName) => FindAll().Find(design => design.Name == designName);

    public IDesign? FindSecondaryByName(string secondaryDesignName) =>
        FindAllSecondary().Find(design => design.Name == secondaryDesignName);

    public IDesign? GetDefault() => FindAll().FirstOrDefault();

    public IDesign? GetSecondaryDefault() => FindAllSecondary().FirstOrDefault();

    /// <summary>
    /// IndexOf gives -1 for a design outside the list, which becomes 0.
    /// </summary>
    public int GetDesignPosition(IDesign design) => FindAll().IndexOf(design) + 1;

    public int GetSecondaryDesignPosition(IDesign design) => FindAllSecondary().IndexOf(design) + 1;

    public void ActivateDesign(IDesign design) => Activate(design, FindAll());

    public void ActivateSecondaryDesign(IDesign design) => Activate(design, FindAllSecondary());

    public IDesign GetActiveDesign() => ActiveOf(FindAll());

    public IDesign? GetActiveSecondaryDesign() => HasSecondaryDesigns() ? ActiveOf(FindAllSecondary()) : null;

    public bool HasSecondaryDesigns() => FindAllSecondary().Count > 0;

    /// <summary>
    /// Needs a non-empty list; for secondary designs the caller checks this with
    /// HasSecondaryDesigns.
    /// </summary>
    private IDesign ActiveOf(List<IDesign> designs)
    {
        if (designs.Find(design => design.IsActived()) is { } active)
            return active;

        Activate(designs[0], designs);
        return designs[0];
    }

    /// <summary>
    /// Clears the whole kind before switching one on. The events go out last, so a listener that
    /// reads the active design finds the new one and does not enter the fallback of ActiveOf again.
    /// </summary>
    private void Activate(IDesign design, List<IDesign> among)
    {
        among.ForEach(other => other.Deactivate());
        design.Activate();
        dispatcher.Dispatch(DesignEvents.CHANGE_DESIGN, design);
        dispatcher.Dispatch(ProductEvents.ACTIVATE_PRODUCT, design);
    }
}
