namespace Drovan.Client.Kernel;

/// <summary>Publishes the atlases of the languages; the last one created holds. There is no French atlas.</summary>
internal sealed class AtlasLocalization : Component
{
    public static Atlas? EnglishAtlas => Shared.Publisher?.englishAtlas;

    public static Atlas? SpanishAtlas => Shared.Publisher?.spanishAtlas;

    public static Atlas? PortugueseAtlas => Shared.Publisher?.portugueseAtlas;

    public Atlas? englishAtlas { get; init; }

    public Atlas? spanishAtlas { get; init; }

    public Atlas? portugueseAtlas { get; init; }

    private static Published Shared => GameHost.Current.State<Published>();

    protected override void OnCreate() => Shared.Publisher = this;

    private sealed class Published
    {
        public AtlasLocalization? Publisher { get; set; }
    }
}

/// <summary>Gives its sprite the atlas of the language that is current when it starts.</summary>
internal sealed class AtlasLocalize : Component
{
    public void SetAtlas(Atlas? atlas)
    {
        if (atlas is not null)
            SceneObject.Require<Sprite>().Atlas = atlas;
    }

    protected override void OnStart() => SetAtlas(Trans.CurrentLanguage switch
    {
        LanguageType.SPANISH => AtlasLocalization.SpanishAtlas,
        LanguageType.PORTUGUESE => AtlasLocalization.PortugueseAtlas,
        _ => AtlasLocalization.EnglishAtlas,
    });
}
