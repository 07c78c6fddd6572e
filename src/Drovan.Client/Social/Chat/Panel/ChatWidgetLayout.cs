/*
 * Builds the widgets of the chat panel and hands them to the views that run them. Build puts the
 * conversation column and zone in one group and the tag beside it, so the group can be switched
 * off while the tag stays. Each builder fills its view's fields while creating the children; the
 * Set step then links views to each other and adds handlers that need the finished view. Rows
 * whose number varies are passed on as factory methods, which the views spawn from.
 */
namespace Drovan.Client.Social;

/// <summary>
/// The chat panel, laid out for a screen 1024 units wide and kept against the left edge of any other: the conversation column,
/// the conversation zone, and the tag at the right edge that stays on the screen while the panel is away.
/// </summary>
internal static class ChatWidgetLayout
{
    /// <summary>The panel's right edge, in its own units, where the tag hangs.</summary>
    public const float PanelRight = -512 - ChatWidgetView.HIDE_POSITION;

    /// <summary>Where the closed tag hangs on a narrow screen: in the top-left corner, which every top bar leaves free.</summary>
    public const float CornerTagY = (GameScreen.Height / 2) - 16 - (TagHeight / 2);

    /// <summary>
    /// The left edge of a 1024-wide layout centred on 0. From here the column's centre is -512 + 20
    /// + 118 = -374 and the zone begins at -374 + 118 + 20 = -236.
    /// </summary>
    private const float PanelLeft = -512;
    private const float ColumnWidth = 236;
    private const float ColumnX = PanelLeft + 20 + (ColumnWidth / 2);
    private const float ZoneLeft = ColumnX + (ColumnWidth / 2) + 20;
    /// <summary>
    /// Takes up what the column leaves, so changing ColumnWidth or the panel's right edge also
    /// resizes the message rows, inputs and player cells.
    /// </summary>
    private const float ZoneWidth = PanelRight - 16 - ZoneLeft;
    private const float ZoneX = ZoneLeft + (ZoneWidth / 2);
    private const float ConversationHeight = 560;
    /// <summary>
    /// With a height of 560 the conversation reaches from -262 to 298, between the header buttons
    /// at 336 and the input at -318.
    /// </summary>
    private const float ConversationY = 18;
    private const float RowWidth = ZoneWidth - 40;
    private const float ButtonHeight = 76;
    private const float TagWidth = 72;
    public const float TagHeight = 112;
    /// <summary>
    /// Puts the tag's left edge 12 units inside the panel's right edge, so the two overlap without
    /// a gap.
    /// </summary>
    private const float TagX = PanelRight + (TagWidth / 2) - 12;

    /// <summary>
    /// The body box is 40 wider than the panel and its centre lies 20 further left, so its right
    /// edge falls on PanelRight and the extra 40 reach past the left edge, to -552.
    /// </summary>
    public static ChatWidgetView Build() => ViewOf<ChatWidgetView>("Chat Widget", widget =>
    [
        Group("Panel",
            Cards.Box(Surfaces.Dialog, PanelRight - PanelLeft + 40, GameScreen.Height - 16).At(((PanelRight + PanelLeft) / 2) - 20, 0)
                .Hittable().Named("Body").As(out widget.body),
            Bar(widget).At(ColumnX, 0),
            Zone(widget).At(ZoneX, 0)).AsObject(out widget.deactivableLayer),
        Tag(widget),
    ]).OnLayer(LayerHelper.GAME_LAST);

