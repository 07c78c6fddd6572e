using System.Globalization;

namespace Drovan.Client.Slots;

/// <summary>Shows the number of the label in front of it padded with noughts, as the unlit digits of a display.</summary>
internal sealed class SlotsDigitalLabelBackgroundView : View
{
    private Label? selfLabel;
    private string? lastRefereceText;

    public int digits { get; init; } = 9;

    public bool withDots { get; init; }

    /// <summary>Comes after this label in the layout, and so is drawn over it.</summary>
    public Label? referenceLabel { get; init; }

    public void Init() => selfLabel = SceneObject.Get<Label>();

    // After the frame's counting, so that the two labels never show different figures.
    protected override void OnLateFrame()
    {
        if (selfLabel is null || referenceLabel is null || referenceLabel.Text == lastRefereceText)
            return;
        lastRefereceText = referenceLabel.Text;
        var number = long.TryParse(lastRefereceText.Replace(".", "", StringComparison.Ordinal), CultureInfo.InvariantCulture, out var read) ? read : 0;
        selfLabel.Text = MyUtils.FillNumber(number, digits, withDots);
    }
}

internal sealed class SlotsDigitalLabelBackgroundMediator : Mediator<SlotsDigitalLabelBackgroundView>
{
    protected override void OnRegister() => View.Init();
}
