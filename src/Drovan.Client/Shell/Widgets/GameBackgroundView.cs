namespace Drovan.Client.Shell;

/// <summary>Shows the game's background picture in the texture widget on its object.</summary>
internal sealed class GameBackgroundView : View
{
    private const int Side = 1366;

    public bool showOnlyUltrapanoramic { get; init; }

    [Inject] public AssetContainer assetContainer { get; set; } = null!;

    public void Init()
    {
        if (showOnlyUltrapanoramic && !MyScreen.IsUltraPanoramic())
        {
            SceneObject.Active = false;
        }
        else if (SceneObject.Get<TextureWidget>() is { } picture)
        {
            picture.Artwork = assetContainer.GameHomeBackground ?? picture.Artwork;
            picture.Size = new Vector2(Math.Max(Side, Host.Screen.Width));
        }
    }
}

internal sealed class GameBackgroundMediator : Mediator<GameBackgroundView>
{
    protected override void OnRegister() => View.Init();
}