    /// <summary>
    /// The three fixed buttons are the grid's first children; private ones are spawned into the
    /// same grid later and so follow them.
    /// </summary>
    private static ChatWidgetBarView Bar(ChatWidgetView widget) => ViewOf<ChatWidgetBarView>("Conversations", bar =>
    [
        Row(12, Art.Icon("chats", 34), Texts.Term(Terms.Chat.TITLE, TextStyles.Title)).At(0, 336),
        bar.buttonScroll = Lists.Vertical(ColumnWidth + 16, 640, bar.grid = Column(10,
            bar.notificationConversation = FixedButton("bell", Terms.Chat.NOTIFICATION_CHAT),
            bar.publicConversation = FixedButton("globe", Terms.Chat.PUBLIC_CHAT),
            bar.matchConversation = FixedButton("sword", Terms.Chat.MATCH_CHAT))).At(0, -40),
    ]).Set(bar =>
    {
        // Passes the method itself, so a button is built each time the bar needs one more.
        bar.privateConversationReference = PrivateButton;
        widget.chatWidgetBarView = bar;
    });

    /// <summary>
    /// The icon sits at 24 - 118 = -94 and the caption runs from -70 to 74, clear of the arrow
    /// centred at 100.
    /// </summary>
    private static ChatConversationButtonView FixedButton(string icon, string term) => ConversationButton(term, button =>
    [
        Art.Icon(icon, 30).At(24 - (ColumnWidth / 2), 0),
        Texts.Term(term, TextStyles.Caption, ColumnWidth - 92).Left().At(48 - (ColumnWidth / 2), 0),
    ]);

    /// <summary>
    /// The one kind of button that fills avatarView, avatarDisplay and chatName. The portrait
    /// covers -108 to -56 and the name starts at -48.
    /// </summary>
    private static ChatConversationButtonView PrivateButton() => ConversationButton("Private Conversation", button =>
    [
        AvatarLayout.RimmedPortrait(52, out button.avatarDisplay).At(36 - (ColumnWidth / 2), 0).AsObject(out button.avatarView),
        button.chatName = Texts.Typed(TextStyles.Caption, ColumnWidth - 112).Left().At(70 - (ColumnWidth / 2), 0),
    ]);

    /// <summary>
    /// Shared frame of both kinds: the given content, then the selection arrow and the unread
    /// badge, both inactive until the view switches them on.
    /// </summary>
    private static ChatConversationButtonView ConversationButton(string name, Func<ChatConversationButtonView, IEnumerable<ISceneNode>> content)
    {
        var background = Cards.ListRow(ColumnWidth, ButtonHeight).Named(name);
        return background.Pressable(null).WithView<ChatConversationButtonView>(button =>
        [
            .. content(button),
            Art.Icon("caret-right-bold", 22).Tinted(Palette.Link).At((ColumnWidth / 2) - 18, 0).Inactive().AsObject(out button.selectArrow),
            Cards.Badge(Tone.Danger, button.newMessagesLabel = Texts.Value(TextStyles.Badge)).At((ColumnWidth / 2) - 12, (ButtonHeight / 2) - 10).Inactive()
                .AsObject(out button.newMessages),
        ]).Set(button =>
        {
            button.background = background;
            // The click is attached here because the button has to be pressable before the view
            // with the handler exists.
            background.SceneObject.Get<Button>()!.Click = button.OnPressChatType;
        });
    }

    /// <summary>
    /// The new-chat button is 236 wide with its centre 118 from the zone's right edge, so it ends
    /// flush with it. The new-chat zone starts inactive, over the same area as the conversation.
    /// </summary>
    private static ChatZoneView Zone(ChatWidgetView widget) => ViewOf<ChatZoneView>("Conversation Zone", zone =>
    [
        Buttons.Text(Tone.Blue, Terms.Chat.NEW_CHAT, zone.ShowNewChat, 236, Buttons.SmallHeight, "user-plus").At((ZoneWidth / 2) - 118, 336),
        zone.conversationContainer = ViewOf<ChatConversationContainerView>("Conversation Holder", holder =>
            [holder.conversationReference = Conversation(zone)]),
        zone.input = Input().At(0, -318),
        zone.newChatZone = NewZone().Inactive(),
    ]).Set(zone => widget.chatZoneView = zone);

