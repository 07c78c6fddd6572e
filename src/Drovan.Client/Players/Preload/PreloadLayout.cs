namespace Drovan.Client.Players;

/// <summary>The logo, for the moment before the game has anything else to show.</summary>
internal static class PreloadLayout
{
    public static ISceneNode Build() => SceneRoot.Create<PreloadRootView>(root => [Content(root)]);

    private static PreloadLoginView Content(PreloadRootView root) => ViewOf<PreloadLoginView>("Preload", view =>
    [
        Art.Logo(480),
        Buttons.Link(Terms.Login.PlayOffline, view.SubmitOfflinePlayer).At(0, -280).AsObject(out root.playOfflineButton),
    ]);
}
