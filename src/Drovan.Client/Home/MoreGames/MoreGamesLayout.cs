/*
 * Lays out the game cards and the loading spinner, either as a panel through Build or as a scene
 * of its own through Scene. The cards take their pictures from the view's atlas, which is filled
 * only once the language's package has loaded.
 */
namespace Drovan.Client.Home;

/// <summary>Ten cards in two rows, each a game of the family.</summary>
internal static class MoreGamesLayout
{
    private const float CardWidth = 176;
    private const float CardHeight = 208;

    public static MoreGamesView Build() => Page.Create<MoreGamesView>(Terms.HomeButtons.MORE_GAMES, Content, onBack: view => view.Back);

    public static ISceneNode Scene() => SceneRoot.Create<MoreGamesRootView>(_ => [Build()]);

    private static IEnumerable<ISceneNode> Content(MoreGamesView view) =>
    [
        Cells(5, CardWidth + 16, CardHeight + 24,
            Game(view, "qlt", view.GoToGameQuelta), Game(view, "ksr", view.GoToGameKessor), Game(view, "tlv", view.GoToGameTilvane),
            Game(view, "omb", view.GoToGameOmbrel), Game(view, "hlv", view.GoToGameHalvick), Game(view, "mrn", view.GoToGameMorrin),
            Game(view, "drv", view.GoToGameDrovan), Game(view, "snv", view.GoToGameSunvor), Game(view, "pdl", view.GoToGamePardel),
            Game(view, "fnr", view.GoToGameFenrow)),
        view.Loader = Art.Spinner(64).Named("Loading").SceneObject,
    ];

    /// <summary>
    /// The alias is both the sprite's name in the atlas and the name of the card, so it must match
    /// the pictures in the package.
    /// </summary>
    private static Button Game(MoreGamesView view, string alias, Action onClick) =>
        Art.From(view.AtlasRef, alias, CardWidth, CardHeight).Named(alias).Pressable(onClick);
}