    /// <summary>
    /// The add-friend card is centred at 18 - 280 + 95 = -167 and is 150 high, so its lower edge is
    /// 20 above the bottom of the conversation.
    /// </summary>
    private static ChatConversationView Conversation(ChatZoneView zone) => ViewOf<ChatConversationView>("Conversation", view =>
    [
        Buttons.Text(Tone.Danger, null, view.OnRemoveChatByUser, 64, Buttons.SmallHeight, "trash").Named("Remove Chat")
            .At(-(ZoneWidth / 2) + 32, 336).AsObject(out view.removeChatButton),
        view.background = Cards.Box(new BoxStyle(Color.White, 24), ZoneWidth, ConversationHeight).At(0, ConversationY),
        view.scroll = Lists.Vertical(ZoneWidth - 8, ConversationHeight - 16, view.table = Column(12)).At(0, ConversationY),
        Lists.Empty("speech-balloon", Terms.Chat.NO_MESSAGES).At(0, ConversationY).AsObject(out view.emptyState),
        Cards.Card(ZoneWidth - 40, 150,
            view.addFriendText = Texts.Paragraph(null, ZoneWidth - 88).At(0, 30),
            Buttons.Text(Tone.Go, Terms.Chat.ADD_FRIEND, view.AddToFriend, 300, Buttons.SmallHeight, "user-plus").At(0, -38))
            .At(0, ConversationY - (ConversationHeight / 2) + 95).Inactive().AsObject(out view.addFriendPanel),
    ]).Set(view =>
    {
        // The conversation gets a factory for rows, not a ready row.
        view.messageReference = Message;
        view.chatZoneView = zone;
    });

    /// <summary>
    /// The bubble is 80 narrower than the row and shifted by -40, so it touches the left side and
    /// leaves 80 free on the right; ChatMessageView negates these positions for the player's own
    /// messages. Text keeps 24 on either side. The height of 60 is only a start, replaced once a
    /// message is bound. WithMarkup is needed for the colour codes.
    /// </summary>
    private static ChatMessageView Message() => Area(RowWidth, 60).WithView<ChatMessageView>(row =>
    [
        row.background = Cards.Box(Surfaces.Bubble, RowWidth - 80, 60).At(-40, 0),
        row.message = Texts.Paragraph(null, RowWidth - 128).WithMarkup().Left().At(-40 - ((RowWidth - 80) / 2) + 24, 0),
    ]);

    /// <summary>
    /// Enter and the send button take the same path: the zone is looked up through the parent at
    /// that moment, and nothing happens if there is none. Field, gap and button (ZoneWidth - 176,
    /// 16 and 160) add up to the zone's width.
    /// </summary>
    private static ChatSendMessageInputView Input() => ViewOf<ChatSendMessageInputView>("Message Input", input =>
    [
        Row(16,
            Form.Input(out input.input, ZoneWidth - 176, Terms.Chat.WRITE_MESSAGE, onSubmit: () => input.SceneObject.Parent?
                .Get<ChatZoneView>()?.SubmitSendMessage()).AsObject(out input.inputBackground),
            input.sendButton = Buttons.Text(Tone.Go, Terms.Buttons.SEND, null, 160, Form.FieldHeight, "paper-plane-right")),
    ]).Set(input =>
    {
        input.input.MaxLength = ChatRules.MaxMessageLength;
        input.sendButton.Click = () => input.SceneObject.Parent?.Get<ChatZoneView>()?.SubmitSendMessage();
    });

