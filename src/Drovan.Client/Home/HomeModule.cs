/*
 * Ties the names of the lobby's scenes and panels to the layouts that build them, and shares one
 * RateManager as the IRateManager service. MoreGamesLayout is registered twice, as a template and
 * as a scene of its own.
 */
namespace Drovan.Client.Home;

/// <summary>The lobby and the panels that are its own.</summary>
internal sealed class HomeModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        scenes.Register(SceneController.HOME_SCENE_NAME, HomeLayout.Build);
        templates.Register(SettingsView.RESOURCES_NAME, SettingsLayout.Build);
        templates.Register(BecomeVipView.RESOURCES_NAME, BecomeVipLayout.Build);
        templates.Register(MoreGamesView.RESOURCES_NAME, MoreGamesLayout.Build);
        scenes.Register(SceneController.MOREGAMES_SCENE_NAME, MoreGamesLayout.Scene);
    }

    public override void LoadServices(CoreContext core) => core.Services.Shared<IRateManager, RateManager>();
}
