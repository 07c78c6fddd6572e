/*
 * Converts between a list of ids and one text with the ids joined by a separator; splitting undoes
 * joining except for empty ids at the end.
 */
namespace Drovan.Rules.Store;

/// <summary>Joins and splits the "family|category|product" texts by which products are named on the wire.</summary>
public interface ICheckoutIdGenerator
{
    string GenerateCheckoutId(List<string> checkoutIds);

    string GenerateCheckoutId(string primaryId, string secondaryId, string tertiaryId);

    List<string> ExtractIds(string checkoutIds);
}

/// <inheritdoc cref="ICheckoutIdGenerator"/>
public sealed class CheckoutIdGenerator : ICheckoutIdGenerator
{
    public const char SEPARATOR = '|';

    /// <summary>
    /// Trimming drops every trailing separator, so "a", "b", "" gives "a|b", while an empty middle
    /// id keeps its place.
    /// </summary>
    public string GenerateCheckoutId(List<string> checkoutIds) => string.Join(SEPARATOR, checkoutIds).TrimEnd(SEPARATOR);

    public string GenerateCheckoutId(string primaryId, string secondaryId, string tertiaryId) =>
        GenerateCheckoutId([primaryId, secondaryId, tertiaryId]);

    public List<string> ExtractIds(string checkoutIds) => [.. checkoutIds.Split(SEPARATOR)];
}
