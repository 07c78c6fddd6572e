namespace Drovan.Client.Social;

/// <summary>A quick-chat sentence, known everywhere by its name. An inactive phrase is left out of the in-match list.</summary>
internal interface IPhrase
{
    string Name { get; }

    void Activate();

    void Deactivate();

    bool IsActive();
}

/// <inheritdoc cref="IPhrase"/>
internal sealed class Phrase(IPhraseSet set, int position) : IPhrase
{
    private bool isActive = true;

    public string Name { get; } = PhraseCatalogue.PhraseName(set.Name, position);

    public void Activate() => isActive = true;

    public void Deactivate() => isActive = false;

    public bool IsActive() => isActive;
}

/// <summary>One entry of the saved phrase order: the name, and 1 when the phrase is shown.</summary>
internal sealed record PhraseDto
{
    public PhraseDto()
    {
    }

    public PhraseDto(IPhrase phrase)
    {
        n = phrase.Name;
        a = phrase.IsActive() ? 1 : 0;
    }

    public string n { get; init; } = "";

    public int a { get; init; }

    public string GetName() => n;

    public bool IsActive() => a == 1;
}

/// <summary>Raised with the phrase set that was switched on or off.</summary>
internal static class PhraseEvents
{
    public const string CHANGE_PHRASE = "ON_CHANGE_PHRASE";
}
