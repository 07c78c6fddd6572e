namespace Drovan.Client.Kernel;

/// <summary>Texts in the current language. Accessors such as <c>Trans.Buttons.ACCEPT</c> are generated from the English file.</summary>
internal static partial class Trans
{
    private const string FamilyTitle = "Velmora";

    /// <summary>One of the four language names. Setting it re-localizes every label that carries a term.</summary>
    public static string CurrentLanguage
    {
        get => GameHost.Current.Localizer.Language;
        set => GameHost.Current.Localizer.Language = new LanguageNormalizer().TranslateToEngineLanguage(value);
    }

    public static string CurrentLocale => new LanguageNormalizer().TranslateToLocale(CurrentLanguage);

    public static TextSource GetSource() => TextSources.General;

    public static TextSource GetGameSource() => TextSources.Game;

    /// <summary>Empty when the general source lacks the term.</summary>
    public static string Get(string t) => GetSource().Translate(t, CurrentLanguage);

    public static string GetOrRaw(string t) => Get(t) is { Length: > 0 } text ? text : t;

    public static string GameGet(string t) => GetGameSource().Translate(t, CurrentLanguage);

    /// <summary>Fills each "%key%", one pair after another: a later pair also fills what an earlier value brought in.</summary>
    public static string Vars(string phrase, params ReadOnlySpan<(string Key, string Value)> words)
    {
        foreach (var (key, value) in words)
            phrase = phrase.Replace($"%{key}%", value, StringComparison.Ordinal);
        return phrase;
    }

    public static string Vars(string phrase, IEnumerable<KeyValuePair<string, string>> words) =>
        words.Aggregate(phrase, (filled, word) => Vars(filled, (word.Key, word.Value)));

    public static string GetPhrase(IPhrase phrase) => Get($"Phrases/{phrase.Name}");

    public static string TransDesign(IDesign design) => TransHelper.TransDesign(design);

    public static string GameTitle(IGameZone gameZone) => gameZone.Name switch
    {
        GameTypes.KESSOR => Games.KESSOR_TITLE,
        GameTypes.TILVANE => Games.TILVANE_TITLE,
        GameTypes.OMBREL => Games.OMBREL_TITLE,
        GameTypes.MORRIN => Games.MORRIN_TITLE,
        GameTypes.PARDEL => Games.PARDEL_TITLE,
        GameTypes.DROVAN => Games.DROVAN_TITLE,
        GameTypes.HALVICK => Games.HALVICK_TITLE,
        GameTypes.SUNVOR => Games.SUNVOR_TITLE,
        GameTypes.QUELTA => Games.QUELTA_TITLE,
        GameTypes.FENROW => Games.FENROW_TITLE,
        _ => FamilyTitle,
    };
}
