/*
 * Builds the chat button and the phrase card in code. The caller supplies only the button's x; the
 * other positions follow from the constants here, so the card keeps its place beside the button.
 * While building its children, Layer stores the scroll view, grid and input in the view's fields,
 * and afterwards sets the row factory that the view's Init uses.
 */
namespace Drovan.Client.Match;

/// <summary>The chat button at the foot of the match's right strip, and the card of phrases it opens beside it.</summary>
internal static class ChatGameLayout
{
    private const float ButtonY = -331;
    /// <summary>
    /// Also places the card: its x is 60 + 460 / 2 = 290 less than the button's.
    /// </summary>
    private const float CardWidth = 460;
    private const float CardHeight = 640;
    private const float RowWidth = CardWidth - 64;

    public static Button Button(float x)
    {
        var view = new ChatGameButtonView();
        return Buttons.Icon("chat-circle-dots", view.ToogleGameOptions).Named("Match Chat").Having(view).At(x, ButtonY);
    }

    /// <summary>Opens beside the button, over the right of the board; it starts hidden.</summary>
    public static ChatGameLayerView Layer(float buttonX) => Cards.Box(Surfaces.Dialog, CardWidth, CardHeight).Named("Chat Layer").Hittable()
        .At(buttonX - 60 - (CardWidth / 2), ButtonY + 32 + ((CardHeight - Buttons.IconSize) / 2) - 40)
        .WithView<ChatGameLayerView>(view =>
        [
            Texts.Term(Terms.Shop.CHAT_TITLE, TextStyles.Heading, CardWidth - 120).At(0, (CardHeight / 2) - 40),
            Buttons.Close(view.Hide).At((CardWidth / 2) - 40, (CardHeight / 2) - 40),
            Cards.Well(CardWidth - 32, CardHeight - 190,
                view.scrollView = Lists.Vertical(CardWidth - 40, CardHeight - 198, view.grid = Column(8))).At(0, 6),
            Layout.Row(12,
                Form.Input(out view.input, CardWidth - 120, Terms.Chat.WRITE_MESSAGE, onSubmit: view.SendChatMessage),
                Buttons.Round("paper-plane-right", view.SendChatMessage, Tone.Go, 60).Named("Send Chat"))
                .At(0, -(CardHeight / 2) + 50),
        ]).Set(view =>
        {
            view.input.MaxLength = ChatRules.MaxMessageLength;
            // The factory is handed over, not called. Init spawns one row from it for each phrase.
            view.rowRef = PhraseRow;
        });

    private static ChatGameLayerRowView PhraseRow()
    {
        // The row is made pressable without an action first, because its click handler belongs to
        // a view that exists only after WithView. Set then looks the button up again and connects
        // it to SendChat.
        var row = Cards.ListRow(RowWidth, 56);
        return row.Pressable(null).WithView<ChatGameLayerRowView>(view =>
            [view.label = Texts.Value(TextStyles.Body, RowWidth - 32).Left().At(16 - (RowWidth / 2), 0)])
            .Set(view => row.SceneObject.Get<Button>()!.Click = view.SendChat);
    }
}
