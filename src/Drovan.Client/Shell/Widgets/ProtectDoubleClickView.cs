namespace Drovan.Client.Shell;

/// <summary>Makes its object ignore clicks for half a second after each one.</summary>
internal sealed class ProtectDoubleClickView : View
{
    private const double DeafSeconds = 0.5;

    private Action? previousCallback;
    private double listensAgainAt;

    public void Init()
    {
        previousCallback = this.Events().Click;
        this.Events().Click = OnClick;
    }

    public void ClearEvents() => previousCallback = null;

    // The hit area stays on, or the second click would fall through to whatever lies under the button.
    private void OnClick()
    {
        if (!Host.Time.HasReached(listensAgainAt))
            return;
        listensAgainAt = Host.Time.Now + DeafSeconds;
        previousCallback?.Invoke();
    }
}

internal sealed class ProtectDoubleClickMediator : Mediator<ProtectDoubleClickView>
{
    protected override void OnRegister() => View.Init();

    protected override void OnRemove() => View.ClearEvents();
}
