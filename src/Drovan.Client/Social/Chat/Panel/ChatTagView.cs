/*
 * Runs the tag that opens and closes the chat panel, shows the unread count and offers a grip to
 * tap or drag. Init places the tag, picks the regular or the wide variant and wires the grip's
 * events, which drive chatWidget. RefreshTag recounts the unread messages, at start and whenever
 * the mediator hears of a chat change. The grip has a small and a big size, and its current width
 * also tells HangAt which one to keep when the tag moves.
 */
namespace Drovan.Client.Social;

/// <summary>The grip at the panel's edge: tapped or dragged, it opens and closes the chat, and it counts the unread messages.</summary>
internal sealed class ChatTagView : MyView
{
    public const int MAX_SHOWN_COUNT = 99;

    /// <summary>The tag's own place, halfway up the edge.</summary>
    public const float MIDDLE = 0;

    private const float SmallGripWidth = 46;
    private const float SmallGripHeight = 400;
    private const float BigGripWidth = 378;
    private const float BigGripHeight = 768;
    private const float BadgeDrop = -20;
    private const float TranslucentAlpha = 0.7f;

    public SceneObject chatLabel = null!;
    public SceneObject newChat = null!;
    public Label newChatLabel = null!;
    public Widget smallCollider = null!;
    public ChatWidgetView chatWidget = null!;
    public SceneObject newChatPanoramic = null!;
    public Label newChatLabelPanoramic = null!;
    public SceneObject tagRegular = null!;
    public SceneObject tagPanoramic = null!;
    public SceneObject OpenButtonPanoramic = null!;
    public SceneObject CloseButtonPanoramic = null!;

    /// <summary>
    /// The icon's height without a badge, read once in Init; RefreshTag adds its offset to this, so
    /// repeated refreshes do not push the icon further down.
    /// </summary>
    private float chatLabelY;
    /// <summary>
    /// True from a press until a drag or the release; this is what tells a tap from a drag.
    /// </summary>
    private bool mayOpenChatByClick;
    /// <summary>
    /// The full total of the last count, not capped at the shown maximum.
    /// </summary>
    private int lastNewMessages;

