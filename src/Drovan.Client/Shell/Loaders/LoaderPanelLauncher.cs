namespace Drovan.Client.Shell;

internal interface ILoaderPanelLauncher
{
    /// <summary>Shows the spinner, which blocks input until it is hidden or gives up.</summary>
    void Show();

    void Hide();

    /// <summary>Shows the progress bar.</summary>
    void ShowLoading();

    void HideLoading();

    void UpdateLoadingProgress(float progress);
}

/// <summary>Covers the screen while the game waits for the server or for a download.</summary>
internal sealed class LoaderPanelLauncher(IEventDispatcher dispatcher) : ILoaderPanelLauncher
{
    public void Show() => dispatcher.Dispatch(CoreEvents.SHOW_LOADER);

    public void Hide() => dispatcher.Dispatch(CoreEvents.HIDE_LOADER);

    public void ShowLoading() => dispatcher.Dispatch(CoreEvents.SHOW_LOADING);

    public void HideLoading() => dispatcher.Dispatch(CoreEvents.HIDE_LOADING);

    public void UpdateLoadingProgress(float progress) => dispatcher.Dispatch(CoreEvents.UPDATE_LOADING_PROGRESS, progress);
}
