namespace Drovan.Client.Shell;

/// <summary>The first scene. It shows nothing: behind the curtain it hands out the game's own art and connects.</summary>
internal sealed class SetAtlasRootView : ContextViewBase<SetAtlasContext>
{
    public Atlas gameAtlas { get; } = Art.Ui;

    public Artwork? gameHomeBackground { get; } = Art.Ui.Find("backdrop");

    public Atlas storeButtons { get; } = Art.BuiltIn("store-buttons");

    public int storeAtlasCount => 1;
}

internal sealed class SetAtlasContext : MVCSContextBase
{
    protected override void MapCommands() => Commands.Bind<OnSetAtlasStartCommand>(ContextEvent.START).Once();
}

/// <summary>Fills the reference atlases, fetches the flags, and then makes the first connection.</summary>
internal sealed class OnSetAtlasStartCommand(
    AssetContainer assetContainer,
    FlagsLoader flagsLoader,
    GameServerConnector connector,
    IGameServerMediator serverMediator) : RawCommand
{
    private const int ConnectDelayMillis = 40;
    private const int WatchdogMillis = 5000;

    protected override void Run()
    {
        var root = ContextView.Require<SetAtlasRootView>();
        assetContainer.gameAtlas = ReferenceAtlases.Game.Replacement = root.gameAtlas;
        assetContainer.storeButtons = ReferenceAtlases.Store.Replacement = root.storeButtons;
        assetContainer.StoreAtlasCount = root.storeAtlasCount;
        assetContainer.GameHomeBackground = root.gameHomeBackground;

        // Flags only dress names and profiles, so a failed download must not keep it from trying the server.
        var flags = flagsLoader.Load();
        root.StartRoutine(ConnectOnceSettled(flags));
        MyTimer.setTimeout(CheckServerConnection, WatchdogMillis, persistent: false);
    }

    private IEnumerable<Wait> ConnectOnceSettled(IAssetsBundleWrapper flags)
    {
        yield return Wait.Until(() => flags.IsDone() || flags.Error is not null);
        MyTimer.setTimeout(connector.Connect, ConnectDelayMillis, persistent: false);
    }

    private void CheckServerConnection()
    {
        if (!serverMediator.isConnected())
            Dispatcher.Dispatch(CoreEvents.ON_CONNECTION_FAIL);
    }
}
