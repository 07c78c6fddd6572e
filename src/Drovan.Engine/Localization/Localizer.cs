using Drovan.Engine.Scenes;

namespace Drovan.Engine.Localization;

/// <summary>The current language, and the sources in which labels look up their terms.</summary>
public sealed class Localizer
{
    private readonly List<TextSource> sources = [];

    /// <summary>Tells everything that shows a term to look it up again.</summary>
    public event Action? Changed;

    /// <summary>Setting it, even to its own value, re-localizes every label.</summary>
    public string Language
    {
        get;
        set
        {
            field = value;
            LocalizeAll();
        }
    } = "English";

    /// <summary>Sources are searched in the order in which they were added.</summary>
    public void AddSource(TextSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    public void LocalizeAll()
    {
        GameHost.Current.Invalidate();
        Changed?.Invoke();
    }

    public bool Has(string term) => sources.Any(source => source.Table(Language).ContainsKey(term));

    /// <summary>The text of a term that is to be shown. A missing one is reported as a defect and gives the empty text.</summary>
    public string Translate(string term)
    {
        foreach (var source in sources)
        {
            if (source.Table(Language).TryGetValue(term, out var text))
                return text;
        }
        GameHost.Current.Log.Defect($"The term \"{term}\" has no text in {Language}.");
        return "";
    }
}
