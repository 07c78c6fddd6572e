namespace Drovan.Client.Shell;

internal interface IViewFinder
{
    SceneObject? UIRoot();

    T? GetUIRootComponent<T>() where T : class;

    UiRoot? GetUIRootComponent();
}

/// <summary>Finds the loaded scene's interface root; every answer is none while there is none.</summary>
internal class ViewFinder : IViewFinder
{
    public const string UI_ROOT_NAME = "UI Root";

    private SceneObject? _uiRootObject;

    public static SceneObject? GetUIRoot() => ElementsProviderBase.GetInstance().UIRoot();

    public static T? UIRootComponent<T>() where T : class => GetUIRoot()?.Get<T>();

    public SceneObject? UIRoot() => _uiRootObject.IsAlive() ? _uiRootObject : _uiRootObject = GameHost.Current.Scenes.Find(UI_ROOT_NAME);

    public T? GetUIRootComponent<T>() where T : class => UIRoot()?.Get<T>();

    public UiRoot? GetUIRootComponent() => GetUIRootComponent<UiRoot>();
}

/// <summary>The finder for code that gets no injections.</summary>
internal sealed class ElementsProviderBase : ViewFinder
{
    public static ElementsProviderBase GetInstance() => GameHost.Current.State<ElementsProviderBase>();
}
