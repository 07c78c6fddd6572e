namespace Drovan.Client.Match;

/// <summary>Moves or hides a widget of the match scene when the match is offline, as the scene asks.</summary>
internal sealed class PositionsInMatchOfflineView : View
{
    public bool hideOffline;
    public bool editXOffline;
    public bool editYOffline;
    public float xOffline;
    public float yOffline;

    [Inject] public IMatchManager matchManager { get; set; } = null!;

    public void Init()
    {
        if (matchManager.Match.IsOnline())
            return;
        if (hideOffline)
        {
            SceneObject.Active = false;
            return;
        }
        if (editXOffline)
            SceneObject.X = xOffline;
        if (editYOffline)
            SceneObject.Y = yOffline;
    }
}

internal sealed class PositionsInMatchOfflineMediator : Mediator<PositionsInMatchOfflineView>
{
    protected override void OnRegister() => View.Init();
}
