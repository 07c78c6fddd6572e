namespace Drovan.Client.Store;

/// <summary>Finds designs and keeps exactly one of each kind active. It does not check ownership.</summary>
internal interface IDesignManager
{
    List<IDesign> FindAll();

    IDesign? FindByName(string designName);

    IDesign? GetDefault();

    IDesign? FindSecondaryByName(string secondaryDesignName);

    /// <summary>Counts from 1; 0 for a design the game does not offer.</summary>
    int GetDesignPosition(IDesign design);

    void ActivateDesign(IDesign design);

    /// <summary>Switches the first design on when none is active.</summary>
    IDesign GetActiveDesign();

    List<IDesign> FindAllSecondary();

    IDesign? GetSecondaryDefault();

    int GetSecondaryDesignPosition(IDesign design);

    void ActivateSecondaryDesign(IDesign design);

    IDesign? GetActiveSecondaryDesign();

    bool HasSecondaryDesigns();
}
