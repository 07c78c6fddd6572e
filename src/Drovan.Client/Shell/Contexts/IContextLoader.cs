namespace Drovan.Client.Shell;

/// <summary>One feature's wiring, to be plugged into any scene's context. A loader implements only the steps it needs.</summary>
internal interface IContextLoader
{
    void LoadServices(Context context) { }

    void LoadMediators(Context context) { }

    void LoadCommands(Context context) { }
}
