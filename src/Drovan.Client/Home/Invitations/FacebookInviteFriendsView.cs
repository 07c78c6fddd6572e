/*
 * Pages through the friends who can be invited, keeps track of the chosen ones and celebrates the
 * gifts that invitations earn. BindFriends supplies both lists, and changes of page, choice or
 * invited list end in Render, which redraws everything from the fields. InviteSelectedFriends
 * sends the chosen ids, reports the request to the game server and later reads the invited list
 * again. The mediator hears the server's gift events, gathers gifts opened close together and
 * calls ShowAward, which ends by hiding the panel.
 */
namespace Drovan.Client.Home;

/// <summary>
/// The player's friends on the social network who can still be invited, page by page, with the rewards for 10 and 50 invited
/// friends. The free-coins panel hands it the lists.
/// </summary>
internal sealed class FacebookInviteFriendsView : View
{
    public const string INVITE_10_GIFT = "facebook_invite_10";
    public const string INVITE_50_GIFT = "facebook_invite_50";

    /// <summary>
    /// Pause between reporting the invitation to the game server and asking again who has been
    /// invited.
    /// </summary>
    private const int InvitedAgainMillis = 1500;
    private const float CollectedAlpha = 0.3f;

    /// <summary>
    /// The layout fills this list, and it must be complete before Init reads its count.
    /// </summary>
    public List<FacebookFriendView> friends = [];
    public SceneObject nextButton = null!;
    public SceneObject prevButton = null!;
    public Sprite checkboxSelectAll = null!;
    public Label invitedFriends = null!;
    public Label labelSelectAll = null!;
    public Label registerAwardsLabel = null!;
    public Label invitedUsers = null!;
    public SceneObject coinParticles = null!;
    public SceneObject reward10 = null!;
    public SceneObject reward50 = null!;
    public SceneObject reward10Getted = null!;
    public SceneObject reward50Getted = null!;

    public Action? OnShow;
    public Action? OnHide;

    /// <summary>
    /// Init replaces this value with the number of slots, so page arithmetic and slots agree.
    /// </summary>
    public int ELEMENTS_PER_PAGE = 16;
    /// <summary>
    /// Null until BindFriends; Render, selecting and inviting do nothing before then.
    /// </summary>
    public List<FacebookInvitableFriend>? invitableFriends;
    public FacebookInvitedUsers alreadyInvitedFriends = new();
    /// <summary>
    /// Counted from zero.
    /// </summary>
    public int page;
    /// <summary>
    /// True from ShowAward until Hide or a fresh list; no new invitation is sent meanwhile.
    /// </summary>
    public bool showingAwards;

