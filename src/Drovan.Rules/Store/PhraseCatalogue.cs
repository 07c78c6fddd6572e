/*
 * Names and prices the quick-chat phrase sets and recognises the names of single phrases. Phrases
 * aren't listed anywhere here: a phrase's name is built from its set's name and a position, and
 * IsPhrase rebuilds those names to test a given one.
 */
namespace Drovan.Rules.Store;

/// <summary>The names of the quick-chat phrase sets.</summary>
public static class PhraseType
{
    public const string PHRASE_0 = "set_0";
    public const string PHRASE_1 = "set_1";
    public const string PHRASE_2 = "set_2";
    public const string PHRASE_3 = "set_3";
    public const string PHRASE_4 = "set_4";
    public const string PHRASE_5 = "set_5";
    public const string PHRASE_6 = "set_6";
    public const string PHRASE_7 = "set_7";
    public const string PHRASE_8 = "set_8";
    public const string PHRASE_9 = "set_9";
}

/// <summary>The price list of the quick-chat phrase sets.</summary>
public static class PhraseCatalogue
{
    public const int PhrasesPerSet = 7;

    /// <summary>
    /// A cost of 0 with IsVip set isn't free for everyone: by ProductRules.IsActivable, a player
    /// who doesn't own such a set needs VIP or Premium.
    /// </summary>
    public static IReadOnlyList<Listing> Sets { get; } =
    [
        new(PhraseType.PHRASE_0, 0, IsVip: false),
        new(PhraseType.PHRASE_1, 100, IsVip: false),
        new(PhraseType.PHRASE_2, 0, IsVip: true),
        new(PhraseType.PHRASE_3, 300, IsVip: false),
        new(PhraseType.PHRASE_4, 1_000, IsVip: false),
        new(PhraseType.PHRASE_5, 0, IsVip: true),
        new(PhraseType.PHRASE_6, 4_000, IsVip: false),
        new(PhraseType.PHRASE_7, 0, IsVip: true),
        new(PhraseType.PHRASE_8, 6_000, IsVip: false),
        new(PhraseType.PHRASE_9, 8_000, IsVip: false),
    ];

    /// <summary>
    /// Compares against 10 sets × 7 positions, case-sensitively. "set_1_7" passes; "set_1",
    /// "set_1_0", "set_1_8" and null don't.
    /// </summary>
    public static bool IsPhrase(string? name) =>
        Sets.Any(set => Enumerable.Range(1, PhrasesPerSet).Any(position => PhraseName(set.Name, position) == name));

    /// <summary>Positions count from 1.</summary>
    public static string PhraseName(string setName, int position) => $"{setName}_{position}";
}
