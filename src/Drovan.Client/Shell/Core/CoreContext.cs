namespace Drovan.Client.Shell;

/// <summary>The context that lives for the whole run and holds the shared services. Its bindings come from the core modules.</summary>
internal sealed class CoreContext(IReadOnlyList<CoreModule> modules) : MVCSContextBase
{
    private readonly EventGenerator eventGenerator = new();
    private readonly List<Action> startServices = [];

    /// <summary>Whether the running game went through its normal start.</summary>
    public static bool isLoaded => Core is CoreContext;

    /// <summary>Has a service made during start-up, for one that must be listening before anything asks for it.</summary>
    public void CreateAtStart<TService>() => startServices.Add(() => Services.Get<TService>());

    /// <summary>Runs a command for every server response with this code. A code has one such command.</summary>
    public void BindResponse<TCommand>(string code) where TCommand : Command => Commands.Bind<TCommand>(GenerateExtensionEvent(code));

    public string GenerateExtensionEvent(string code) => eventGenerator.GenerateExtensionEvent(code);

    public void CreateStartServices() => startServices.ForEach(create => create());

    protected override void MapServices()
    {
        Services.Value(this);
        foreach (var module in modules)
            module.LoadServices(this);
    }

    protected override void MapMediators()
    {
        foreach (var module in modules)
            module.LoadMediators(this);
    }

    protected override void MapCommands()
    {
        Bridge(BridgedEvents.Names);
        Bridge(BridgedEvents.Codes.Select(EventGenerator.NameOf));
        foreach (var module in modules)
            module.LoadCommands(this);
    }

    /// <summary>The game is closing: a connection that will not close cleanly goes with the process, and must not stop the rest.</summary>
    protected override void OnRemove()
    {
        if (!Services.Has<IGameServerMediator>())
            return;
        try
        {
            Services.Get<IGameServerMediator>().Disconnect(new DisconnectionReason(DisconnectionTypes.APPLICATION_CLOSED));
        }
        catch (Exception error)
        {
            GameHost.Current.Log.Warning($"The connection was not closed cleanly: {error.Message}");
        }
    }
}
