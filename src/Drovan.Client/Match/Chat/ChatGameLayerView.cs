/*
 * Builds a row for each active phrase once, and afterwards only shows or hides the layer. The
 * mediator subscribes Toogle to TOOGLE_CHAT_GAME_LAYER and then calls Init, which needs rowRef,
 * grid and scrollView to be set already. The chat button, a pressed phrase and a typed line all
 * dispatch that same event, so sending closes an open layer by toggling it. Phrases and typed text
 * both leave through the chat manager.
 */
namespace Drovan.Client.Match;

/// <summary>The match's own chat: the quick phrases of the active sets, and a line for typed text, which goes out only among friends.</summary>
internal sealed class ChatGameLayerView : MyView
{
    public Func<ChatGameLayerRowView> rowRef = null!;
    public ScrollView scrollView = null!;
    public Table grid = null!;
    public TextInput input = null!;

    private readonly List<IPhrase> listPhrases = [];
    private readonly List<ChatGameLayerRowView> rows = [];
    /// <summary>
    /// Set after a typed line has been handled, so that the next Show puts the cursor back into the
    /// input on platforms other than the web too. Show uses it up.
    /// </summary>
    private bool forceFocusWhenOpen;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;
    [Inject] public IPhraseManager phraseManager { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IChatContainer chatContainer { get; set; } = null!;
    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    public IReadOnlyList<ChatGameLayerRowView> Rows => rows;

    public void Init()
    {
        listPhrases.AddRange(phraseManager.GetSortActivePhrases().Where(phrase => phrase.IsActive()));
        for (var i = 0; i < listPhrases.Count; i++)
        {
            var row = grid.SceneObject.Spawn(rowRef).Named($"Row {i}");
            row.SetPhrase(listPhrases[i]);
            rows.Add(row);
        }
        // The layout comes after the loop because it has to take in the rows spawned there. Hiding
        // is the last step, so the layer is complete before its first Show.
        grid.Reposition();
        scrollView.ResetPosition();
        Hide();
    }

    public void Toogle()
    {
        if (IsActive())
            Hide();
        else
            Show();
    }

    public void Show()
    {
        SceneObject.Active = true;
        if (forceFocusWhenOpen || platformInfo.IsWeb())
            input.IsFocused = true;
        forceFocusWhenOpen = false;
    }

    public void Hide() => SceneObject.Active = false;

    public bool IsActive() => SceneObject.Active;

    public void SendChatMessage()
    {
        // An empty line ends here: nothing is sent, no notice appears and the layer stays open.
        if (input is null || input.Value.Length == 0)
            return;
        // The pattern also fails when there is no match chat at all, so that case gets the notice
        // as well.
        if (chatContainer.MatchChat is IMatchChat { AreAllPlayerFriends: true })
            chatManager.SendMatchMessage(input.Value);
        else
            notificationPanelLauncher.Toast(Trans.Chat.match_chat_input_message);
        // Both outcomes clear the line and close the layer. The flag is set before the event
        // because the event hides the open layer, and the flag then waits for the next Show.
        input.Value = "";
        forceFocusWhenOpen = true;
        dispatcher.Dispatch(GameEvents.TOOGLE_CHAT_GAME_LAYER);
    }
}

internal sealed class ChatGameLayerMediator : Mediator<ChatGameLayerView>
{
    protected override void OnRegister()
    {
        Listen(GameEvents.TOOGLE_CHAT_GAME_LAYER, View.Toogle);
        View.Init();
    }
}

/// <summary>One quick phrase: pressed, it is said to the table.</summary>
internal sealed class ChatGameLayerRowView : MyView
{
    public Label label = null!;

    private IPhrase? phrase;

    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    public IPhrase? Phrase => phrase;

    public void SetPhrase(IPhrase phrase)
    {
        this.phrase = phrase;
        SetText(Trans.GetPhrase(phrase));
    }

    public void SetText(string text) => label.Text = text;

    /// <summary>A phrase travels by its name, so that every reader sees it in their own language.</summary>
    public void SendChat()
    {
        // A row that has not been given a phrase does nothing, and leaves the layer as it is.
        if (phrase is null)
            return;
        chatManager.SendMatchMessage(phrase.Name);
        dispatcher.Dispatch(GameEvents.TOOGLE_CHAT_GAME_LAYER);
    }
}

/// <summary>Opens and closes the match's chat.</summary>
internal sealed class ChatGameButtonView : MyView
{
    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    public void ToogleGameOptions() => dispatcher.Dispatch(GameEvents.TOOGLE_CHAT_GAME_LAYER);
}
