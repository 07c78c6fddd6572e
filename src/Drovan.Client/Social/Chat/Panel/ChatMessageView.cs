/*
 * Draws one chat message as a bubble in a row that can be bound again to another message.
 * BindMessage stores the message, its chat and the session player, then calls Render, which writes
 * the coloured text, fits bubble and row to it, and puts the bubble on the sender's side. Name
 * colours follow the sender's place in a list of the chat's other players taken at bind time.
 * Reset empties and hides the row until the next BindMessage.
 */
namespace Drovan.Client.Social;

/// <summary>One message: the sender's name in their colour over the text, in a bubble; the player's own on the other side.</summary>
internal sealed class ChatMessageView : MyView
{
    public const string COLOR_BBCODE_DEFAULT = "[212121]";
    public const string COLOR_BBCODE_PLAYER_1 = "[FF6600]";
    public const string COLOR_BBCODE_PLAYER_2 = "[33CC00]";
    public const string COLOR_BBCODE_PLAYER_3 = "[0099FF]";
    public const string END_BBCODE = "[-]";

    private const float BubblePadding = 30;
    private static readonly Color OwnColor = Color.Bytes(204, 255, 204, 255);

    public Label message = null!;
    public Box background = null!;

    private IChat? chat;
    private IChatMessage? chatMessage;
    private ISessionPlayer? sessionPlayer;
    /// <summary>
    /// The chat's players without the session player, in the chat's order; a sender's position here
    /// picks the name colour.
    /// </summary>
    private List<IPlayer> colorPlayers = [];
    private Color templateColor;
    private Vector2 templateScale;
    private TextAlign templateAlign;
    private float templateX;
    private float templateBackgroundX;
    /// <summary>
    /// False until the first render has stored the look the layout gave the row; both sides are
    /// derived from that copy.
    /// </summary>
    private bool hasTemplateLook;

    public IChatMessage? ChatMessage => chatMessage;

    public float Height => CalculateHeight();

    public void BindMessage(IChatMessage chatMessage, IChat chat, ISessionPlayer sessionPlayer)
    {
        this.chatMessage = chatMessage;
        this.chat = chat;
        this.sessionPlayer = sessionPlayer;
        colorPlayers = chat.Players.FindAll(player => !sessionPlayer.IsMe(player));
        Show();
        Render();
    }

    /// <summary>Names and messages are what other players typed: they are shown as they are, never read as markup.</summary>
    public void Render()
    {
        if (chatMessage is null)
            return;
        // The colour codes stay outside Escape so that they still work as markup. The text has to
        // be set before ResizeBackground, which measures it as printed.
        message.Text = ResolveColor() + TextMarkup.Escape(chatMessage.Sender.Username.ToUpperInvariant()) + END_BBCODE + " \n"
            + COLOR_BBCODE_DEFAULT + TextMarkup.Escape(chatMessage.Message) + END_BBCODE;
        ResizeBackground();
        RenderSessionPlayerMessage();
    }

    /// <summary>
    /// Finds the sender by reference. Positions 0, 1 and 2 give player colours 1, 2 and 3; later
    /// positions, and senders not in the list (-1), such as the session player, get colour 1.
    /// </summary>
    public string ResolveColor()
    {
        var index = chatMessage is null ? -1 : colorPlayers.FindIndex(player => ReferenceEquals(player, chatMessage.Sender));
        return index switch
        {
            1 => COLOR_BBCODE_PLAYER_2,
            2 => COLOR_BBCODE_PLAYER_3,
            _ => COLOR_BBCODE_PLAYER_1,
        };
    }

    public void ResizeBackground()
    {
        // A text printed 70 high gives a bubble of 100. The row takes the same height, so that the
        // column stacking the rows leaves room for it.
        var height = message.PrintedSize.Y + BubblePadding;
        background.Size = background.Size with { Y = height };
        var row = SceneObject.Require<Widget>();
        row.Size = row.Size with { Y = height };
    }

    public void RenderSessionPlayerMessage()
    {
        // Has to come before either branch writes to the widgets, or an already changed look would
        // be stored as the template.
        KeepTemplateLook();
        if (IsSessionPlayerMessage())
        {
            background.Color = OwnColor;
            // Mirrors the bubble about the row's middle: a template X of -40 becomes 40. Working
            // from the template, not from the current values, keeps a second render from flipping
            // it back.
            background.SceneObject.Scale = templateScale with { X = -templateScale.X };
            background.SceneObject.X = -templateBackgroundX;
            message.Align = TextAlign.Right;
            message.Pivoted(Pivot.Right);
            message.SceneObject.X = -templateX;
        }
        else
        {
            // The row may have held one of the player's own messages before, so all that the other
            // branch changes is put back.
            background.Color = templateColor;
            background.SceneObject.Scale = templateScale;
            background.SceneObject.X = templateBackgroundX;
            message.Align = templateAlign;
            message.Pivoted(Pivot.Left);
            message.SceneObject.X = templateX;
        }
    }

    /// <summary>By name, or by user id for a line the player wrote under a name they have left since.</summary>
    public bool IsSessionPlayerMessage() => sessionPlayer is not null && chatMessage is not null
        && (sessionPlayer.IsMe(chatMessage.Sender) || (sessionPlayer.UserId is { Length: > 0 } id && chatMessage.Sender.UserId == id));

    /// <summary>
    /// Leaves the stored template look alone, since the next BindMessage still needs it; until then
    /// Render does nothing.
    /// </summary>
    public void Reset()
    {
        chat = null;
        chatMessage = null;
        message.Text = "";
        Hide();
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    public bool IsEmpty() => chatMessage is null;

    public float CalculateHeight() => background.Size.Y;

    private void KeepTemplateLook()
    {
        if (hasTemplateLook)
            return;
        (templateColor, templateScale, templateAlign) = (background.Color, background.SceneObject.Scale, message.Align);
        (templateX, templateBackgroundX) = (message.SceneObject.X, background.SceneObject.X);
        hasTemplateLook = true;
    }
}

internal sealed class ChatMessageMediator : Mediator<ChatMessageView>;
