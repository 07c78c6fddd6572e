namespace Drovan.Client.Shell;

/// <summary>Offers the navigation helpers, a new one for each injection.</summary>
internal sealed class KernelContextLoader : IContextLoader
{
    public void LoadServices(Context context)
    {
        context.Services.Transient<CloseSceneButton>();
        context.Services.Transient<NextButton>();
    }
}
