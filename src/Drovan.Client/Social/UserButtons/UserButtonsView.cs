using Drovan.Client.Matchmaking;

namespace Drovan.Client.Social;

/// <summary>The bubble of actions on one player, which a list of players opens beside a row. The back key closes it before
/// the list.</summary>
internal sealed class UserButtonsView : View, IBackKeyCloseable
{
    public const string ARROW_LEFT = "bubble-menu-arrow-left";
    public const string ARROW_RIGHT = "bubble-menu-arrow-right";

    /// <summary>How far the arrow may move from the bubble's middle before the list itself is moved to meet it.</summary>
    private const float ArrowReach = 290;
    private const float LeftArrowX = -174;
    private const float RightArrowX = 247;
    private const float GridSlideSeconds = 0.2f;
    private const float ArrowMargin = 40;

    public SceneObject seeProfileButton = null!;
    public SceneObject challengeButton = null!;
    public SceneObject customChallengeButton = null!;
    public SceneObject chatButton = null!;
    public SceneObject addRemoveFriendButton = null!;
    public Label addRemoveFriendButtonText = null!;
    public Sprite addRemoveFriendIcon = null!;
    public Frame background = null!;
    public Sprite arrow = null!;
    public Table grid = null!;

    /// <summary>A second click within this time is a double click, which opens the user's own profile instead.</summary>
    private const int DoubleClickMillis = 400;

    private IPlayer? player;
    private int ownRowHint = -1;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IRelationshipManager relationshipManager { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;
    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;
    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationLauncher { get; set; } = null!;

    /// <summary>Whether the bubble is open for this player.</summary>
    public bool IsShownFor(IPlayer other) => SceneObject.Active && other.Equals(player);

    public void Init()
    {
        var canConfigure = appConfig.HasMatchSettingsToConfig();
        customChallengeButton.Active = canConfigure;
        grid.Reposition();
        Hide();
    }

    public void BindPlayer(IPlayer shown)
    {
        player = shown;
        Show();
        Render();
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    public bool CloseByBackKey()
    {
        if (!SceneObject.ActiveInScene)
            return false;
        Hide();
        return true;
    }

    public void Render() => MyTimer.Defer(() =>
    {
        if (IsDestroyed || player is null)
            return;
        var isFriend = session.Player.IsFriend(player);
        addRemoveFriendButtonText.Text = isFriend ? Trans.UserProfile.REMOVE_AS_FRIEND : Trans.UserProfile.ADD_AS_FRIEND;
        addRemoveFriendIcon.SpriteName = UserButtonsLayout.FriendIcon(isFriend);
        grid.Reposition();
    });

    public IPlayer? GetPlayer() => player;

    /// <summary>A click on a list's row: opens the bubble beside it, or closes it when it is open for that player. The user's
    /// own row has no bubble, only a hint that waits out a second click.</summary>
    public void ToggleForRow(IPlayer rowPlayer, SceneObject row, float xPanel)
    {
        if (IsShownFor(rowPlayer))
        {
            Hide();
            return;
        }
        if (session.Player.IsMe(rowPlayer))
        {
            Hide();
            MyTimer.clearTimeout(ownRowHint);
            ownRowHint = MyTimer.setTimeout(
                () => notificationLauncher.Toast(Trans.UserProfile.DoubleClickToProfile), DoubleClickMillis, persistent: false);
            return;
        }
        BindPlayer(rowPlayer);
        Positionate(xPanel, SceneObject.Parent!.ToLocal(row.WorldPosition).Y, rightArrow: false, null);
    }

    /// <summary>A double click on the user's own row: the profile opens in place of the hint.</summary>
    public void OpenOwnProfile()
    {
        MyTimer.clearTimeout(ownRowHint);
        notificationLauncher.ForceCloseToast();
        UserProfileView.Open(panelLoader, session.Player);
    }

    /// <summary>Places the bubble at <paramref name="xPanel"/> with its arrow at <paramref name="yArrow"/>; when the arrow
    /// cannot reach that far, the given list is moved so that its row stays beside the arrow.</summary>
    public void Positionate(float xPanel, float yArrow, bool rightArrow, SceneObject? gridToMove)
    {
        arrow.SpriteName = rightArrow ? ARROW_RIGHT : ARROW_LEFT;
        var clamped = Math.Clamp(yArrow, -ArrowReach, ArrowReach);
        var overflow = yArrow - clamped;
        arrow.SceneObject.Position = new Vector2(rightArrow ? RightArrowX : LeftArrowX, clamped);

        // The card is shorter than the arrow's reach, so it follows the arrow as far as the screen lets it.
        var room = ArrowReach + ArrowMargin - (background.Size.Y / 2);
        background.SceneObject.Y = Math.Clamp(clamped, -room, room);
        SceneObject.X = xPanel;
        if (gridToMove is not null && Math.Abs(overflow) > 0.1f)
            gridToMove.TweenPosition(gridToMove.Position - new Vector2(0, overflow), GridSlideSeconds);
    }

    public void SeeProfile()
    {
        if (player is not { } shown)
            return;
        Hide();
        UserProfileView.Open(panelLoader, shown);
    }

    public void Challenge()
    {
        if (player is not { } shown)
            return;
        dispatcher.Dispatch(ChallengeEvents.START_CHALLENGE_PLAYER, shown);
        Hide();
    }

    public void CustomChallenge()
    {
        if (player is not { } shown)
            return;
        dispatcher.Dispatch(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER, shown);
        Hide();
    }

    public void Chat()
    {
        if (player is not { } shown)
            return;
        if (session.Player.IamAnyKindGuest())
        {
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.CHAT_REASON);
            return;
        }
        chatManager.StartPrivateChat(shown);
        Hide();
    }

    public void AddRemoveAsFriend()
    {
        if (player is not { } shown)
            return;
        if (session.Player.IamAnyKindGuest())
        {
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.GENERIC_REASON);
            return;
        }
        if (session.Player.IsFriend(shown))
            relationshipManager.RemoveFriendsToSessionPlayer([shown]);
        else
            relationshipManager.AddFriendsToSessionPlayer([shown]);
        Render();
        Hide();
    }
}

/// <summary>Sets the bubble up, and redraws it when its player's record changes.</summary>
internal sealed class UserButtonsMediator : Mediator<UserButtonsView>
{
    protected override void OnRegister()
    {
        Listen<IPlayer>(CoreEvents.PLAYER_INFO_UPDATED, updated => MyTimer.Defer(() =>
        {
            if (!View.IsDestroyed && updated.Equals(View.GetPlayer()))
                View.Render();
        }));
        View.Init();
    }
}
