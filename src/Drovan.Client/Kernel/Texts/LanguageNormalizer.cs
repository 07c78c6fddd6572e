namespace Drovan.Client.Kernel;

/// <summary>The names and codes of the four languages.</summary>
internal static class LanguageType
{
    public const string ENGLISH = LanguagesEnum.English;
    public const string SPANISH = LanguagesEnum.Spanish;
    public const string FRENCH = LanguagesEnum.French;
    public const string PORTUGUESE = LanguagesEnum.Portuguese;
    public const string EN = "en";
    public const string ES = "es";
    public const string FR = "fr";
    public const string PT = "pt";
}

/// <summary>The language names as the settings store them.</summary>
internal static class LanguagesEnum
{
    public const string English = nameof(English);
    public const string Spanish = nameof(Spanish);
    public const string Portuguese = nameof(Portuguese);
    public const string French = nameof(French);
}

internal interface ILanguageNormalizer
{
    string TranslateToEngineLanguage(string? language);

    string TranslateToLocale(string? language);
}

/// <summary>Reads a language from its exact name or from a code or tag in any case; anything else is English.</summary>
internal sealed class LanguageNormalizer : ILanguageNormalizer
{
    private static readonly (string Name, string Locale)[] Languages =
    [
        (LanguageType.ENGLISH, LanguageType.EN),
        (LanguageType.SPANISH, LanguageType.ES),
        (LanguageType.FRENCH, LanguageType.FR),
        (LanguageType.PORTUGUESE, LanguageType.PT),
    ];

    public string TranslateToEngineLanguage(string? language) => Find(language ?? "").Name;

    public string TranslateToLocale(string? language) => Find(language ?? "").Locale;

    private static (string Name, string Locale) Find(string language)
    {
        foreach (var known in Languages)
        {
            if (language == known.Name || language.StartsWith(known.Locale, StringComparison.OrdinalIgnoreCase))
                return known;
        }
        return Languages[0];
    }
}
