namespace Drovan.Client.Avatars;

internal interface IAvatarConfiguratorViewState
{
    void ToogleMyClosetFilter();

    bool IsMyClosetFilterActive();

    void HideSelectedItemsPanel();

    void ShowSelectedItemsPanel();

    /// <summary>While the item panel slides, it counts as being where it came from.</summary>
    bool IsSelectedItemsPanelHide();
}

/// <summary>What the editor's views need to know of one another.</summary>
internal sealed class AvatarConfiguratorViewState : IAvatarConfiguratorViewState
{
    private bool isMyClosetActive;
    private bool isSelectedItemsPanelHide;

    public void ToogleMyClosetFilter() => isMyClosetActive = !isMyClosetActive;

    public bool IsMyClosetFilterActive() => isMyClosetActive;

    public void HideSelectedItemsPanel() => isSelectedItemsPanelHide = true;

    public void ShowSelectedItemsPanel() => isSelectedItemsPanelHide = false;

    public bool IsSelectedItemsPanelHide() => isSelectedItemsPanelHide;
}
