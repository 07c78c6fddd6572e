namespace Drovan.Client.Players;

/// <summary>The pair of radio buttons with which several screens ask for the avatar's gender.</summary>
internal sealed class GenderChoiceView : View
{
    public const string SELECTED_SPRITE = "radiobutton-checked";
    public const string DESELECTED_SPRITE = "radiobutton-unchecked";

    public Sprite manRadioButton = null!;
    public Sprite womanRadioButton = null!;

    /// <summary>An undefined gender leaves both buttons unchecked.</summary>
    public ISex sex
    {
        get;
        set
        {
            field = value;
            manRadioButton.SpriteName = value.IsMan ? SELECTED_SPRITE : DESELECTED_SPRITE;
            womanRadioButton.SpriteName = value.IsWoman ? SELECTED_SPRITE : DESELECTED_SPRITE;
        }
    } = new Man();

    public void SelectMan() => sex = new Man();

    public void SelectWoman() => sex = new Woman();
}
