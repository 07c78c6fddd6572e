namespace Drovan.Client.Server;

/// <summary>Tells the idle watchdog whenever the player touches the screen.</summary>
internal sealed class InactivityCheckerView : View
{
    [Inject] public IConnectionAliveManager connectionAliveManager { get; set; } = null!;

    protected override void OnFrame()
    {
        if (Host.Input.Touches.Count > 0)
            connectionAliveManager.NotifyUserInteraction();
    }
}
