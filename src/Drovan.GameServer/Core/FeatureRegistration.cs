using Microsoft.Extensions.Configuration;

namespace Drovan.GameServer.Core;

/// <summary>A part of a feature that answers requests, follows hooks or keeps timers. It is made once, when the server starts.</summary>
internal interface IHandlers
{
    void Register(Routes routes, Hooks hooks);
}

/// <summary>The words in which a feature describes itself. Its plain services are added with <c>AddSingleton</c>.</summary>
internal static class FeatureRegistration
{
    public static IServiceCollection AddHandlers<T>(this IServiceCollection services)
        where T : class, IHandlers =>
        services.AddSingleton<T>().AddSingleton<IHandlers>(provider => provider.GetRequiredService<T>());

    public static IServiceCollection AddSchema(this IServiceCollection services, string feature, params string[] steps) =>
        services.AddSingleton(new Schema(feature, steps));

    /// <summary>Makes a class of settings injectable: its defaults, overridden by that section of the configuration.</summary>
    public static IServiceCollection AddSettings<T>(this IServiceCollection services, string section)
        where T : class, new() => services
        .AddSingleton(provider => provider.GetRequiredService<SettingsStore>().Get<T>(section))
        .AddSingleton(new SettingsSection(section, typeof(T)));
}

/// <summary>A section of the configuration and the class whose properties are the names it may hold.</summary>
internal sealed record SettingsSection(string Name, Type Settings);

/// <summary>Reads each section of the configuration once.</summary>
internal sealed class SettingsStore(IConfiguration configuration)
{
    private readonly Dictionary<string, object> sections = [];

    public T Get<T>(string section)
        where T : class, new()
    {
        if (!sections.TryGetValue(section, out var settings))
            sections[section] = settings = configuration.GetSection(section).Get<T>() ?? new T();

        return (T)settings;
    }
}
