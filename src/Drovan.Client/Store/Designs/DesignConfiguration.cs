namespace Drovan.Client.Store;

/// <summary>The designs of the whole family, from which a game picks the ones it puts into its catalogue.</summary>
internal abstract class DesignRegistry(IEnumerable<DesignListing> listings)
{
    private readonly List<IDesign> designs = [.. listings.Select(Design.From)];

    public IDesign? FindDesign(string designName) => designs.Find(design => design.Name == designName);
}

/// <summary>The registry of table designs.</summary>
internal sealed class DesignConfiguration() : DesignRegistry(DesignCatalogue.Primary);

/// <summary>The registry of secondary designs.</summary>
internal sealed class SecondaryDesignConfiguration() : DesignRegistry(DesignCatalogue.Secondary);
