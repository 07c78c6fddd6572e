namespace Drovan.Client.Shell;

/// <summary>The night sky with the logo, and under it the spinner or a download's progress.</summary>
internal static class CurtainLayout
{
    public static SceneTransitionView Build() => Shield().Named("Curtain").OnLayer(SceneTransitionView.SCENE_TRANSITION_PANEL_LAYER)
        .WithView<SceneTransitionView>(view =>
        [
            Art.Backdrop(),
            Art.Logo(420).At(0, 60),
            view.loaderWidget = LoaderLayouts.Balls().At(0, -90),
            view.loadingWidget = LoaderLayouts.Bar().At(0, -130),
        ]);
}
