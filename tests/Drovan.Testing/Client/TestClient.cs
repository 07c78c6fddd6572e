using Drovan.Client;
using Drovan.Client.Players;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;
using Drovan.Engine.Web;

namespace Drovan.Testing;

/// <summary>
/// The whole real game on one device. Reading a client leaves the current game as it was; a test that calls a game's services,
/// views or static facades directly does so inside <see cref="Enter"/>.
/// </summary>
internal sealed partial class TestClient(TestWorld world, string name, ClientOptions options, Random random) : IBrowser, IDisposable
{
    private const int FramesBetweenInspections = 10;

    private GameHost? host;
    private long inspectedRevision;

    public string Name => name;

    public TestWorld World => world;

    public TestLog Log { get; } = new(name);

    public TestNetwork Network { get; } = new(world.Server);

    /// <summary>It outlives restarts, and goes with the world.</summary>
    public string ProfileFolder { get; } = Directory.CreateTempSubdirectory("drovan-test-").FullName;

    /// <summary>The pages that the game has opened in the browser.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    public bool IsRunning => host is not null;

    public GameHost Host => host ?? throw new InvalidOperationException($"{name}'s game is not running.");

    /// <summary>Makes this client's game the current one until the scope ends, for code that uses its static facades.</summary>
    public GameHost.Scope Enter() => Host.Enter();

    /// <summary>The name of the loaded scene.</summary>
    public string Scene => In(() => Host.Scenes.Current);

    public ISessionPlayer Player => Get<ISession>().Player;

    /// <summary>The loaded scene's context; the core context while there is none.</summary>
    public Context Context => In(() => Host.Scenes.Find<ContextView>()?.Context ?? Context.Core!);

    /// <summary>A service of the loaded scene or of the core context.</summary>
    public T Get<T>() => In(() => (Context.Services.Has<T>() ? Context : Context.Core!).Services.Get<T>());

    /// <summary>Ends the game as a crash would: the server only sees the link break.</summary>
    public void Kill()
    {
        Network.CutLink();
        Quit();
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Quit()
    {
        host?.Dispose();
        host = null;
    }

    /// <summary>Starts the game again on the same profile, killing it first if it still runs. No frame has run yet.</summary>
    public TestClient Restart()
    {
        Kill();
        host = new GameHost(new HostEnvironment
        {
            Clock = world.Server.Time,
            Random = random,
            Log = Log,
            ProfileFolder = ProfileFolder,
            PicturesFolder = Path.Combine(ProfileFolder, "Pictures"),
            Http = Network,
            Browser = this,
            ShippedPages = options.ShippedPages,
            SystemLanguage = options.Language,
            Platform = options.Platform,
            WindowSize = options.Size,
        });
        world.Started(this);
        using (Enter())
            GameApplication.Start(Host, options.Settings with { Transport = Network });
        Log.ThrowIfFailed();
        return this;
    }

    public void Dispose()
    {
        Quit();
        Network.Dispose();
        Directory.Delete(ProfileFolder, recursive: true);
    }

    private T In<T>(Func<T> read)
    {
        using var scope = Enter();
        return read();
    }

    bool IBrowser.Open(Uri address)
    {
        OpenedAddresses.Add(address);
        return options.HasBrowser;
    }

    internal void RunFrame(TimeSpan frame)
    {
        Network.Step();
        host?.Step(frame);
        if (host?.Time.Frame % FramesBetweenInspections == 0)
            Inspect();
        Log.ThrowIfFailed();
    }

    internal void CheckLog()
    {
        Inspect();
        Log.ThrowIfFailed();
    }

    /// <summary>Meets the missing sprites and overflowing labels that drawing would, without its cost.</summary>
    private void Inspect()
    {
        if (host is null || host.Revision == inspectedRevision)
            return;
        inspectedRevision = host.Revision;
        host.Inspect();
    }
}