    /// <summary>
    /// Four cells to a row and 16 players to a page make 4 rows of 120, or 480 in a well 488 high.
    /// Raising PLAYERS_PER_PAGE therefore needs a taller well or lower cells.
    /// </summary>
    private static ChatNewZoneView NewZone() => ViewOf<ChatNewZoneView>("New Conversation", zone =>
    [
        zone.input = ViewOf<ChatFindPlayerInputView>("Find Player", find =>
        [
            Row(16,
                Form.Input(out find.input, ZoneWidth - 196, Terms.Chat.FIND_PLAYER, onSubmit: zone.FindPlayer),
                find.sendButton = Buttons.Text(Tone.Blue, Terms.Chat.SEARCH, zone.FindPlayer, 180, Form.FieldHeight, "magnifying-glass")),
        ]).At(0, 262),
        zone.listTitle = Texts.Term(Terms.Chat.FRIENDS, TextStyles.Quiet, ZoneWidth).At(0, 204),
        Cards.Well(ZoneWidth, 488, zone.playerGrid = Cells(4, (ZoneWidth - 24) / 4, 120).Pivoted(Pivot.Top).At(0, 232)).At(0, -52),
        Lists.Empty("busts-in-silhouette", Terms.Chat.NO_PLAYERS).At(0, -52).AsObject(out zone.emptyState),
        Lists.Loading().At(0, -52).AsObject(out zone.loading),
        Buttons.Icon("caret-left-bold", zone.PrevPage, Tone.Light, 56).Named("Previous").At(-60, -330).AsObject(out zone.prevButton),
        Buttons.Icon("caret-right-bold", zone.NextPage, Tone.Light, 56).Named("Next").At(60, -330).AsObject(out zone.nextButton),
    ]).Set(zone => zone.playerViewReference = Player);

    private static ChatNewZonePlayerView Player()
    {
        // The card is 10 narrower and 8 lower than its cell, which makes the gaps between players.
        const float Width = ((ZoneWidth - 24) / 4) - 10;
        var row = Cards.ListRow(Width, 112);
        return row.Pressable(null).WithView<ChatNewZonePlayerView>(player =>
        [
            AvatarLayout.RimmedPortrait(56, out player.avatarDisplay).At(0, 22),
            player.username = Texts.Typed(TextStyles.Caption with { Size = 19 }, Width - 16).At(0, -22),
            player.onlineLabel = Texts.Value(TextStyles.Small with { Color = Palette.Go }, Width - 16).At(0, -42),
        ]).Set(player => row.SceneObject.Get<Button>()!.Click = player.StartChat);
    }

    /// <summary>
    /// Builds both variants of the tag, with the wide one inactive until ChatTagView chooses it.
    /// The wide box is 40 higher, so its badge sits 20 higher, at 62 instead of 42, and stays 14
    /// below the top edge in both. The grip is pivoted at its left side on PanelRight, so a greater
    /// width extends it to the right, away from the panel.
    /// </summary>
    private static ChatTagView Tag(ChatWidgetView widget) => ViewOf<ChatTagView>("Chat Tag", tag =>
    [
        Cards.Box(Surfaces.Raised(Tone.Card, 22), TagWidth, TagHeight,
            Art.Icon("chat-circle-dots", 36).At(6, 0).AsObject(out tag.chatLabel),
            Cards.Badge(Tone.Danger, tag.newChatLabel = Texts.Value(TextStyles.Badge)).At(24, 42).Inactive().AsObject(out tag.newChat))
            .At(TagX, 0).AsObject(out tag.tagRegular),
        Group("Wide Tag",
            Cards.Box(Surfaces.Raised(Tone.Card, 22), TagWidth, TagHeight + 40),
            Buttons.Round("chat-circle-dots", tag.OpenChat, Tone.Blue, 52).At(6, 0).AsObject(out tag.OpenButtonPanoramic),
            Buttons.Round("x-bold", tag.closeChat, Tone.Light, 52).At(6, 0).Inactive().AsObject(out tag.CloseButtonPanoramic),
            Cards.Badge(Tone.Danger, tag.newChatLabelPanoramic = Texts.Value(TextStyles.Badge)).At(24, 62).Inactive()
                .AsObject(out tag.newChatPanoramic))
            .At(TagX, 0).Inactive().AsObject(out tag.tagPanoramic),
        tag.smallCollider = Area(46, 400).Named("Chat Grip").Pivoted(Pivot.Left).At(PanelRight, 0).Hittable(),
    ]).Set(tag =>
    {
        // Links both ways: the tag opens, drags and closes the panel, and the panel can reach its
        // tag.
        tag.chatWidget = widget;
        widget.chatTagView = tag;
    });
}
