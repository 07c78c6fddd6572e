using System.Reflection;
using Microsoft.Extensions.Configuration;

namespace Drovan.GameServer.Hosting;

/// <summary>The sections of the server's configuration and the names in each, taken from the classes that read them.</summary>
internal sealed class SettingNames
{
    public const string HostSection = "Host";

    public const string ConnectionsSection = "Connections";

    private readonly Dictionary<string, HashSet<string>> names = new(StringComparer.OrdinalIgnoreCase);

    public SettingNames(IEnumerable<SettingsSection> sections)
    {
        foreach (var (section, settings) in sections.Append(new(HostSection, typeof(HostSettings))).Append(new(ConnectionsSection, typeof(ConnectionSettings))))
        {
            var properties = settings.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanWrite);
            names[section] = new HashSet<string>(properties.Select(property => property.Name), StringComparer.OrdinalIgnoreCase);
        }
    }

    /// <summary>Those of every feature of the server.</summary>
    public static SettingNames OfServer { get; } = new(ServerCore.SettingsSections());

    /// <summary>Whether a key such as "Matchmaking:BotDelay" names a setting; what lies below a setting is that setting's own.</summary>
    public bool Knows(string key) =>
        key.Split(':') is [var section, var name, ..] && names.TryGetValue(section, out var known) && known.Contains(name);

    /// <summary>The sections, and the names in known sections, that no setting answers to.</summary>
    public IEnumerable<string> Unknown(IConfiguration configuration) => configuration.GetChildren().SelectMany(section =>
        !names.ContainsKey(section.Key) ? [section.Key]
        : section.GetChildren().Select(name => name.Path).Where(key => !Knows(key)));
}
