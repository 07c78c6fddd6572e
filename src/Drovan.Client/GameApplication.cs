namespace Drovan.Client;

/// <summary>The game's entry point.</summary>
public static class GameApplication
{
    /// <summary>Runs the start sequence. From then on the caller only steps the host, and disposes of it to end the game.</summary>
    public static void Start(GameHost host, ClientSettings settings)
    {
        using var scope = host.Enter();
        settings.Install(host);
        host.Scenes.Add(SceneObject.Create("Core", new CoreRootView(CoreModules.Create())), survivesLoad: true);
    }
}
