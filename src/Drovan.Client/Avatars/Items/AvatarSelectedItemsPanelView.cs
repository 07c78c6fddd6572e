namespace Drovan.Client.Avatars;

/// <summary>The panel that slides over the categories with the items of one of them, or with those that are worn.</summary>
internal sealed class AvatarSelectedItemsPanelView : View
{
    /// <summary>The position of the panel's left edge, beyond the widest window.</summary>
    public const float CLOSE_POSITION = 1000;

    /// <summary>The room between the figure and the open panel.</summary>
    public const float WIDE_POSITION = 20;

    /// <summary>Where the panel's left edge lies in its own group.</summary>
    public const float REFERENCE_POSITION = 0;

    private const float SlideSeconds = 0.5f;

    public ScrollAvatarometerSelectedItemView scrollSelectedItems = null!;
    public Label title = null!;
    public AvatarConfiguratorView avatarConfiguratorView = null!;

    /// <summary>The figure's card, beside which the panel opens.</summary>
    public Widget avatarDisplayPositionReference = null!;

    [Inject] public IAvatarConfiguratorViewState avatarConfiguratorViewState { get; set; } = null!;

    /// <summary>The category listed, or none for the worn items.</summary>
    private string? shownCategory;

    public void Init()
    {
        MySprite.setX(this, CLOSE_POSITION);
        FinishHiding();
    }

    /// <summary>How far the panel has to move for its left edge to reach the figure's right edge.</summary>
    public float CalculateOffset() =>
        avatarDisplayPositionReference.SceneObject.X + (avatarDisplayPositionReference.Width / 2) - REFERENCE_POSITION;

    public float CalculateOpenPosition() => CalculateOffset() + WIDE_POSITION;

    public void Show()
    {
        if (!TryOpen(Terms.Avatarometer.SELECTED_ITEMS_TITLE))
            return;
        shownCategory = null;
        scrollSelectedItems.RenderSelectedItems();
    }

    public void SelectCategory(string category)
    {
        if (!TryOpen(ScrollAvatarometerCategoryView.TitleTerm(category)))
            return;
        shownCategory = category;
        scrollSelectedItems.RenderCategoryItems(category);
    }

    /// <summary>An open category is listed again when the wardrobe is chosen or left, the avatar saved or its changes undone.</summary>
    public void Refresh()
    {
        if (!avatarConfiguratorViewState.IsSelectedItemsPanelHide() && shownCategory is { } category)
            scrollSelectedItems.RenderCategoryItems(category);
    }

    public void Hide()
    {
        if (avatarConfiguratorViewState.IsSelectedItemsPanelHide())
            return;
        Slide(CLOSE_POSITION, FinishHiding);
        avatarConfiguratorView.HideColorAndOffsetbutton();
    }

    private bool TryOpen(string titleTerm)
    {
        if (!avatarConfiguratorViewState.IsSelectedItemsPanelHide())
            return false;
        MySprite.Activate(this);
        title.Term = titleTerm;
        Slide(CalculateOpenPosition(), avatarConfiguratorViewState.ShowSelectedItemsPanel);
        return true;
    }

    private void Slide(float x, Action onArrival) =>
        this.TweenPosition(new Vector2(x, SceneObject.Y), SlideSeconds).Eased(Ease.InOutSine).OnComplete(onArrival);

    private void FinishHiding()
    {
        MySprite.Deactivate(this);
        avatarConfiguratorViewState.HideSelectedItemsPanel();
    }
}

internal sealed class AvatarSelectedItemsPanelMediator : Mediator<AvatarSelectedItemsPanelView>
{
    protected override void OnRegister()
    {
        Listen(AvatarometerEvents.ON_SHOW_SELECTED_ITEMS, View.Show);
        Listen<AvatarSelectCategoryEvent>(AvatarometerEvents.ON_CATEGORY_SELECT, selected => View.SelectCategory(selected.category));
        Listen<IAvatar>(AvatarometerEvents.ON_AVATAR_READY, _ => View.Refresh());
        View.Init();
    }
}
