using System.Text.Json;
using System.Text.Json.Serialization;
using Drovan.Client.Kernel;

namespace Drovan.Desktop;

/// <summary>The optional "client.json" in the data folder, which may set any of the <see cref="ClientSettings"/> by name.</summary>
internal static class SettingsFile
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The command line holds over the file, and the file over the defaults.</summary>
    public static ClientSettings Read(LaunchOptions options)
    {
        var settings = Read(Path.Combine(options.DataFolder, "client.json")) ?? new ClientSettings();
        return options.Server is var (host, port)
            ? settings with { ServerName = host, ServerPort = port ?? settings.ServerPort }
            : settings;
    }

    private static ClientSettings? Read(string file)
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<ClientSettings>(File.ReadAllText(file), Format) : null;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{file} cannot be read: {error.Message}");
        }
    }
}
