/*
 * Offers the built-in phrase sets as one product category. PhraseConfiguration creates a PhraseSet
 * for each PhraseCatalogue entry once, and LoadCategory passes those same objects to each category
 * it makes.
 */
namespace Drovan.Client.Social;

/// <summary>The phrase sets as a category of the product catalogue.</summary>
internal interface IPhraseCategory
{
    List<IPhraseSet> FindActivePhrases();
}

/// <inheritdoc cref="IPhraseCategory"/>
internal sealed class PhraseCategory : AbstractCategoryProduct, IPhraseCategory
{
    public const string NAME = CatalogueNames.Phrase;

    public PhraseCategory(List<IPhraseSet> sets)
    {
        foreach (var set in sets)
            AddProduct(set);
    }

    public override string Name => NAME;

    /// <summary>
    /// Filtered afresh into a new list at each call, so a set switched on or off shows up in the
    /// next result.
    /// </summary>
    public List<IPhraseSet> FindActivePhrases() => [.. Products.OfType<IPhraseSet>().Where(set => set.IsActived())];
}

/// <summary>The built-in phrase sets.</summary>
internal sealed class PhraseConfiguration
{
    private readonly List<IPhraseSet> phrases = [.. PhraseCatalogue.Sets.Select(set => new PhraseSet(set.Name, set.IsVip, set.Cost))];

    public PhraseCategory LoadCategory() => new(phrases);
}
