/*
 * Draws one phrase set as a shop card and turns its buttons into actions. The panel must call
 * BindPhrase first, because rendering and the button handlers read the set stored there. Buying
 * goes back to the panel, which remembers the set until the purchase ends, while activating and
 * deactivating go straight to the phrase manager.
 */
namespace Drovan.Client.Store;

/// <summary>One phrase set in the shop, with its title and its seven phrases.</summary>
internal sealed class PhraseItemView : ProductOfferView
{
    public Label[] phrases = [];
    public PhrasePanelView phrasePanelView = null!;

    private IPhraseSet phraseSet = null!;

    [Inject] public IPhraseManager phraseManager { get; set; } = null!;

    public static string GetPhraseText(IPhrase phrase) => Trans.Get($"Phrases/{phrase.Name}");

    public void BindPhrase(IPhraseSet phraseSet)
    {
        this.phraseSet = phraseSet;
        Render();
    }

    public void Render()
    {
        ResolveShowButtons(phraseSet, phraseSet.IsActived());
        RenderTitle();
        RenderPhrases();
    }

    public void RenderTitle() => title.Text = GetTitle();

    public void RenderPhrases()
    {
        // Zip stops at the shorter list, so a surplus label keeps its old text and a surplus
        // phrase is not drawn.
        foreach (var (label, phrase) in phrases.Zip(phraseSet.Phrases))
            label.Text = GetPhraseText(phrase);
    }

    public string GetTitle() => Trans.Get($"Phrases/{phraseSet.Name}_title");

    public void BuyPhrase() => phrasePanelView.BuyPhrase(phraseSet);

    public void ActivatePhrase()
    {
        if (productManager.IsProductActivable(phraseSet))
            phraseManager.ActivatePhraseSet(phraseSet);
    }

    public void DeactivatePhrase()
    {
        if (phraseManager.GetSortActivePhrases().Count > 0)
            phraseManager.DeactivatePhraseSet(phraseSet);
    }
}

/// <summary>The item is drawn by its panel, which hands it its set; it listens to nothing.</summary>
internal sealed class PhraseItemMediator : Mediator<PhraseItemView>;
