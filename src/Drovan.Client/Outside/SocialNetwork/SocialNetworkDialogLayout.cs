/*
 * Builds the overlay and connects its buttons to the methods of SocialNetworkDialogView. The
 * question label starts without text and is handed to the view, whose Ask fills it in, so Ask must
 * follow Build. The close button counts as a cancellation, like the cancel button.
 */
namespace Drovan.Client.Outside;

/// <summary>The stand-in's dialog, which says plainly what it is.</summary>
internal static class SocialNetworkDialogLayout
{
    public static ISceneNode Build() => Overlay("Social Network", Dialog.PanelDepth).WithView<SocialNetworkDialogView>(view =>
    [
        Scrim.Dim(),
        Dialog.Card(Terms.SocialStandIn.title, Dialog.ContentWidth, Buttons.Close(view.Cancel),
            Texts.Paragraph(Terms.SocialStandIn.notice, Dialog.ContentWidth, TextStyles.Small with { Color = Palette.Warning }),
            Cards.Disc(104, Palette.Blue).With(Art.Icon("users-three", 60)),
            Texts.Paragraph(null, Dialog.ContentWidth).As(out view.question),
            Row(24, Buttons.Quiet(Terms.SocialStandIn.cancel, view.Cancel), Buttons.Primary(Terms.SocialStandIn.accept, view.Accept)),
            Buttons.Link(Terms.SocialStandIn.fail, view.Fail)),
    ]).OnLayer(LayerHelper.TRANSITION_PANEL);
}
