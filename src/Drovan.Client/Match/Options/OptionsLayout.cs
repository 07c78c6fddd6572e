namespace Drovan.Client.Match;

/// <summary>The options button, the layer it opens, and the question the match asks a player whose time ran out.</summary>
internal static class OptionsLayout
{
    public const float ButtonY = 331;

    /// <summary>Above the match and its options, under the chat and the panels that open over the match.</summary>
    public const int InactivityDepth = 7;

    private const float LayerWidth = 760;
    private const float LayerHeight = 100;
    private const float ButtonHeight = 64;

    public static Button OptionsButton(float x)
    {
        var view = new OptionsGameButtonView();
        return Buttons.Icon("list-bold", view.ToogleGameOptions).Named("Options").Having(view).At(x, ButtonY);
    }

    /// <summary>Hidden above the screen until it is opened.</summary>
    public static OptionsGameLayerView Layer(float x) => Cards.Box(Surfaces.Dialog, LayerWidth, LayerHeight).Named("Options Layer")
        .Hittable().At(x, OptionsGameLayerView.HIDDEN_Y).WithView<OptionsGameLayerView>(view =>
        [
            Row(12,
                Draw(view).As(out view.drawButton),
                Buttons.Text(Tone.Danger, Terms.Game.leave_match, null, 230, ButtonHeight, "door-open").As(out view.leaveButton),
                Buttons.Icon("info", null, Tone.Blue, ButtonHeight).Named("Info").As(out view.infoButton),
                Buttons.Icon("gear", null, Tone.Blue, ButtonHeight).Named("Settings").As(out view.settingsButton),
                Development(Tone.Go, "WIN", view.ForceWinMatch, OptionsGameLayerView.WIN_BUTTON_NAME),
                Development(Tone.Gold, "LOSE", view.ForceLoseMatch, OptionsGameLayerView.LOSE_BUTTON_NAME),
                Buttons.Icon("x-bold", null, Tone.Light, ButtonHeight).Named("Close Options").As(out view.closeButton))
                .As(out view.grid).At(0, -2),
        ]);

    /// <summary>
    /// A dialog in the middle of the screen, above the match and under the popups, the panels and the chat: a player who is
    /// asked it while typing to the table can go on typing.
    /// </summary>
    public static InactivityPanelView InactivityPanel() => Overlay("Inactivity Panel", InactivityDepth).OnLayer(LayerHelper.UI)
        .WithView<InactivityPanelView>(view =>
    [
        Scrim.Dim(),
        Dialog.Card(Terms.Game.inactivity_title, Dialog.ContentWidth, null,
            Texts.Paragraph(Terms.Game.inactivity_detected, Dialog.ContentWidth),
            Buttons.Primary(Terms.Game.ACTIVED_AGAIN, view.ActiveAgain, 300)),
    ]);

    /// <summary>For development servers only, so in no language but the developers'.</summary>
    private static Button Development(Tone tone, string caption, Action onClick, string name) =>
        Buttons.Small(tone, null, onClick, 96).Named(name).Set(button => button.Label!.Text = caption);

    private static Button Draw(OptionsGameLayerView view)
    {
        var button = Buttons.Text(Tone.Blue, Terms.Game.PROPOSER_DRAW_TITLE, null, 260, ButtonHeight, "handshake");
        view.proposeDraw = button.Label!;
        var caption = view.proposeDraw;
        var cancel = Texts.Value(caption.Style, caption.Size.X, caption.Size.Y).Named("Cancel Draw").At(caption.SceneObject.X, 0);
        cancel.Term = Terms.Game.cancel_draw;
        button.Face!.With(cancel.As(out view.cancelDraw));
        return button.Named("Draw");
    }
}
