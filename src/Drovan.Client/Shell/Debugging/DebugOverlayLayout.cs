/*
 * Builds the developers' drawer and wires its controls to DebuggerTracerView, which moves it
 * between its open and closed positions.
 */
namespace Drovan.Client.Shell;

/// <summary>A drawer whose handle shows at the bottom of the screen. It is for developers, so its texts are not translated.</summary>
internal static class DebugOverlayLayout
{
    private const float Width = SafeWidth - 24;
    private const float Height = 702;

    /// <summary>
    /// The outer group matters: the view switches its parent on and off, so the drawer must not
    /// hang directly from anything else. The Log handle sits at 388, above the well's half height
    /// of 351, so it sticks out over the top edge and stays within reach when the drawer is down.
    /// </summary>
    public static SceneObject Build() => Group("Debug Overlay", ViewOf<DebuggerTracerView>("Drawer", view =>
    [
        Cards.Well(Width, Height).Hittable(),
        Control("Log", view.Toogle).At(-400, 388),
        view.scroll = Lists.Vertical(Width - 24, Height - 110,
            view.textList = Texts.Paragraph(null, Width - 64, TextStyles.Small).Set(label => label.Align = TextAlign.Left)).At(0, -40),
        Row(12,
            view.clear = Control("Clear", view.Clear),
            Control("Clear cache", view.ClearAssets),
            Control("Pointer", view.EnableDebugCamera),
            Control("Disconnect", view.ForceDisconnection)).At(-130, 304),
        ViewOf<FPS>("FPS", fps => [fps.label = Texts.Value(TextStyles.Small)]).At(360, 304).Set(fps => fps.fpsEnabled = true),
        view.pointerTarget = Texts.Typed(TextStyles.Small, 760).Left().At(-300, 384).Inactive(),
    ])).OnLayer(LayerHelper.NOTIFICATIONS);

    /// <summary>
    /// Passes no term and sets the label's text directly, which keeps it untranslated.
    /// </summary>
    private static Button Control(string text, Action onClick) =>
        Buttons.Small(Tone.Light, null, onClick).Named(text).Set(button => button.Label!.Text = text);
}
