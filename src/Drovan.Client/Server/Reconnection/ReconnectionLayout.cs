/*
 * Builds the scene tree of the reconnection screen and hands the created labels and buttons to
 * ReconnectButtonView through out arguments, which is how the view's public fields get their
 * values. The buttons call the view's methods directly. The whole row is captured as the grid, so
 * hiding it takes the buttons away and leaves the picture and the text.
 */
namespace Drovan.Client.Server;

/// <summary>A picture, what happened, and under it the buttons.</summary>
internal static class ReconnectionLayout
{
    private const float TextWidth = 720;

    public static ISceneNode Build() => SceneRoot.Create<ReconnectionRootView>(_ => [ViewOf<ReconnectButtonView>("Reconnection", Content)]);

    /// <summary>
    /// The logout button starts inactive because RenderMessage, which turns it on for USER_LOGIN,
    /// has not run yet when the row is built.
    /// </summary>
    private static IEnumerable<ISceneNode> Content(ReconnectButtonView view) =>
    [
        Column(16,
            Art.From(Art.Ui, "connection-lost", 240),
            Texts.Term(Terms.Reconnection.CONNECTION_LOST, TextStyles.Title, TextWidth).As(out view.connectionLostLabel),
            Texts.Paragraph(null, TextWidth, TextStyles.Body with { Color = Palette.Quiet }).As(out view.message))
            .Pivoted(Pivot.Top).At(0, 280),
        Row(24,
            Buttons.Quiet(Terms.Reconnection.HELP, view.GoToHelpUrl).AsObject(out view.helpButton),
            Buttons.Secondary(Terms.Reconnection.login_new_user, view.Logout).AsObject(out view.logoutButton).Inactive(),
            Buttons.Primary(Terms.Reconnection.RECONNECT, view.OnPressReconnect)).At(0, -212).AsObject(out view.grid),
    ];
}
