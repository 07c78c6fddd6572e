namespace Drovan.Client.Match;

/// <summary>
/// Puts a seat's player on its card and menu. The first seat's view also keeps the player of this device in the upper place,
/// moving the other card, the bubbles and the menus to match.
/// </summary>
internal sealed class DrovanPlayerSpriteView : View
{
    public static readonly Color GREEN_SPECIAL = new(0.1882353f, 0.9058824f, 0.5511811f, 1);

    private static readonly string[] GreenClockDesigns = ["ice", "candy"];

    public int playerIndex;
    public SceneObject opponentView = null!;
    public SceneObject yourBubble = null!;
    public SceneObject opponentBubble = null!;
    public SceneObject yourBubbleText = null!;
    public SceneObject opponentBubbleText = null!;
    public GamePlayerOptionsView gamePlayerOptionsView = null!;
    public GamePlayerOptionsView gamePlayerOptionsViewOpponent = null!;
    public bool amIPlayer0;

    [Inject] public IPlayerManager playerManager { get; set; } = null!;
    [Inject] public IDesignManager designManager { get; set; } = null!;

    public void Init()
    {
        if (playerManager.GetPlayer(playerIndex) is not { } player)
            return;
        var seat = SceneObject.Require<GameSpriteView>();
        seat.BindPlayer(player, "");
        ShowsComputer(player.IsCpu());
        gamePlayerOptionsView.BindPlayer(player);

        if (playerIndex == 0 && !IsHere(playerManager.GetPlayer(0)) && IsHere(playerManager.GetPlayer(1)))
            SwapPlaces();

        if (GreenClockDesigns.Contains(designManager.GetActiveDesign().Name))
            seat.SetNewBlueColor(GREEN_SPECIAL);
    }

    /// <summary>A seat that this device's computer plays has a robot for a face.</summary>
    private void ShowsComputer(bool isComputer)
    {
        SceneObject.Find("Portrait")?.Active = !isComputer;
        SceneObject.Find("Computer")?.Active = isComputer;
    }

    private static bool IsHere(IGamePlayer? seat) => seat is not null && seat.IsHuman();

    private void SwapPlaces()
    {
        SwapY(SceneObject, opponentView);
        SwapY(yourBubble, opponentBubble);
        SwapY(yourBubbleText, opponentBubbleText);
        SpeechBubble.SwapTails(yourBubble, opponentBubble);
        if (amIPlayer0)
            SwapY(gamePlayerOptionsView.SceneObject, gamePlayerOptionsViewOpponent.SceneObject);
    }

    private static void SwapY(SceneObject one, SceneObject other) => (one.Y, other.Y) = (other.Y, one.Y);
}

internal sealed class DrovanPlayerSpriteMediator : Mediator<DrovanPlayerSpriteView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>The game's emblem in the match scene.</summary>
internal sealed class DrovanIconView : View;

internal sealed class DrovanIconMediator : Mediator<DrovanIconView>;
