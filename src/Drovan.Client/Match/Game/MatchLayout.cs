namespace Drovan.Client.Match;

/// <summary>The match scene: the table in the middle, the seats on its left and the buttons on its right.</summary>
internal static class MatchLayout
{
    /// <summary>The middle of the strip on the board's right.</summary>
    public const float ButtonsX = 470;

    /// <summary>The middle of the board, over which the options layer opens.</summary>
    public const float BoardX = 49;

    /// <summary>Above the pieces and their glows.</summary>
    private const int OptionsDepth = 6;

    /// <summary>The chat stays in reach above the question the match asks a player whose time ran out.</summary>
    private const int ChatDepth = OptionsLayout.InactivityDepth + 1;

    public static GameRootView Build() => SceneRoot.Bare<GameRootView>(_ =>
    [
        SceneObject.Create<AtlasStorageView>("Atlas Storage"),
        TableLayout.Backdrop(),
        Group("Game Panel",
            [
                TableLayout.Build(),
                .. SeatLayout.Build(),
                OptionsLayout.OptionsButton(ButtonsX),
                DebugResyncView.Build().At(ButtonsX, 0),
                Overlay("Options Overlay", OptionsDepth, OptionsLayout.Layer(BoardX)),
                Overlay("Chat Overlay", ChatDepth, ChatGameLayout.Button(ButtonsX), ChatGameLayout.Layer(ButtonsX)),
            ]).Having(new GamePanelView()),
        BecomeVipLayout.DailyPoints(),
    ]);
}
