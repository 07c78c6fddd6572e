/*
 * A tap on a seat calls Toggle, which opens or closes the menu for the player that BindPlayer last
 * stored; both buttons act on that player and then hide the menu. The friend button's caption
 * follows the session player's friendships: binding, a PLAYER_INFO_UPDATED event and a press on
 * the button lead to RenderAddFriendButton. The mediator hides the menu when it registers, so the
 * first tap opens it. GamePanelView works apart from this and only registers itself with the panel
 * loader.
 */
namespace Drovan.Client.Match;

/// <summary>The little menu that a tap on another player's seat opens: add or remove them as a friend, or write to them.</summary>
internal sealed class GamePlayerOptionsView : View
{
    private const int OfflineRenderMillis = 500;
    private const int RelationshipNoticeMillis = 1000;

    public Label addRemoveFriendButtonText = null!;

    private int timerId = -1;

    [Inject] public IRelationshipManager relationshipManager { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IMatchManager matchManager { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IGameServerMediator serverMediator { get; set; } = null!;

    public IPlayer? player { get; private set; }

    /// <summary>
    /// Toggle decides by this flag, so it has to change together with SceneObject.Active, as Show
    /// and Hide do.
    /// </summary>
    public bool isEnable { get; private set; } = true;

    public void BindPlayer(IPlayer player)
    {
        this.player = player;
        if (matchManager.Match is { } match && match.IsOnline())
            Render();
        else
            MyTimer.setTimeout(Render, OfflineRenderMillis, persistent: false);
    }

    /// <summary>
    /// The argument only tells whether the news concerns this seat; the instance stored by
    /// BindPlayer stays in use.
    /// </summary>
    public void UpdatePlayerInfo(IPlayer updated)
    {
        if (player is not null && player.Equals(updated))
            Render();
    }

    public void Render()
    {
        if (player is not null)
            MyTimer.Defer(RenderAddFriendButton);
    }

    public void Show()
    {
        var me = session.Player;
        // Leaving here keeps isEnable false, so the next tap tries to show the menu again.
        if (player is null || me.IsMe(player) || me.IamRegisteredGuest() || matchManager.Match.IsOffline())
            return;
        isEnable = true;
        SceneObject.Active = true;
    }

    public void Hide()
    {
        isEnable = false;
        SceneObject.Active = false;
    }

    public void Toggle()
    {
        if (isEnable)
            Hide();
        else
            Show();
    }

    public void StartPrivateChat()
    {
        if (player is not null)
            chatManager.StartPrivateChat(player);
        Hide();
    }

    public void AddOrRemoveFriend()
    {
        if (player is null)
            return;
        List<IPlayer> players = [player];
        // Friendship is read at the moment of the press, not from the caption, so the press
        // reverses the current state.
        if (session.Player.IsFriend(player))
            relationshipManager.RemoveFriendsToSessionPlayer(players);
        else
            relationshipManager.AddFriendsToSessionPlayer(players);
        RenderAddFriendButton();
        Hide();

        // Quick changes of mind make one notice, a second after the last.
        MyTimer.clearTimeout(timerId);
        // Presses at 0 and 600 ms send one notice, at 1600 ms; hiding the menu does not cancel it.
        timerId = MyTimer.setTimeout(
            () => serverMediator.SendOptionalAction(new MatchRelationshipUpdated(), sendToMySelf: true),
            RelationshipNoticeMillis,
            persistent: false);
    }

    public void RenderAddFriendButton()
    {
        // The deferred call may run after the view is destroyed, hence the second check.
        if (player is not null && !IsDestroyed)
            addRemoveFriendButtonText.Term = session.Player.IsFriend(player) ? Terms.UserProfile.REMOVE_AS_FRIEND : Terms.UserProfile.ADD_AS_FRIEND;
    }
}

internal sealed class GamePlayerOptionsMediator : Mediator<GamePlayerOptionsView>
{
    protected override void OnRegister()
    {
        View.Hide();
        Listen<IPlayer>(CoreEvents.PLAYER_INFO_UPDATED, player => MyTimer.Defer(() => View.UpdatePlayerInfo(player)));
    }
}

/// <summary>The widget of the match scene above which its panels open.</summary>
internal sealed class GamePanelView : View
{
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public void Init() => panelLoader.SetBaseSceneObject(this);
}

internal sealed class GamePanelMediator : Mediator<GamePanelView>
{
    protected override void OnRegister() => View.Init();
}
