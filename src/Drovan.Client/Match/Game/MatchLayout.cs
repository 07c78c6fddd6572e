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

    public static GameRootView Build() => SceneRoot.Bare<GameRootView>(_ =>
    [
        SceneObject.Create<AtlasStorageView>("Atlas Storage"),
        TableLayout.Backdrop(),
        Group("Game Panel",
            [
                TableLayout.Build(),
                .. SeatLayout.Build(),
                OptionsLayout.OptionsButton(ButtonsX),
                ChatGameLayout.Button(ButtonsX),
                DebugResyncView.Build().At(ButtonsX, 0),
                Overlay("Options Overlay", OptionsDepth, OptionsLayout.Layer(BoardX)),
                Overlay("Chat Overlay", OptionsDepth, ChatGameLayout.Layer(ButtonsX)),
            ]).Having(new GamePanelView()),
        BecomeVipLayout.DailyPoints(),
    ]);
}
