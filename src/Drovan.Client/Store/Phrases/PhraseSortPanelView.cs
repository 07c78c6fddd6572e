namespace Drovan.Client.Store;

/// <summary>Lets the player order and hide their phrases. It saves a second after the last change, or when it closes.</summary>
internal sealed class PhraseSortPanelView : EventView
{
    public const string RESOURCES_NAME = ShopPanels.PhraseOrder;
    public const int TIMEOUT_DEBOUNCE = 1000;

    public Grid grid = null!;
    public ScrollView scroll = null!;
    public Func<PhraseSortItemView> itemReference = null!;

    private List<IPhrase>? unsavedOrder;
    private int timeOutId = -1;

    [Inject] public IPhraseManager phraseManager { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public void Init()
    {
        grid.Reordered = OnReposition;
        foreach (var (index, phrase) in phraseManager.GetSortActivePhrases().Index())
        {
            var item = grid.SceneObject.Spawn(itemReference).Named($"Phrase Sort {index}");
            item.sortPanelView = this;
            item.BindPhrase(phrase);
        }

        grid.Reposition();
        scroll.ResetPosition();
    }

    public void OnReposition()
    {
        unsavedOrder = grid.SceneObject.GetAllInChildren<PhraseSortItemView>().ConvertAll(item => item.Phrase);
        MyTimer.clearTimeout(timeOutId);
        timeOutId = MyTimer.setTimeout(Save, TIMEOUT_DEBOUNCE, persistent: false);
    }

    protected override void OnDestroy() => Save();

    private void Save()
    {
        if (unsavedOrder is not { } order)
            return;
        unsavedOrder = null;
        session.SaveSortedPhrases(order);
    }
}

internal sealed class PhraseSortPanelMediator : Mediator<PhraseSortPanelView>
{
    protected override void OnRegister() => View.Init();
}
