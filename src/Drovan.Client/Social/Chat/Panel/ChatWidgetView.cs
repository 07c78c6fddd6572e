/*
 * Slides the chat panel between two rest positions and runs the timed start-up that follows
 * sign-in. The mediator turns application events into Activate, Deactivate and StartPrivateChat.
 * Show and Hide flip isOpen at once, start a tween, and leave the remaining work to OnCompleteShow
 * or OnCompleteHide. Activate is a chain of timers whose ids are kept in activationSteps, so that
 * Deactivate can stop it at any point.
 */
namespace Drovan.Client.Social;

/// <summary>The chat panel. It slides in from the left edge and, while closed, leaves only its tag on the screen.</summary>
internal sealed class ChatWidgetView : MyView, IBackKeyCloseable, IToastCover
{
    /// <summary>
    /// An offset from the shown position, not a screen coordinate; its size is also the full slide
    /// distance in AnimationTime.
    /// </summary>
    public const float HIDE_POSITION = -990.0f;
    public const int ACTIVATION_MILLIS = 1200;

    private const float FullSlideSeconds = 0.3f;
    private const float ShortestSlideSeconds = 0.08f;
    /// <summary>
    /// Both thresholds count from the hidden position. An open panel closes once dragged back by
    /// 140 or more (990 - 850); a closed one opens when pulled out by more than 50.
    /// </summary>
    private const float OpenTabThreshold = 850;
    private const float ClosedTabThreshold = 50;

    public ChatZoneView chatZoneView = null!;
    public ChatWidgetBarView chatWidgetBarView = null!;
    public ChatTagView chatTagView = null!;
    public SceneObject deactivableLayer = null!;

    /// <summary>The panel's card.</summary>
    public Box body = null!;

    private readonly List<int> activationSteps = [];
    /// <summary>
    /// The state the panel is heading for: it changes when a slide starts, not when it ends.
    /// </summary>
    private bool isOpen;
    /// <summary>
    /// Deactivate leaves this set, so the public chat is selected by default only once in the
    /// view's life.
    /// </summary>
    private bool hasBeenOpened;
    private bool isActivating;
    private bool isActivated;
    private Tween? slide;

    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;
    [Inject] public ChatViewState chatViewState { get; set; } = null!;
    [Inject] public IChatContainer chatContainer { get; set; } = null!;

    public bool IsActivated => isActivated;

    /// <summary>
    /// Half the difference of the widths: 1000 against 1400 gives -200, and HidePosition then gives
    /// -1190.
    /// </summary>
    public static float ShowPosition() => (MyInput.SCREEN_WIDTH_4_3 - MyInput.NormalizedScreenWidth()) * 0.5f;

    public static float HidePosition() => ShowPosition() + HIDE_POSITION;

    public float TabPosition() => HidePosition() + (isOpen ? OpenTabThreshold : ClosedTabThreshold);

    /// <summary>The time left of a slide: a whole slide takes 0.3 s, none less than 0.08 s.</summary>
    public float AnimationTime(bool hide)
    {
        // With 495 left to go the slide takes 0.15 s; below 264 the minimum applies, as it does
        // for a negative distance after a resize.
        var distance = hide ? SceneObject.X - HidePosition() : ShowPosition() - SceneObject.X;
        return Math.Max(distance * FullSlideSeconds / -HIDE_POSITION, ShortestSlideSeconds);
    }

    public bool IsOpen() => isOpen;

    public Rect? OpenBounds => isOpen ? body.WorldBounds : null;

    public void Init() => Deactivate();

    public void Show()
    {
        chatViewState.Open();
        Slide(ShowPosition(), AnimationTime(false), OnCompleteShow);
        isOpen = true;
        ActiveNoTagLayer();
    }

    public void Hide()
    {
        chatViewState.Close();
        // The layer under the panel stays active during the slide, and OnCompleteHide switches it
        // off at the end.
        Slide(HidePosition(), AnimationTime(true), OnCompleteHide);
        isOpen = false;
    }

    public void ShowOrHide()
    {
        if (isOpen)
            Hide();
        else
            Show();
    }

    /// <summary>The back key closes the open panel before it reaches the scene's panels.</summary>
    public bool CloseByBackKey()
    {
        if (!isOpen)
            return false;
        Hide();
        return true;
    }

    public void OpenIfClose()
    {
        if (!isOpen)
            Show();
    }

    public void StartPrivateChat(IChat chat)
    {
        // Set before Show, because OnCompleteShow would otherwise replace this private chat with
        // the public one.
        hasBeenOpened = true;
        if (!isOpen)
            Show();
        contextDispatcher.Dispatch(ChatViewEvent.ON_SELECT_CHAT, chat);
    }

