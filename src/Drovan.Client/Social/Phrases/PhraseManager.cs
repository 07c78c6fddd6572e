/*
 * Switches phrase sets on and off, announces the changes, and lists phrases in the player's order.
 * The sets are looked up in the product catalogue at each call, and the order comes from the
 * session. RestoreSavedOrder only returns the order it builds; keeping it is up to the caller.
 */
namespace Drovan.Client.Social;

/// <inheritdoc cref="IPhraseManager"/>
internal sealed class PhraseManager(
    ISession session, IProductManager productManager, ISerializer jsonSerializer, IEventDispatcher dispatcher) : IPhraseManager
{
    private readonly PhraseSorter phraseSorter = new();
    private readonly PhraseSerializer serializer = new(jsonSerializer);

    private IEnumerable<IPhrase> AllPhrases => FindAllSets().SelectMany(set => set.Phrases);

    public List<IPhraseSet> FindAllSets() =>
        [.. productManager.FindProducts(ProductConfiguration.GAME_FAMILY_NAME, PhraseCategory.NAME).Cast<IPhraseSet>()];

    public List<IPhraseSet> FindActivedSets() => FindAllSets().FindAll(set => set.IsActived());

    /// <summary>
    /// If two phrases share a name, the last one in catalogue order wins.
    /// </summary>
    public IPhrase? FindPhraseByName(string phraseName) => AllPhrases.LastOrDefault(phrase => phrase.Name == phraseName);

    public void ActivatePhraseSet(IPhraseSet phraseSet)
    {
        phraseSet.Activate();
        dispatcher.Dispatch(PhraseEvents.CHANGE_PHRASE, phraseSet);
        dispatcher.Dispatch(ProductEvents.ACTIVATE_PRODUCT, phraseSet);
    }

    public void DeactivatePhraseSet(IPhraseSet phraseSet)
    {
        phraseSet.Deactivate();
        // Counted after the switch-off. If only the third set was on, the first is activated here,
        // and its events go out before the third's.
        if (FindActivedSets().Count == 0)
            ActivatePhraseSet(FindAllSets()[0]);

        dispatcher.Dispatch(PhraseEvents.CHANGE_PHRASE, phraseSet);
        dispatcher.Dispatch(ProductEvents.DEACTIVATE_PRODUCT, phraseSet);
    }

    public List<IPhrase> GetSortActivePhrases() => phraseSorter.SortActivePhrases(FindAllSets(), session.SortedPhrases);

    public string SerializeSortActivePhrases() => serializer.Serialize(GetSortActivePhrases());

    public List<IPhrase> RestoreSavedOrder(List<PhraseDto> savedOrder)
    {
        // Clears flags left from an earlier order, as the loop below only ever hides.
        foreach (var phrase in AllPhrases)
            phrase.Activate();

        var order = new List<IPhrase>();
        foreach (var entry in savedOrder)
        {
            // A saved name that the catalogue doesn't have is dropped from the order.
            if (FindPhraseByName(entry.GetName()) is not { } phrase)
                continue;
            if (!entry.IsActive())
                phrase.Deactivate();
            // Hidden phrases are added too, so they keep their place.
            order.Add(phrase);
        }

        return order;
    }
}
