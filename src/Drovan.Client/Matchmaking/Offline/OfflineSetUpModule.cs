namespace Drovan.Client.Matchmaking;

/// <summary>The scenes in which a match is set up before it starts.</summary>
internal sealed class OfflineSetUpModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        scenes.Register(SceneController.CUSTOM_MATCH_SCENE_NAME, CustomMatchLayout.Build);
        scenes.Register(SceneController.CUSTOM_PLAYERS_SCENE_NAME, CustomPlayerLayout.Build);
    }
}
