namespace Drovan.Client.Shell;

/// <summary>One opened panel: its instance, how it comes and goes, and what that does to whatever lies below it.</summary>
internal abstract class PanelLoaderModel
{
    public const float ANIMATION_TIME = 0.5f;
    public const float ANIMATION_BACK_TIME = 0.2f;
    public const int INITIAL_POSITION = -900;

    /// <param name="resourceName">The name of a registered template, which also becomes the instance's name.</param>
    protected PanelLoaderModel(string resourceName)
    {
        SceneObject = GameHost.Current.Templates.Instantiate(resourceName).Named(resourceName);

        // Depth and fading both act on a panel, so every instance has one at its root.
        SceneObject.GetOrAdd<Panel>();
    }

    public SceneObject SceneObject { get; }

    /// <summary>Where the instance goes; beside the scene's base object unless set before opening.</summary>
    public SceneObject? Parent { get; private set; }

    public virtual bool HasToHideLowerPanels => true;

    public virtual float AnimationTime => ANIMATION_TIME;

    public virtual float AnimationBackTime => ANIMATION_BACK_TIME;

    protected virtual Vector2 initialPosition => new(0, INITIAL_POSITION);

    protected static Vector2 finalPosition => Vector2.Zero;

    public void SetParent(ISceneNode? parent) => Parent = parent?.SceneObject;

    public void SetDefaultTransform()
    {
        SceneObject.Scale = Vector2.One;
        SceneObject.Position = initialPosition;
        SceneObject.SetParent(Parent);
    }

    public virtual void RunShowAnimation() => SceneObject.TweenPosition(finalPosition, AnimationTime).Eased(Ease.InOutCubic);

    public void RunHideAnimationAndDestroy()
    {
        // Or a second click on its close button would close the panel below as well.
        SceneObject.GetAllInChildren<PointerEvents>().ForEach(events => events.Enabled = false);
        hideAnimation();
        MyTimer.setTimeout(Destroy, Millis(AnimationBackTime), persistent: false);
    }

    public void RestorePositionAndShow()
    {
        SceneObject.Active = true;
        SceneObject.Position = finalPosition;
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>What happens to the object below when this panel opens.</summary>
    public virtual void hidePrevPanelAnimation(SceneObject below) { }

    /// <summary>What happens to the object below when this panel closes.</summary>
    public virtual void showPrevPanelAnimation(SceneObject below) { }

    public static int Millis(float seconds) => (int)(seconds * 1000);

    protected virtual void hideAnimation() => SceneObject.TweenPosition(initialPosition, AnimationBackTime).Eased(Ease.InOutCubic);
}
