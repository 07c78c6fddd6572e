namespace Drovan.Client.Social;

/// <summary>Lists the phrases of the active sets: those of the saved order first, then the rest in set order.</summary>
internal interface IPhraseSorter
{
    List<IPhrase> SortActivePhrases(List<IPhraseSet> AllPhraseSets, List<IPhrase> InitialSortedPhrases);
}

/// <inheritdoc cref="IPhraseSorter"/>
internal sealed class PhraseSorter : IPhraseSorter
{
    public List<IPhrase> SortActivePhrases(List<IPhraseSet> AllPhraseSets, List<IPhrase> InitialSortedPhrases)
    {
        var sorted = AllPhraseSets
            .Where(set => set.IsActived())
            .SelectMany(set => set.Phrases)
            .OrderBy(phrase => InitialSortedPhrases.LastIndexOf(phrase) is >= 0 and var rank ? rank : int.MaxValue)
            .ToList();
        return sorted.Count > 0 ? sorted : AllPhraseSets[0].Phrases;
    }
}
