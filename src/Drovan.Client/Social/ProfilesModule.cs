namespace Drovan.Client.Social;

/// <summary>The panels that show players: a profile and the players online.</summary>
internal sealed class ProfilesModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        templates.Register(UserProfileView.RESOURCES_NAME, UserProfileLayout.Build);
        templates.Register(UsersOnlineView.RESOURCES_NAME, UsersOnlineLayout.Build);
    }
}
