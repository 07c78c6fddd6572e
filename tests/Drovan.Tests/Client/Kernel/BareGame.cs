/*
 * Runs an engine host inside a test and acts as that host's log and web transport itself, so
 * messages, errors and requested addresses land in lists that a test can read. The constructor
 * builds the host and enters its scope, Start adds a context whose bindings come from a delegate,
 * and Frames moves time on by hand. Dispose tears the host down and then checks the collected
 * errors, so a test needs to dispose the game for logged errors to count.
 */
using System.Net;
using Drovan.Client.Shell;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;
using Drovan.Engine.Web;

namespace Drovan.Tests.Client.Kernel;

/// <summary>A running engine without the game's start-up, current on the test's thread. It fails a test that logged an error.</summary>
internal sealed class BareGame : IDisposable, IHostLog, IHttpTransport
{
    private readonly GameHost.Scope scope;

    public BareGame(Func<HostEnvironment, HostEnvironment>? adjust = null)
    {
        // An adjustment written as a `with` expression keeps this object as log and transport
        // unless it replaces them on purpose.
        var environment = new HostEnvironment { Log = this, Http = this };
        Host = new GameHost(adjust?.Invoke(environment) ?? environment);
        scope = Host.Enter();
    }

    public GameHost Host { get; }

    public List<string> Console { get; } = [];

    public List<string> Errors { get; } = [];

    public List<Uri> Requests { get; } = [];

    /// <summary>What the web answers; none is "not found".</summary>
    public Func<Uri, byte[]?> Web { get; set; } = _ => null;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Step(TimeSpan.FromSeconds(GameTime.FixedStep));
    }

    public T Show<T>(T node) where T : ISceneNode => Host.Scenes.Add(node);

    /// <summary>Starts a core context with the given bindings and views.</summary>
    public Context Start(Action<Context> bind, params ISceneNode[] views) =>
        Show(SceneObject.Create("Core", new Root(bind)).With(views)).Context!;

    public void Dispose()
    {
        // The check comes last so that errors logged during shutdown also fail the test.
        Host.Dispose();
        scope.Dispose();
        Assert.Empty(Errors);
    }

    void IHostLog.Info(string message) => Console.Add(message);

    void IHostLog.Warning(string message) => Console.Add(message);

    void IHostLog.Error(string message, Exception? error) => Errors.Add(error is null ? message : $"{message}: {error}");

    void IHostLog.Defect(string message) => Errors.Add(message);

    Task<byte[]> IHttpTransport.GetAsync(Uri address, Action<float> progress, CancellationToken cancellation)
    {
        Requests.Add(address);
        // The address is already recorded at this point, so failed requests count too. A null
        // answer throws straight from the call instead of returning a faulted task.
        return Task.FromResult(Web(address) ?? throw new HttpRequestException("Not found", null, HttpStatusCode.NotFound));
    }

    private sealed class Root(Action<Context> bind) : ContextView
    {
        protected override Context CreateContext() => new Bindings(bind);
    }

    private sealed class Bindings(Action<Context> bind) : MVCSContextBase
    {
        protected override void MapServices() => bind(this);
    }
}
