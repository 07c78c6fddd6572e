namespace Drovan.Client.Store;

/// <summary>One phrase that can be dragged to another place, hidden or shown.</summary>
internal sealed class PhraseSortItemView : EventView
{
    private const float HiddenAlpha = 0.4f;

    public PhraseSortPanelView sortPanelView = null!;
    public Label text = null!;
    public SceneObject ShowButton = null!;
    public SceneObject HideButton = null!;

    public IPhrase Phrase { get; private set; } = null!;

    public void Init() => SceneObject.Require<GridDragItem>().DragEnded = OndragEnd;

    public void BindPhrase(IPhrase phrase)
    {
        Phrase = phrase;
        Render();
    }

    public void ActivatePhrase() => Change(Phrase.Activate);

    public void DeactivatePhrase() => Change(Phrase.Deactivate);

    public void OndragEnd() => sortPanelView.OnReposition();

    public void Render()
    {
        text.Text = PhraseItemView.GetPhraseText(Phrase);
        if (Phrase.IsActive())
            ActiveHideButton();
        else
            ActiveShowButton();
    }

    /// <summary>A phrase in use offers to hide it.</summary>
    public void ActiveHideButton()
    {
        text.Alpha = 1;
        (HideButton.Active, ShowButton.Active) = (true, false);
    }

    /// <summary>A hidden phrase is drawn faint and offers to show it again.</summary>
    public void ActiveShowButton()
    {
        text.Alpha = HiddenAlpha;
        (HideButton.Active, ShowButton.Active) = (false, true);
    }

    private void Change(Action change)
    {
        change();
        Render();
        sortPanelView.OnReposition();
    }
}

internal sealed class PhraseSortItemMediator : Mediator<PhraseSortItemView>
{
    protected override void OnRegister() => View.Init();
}
