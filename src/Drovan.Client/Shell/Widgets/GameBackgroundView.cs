namespace Drovan.Client.Shell;

/// <summary>Shows the game's background picture in the texture widget on its object, at a size that covers any window.</summary>
internal sealed class GameBackgroundView : View
{
    public bool showOnlyUltrapanoramic { get; init; }

    [Inject] public AssetContainer assetContainer { get; set; } = null!;

    public void Init()
    {
        if (showOnlyUltrapanoramic && !MyScreen.IsUltraPanoramic())
            SceneObject.Active = false;
        else
            SceneObject.Get<TextureWidget>()?.Set(picture => picture.Artwork = assetContainer.GameHomeBackground).MakePixelPerfect();
    }
}

internal sealed class GameBackgroundMediator : Mediator<GameBackgroundView>
{
    protected override void OnRegister() => View.Init();
}
