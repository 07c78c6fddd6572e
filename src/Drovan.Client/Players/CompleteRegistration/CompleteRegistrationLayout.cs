/*
 * Builds the scene root with a single dialog card on it. The gender cards are stored in the view,
 * whose Register reads the choice when the button is pressed. The card gets no close button.
 */
namespace Drovan.Client.Players;

/// <summary>The gender choice as a scene of its own.</summary>
internal static class CompleteRegistrationLayout
{
    public static ISceneNode Build() => SceneRoot.Create<CompleteRegistrationRootView>(_ => [Content()]);

    private static CompleteRegistrationView Content() => ViewOf<CompleteRegistrationView>("Choice", view =>
    [
        Dialog.Card(Terms.Login.select_avatar_gender, Dialog.ContentWidth, close: null,
            Texts.Paragraph(Terms.Login.select_avatar_boy_or_girl, Dialog.ContentWidth),
            SignInControls.GenderCards().As(out view.gender),
            Buttons.Primary(Terms.Login.SELECT_SEX, view.Register)),
    ]);
}