    public void Activate()
    {
        if (isActivating || isActivated)
            return;
        PutAway();
        isActivating = true;
        SceneObject.Active = true;
        DeactiveNoTagLayer();
        chatTagView.Transparent();
        // PutAway is repeated after the deferral and at 250, 500 and 1200 ms, which resets an X
        // changed in between; it does nothing once the player has opened the panel.
        Arm(Defer(PutAway));
        Arm(setTimeout(PutAway, 250, persistent: true));
        Arm(setTimeout(
            () =>
            {
                chatTagView.FromTransparentToTranslucent();
                PutAway();
                // 500 ms have passed, so the remaining 700 make up ACTIVATION_MILLIS. This timer
                // is armed too, so Deactivate can still stop the last step.
                Arm(setTimeout(CompleteActivation, ACTIVATION_MILLIS - 500, persistent: true));
            },
            500,
            persistent: true));
    }

    /// <summary>Also stops an activation half-way and leaves the panel closed, so that the next sign-in starts afresh.</summary>
    public void Deactivate()
    {
        // The timers go first: a late CompleteActivation would mark a deactivated panel as
        // activated.
        activationSteps.ForEach(clearTimeout);
        activationSteps.Clear();
        slide?.Cancel();
        if (isOpen)
        {
            // Must be false before PutAway below, which leaves an open panel where it is.
            isOpen = false;
            chatViewState.Close();
        }
        SceneObject.Active = false;
        isActivating = isActivated = false;
        PutAway();
        DeactiveNoTagLayer();
        chatTagView.SetSmallCollider();
        chatTagView.OnCompleteHide();
    }

    public void ActiveNoTagLayer() => deactivableLayer.Active = true;

    public void DeactiveNoTagLayer() => deactivableLayer.Active = false;

    public void OnCompleteShow()
    {
        chatTagView.SetBigCollider();
        if (!hasBeenOpened)
        {
            contextDispatcher.Dispatch(ChatViewEvent.ON_SELECT_CHAT, chatContainer.PublicChat);
            hasBeenOpened = true;
        }
        chatTagView.OnCompleteShow();
        chatWidgetBarView.Render();
    }

    public void OnCompleteHide()
    {
        DeactiveNoTagLayer();
        chatTagView.SetSmallCollider();
        chatTagView.OnCompleteHide();
    }

    /// <summary>Follows a drag of the tag, within the two rest positions.</summary>
    public void DragBy(float dx) => SceneObject.X = Math.Clamp(SceneObject.X + dx, HidePosition(), ShowPosition());

    public void SnapAfterDrag()
    {
        // isOpen still holds the state from before the drag, so it picks the threshold; an X
        // exactly on it hides the panel.
        if (SceneObject.X > TabPosition())
            Show();
        else
            Hide();
    }

    /// <summary>Both rest positions hang on the screen's width; a slide under way goes on to the new one.</summary>
    protected override void OnScreenResized()
    {
        // The new slide starts from the present X with a recalculated time and the same completion
        // step, so the opening or closing still gets finished.
        if (slide is { IsDone: false })
            Slide(isOpen ? ShowPosition() : HidePosition(), AnimationTime(!isOpen), isOpen ? OnCompleteShow : OnCompleteHide);
        else
            SceneObject.X = isOpen ? ShowPosition() : HidePosition();
    }

    private void CompleteActivation()
    {
        chatWidgetBarView.Render();
        isActivating = false;
        isActivated = true;
        activationSteps.Clear();
        PutAway();
    }

    private void PutAway()
    {
        if (!isOpen)
            SceneObject.X = HidePosition();
    }

    private void Arm(int timer) => activationSteps.Add(timer);

    private void Slide(float x, float seconds, Action completed)
    {
        // Two tweens running together would both set X.
        slide?.Cancel();
        slide = Tween.MoveX(this, x, seconds).OnComplete(completed);
    }
}

internal sealed class ChatWidgetMediator : Mediator<ChatWidgetView>
{
    protected override void OnRegister()
    {
        Listen(ChatEvent.ACTIVATE_CHAT, ActivateChat);
        Listen<IChat>(ChatEvent.CHAT_START_PRIVATE, StartPrivateChat);
        Listen(CoreEvents.ON_CONNECTION_LOST, Deactivate);
        Listen(CoreEvents.LOGOUT, Deactivate);
        View.Init();
    }

    private void ActivateChat() => View.Activate();

    private void StartPrivateChat(IChat chat) => MyTimer.Defer(() => View.StartPrivateChat(chat));

    private void Deactivate() => View.Deactivate();
}
