namespace Drovan.Client.Match;

/// <summary>A seat of the match: the player's card with a turn clock round the avatar and a speech bubble.</summary>
internal class GameSpriteView : PlayerInfoView
{
    public const float PERCENT_TO_START_TIC_TOC_FX = 0.3f;

    private const int BubbleMillis = 4000;
    private const float UrgentBelow = 0.2f;
    private const float CalmFrom = 0.4f;

    public Widget bubble = null!;
    public Label bubbleLabel = null!;
    public Ring timeObject = null!;

    public float percentToStartTicTocFx = PERCENT_TO_START_TIC_TOC_FX;
    public Color blueTimerColor = Color.Bytes(59, 184, 248);
    public Color redTimerColor = Color.Bytes(249, 41, 45);

    private int bubbleTimerid = -1;

    [Inject] public ITurnTimeManager turnTimeManager { get; set; } = null!;
    [Inject] public ITurnManager turnManager { get; set; } = null!;
    [Inject] public IFXManager fxManager { get; set; } = null!;

    /// <summary>The seated player, from the frame after binding.</summary>
    public IPlayer? SeatPlayer => GetPlayer();

    public new void Init()
    {
        HideBubble();
        HideTimer();
    }

    /// <summary>Says the text for four seconds; a newer message replaces it and starts the four seconds again.</summary>
    public void NewMessage(string message)
    {
        ShowBubble();
        bubbleLabel.Text = message;
        MyTimer.clearTimeout(bubbleTimerid);
        bubbleTimerid = MyTimer.setTimeout(HideBubble, BubbleMillis, persistent: false);
    }

    public void Show() => MySprite.Activate(this);

    public void Hide() => MySprite.Deactivate(this);

    public void RenderTimer()
    {
        var elapsed = turnTimeManager.ElapsedRatio();
        var turn = turnManager.GetTurnPlayer();
        if (turn is null || !ReferenceEquals(turn, SeatPlayer))
        {
            HideTimer();
            return;
        }
        timeObject?.SceneObject.Active = true;
        DrawCircle(1 - elapsed);
    }

    public void HideTimer() => timeObject?.SceneObject.Active = false;

    public void SetNewBlueColor(Color color) => blueTimerColor = color;

    public void HideBubble()
    {
        bubbleLabel.Text = "";
        bubble.SceneObject.Active = false;
        bubbleTimerid = -1;
    }

    public void ShowBubble() => bubble.SceneObject.Active = true;

    public void DrawCircle(float value)
    {
        if (timeObject is null)
            return;
        value = Math.Clamp(value, 0, 1);
        timeObject.FillAmount = value;
        if (value < percentToStartTicTocFx && turnManager.GetTurnPlayer() is { } turn && turn.IsHuman())
            fxManager.Play(FXConst.TIME_RUNNING_OUT, 0.7f, unique: true);
        timeObject.Color = ColorAt(value);
    }

    /// <summary>Red when little time is left, blue when much is, and a blend between.</summary>
    public Color ColorAt(float value)
    {
        if (value < UrgentBelow)
            return redTimerColor;
        if (value >= CalmFrom)
            return blueTimerColor;
        var t = (value - UrgentBelow) / (CalmFrom - UrgentBelow);
        t *= t;
        return new Color(
            ((1 - t) * redTimerColor.R) + (t * blueTimerColor.R),
            ((1 - t) * redTimerColor.G) + (t * blueTimerColor.G),
            ((1 - t) * redTimerColor.B) + (t * blueTimerColor.B),
            1);
    }
}

/// <summary>Runs a seat's clock on every tick, and puts the seat's player's match messages in its bubble.</summary>
internal sealed class GameSpriteMediator : Mediator<GameSpriteView>
{
    protected override void OnRegister()
    {
        Listen<IChatMessage>(ChatEvent.CHAT_MATCH_MESSAGE_RECEIVED, OnMessage);
        Listen(GameFlowEvents.GAME_TURN_TIME_STEP, View.RenderTimer);
        View.Init();
    }

    private void OnMessage(IChatMessage message)
    {
        if (View.SeatPlayer is { } seat && seat.Equals(message.Sender))
            View.NewMessage(message.Message);
    }
}
