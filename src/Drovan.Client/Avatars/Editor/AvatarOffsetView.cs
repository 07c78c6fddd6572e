namespace Drovan.Client.Avatars;

/// <summary>The four buttons that move an item, of which a category offers all, two or none.</summary>
internal sealed class AvatarOffsetView : View
{
    public SceneObject ThickButton = null!;
    public SceneObject ThinButton = null!;
    public SceneObject UpButton = null!;
    public SceneObject DownButton = null!;

    [Inject] public IAvatarConfiguratorViewState viewState { get; set; } = null!;

    public void Render(IAvatarCategory category)
    {
        if (!category.IsTotalOffsetConfigurable() && !category.IsVerticalOffsetConfigurable())
            Hide();
        else if (viewState.IsSelectedItemsPanelHide())
            SetButtons(vertical: true, sideways: category.IsTotalOffsetConfigurable());
    }

    public void Show() => SetButtons(vertical: true, sideways: true);

    public void Hide() => SetButtons(vertical: false, sideways: false);

    private void SetButtons(bool vertical, bool sideways)
    {
        UpButton.Active = DownButton.Active = vertical;
        ThickButton.Active = ThinButton.Active = sideways;
    }
}

/// <summary>The buttons wait, hidden, for a category that can be moved.</summary>
internal sealed class AvatarOffsetMediator : Mediator<AvatarOffsetView>
{
    protected override void OnRegister() => View.Hide();
}
