namespace Drovan.Client.Social;

/// <summary>The player's quick-chat phrases: which sets are on, and in what order their phrases are listed.</summary>
internal interface IPhraseManager
{
    List<IPhraseSet> FindAllSets();

    IPhrase? FindPhraseByName(string phraseName);

    void ActivatePhraseSet(IPhraseSet phraseSet);

    /// <summary>At least one set stays on: the first one steps in for the last.</summary>
    void DeactivatePhraseSet(IPhraseSet phraseSet);

    List<IPhrase> GetSortActivePhrases();

    string SerializeSortActivePhrases();

    List<IPhraseSet> FindActivedSets();

    /// <summary>The phrases of a login's saved order. Those it marks as hidden are hidden and every other phrase is shown.</summary>
    List<IPhrase> RestoreSavedOrder(List<PhraseDto> savedOrder);
}
