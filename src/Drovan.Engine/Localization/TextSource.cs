using System.Collections.Concurrent;
using System.Text.Json;

namespace Drovan.Engine.Localization;

/// <summary>Texts by term, one flat JSON table a language, each read at first use. Several games can share a source.</summary>
/// <param name="open">Opens the table of a language, or answers none when there is no such table.</param>
public sealed class TextSource(string name, Func<string, Stream?> open)
{
    private readonly ConcurrentDictionary<string, Dictionary<string, string>> tables = new();

    public string Name { get; } = name;

    /// <summary>The text of a term; empty when the source lacks it.</summary>
    public string Translate(string term, string language) => Table(language).GetValueOrDefault(term, "");

    public IReadOnlyDictionary<string, string> Table(string language) =>
        tables.GetOrAdd(language, static (wanted, source) => source.Read(wanted), this);

    private Dictionary<string, string> Read(string language)
    {
        using var stream = open(language);
        return stream is null ? [] : JsonSerializer.Deserialize<Dictionary<string, string>>(stream) ?? [];
    }
}
