/*
 * Lists phrases as draggable rows and hands the player's order to the session. A finished drag or
 * a switched row calls OnReposition, which reads the order from the rows, keeps it in unsavedOrder
 * and restarts the timer. The timer and OnDestroy both end in Save, which empties unsavedOrder
 * before saving, so one change is not saved twice.
 */
namespace Drovan.Client.Store;

/// <summary>Lets the player order and hide their phrases. It saves a second after the last change, or when it closes.</summary>
internal sealed class PhraseSortPanelView : EventView
{
    public const string RESOURCES_NAME = ShopPanels.PhraseOrder;
    public const int TIMEOUT_DEBOUNCE = 1000;

    public Grid grid = null!;
    public ScrollView scroll = null!;
    public Func<PhraseSortItemView> itemReference = null!;

    private readonly List<PhraseSortItemView> items = [];
    private List<IPhrase>? unsavedOrder;
    private int timeOutId = -1;

    [Inject] public IPhraseManager phraseManager { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public void Init() => Render();

    public void Render()
    {
        // Rows are reused by index and spawned only when items runs short: with five rows and
        // three phrases, rows 3 and 4 stay hidden.
        HideAll();
        foreach (var (index, phrase) in phraseManager.GetSortActivePhrases().Index())
        {
            var item = GetPhraseView(index) ?? CreatePhraseView();
            item.SceneObject.Y = -index;
            item.BindPhrase(phrase);
            item.SceneObject.Active = true;
        }

        MyTimer.Defer(() =>
        {
            // The panel may have been closed before the deferred call runs.
            if (IsDestroyed)
                return;
            grid.Reposition();
            scroll.ResetPosition();
        });
    }

    public void HideAll() => items.ForEach(item => item.SceneObject.Active = false);

    public PhraseSortItemView? GetPhraseView(int index) => index < items.Count ? items[index] : null;

    public PhraseSortItemView CreatePhraseView()
    {
        var item = grid.SceneObject.Spawn(itemReference).Named($"Phrase Sort {items.Count}");
        item.sortPanelView = this;
        items.Add(item);
        return item;
    }

    public void OnReposition()
    {
        // Read from the grid's children, because items stays in creation order however the rows
        // are dragged.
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
