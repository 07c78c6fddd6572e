namespace Drovan.Client.Store;

/// <summary>A category of designs, of which one is active at a time.</summary>
internal interface IDesignCategory
{
    IDesign? FindActiveDesign();

    /// <summary>Needs a design to be active.</summary>
    int GetActiveDesignIndex();
}

/// <inheritdoc cref="IDesignCategory"/>
internal abstract class AbstractDesignCategory : AbstractCategoryProduct, IDesignCategory
{
    public IDesign? FindActiveDesign() => Products.OfType<IDesign>().FirstOrDefault(design => design.IsActived());

    public int GetActiveDesignIndex() => GetProductIndex(Products.First(product => product.IsActived()).Name);
}

/// <summary>The table designs this game offers.</summary>
internal sealed class DesignCategory : AbstractDesignCategory
{
    public const string NAME = CatalogueNames.Design;

    public override string Name => NAME;
}

/// <summary>The secondary designs this game offers.</summary>
internal sealed class SecondaryDesignCategory : AbstractDesignCategory
{
    public const string NAME = CatalogueNames.SecondaryDesign;

    public override string Name => NAME;
}
