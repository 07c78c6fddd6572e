/*
 * Fills the phrase shop with one card per set and carries a purchase from checkout to activation.
 * The mediator starts it through Init and calls Refresh when phrases change or a payment
 * completes. BuyPhrase keeps what Checkout returns in phraseToPurchase; success activates that set
 * and clears the field, an error only clears it.
 */
namespace Drovan.Client.Store;

/// <summary>Lists the phrase sets, to buy and to switch on and off.</summary>
internal sealed class PhrasePanelView : BuyingView
{
    public const string RESOURCES_NAME = ShopPanels.Phrases;

    public Grid grid = null!;
    public ScrollView scroll = null!;
    public Func<PhraseItemView> itemReference = null!;

    private readonly List<PhraseItemView> items = [];
    private IPhraseSet? phraseToPurchase;

    [Inject] public IPhraseManager phraseManager { get; set; } = null!;

    public void Init() => Render();

    public void Refresh() => items.ForEach(item => item.Render());

    public void BuyPhrase(IPhraseSet phraseSet) => phraseToPurchase = Checkout(phraseSet);

    public void ShowSortPhrases() => Open(ShopPanels.PhraseOrder);

    public override void OnPurchaseSuccess()
    {
        EndPurchase(Trans.Shop.SUCCESS_PURCHASE);
        if (phraseToPurchase is not null)
            phraseManager.ActivatePhraseSet(phraseToPurchase);
        phraseToPurchase = null;
        Refresh();
    }

    public override void OnPurchaseError()
    {
        phraseToPurchase = null;
        EndPurchase(Trans.Shop.ERROR_PURCHASE);
    }

    private void Render()
    {
        var sets = phraseManager.FindAllSets();
        sets.ForEach(set => CreatePhraseView().BindPhrase(set));
        grid.Reposition();
        scroll.ResetPosition();
        // Runs after the cards are in place. With no active set the first one is switched on,
        // which needs sets to hold at least one entry.
        MyTimer.Defer(() =>
        {
            if (phraseManager.FindActivedSets().Count == 0)
                phraseManager.ActivatePhraseSet(sets[0]);
        });
    }

    private PhraseItemView CreatePhraseView()
    {
        var item = grid.SceneObject.Spawn(itemReference).Named($"Phrase {items.Count}");
        // Set before the card can be pressed, since its BuyPhrase goes through the panel.
        item.phrasePanelView = this;
        items.Add(item);
        return item;
    }
}

/// <summary>Redraws the offers whenever the active sets or the player's membership may have changed.</summary>
internal sealed class PhrasePanelMediator : BuyingMediator<PhrasePanelView>
{
    protected override void OnRegister()
    {
        base.OnRegister();
        // Both listeners are in place before Init, so a phrase change that follows its default
        // activation also redraws the cards.
        Listen(PhraseEvents.CHANGE_PHRASE, View.Refresh);
        Listen(PaymentEvent.PAYMENT_COMPLETED, View.Refresh);
        View.Init();
    }
}
