namespace Drovan.Client.Theme;

/// <summary>Surfaces that are not pressed.</summary>
internal static class Cards
{
    public const float TopBarHeight = 104;

    public static Box Box(BoxStyle style, float width, float height, params IEnumerable<ISceneNode> children) =>
        SceneObject.Create("Box", new Box { Style = style }).Sized(width, height).With(children);

    public static Box Card(float width, float height, params IEnumerable<ISceneNode> children) =>
        Box(Surfaces.Card, width, height, children).Named("Card");

    /// <summary>A dark hollow, for lists and figures.</summary>
    public static Box Well(float width, float height, params IEnumerable<ISceneNode> children) =>
        Box(Surfaces.Well, width, height, children).Named("Well");

    public static Box ListRow(float width, float height, params IEnumerable<ISceneNode> children) =>
        Box(Surfaces.Row, width, height, children).Named("List Row");

    public static Box Pill(float width, float height, params IEnumerable<ISceneNode> children) =>
        Box(Surfaces.Pill, width, height, children).Named("Pill");

    public static Box Disc(float size, Color color) => Box(Surfaces.Disc, size, size).Tinted(color).Named("Disc");

    /// <summary>A flat rectangle. Its colour's alpha fades its children too.</summary>
    public static Box Sheet(float width, float height, Color color) => SceneObject.Create<Box>("Sheet").Sized(width, height).Tinted(color);

    public static Box Divider(float width) => Sheet(width, 2, Color.White.WithAlpha(0.1f)).Named("Divider");

    /// <summary>A box that takes its content's size.</summary>
    public static Frame Hugging(BoxStyle style, float across, float down, ISceneNode content) => SceneObject
        .Create("Frame", new Frame { Style = style, Padding = new Insets(across, down, across, down + style.LipHeight) }).With(content);

    /// <summary>A small coloured pill around a label: a count, or a word such as "VIP".</summary>
    public static Frame Badge(Tone tone, Label label) => Hugging(Surfaces.Flat(tone, BoxStyle.Round), 9, 3, label)
        .Named("Badge").Set(badge => badge.MinSize = new Vector2(28));

    /// <summary>The violet shield with a player's level.</summary>
    public static Sprite LevelBadge(out Label level, float size = 36) => Art.From(Art.Ui, "level-shield", size).With(
        Texts.Value(TextStyles.Badge with { Size = Math.Max(Label.SmallestSize, size * 0.55f) }, size * 0.9f).As(out level).At(0, size * 0.05f));

    /// <summary>A coin and an amount, side by side.</summary>
    public static Table Price(out Label amount, float size = 28) =>
        Row(8, Art.Coin(size + 4), Texts.Value(TextStyles.Coins with { Size = size }).As(out amount)).Named("Price");

    /// <summary>The dark band along the top of a screen; its children are placed from its middle.</summary>
    public static Box TopBar(params IEnumerable<ISceneNode> children) =>
        Box(new BoxStyle(Palette.Night.WithAlpha(0.6f), 0), ScreenWidth + 4, TopBarHeight, children).Named("TopBar").At(0, Top - (TopBarHeight / 2));
}
