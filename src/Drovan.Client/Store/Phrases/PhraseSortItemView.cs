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

    public void BindPhrase(IPhrase phrase)
    {
        Phrase = phrase;
        Render();
    }

    public void ActivatePhrase() => Change(Phrase.Activate);

    public void DeactivatePhrase() => Change(Phrase.Deactivate);

    private void Change(Action change)
    {
        change();
        Render();
        sortPanelView.OnReposition();
    }

    private void Render()
    {
        text.Text = PhraseItemView.GetPhraseText(Phrase);
        text.Alpha = Phrase.IsActive() ? 1 : HiddenAlpha;
        HideButton.Active = Phrase.IsActive();
        ShowButton.Active = !Phrase.IsActive();
    }
}
