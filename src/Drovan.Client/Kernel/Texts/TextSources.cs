/*
 * Gives each text source a function that opens its embedded file for a language, and adds the
 * sources to a host's localizer.
 */
namespace Drovan.Client.Kernel;

/// <summary>The three text sources, embedded from assets/texts.</summary>
internal static class TextSources
{
    public static TextSource General { get; } = Embedded("GeneralTextSource", "general");

    public static TextSource Game { get; } = Embedded("GameTextSource", "game");

    public static TextSource Slots { get; } = Embedded("SlotsTextSource", "slots");

    /// <summary>Lets labels find their terms.</summary>
    public static void Register(GameHost host)
    {
        host.Localizer.AddSource(General);
        host.Localizer.AddSource(Game);
        host.Localizer.AddSource(Slots);
    }

    /// <summary>
    /// GetManifestResourceStream returns null when no resource has exactly this name, so folder and
    /// locale must match the embedded names.
    /// </summary>
    private static TextSource Embedded(string name, string folder) => new(name, language =>
        typeof(TextSources).Assembly.GetManifestResourceStream($"texts/{folder}/{new LanguageNormalizer().TranslateToLocale(language)}"));
}
