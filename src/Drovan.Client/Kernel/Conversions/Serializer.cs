using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Drovan.Client.Kernel;

internal interface ISerializer
{
    string Serialize(object? obj);

    /// <summary>None for the text "null". Malformed or ill-fitting text fails with a <see cref="JsonException"/>.</summary>
    T? Deserialize<T>(string serializedData);
}

/// <summary>JSON of public fields and properties under their declared names; unknown and missing members are ignored.</summary>
internal sealed class Serializer : ISerializer
{
    internal static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string Serialize(object? obj) => JsonSerializer.Serialize(obj, Options);

    public T? Deserialize<T>(string serializedData) => JsonSerializer.Deserialize<T>(serializedData, Options);
}
