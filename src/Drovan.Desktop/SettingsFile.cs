/*
 * Turns the settings file and the command line into one ClientSettings. The public Read loads the
 * file through the private one, which hands the text to Parse, and then lays the command line's
 * server over the result. Parse checks key by key before it converts the whole object, so that a
 * mistake is reported with its key and what that key takes. A missing file gives the defaults,
 * while an unreadable or wrong one ends in a LaunchException.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Drovan.Client.Kernel;
using Drovan.Client.Outside;
using Drovan.Protocol;

namespace Drovan.Desktop;

/// <summary>The optional "client.json" in the data folder, which may set any of the <see cref="ClientSettings"/> by name.</summary>
internal static class SettingsFile
{
    private const string Port = "takes a port from 1 to 65535";
    private const string Address = "takes an address that starts with http:// or https://";

    /// <summary>
    /// Shared by Check for single values and by Parse for the whole object, so that both passes
    /// convert a value alike.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>What each setting takes, where a value of the right kind can still be out of range.</summary>
    private static readonly Dictionary<string, Rule> Rules = new(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(ClientSettings.ServerName)] = new(
            value => Uri.CheckHostName((string)value) != UriHostNameType.Unknown, "takes a host name or address, such as 192.168.1.20"),
        [nameof(ClientSettings.ServerPort)] = new(IsPort, Port),
        [nameof(ClientSettings.HttpPort)] = new(IsPort, Port),
        [nameof(ClientSettings.HttpsPort)] = new(IsPort, Port),
        [nameof(ClientSettings.WebSite)] = new(IsAddress, Address),
        [nameof(ClientSettings.AndroidStore)] = new(IsAddress, Address),
        [nameof(ClientSettings.IosStore)] = new(IsAddress, Address),
        [nameof(ClientSettings.WHAT_IS_MY_IP_URL)] = new(IsAddress, Address),
        [nameof(ClientSettings.IP_LOCATOR_URL)] = new(IsAddress, Address),
        [nameof(ClientSettings.PretendFaults)] = new(
            value => ((PretendFaults)value & ~Enum.GetValues<PretendFaults>().Aggregate((all, fault) => all | fault)) == 0,
            $"takes 0, or the sum of some of {string.Join(", ", Enum.GetValues<PretendFaults>().Skip(1).Select(fault => (int)fault))}"),
        [nameof(ClientSettings.AdvertTestAccounts)] = new(
            value => ((IReadOnlyDictionary<string, int>)value).Values.All(percent => percent is >= 0 and <= 100),
            "takes user names, each with a percentage from 0 to 100"),
        [nameof(ClientSettings.DebugOverlayAccounts)] = new(_ => true, "takes a list of user names in quotes"),
        [nameof(ClientSettings.IsDevelopmentServer)] = new(_ => true, "takes true or false"),
    };

    /// <summary>The command line holds over the file, and the file over the defaults.</summary>
    public static ClientSettings Read(LaunchOptions options)
    {
        var settings = Read(options.SettingsFile) ?? new ClientSettings();
        // Without a server on the command line the pattern does not match and the settings stay as
        // read. A server without a port replaces only the name: with 9933 in the file, the port
        // stays 9933.
        return options.Server is var (host, port)
            ? settings with { ServerName = host, ServerPort = port ?? settings.ServerPort }
            : settings;
    }

    /// <exception cref="LaunchException">The text is not JSON, or a key is unknown or has a value that it does not take.</exception>
    public static ClientSettings Parse(string json, string file)
    {
        try
        {
            // This parser does not see Format, so it must be told separately to skip comments.
            // Empty text is a JsonException here, not an empty set of settings.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new LaunchException($"{file} must hold one object, such as {{ \"ServerPort\": 9933 }}.");

            // A key given twice is checked both times; the conversion below keeps the later value.
            foreach (var key in document.RootElement.EnumerateObject())
                Check(key, file);
            return document.Deserialize<ClientSettings>(Format) ?? new ClientSettings();
        }
        catch (JsonException error)
        {
            throw new LaunchException($"{file} is not JSON: {error.Message}");
        }
    }

    private static ClientSettings? Read(string file)
    {
        string json;
        try
        {
            // A file that vanishes after this test still ends in the catch below, since its
            // exception is an IOException.
            if (!File.Exists(file))
                return null;
            json = File.ReadAllText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{file} cannot be read: {error.Message}");
        }
        return Parse(json, file);
    }

    private static void Check(JsonProperty key, string file)
    {
        // The lookup ignores case, as Format does. "serverport": 70000 finds ServerPort, converts
        // to a number and fails IsPort, and the message quotes the key as the player spelled it.
        var setting = typeof(ClientSettings).GetProperty(key.Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        if (setting is null || setting.PropertyType == typeof(ITransport))
            throw new LaunchException($"{file}: \"{key.Name}\" is not a setting of the game.");

        // A setting with no entry in Rules accepts whatever converts to its type, but the message
        // then speaks of text, so a setting of another kind needs an entry.
        var rule = Rules.GetValueOrDefault(setting.Name, new Rule(_ => true, "takes text in quotes"));
        object? value;
        try
        {
            value = key.Value.Deserialize(setting.PropertyType, Format);
        }
        catch (JsonException)
        {
            value = null;
        }
        // Null stands for a JSON null and for a failed conversion alike. It has to be stopped
        // before the rule runs, because the rules cast the value without a test.
        if (value is null || !rule.Accepts(value))
            throw new LaunchException($"{file}: \"{key.Name}\" {rule.Expected}.");
    }

    private static bool IsPort(object value) => (int)value is >= 1 and <= 65535;

    private static bool IsAddress(object value) =>
        Uri.TryCreate((string)value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    private sealed record Rule(Func<object, bool> Accepts, string Expected);
}
