namespace Drovan.Client.Home;

/// <summary>Gives the logo the size of its picture.</summary>
internal sealed class HomeLogoView : View
{
    private const int SettlingMillis = 30;

    public void Init()
    {
        SceneObject.Parent?.Get<StaticPanel>()?.DisableStatic(SettlingMillis);
        SceneObject.Get<Sprite>()?.MakePixelPerfect();
    }
}

/// <summary>Sizes the logo once it is in the scene.</summary>
internal sealed class HomeLogoMediator : Mediator<HomeLogoView>
{
    protected override void OnRegister() => View.Init();
}
