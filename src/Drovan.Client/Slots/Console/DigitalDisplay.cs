/*
 * Builds a boxed numeric display from two right-aligned labels of equal size in the same place.
 * The caller writes to the label handed out as figures; the background view on the faded label
 * reads that text and fills in the unlit digits.
 */
namespace Drovan.Client.Slots;

/// <summary>A seven-segment display: lit figures in front of unlit noughts.</summary>
internal static class DigitalDisplay
{
    private const float Margin = 12;

    public static Box Create(string name, float width, int digits, bool withDots, out Label figures, float height = 50)
    {
        var style = TextStyles.Digits with { Size = height * 0.52f };
        var right = (width / 2) - Margin;
        figures = Texts.Value(style, width - Margin, height).Named(name).Right().At(right, 0);
        var background = new SlotsDigitalLabelBackgroundView { digits = digits, withDots = withDots, referenceLabel = figures };
        var unlit = Texts.Value(style, width - Margin, height).Named("Unlit").Right().At(right, 0).Faded(0.13f).Having(background);
        // The unlit label goes in first so that the figures are drawn over it.
        return Cards.Box(Surfaces.Field with { Top = Palette.Shadow, Radius = 12 }, width, height, unlit, figures).Named("Display");
    }
}