    [Inject] public IChatContainer chatContainer { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IFXManager fxManager { get; set; } = null!;
    [Inject] public ScreenInfo ScreenInfo { get; set; } = null!;

    public int LastNewMessages => lastNewMessages;

    /// <summary>The middle of the left edge, unless the screen is too narrow to keep it clear.</summary>
    public static float RestingY() => Layout.IsNarrow ? ChatWidgetLayout.CornerTagY : MIDDLE;

    public void Init()
    {
        // Read before RefreshTag runs below, since that may already move the icon.
        chatLabelY = chatLabel.Y;
        // Has to precede SetSmallCollider, which chooses the grip's height by where the tag hangs.
        SceneObject.Y = RestingY();
        Deactivate(tagPanoramic);
        Activate(tagRegular);
        ShowCorrectTag();
        SetSmallCollider();
        RefreshTag();
        InitSmallCollider();
        Defer(ShowCorrectTag);
        setTimeout(RefreshTag, 10_000, persistent: false);
    }

    public bool HasToShowPanoramicTag() => ScreenInfo.IsUltraPanoramic();

    /// <summary>
    /// Swaps in the wide tag on ultra-panoramic screens and does nothing on others. It shows the
    /// open button without asking whether the panel is open, so a caller that may run with an open
    /// panel has to set the buttons afterwards.
    /// </summary>
    public void ShowCorrectTag()
    {
        if (!HasToShowPanoramicTag())
            return;
        Activate(tagPanoramic);
        Activate(OpenButtonPanoramic);
        Deactivate(CloseButtonPanoramic);
        Deactivate(tagRegular);
    }

    public void RefreshTag()
    {
        GameHost.Current.Guard("Counting the unread messages", () =>
        {
            // Private and notification chats count, except private ones with a blocked player;
            // public and match messages do not raise the badge.
            var total = chatContainer.ActiveChats
                .Where(chat => (chat.IsPrivateChat() || chat.IsNotificationChat()) && !HasBlockedPlayers(chat))
                .Sum(chat => chat.CountNewMessages());
            var badge = total > 0;
            chatLabel.Y = chatLabelY + (badge ? BadgeDrop : 0);
            newChat.Active = newChatPanoramic.Active = badge;
            if (badge)
            {
                newChatLabel.Text = newChatLabelPanoramic.Text = Math.Min(MAX_SHOWN_COUNT, total).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Compares the full totals, so going from 120 to 121 plays the sound although both
                // show 99. A recount with the same total is silent.
                if (total != lastNewMessages)
                    fxManager.Play(FXConst.PRIVATE_CHAT_NOTIFICATION, 0.5f, unique: true);
            }
            lastNewMessages = total;
        });
    }

    /// <summary>
    /// Without a session nobody counts as blocked, so the chat's messages are counted.
    /// </summary>
    public bool HasBlockedPlayers(IChat chat) =>
        chat.IsPrivateChat() && session.HasSession() && chat.Players.Exists(player => session.Player.IsBlocked(player));

    /// <summary>Away from the middle of the edge the grip is only as tall as the tag, so that it covers nothing of the scene.</summary>
    public void SetSmallCollider()
    {
        // The exact comparison works because RestingY hands out MIDDLE itself. At 0 the grip is
        // 400 high; elsewhere it takes the regular tag's height.
        smallCollider.Size = new Vector2(SmallGripWidth, SceneObject.Y == MIDDLE ? SmallGripHeight : tagRegular.Require<Widget>().Size.Y);
        // Takes back the shift that SetBigCollider gives the grip.
        smallCollider.SceneObject.Y = 0;
    }

    /// <summary>Moves the tag and its grip up or down the edge; 0 is the middle.</summary>
    public void HangAt(float y)
    {
        // Set first, because both collider methods read it.
        SceneObject.Y = y;
        if (smallCollider.Size.X == BigGripWidth)
            SetBigCollider();
        else
            SetSmallCollider();
    }

    /// <summary>The widest screens have a tag of their own, and where the tag hangs depends on the width too.</summary>
    protected override void OnScreenResized()
    {
        Deactivate(tagPanoramic);
        Activate(tagRegular);
        ShowCorrectTag();
        // ShowCorrectTag has just put the open button back, so with an open panel the two are
        // swapped again.
        if (HasToShowPanoramicTag() && chatWidget.IsOpen())
        {
            Deactivate(OpenButtonPanoramic);
            Activate(CloseButtonPanoramic);
        }
        HangAt(RestingY());
    }

    /// <summary>Beside the open panel the grip covers the screen from top to bottom, wherever the tag hangs.</summary>
    public void SetBigCollider()
    {
        smallCollider.Size = new Vector2(BigGripWidth, BigGripHeight);
        // The grip moves with the tag, so the opposite offset centres it on the screen: a tag at
        // 300 needs a grip at -300.
        smallCollider.SceneObject.Y = -SceneObject.Y;
    }

    public void OpenChat()
    {
        Deactivate(OpenButtonPanoramic);
        Activate(CloseButtonPanoramic);
        chatWidget.Show();
    }

    public void closeChat()
    {
        Activate(OpenButtonPanoramic);
        Deactivate(CloseButtonPanoramic);
        chatWidget.Hide();
    }

    /// <summary>
    /// A tap on the grip opens the panel without touching the wide tag's buttons, so they are
    /// matched to the open state here.
    /// </summary>
    public void OnCompleteShow()
    {
        if (HasToShowPanoramicTag())
        {
            Deactivate(OpenButtonPanoramic);
            Activate(CloseButtonPanoramic);
        }
        Opaque();
    }

    public void OnCompleteHide()
    {
        if (HasToShowPanoramicTag())
        {
            Activate(OpenButtonPanoramic);
            Deactivate(CloseButtonPanoramic);
        }
        Translucent();
    }

    public void Opaque() => this.TweenAlpha(1, 0);

    public void Translucent() => this.TweenAlpha(TranslucentAlpha, 0);

    public void Transparent() => this.TweenAlpha(0, 0);

    public void FromTransparentToTranslucent()
    {
        Transparent();
        // The fade waits for a timer so that the alpha of 0 is applied before the tween towards
        // 0.7 begins.
        setTimeout(() => this.TweenAlpha(TranslucentAlpha, 0.5f), 1, persistent: true);
    }

    public void InitSmallCollider()
    {
        var events = smallCollider.Hittable().Events();
        events.Press = pressed => OnPressSmallCollider(smallCollider.SceneObject, pressed);
        events.DragStart = () => OnDragStartSmallCollider(smallCollider.SceneObject);
        events.Drag = delta => OnDragSmallCollider(smallCollider.SceneObject, delta);
        events.DragEnd = () => OnDragEndSmallCollider(smallCollider.SceneObject);
    }

    /// <summary>
    /// Acts on release, and only if no drag came in between. Press and release toggle the panel;
    /// press, drag and release leave the outcome to SnapAfterDrag.
    /// </summary>
    public void OnPressSmallCollider(SceneObject grip, bool pressed)
    {
        if (pressed)
        {
            mayOpenChatByClick = true;
            return;
        }
        if (!mayOpenChatByClick)
            return;
        mayOpenChatByClick = false;
        if (chatWidget.IsOpen())
        {
            chatWidget.Hide();
        }
        else
        {
            chatWidget.ActiveNoTagLayer();
            chatWidget.Show();
        }
    }

    public void OnDragStartSmallCollider(SceneObject grip) => chatWidget.ActiveNoTagLayer();

    /// <summary>The engine measures drags in interface units already.</summary>
    public void OnDragSmallCollider(SceneObject grip, Vector2 delta)
    {
        // Only the horizontal part moves the panel, but a drag in any direction cancels the tap.
        chatWidget.DragBy(delta.X);
        mayOpenChatByClick = false;
    }

    public void OnDragEndSmallCollider(SceneObject grip) => chatWidget.SnapAfterDrag();
}

internal sealed class ChatTagMediator : Mediator<ChatTagView>
{
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    protected override void OnRegister()
    {
        Listen(CoreEvents.ON_CONNECTION_LOST, Deactivate);
        Listen<IChat>(ChatEvent.CHAT_CHANGE, OnChatContainerChange);
        Listen<IChatMessage>(ChatEvent.CHAT_PRIVATE_MESSAGE_RECEIVED, OnChatPrivateReceive);
        Listen(CoreEvents.PRE_EXIT_SCENE, () => View.HangAt(ChatTagView.RestingY()));
        View.Init();
    }

    /// <summary>
    /// Only returns the grip to its small size when the connection is lost; the tag itself stays
    /// active.
    /// </summary>
    private void Deactivate() => View.SetSmallCollider();

    /// <summary>
    /// Recounts 50 ms after the change instead of inside the event.
    /// </summary>
    private void OnChatContainerChange(IChat chat) => MyTimer.setTimeout(View.RefreshTag, 50, persistent: false);

    private void OnChatPrivateReceive(IChatMessage message) =>
        notificationPanelLauncher.BrowserTitle(Trans.Vars(Trans.Chat.private_chat_notification, ("username", message.Sender.Username)));
}
