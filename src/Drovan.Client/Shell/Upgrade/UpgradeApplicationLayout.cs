/*
 * Builds the update scene and fills the view's label and button fields on the way; the paragraph
 * starts without a term because UpgradeApplicationView.Init chooses it later and also hides the
 * button off mobile, so both fields must be set by then.
 */
namespace Drovan.Client.Shell;

/// <summary>The logo above a card that asks for the update.</summary>
internal static class UpgradeApplicationLayout
{
    public static UpgradeAppRootView Build() => SceneRoot.Create<UpgradeAppRootView>(_ =>
    [
        Art.Logo().At(0, 270),
        ViewOf<UpgradeApplicationView>("Upgrade", view =>
        [
            Dialog.Card(Terms.UpgradeApp.UPGRADE_UP, Dialog.ContentWidth, null,
                Art.Illustration("rocket", 120),
                view.mainText = Texts.Paragraph(null, Dialog.ContentWidth),
                view.upgradeButton = Buttons.Primary(Terms.UpgradeApp.UPGRADE, view.UpgradeApp)),
        ]).At(0, -50),
    ]);
}
