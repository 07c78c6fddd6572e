/*
 * Builds a sellable set whose phrases take their names from the set's name and their position,
 * counted from 1.
 */
namespace Drovan.Client.Social;

/// <summary>Seven quick-chat phrases sold together.</summary>
internal interface IPhraseSet : IProduct
{
    List<IPhrase> Phrases { get; }
}

/// <inheritdoc cref="IPhraseSet"/>
internal sealed class PhraseSet : AbstractNotStockableProduct, IPhraseSet
{
    private readonly List<IPhrase> phrases;

    public PhraseSet(string name, bool isVipProduct, int cost)
        : base(isVipProduct, cost)
    {
        // Must come before the phrases, whose constructor reads it.
        Name = name;
        phrases = [.. Enumerable.Range(1, PhraseCatalogue.PhrasesPerSet).Select(position => new Phrase(this, position))];
    }

    public override string Name { get; }

    /// <summary>
    /// A new list holding the same phrases: changing the list leaves the set alone, hiding a phrase
    /// doesn't.
    /// </summary>
    public List<IPhrase> Phrases => [.. phrases];
}
