using System.Reflection;
using Microsoft.Extensions.Configuration;

namespace Drovan.GameServer.Hosting;

/// <summary>The sections of the server's configuration and the names in each, taken from the classes that read them.</summary>
internal sealed class SettingNames
{
    public const string HostSection = "Host";

    public const string ConnectionsSection = "Connections";

    /// <summary>The kind of each setting, by section and name.</summary>
    private readonly Dictionary<string, Dictionary<string, Type>> names = new(StringComparer.OrdinalIgnoreCase);

    public SettingNames(IEnumerable<SettingsSection> sections)
    {
        foreach (var (section, settings) in sections.Append(new(HostSection, typeof(HostSettings))).Append(new(ConnectionsSection, typeof(ConnectionSettings))))
        {
            var properties = settings.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite);
            names[section] = properties.ToDictionary(property => property.Name, property => property.PropertyType, StringComparer.OrdinalIgnoreCase);
        }
    }

    /// <summary>Those of every feature of the server.</summary>
    public static SettingNames OfServer { get; } = new(ServerCore.SettingsSections());

    /// <summary>Whether a key such as "Matchmaking:BotDelay" names a setting; what lies below a setting is that setting's own.</summary>
    public bool Knows(string key) =>
        key.Split(':') is [var section, var name, ..] && names.TryGetValue(section, out var known) && known.ContainsKey(name);

    /// <summary>Whether a key such as "Matchmaking" names a section of settings.</summary>
    public bool IsSection(string key) => names.ContainsKey(key);

    /// <summary>
    /// The kind of value that a key such as "Matchmaking:BotDelay" takes, and one such as "Store:Sales:candy" in a setting that holds
    /// named values; none for a key that names no single value.
    /// </summary>
    public Type? KindOf(string key) => key.Split(':') switch
    {
        [var section, var name] when names.TryGetValue(section, out var known) => known.GetValueOrDefault(name),
        [var section, var name, _] when names.TryGetValue(section, out var known) && known.GetValueOrDefault(name) is { IsGenericType: true } kind
            && kind.GetGenericTypeDefinition() == typeof(Dictionary<,>) => kind.GetGenericArguments()[1],
        _ => null,
    };

    /// <summary>The sections, and the names in known sections, that no setting answers to.</summary>
    public IEnumerable<string> Unknown(IConfiguration configuration) => configuration.GetChildren().SelectMany(section =>
        !names.ContainsKey(section.Key) ? [section.Key]
        : section.GetChildren().Select(name => name.Path).Where(key => !Knows(key)));
}
