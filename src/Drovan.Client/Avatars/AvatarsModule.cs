namespace Drovan.Client.Avatars;

/// <summary>The avatar services that every scene shares, and the avatar scene.</summary>
internal sealed class AvatarsModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates) =>
        scenes.Register(SceneController.AVATAROMETER_SCENE_NAME, AvatarometerLayout.Build);

    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<AvatarConfigurationBase, AvatarConfiguration>();
        core.Services.Shared<IAvatarFactory, AvatarFactory>();
        core.Services.Shared<IAvatarValidator, AvatarValidator>();
        core.Services.Shared<IAvatarToTexture, AvatarToTexture>();
    }

    public override void LoadMediators(CoreContext core)
    {
        core.Mediators.Map<AvatarToTextureView, AvatarToTextureMediator>();
        core.Mediators.Map<AvatarDisplayView, AvatarDisplayMediator>();
        core.Mediators.Map<RenderTextureFromAvatarView, RenderTextureFromAvatarMediator>();
    }

    public override IEnumerable<ISceneNode> CreateViews() => [AvatarLayout.CaptureStage()];
}
