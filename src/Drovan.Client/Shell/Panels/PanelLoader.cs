namespace Drovan.Client.Shell;

internal interface IPanelLoader
{
    void EnableBackButton();

    void DisableBackButton();

    /// <summary>Opens a panel and answers its view, which is already injected and mediated.</summary>
    T Go<T>(PanelLoaderModel model, bool blockMe = false) where T : class;

    /// <param name="blockMe">Refuses Back until another panel opens, or the scene sets its base object or back action again.</param>
    SceneObject Go(PanelLoaderModel model, bool blockMe = false);

    T GoAndBlockMe<T>(PanelLoaderModel model) where T : class;

    /// <summary>Closes the top panel; with none open, runs the scene's back action.</summary>
    void Back();

    /// <summary>Names the scene's main screen. Panels open beside it and may hide it, so the background must not be part of it.</summary>
    void SetBaseSceneObject(ISceneNode baseNode);

    /// <summary>Sets the scene's back action.</summary>
    void SetCallback(VoidCallback? callback);

    /// <summary>Forgets the panels, which go with their scene, and the back action.</summary>
    void ClearBufferAndCallback();

    void ClearCallback();

    bool HasPanel(string panelname);

    bool IsBufferEmpty();
}

/// <summary>The stack of panels over a scene's main screen.</summary>
internal sealed class PanelLoader : IPanelLoader
{
    /// <summary>What the top panel's depths are raised by.</summary>
    private const int TopDepth = 100;

    private readonly List<PanelLoaderModel> buffer = [];
    private SceneObject? baseObject;
    private VoidCallback? sceneFinalBackcallback;
    private bool isBackButtonEnable = true;
    private bool isBlockMeEnable;
    private bool localBackButtonEnable = true;

    private SceneObject Base => baseObject.IsAlive() ? baseObject : throw new InvalidOperationException("The scene has no base object.");

    public void EnableBackButton() => isBackButtonEnable = true;

    public void DisableBackButton() => isBackButtonEnable = false;

    public T Go<T>(PanelLoaderModel model, bool blockMe = false) where T : class =>
        Go(model, blockMe).GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The panel \"{model.SceneObject.Name}\" has no {typeof(T).Name}.");

    public T GoAndBlockMe<T>(PanelLoaderModel model) where T : class => Go<T>(model, blockMe: true);

    public SceneObject Go(PanelLoaderModel model, bool blockMe = false)
    {
        var instance = model.SceneObject;
        var below = buffer.Count == 0 ? Base : buffer[^1].SceneObject;
        if (buffer.Count > 0)
            DepthDown(below);
        buffer.Add(model);
        isBlockMeEnable = blockMe;
        localBackButtonEnable = !model.HasToHideLowerPanels;

        DepthUp(instance);
        instance.Layer = Math.Max(instance.Layer, Base.Layer);
        model.SetParent(model.Parent ?? Base.Parent);
        model.SetDefaultTransform();
        model.RunShowAnimation();
        GameHost.Current.PrepareArt(instance);
        GameHost.Current.Log.Info($"Panel: {instance.Name}");
        if (model.HasToHideLowerPanels)
        {
            model.hidePrevPanelAnimation(below);
            MyTimer.setTimeout(() => FinishOpening(model, below), PanelLoaderModel.Millis(model.AnimationTime), persistent: false);
        }
        return instance;
    }

    public void Back()
    {
        if (isBlockMeEnable || !isBackButtonEnable || !localBackButtonEnable)
            return;
        if (buffer is not [.., var top])
        {
            sceneFinalBackcallback?.Invoke();
            return;
        }

        buffer.Remove(top);
        top.RunHideAnimationAndDestroy();
        if (buffer is not [.., var previous])
        {
            top.showPrevPanelAnimation(Base);
            Base.Active = true;
            return;
        }
        previous.RestorePositionAndShow();
        top.showPrevPanelAnimation(previous.SceneObject);
        MyTimer.setTimeout(() => RaiseIfOnTop(previous), PanelLoaderModel.Millis(top.AnimationBackTime), persistent: false);
    }

    public void SetBaseSceneObject(ISceneNode baseNode)
    {
        isBlockMeEnable = false;
        baseObject = baseNode.SceneObject;
    }

    public void SetCallback(VoidCallback? callback)
    {
        isBlockMeEnable = false;
        sceneFinalBackcallback = callback;
    }

    public void ClearBufferAndCallback()
    {
        buffer.Clear();
        ClearCallback();

        // The timer that ends an opening dies with the scene.
        localBackButtonEnable = true;
    }

    public void ClearCallback() => sceneFinalBackcallback = null;

    public bool HasPanel(string panelname) => buffer.Exists(model => model.SceneObject.Name == panelname);

    public bool IsBufferEmpty() => buffer.Count == 0;

    private static void DepthUp(SceneObject instance) =>
        instance.GetAllInChildren<Panel>(includeInactive: true).ForEach(panel => panel.Depth += TopDepth);

    private static void DepthDown(SceneObject instance) =>
        instance.GetAllInChildren<Panel>(includeInactive: true).ForEach(panel => panel.Depth -= panel.Depth >= TopDepth ? TopDepth : 0);

    private void FinishOpening(PanelLoaderModel model, SceneObject below)
    {
        localBackButtonEnable = true;
        if (buffer.Contains(model))
            below.Active = false;
    }

    private void RaiseIfOnTop(PanelLoaderModel model)
    {
        if (buffer is [.., var top] && top == model)
            DepthUp(model.SceneObject);
    }
}
