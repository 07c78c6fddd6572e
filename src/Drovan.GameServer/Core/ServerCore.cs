using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Drovan.GameServer.Core;

/// <summary>What the server takes from the world. The real host and the one in memory differ only in this and in their links.</summary>
internal sealed record ServerEnvironment(
    TimeProvider Time, Random Random, string ConnectionString, SettingsStore Settings, ILoggerFactory Logs, PasswordHasherOptions Hashing);

/// <summary>The whole game server without its sockets.</summary>
internal sealed class ServerCore : IDisposable
{
    private readonly ServiceProvider services;

    public ServerCore(ServerEnvironment environment)
    {
        var collection = new ServiceCollection()
            .AddSingleton(environment.Time)
            .AddSingleton(environment.Random)
            .AddSingleton(environment.Settings)
            .AddSingleton(environment.Logs)
            .AddSingleton(typeof(ILogger<>), typeof(Logger<>))
            .AddSingleton(Options.Create(environment.Hashing))
            .AddSingleton<IEncripter>(provider => new Encripter(provider.GetRequiredService<ZoneSettings>().ScramblerKey))
            .AddSingleton(provider => new Database(environment.ConnectionString, provider.GetServices<Schema>()))
            .AddSingleton<GameLoop>()
            .AddSingleton<Routes>()
            .AddSingleton<Hooks>()
            .AddSingleton<Zone>()
            .AddSingleton<FrameDispatcher>()
            .AddSingleton<ClientWarnings>()
            .AddSingleton<SlowWork>()
            .AddSingleton<KeptRowsPace>()
            .AddParts();
        services = collection.BuildServiceProvider();
        try
        {
            Loop = Get<GameLoop>();
            Loop.DiskIsFull = Get<ClientWarnings>().DiskIsFull;
            foreach (var handlers in services.GetServices<IHandlers>())
                handlers.Register(Get<Routes>(), Get<Hooks>());
        }
        catch
        {
            services.Dispose();
            throw;
        }
    }

    public GameLoop Loop { get; }

    public T Get<T>()
        where T : notnull => services.GetRequiredService<T>();

    /// <summary>Takes on a client, whose frames go to the returned intake. Call it on the loop.</summary>
    public Intake Accept(IClientLink link) => new(
        new Connection(link, Get<FrameDispatcher>(), Loop, Get<SlowWork>(), Get<ClientWarnings>()),
        Get<IntakeSettings>(),
        Get<KeptRowsPace>(),
        Get<TimeProvider>(),
        Loop);

    public void Dispose() => services.Dispose();

    /// <summary>Every section of settings that the server reads, from the features that read them.</summary>
    public static IReadOnlyList<SettingsSection> SettingsSections() =>
        [.. new ServiceCollection().AddParts().Select(service => service.ImplementationInstance).OfType<SettingsSection>()];
}

internal static class ServerParts
{
    /// <summary>The core's settings and the features, which are all that the server's configuration speaks to.</summary>
    public static IServiceCollection AddParts(this IServiceCollection services)
    {
        services.AddSettings<ZoneSettings>("Zone").AddSettings<IntakeSettings>("Intake").AddFeatures();
        return services;
    }
}