    [Inject] public IFacebookGateaway fbGateaway { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public IGameServerMediator serverMediator { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Init()
    {
        ELEMENTS_PER_PAGE = friends.Count;
        SceneObject.Active = false;
    }

    public void BindFriends(List<FacebookInvitableFriend> invitable, FacebookInvitedUsers alreadyInvited)
    {
        (invitableFriends, alreadyInvitedFriends) = (invitable, alreadyInvited);
        // A new list may be shorter than the old one, so paging starts over.
        page = 0;
        showingAwards = false;
        Render();
    }

    public void NextPage()
    {
        // No upper limit is checked here: Render offers the button only while more friends follow.
        page++;
        Render();
    }

    public void PrevPage()
    {
        page = Math.Max(0, page - 1);
        Render();
    }

    public void ToggleSelectAllFriends()
    {
        if (invitableFriends is null)
            return;
        // With 3 of 5 friends chosen this is true and all 5 become chosen; with all 5 chosen it is
        // false and all are cleared. It covers the whole list, not just the page in view.
        var selectAll = !invitableFriends.TrueForAll(friend => friend.isSelected);
        invitableFriends.ForEach(friend => friend.isSelected = selectAll);
        Render();
    }

    public void InviteSelectedFriends()
    {
        if (invitableFriends is null || showingAwards)
            return;
        loaderPanelLauncher.Show();
        if (platformInfo.IsWebNotFacebookIframe())
            return;
        // Friends chosen on other pages are included, since the choice lives on the friend.
        var chosen = invitableFriends.Where(friend => friend.isSelected).Select(friend => friend.id).ToList();
        fbGateaway.InviteFriends(chosen).Done(request =>
        {
            // The server is told first; the invited list is read again only after the pause.
            serverMediator.SubmitFacebookInvite(request);
            MyTimer.setTimeout(() => fbGateaway.InvitedFriends().Done(invited =>
            {
                loaderPanelLauncher.Hide();
                alreadyInvitedFriends = invited;
                page = 0;
                showingAwards = false;
                Render();
            }), InvitedAgainMillis, persistent: false);
        }).Fail(loaderPanelLauncher.Hide);
    }

    public void Hide()
    {
        showingAwards = false;
        coinParticles.Active = false;
        SceneObject.Active = false;
        // Called last, when the panel is already closed; the free-coins panel uses it to close
        // itself too.
        OnHide?.Invoke();
    }

    /// <summary>The coins of a reward, then the good news, and the panel goes.</summary>
    public void ShowAward(string title, string message)
    {
        loaderPanelLauncher.Hide();
        showingAwards = true;
        coinParticles.Active = false;
        // Switched off above and on again a step later, so that a shower still active from before
        // can start over.
        MyTimer.Defer(() => coinParticles.Active = true);
        MyTimer.setTimeout(() =>
        {
            notificationPanelLauncher.GoodNews(title, message);
            Hide();
        }, 2000, persistent: false);
    }

    public void Render()
    {
        nextButton.Active = false;
        prevButton.Active = false;
        if (invitableFriends is null)
            return;

        // With 8 slots, 20 friends and page 2, first is 16 and end is 20: slots 0 to 3 are filled
        // and 4 to 7 emptied. Previous is then offered and Next is not, as 20 is not below 20.
        var first = ELEMENTS_PER_PAGE * page;
        var end = Math.Min(first + ELEMENTS_PER_PAGE, invitableFriends.Count);
        for (var slot = 0; slot < friends.Count; slot++)
        {
            if (first + slot < end)
                friends[slot].BindFriend(invitableFriends[first + slot]);
            else
                friends[slot].UnbindFriend();
        }

        prevButton.Active = page > 0;
        nextButton.Active = end < invitableFriends.Count;
        // One chosen friend is enough for the tick, while a press clears the choice only when all
        // are chosen.
        checkboxSelectAll.SpriteName = invitableFriends.Exists(friend => friend.isSelected)
            ? FacebookFriendView.CHECKED
            : FacebookFriendView.UNCHECKED;
        registerAwardsLabel.Text = Trans.Vars(
            Trans.Marketing.facebook_register_friends_awards_info, ("game", Trans.GameTitle(new GameZone(serverConfig.ZoneName))));
        RenderInvited();
        RenderReward(INVITE_10_GIFT, reward10, reward10Getted);
        RenderReward(INVITE_50_GIFT, reward50, reward50Getted);
        // The panel becomes visible only after its contents are in place, so BindFriends alone is
        // enough to open it.
        SceneObject.Active = true;
        OnShow?.Invoke();
    }

    private void RenderInvited()
    {
        var count = alreadyInvitedFriends.ids.Count;
        // With nobody invited the label is hidden instead of showing a zero.
        if (count == 0)
        {
            invitedUsers.SceneObject.Active = false;
            return;
        }

        MyTimer.Defer(() =>
        {
            invitedUsers.Text = Trans.Vars(Trans.Marketing.facebook_friends_count, ("friends", $"{count}"));
            invitedUsers.SceneObject.Active = true;
        });
    }

    private void RenderReward(string giftName, SceneObject reward, SceneObject collected)
    {
        // Having the gift is not enough: it counts as collected only once opened.
        var isCollected = session.Gifts.Exists(gift => gift.IsName(giftName) && gift.IsOpened());
        collected.Active = isCollected;
        reward.Fader().Alpha = isCollected ? CollectedAlpha : 1;
    }
}

/// <summary>Opens the rewards of invitations as the server makes them, and celebrates the one that was opened.</summary>
internal sealed class FacebookInviteFriendsMediator : Mediator<FacebookInviteFriendsView>
{
    /// <summary>
    /// Time left for a second gift to be opened before the celebration starts.
    /// </summary>
    private const int AwardMillis = 500;

    private readonly EventGenerator eventGenerator = new();
    /// <summary>
    /// Holds -1 until the first gift is opened.
    /// </summary>
    private int timer = -1;

    [Inject] public IUserGiftRequestManager userGiftRequestManager { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    protected override void OnRegister()
    {
        View.Init();
        Listen(eventGenerator.GenerateExtensionEvent(ExtensionRequestTypes.REQUEST_USER_GIFT), OnGiftCreated);
        Listen(eventGenerator.GenerateExtensionEvent(ExtensionRequestTypes.OPEN_USER_GIFT), OnGiftOpened);
    }

    /// <summary>
    /// A created gift is opened without the player's help, and that opening comes back as the event
    /// OnGiftOpened hears.
    /// </summary>
    private void OnGiftCreated() => MyTimer.Defer(userGiftRequestManager.OpenAutomaticPendingGifts);

    private void OnGiftOpened()
    {
        // Done before the visibility check, so the session is brought up to date even while the
        // panel is closed.
        session.SyncServerSessionPlayer();
        if (!View.SceneObject.Active)
            return;
        // Each opening restarts the wait. Gifts opened at 0 and 300 ms lead to one ShowAward at
        // 800 ms that finds both.
        MyTimer.clearTimeout(timer);
        timer = MyTimer.setTimeout(ShowAward, AwardMillis, persistent: false);
    }

    private void ShowAward()
    {
        var opened = session.OpenedGiftOnSession;
        var ten = opened.Find(gift => gift.IsName(FacebookInviteFriendsView.INVITE_10_GIFT));
        var fifty = opened.Find(gift => gift.IsName(FacebookInviteFriendsView.INVITE_50_GIFT));
        // Taken off the session's list so that a later opening does not celebrate it again.
        if (ten is not null)
            session.RemoveOpenedGift(ten);
        if (fifty is not null)
            session.RemoveOpenedGift(fifty);
        // The pair is tested first, because either single test would also match it and announce
        // only part of the 500 + 1500 = 2000 coins. If neither gift was opened, nothing is shown.
        if (ten is not null && fifty is not null)
            View.ShowAward(Trans.Marketing.facebook_have_won_2000_coins_title, Trans.Marketing.facebook_have_won_2000_coins_message);
        else if (fifty is not null)
            View.ShowAward(Trans.Marketing.facebook_have_won_1500_coins_title, Trans.Marketing.facebook_have_won_1500_coins_message);
        else if (ten is not null)
            View.ShowAward(Trans.Marketing.facebook_have_won_500_coins_title, Trans.Marketing.facebook_have_won_500_coins_message);
    }
}
