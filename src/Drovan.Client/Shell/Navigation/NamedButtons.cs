namespace Drovan.Client.Shell;

/// <summary>Makes a panel's close button, when it has one, lead home.</summary>
internal sealed class CloseSceneButton(ISceneController sceneController)
{
    public const string BUTTON_NAME = "CommonSpritesSection/CloseButton";

    public static void Hide(SceneObject parent) => NamedButtons.Hide(parent, BUTTON_NAME);

    public void Init(SceneObject parent) => parent.Find(BUTTON_NAME)?.Hittable().Events().Click = () => sceneController.GoToHome();
}

/// <summary>Makes a panel's next button call a method of one of the panel's components.</summary>
internal sealed class NextButton
{
    private const string buttonName = "NextButton";

    private SceneObject? button;

    public void Init(SceneObject parent, string methodName, string className)
    {
        button = parent.FindNamed(buttonName) ?? throw new InvalidOperationException($"{parent.Path} has no {buttonName}.");
        button.Hittable().Events().Click = () => NamedButtons.Call(parent, className, methodName);
    }

    public void Show() => button?.Active = true;

    public void Hide() => button?.Active = false;
}

/// <summary>Makes a panel's back button, when it has one, call a method of one of the panel's components, or else lead home.</summary>
internal sealed class ExtraInfoPanel(ISceneController sceneController)
{
    public const string BUTTON_NAME = "CommonSpritesSection/BackButton";

    public static void Hide(SceneObject parent) => NamedButtons.Hide(parent, BUTTON_NAME);

    public void Init(SceneObject parent, string? methodName, string className) => parent.Find(BUTTON_NAME)?.Hittable().Events().Click =
        string.IsNullOrEmpty(methodName) ? () => sceneController.GoToHome() : () => NamedButtons.Call(parent, className, methodName);
}

file static class NamedButtons
{
    public static void Hide(SceneObject parent, string path)
    {
        if (parent.Find(path) is { } button)
            MySprite.Hide(button);
    }

    public static void Call(SceneObject parent, string className, string methodName)
    {
        var component = parent.Components.FirstOrDefault(component => component.GetType().Name == className);
        component?.GetType().GetMethod(methodName, Type.EmptyTypes)?.Invoke(component, null);
    }
}
