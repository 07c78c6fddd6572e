namespace Drovan.Client.Social;

/// <summary>Writes a phrase order as the JSON that the server keeps.</summary>
internal interface IPhraseSerializer
{
    string Serialize(List<IPhrase> phrases);
}

/// <inheritdoc cref="IPhraseSerializer"/>
internal sealed class PhraseSerializer(ISerializer jsonSerializer) : IPhraseSerializer
{
    public string Serialize(List<IPhrase> phrases) => jsonSerializer.Serialize(phrases.ConvertAll(phrase => new PhraseDto(phrase)));
}
