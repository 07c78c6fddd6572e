namespace Drovan.Client.Slots;

/// <summary>A slot machine's venue, by name. The case of the name does not matter.</summary>
internal sealed record SlotsVenue(string Name)
{
    public static SlotsVenue OfScene(string sceneName) => new(sceneName.Replace(SceneController.SLOTS_SCENE_PREFIX, "", StringComparison.Ordinal));

    public bool hasFixed30Lines() => Name.ToLowerInvariant() is "50sdinner" or "mine" or "egypt" or "atlantis";
}

/// <summary>Names a venue's packages.</summary>
internal sealed class SlotsAssetsNameGenerator
{
    public string generate(SlotsVenue venue) => $"slots-{venue.Name.ToLowerInvariant()}";

    public string generateSound(SlotsVenue venue) => $"{generate(venue)}-sound";
}
