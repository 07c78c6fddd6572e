/*
 * Holds the sections that UserProfileView fills, along with the lookup of device pictures. The
 * panel first puts the sections into a loading or hidden state, then calls the Render of each as
 * its answer arrives: data and buttons with the player's record, ranking and friends after that.
 * The data and friends sections keep what they were given, so that a later press can open the
 * medal list or the friends list with it. The buttons section takes the user's relation to the
 * player from the session at each Render, so it must be rendered again after a change.
 */
using Drovan.Client.Matchmaking;

namespace Drovan.Client.Social;

/// <summary>The player's name, points, level, device, country, membership, presence and medal count.</summary>
internal sealed class UserProfileDataView : View
{
    public const string VIP_BADGE = "profile-vip";
    public const string PREMIUM_BADGE = "profile-premium";

    public Label Title = null!;
    public Label Points = null!;
    public Label Level = null!;
    public Label currentlyLabel = null!;
    public Label Medals = null!;
    public Slider LevelBar = null!;
    public Sprite Status = null!;
    public Sprite Platform = null!;
    public Sprite Flag = null!;
    public Sprite Vip = null!;
    public DesignGameIconView gameIcon = null!;
    public UserProfileMedalsView userProfileMedalsView = null!;

    private readonly LevelCalculator levelCalculator = new();
    /// <summary>
    /// Null while loading, which makes ShowMedals do nothing until a player has been rendered.
    /// </summary>
    private IPlayer? player;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Render(IPlayer shown)
    {
        player = shown;
        Title.Text = shown.Username;
        Points.Text = MyUtils.NumberToPoints(shown.Score.Amount);
        Level.Text = $"{shown.Score.Level}";
        // The bar shows the part of the level already done: if the calculator returns 0.25, it
        // stands at 0.75.
        LevelBar.Value = 1 - levelCalculator.PercentageToNextLevel(shown.Score);
        Status.SceneObject.Active = false;
        Platform.SpriteName = PlatformSprites.Of(shown.Device, platformInfo.IsIos());
        Platform.SceneObject.Active = true;
        Flag.SpriteName = shown.Location.CountryCode;
        Flag.SceneObject.Active = true;
        RenderVip(shown);
        var isOnline = shown.IsOnline();
        gameIcon.SceneObject.Active = isOnline;
        if (isOnline)
            gameIcon.BindGame(new GameZone(shown.ZoneAlias));
        currentlyLabel.Text = isOnline ? Trans.UserProfile.CURRENTLY_ONLINE : Trans.UserProfile.CURRENTLY_OFFLINE;
        // No medals leaves the count blank rather than 0. The field can still be pressed and then
        // opens the list in its empty state.
        Medals.Text = shown.RankingMedals.Count == 0 ? "" : MyUtils.NumberToPoints(shown.RankingMedals.Count);
    }

    public void RenderLoading()
    {
        player = null;
        Title.Text = Trans.Words.LOADING;
        (Points.Text, Level.Text, Medals.Text, currentlyLabel.Text) = ("", "", "", "");
        LevelBar.Value = 0;
        foreach (var sprite in new[] { Status, Platform, Flag, Vip })
            sprite.SceneObject.Active = false;
        gameIcon.SceneObject.Active = false;
    }

    public void ShowMedals()
    {
        // Passes a copy, since the list sorts what it receives and would otherwise reorder the
        // player's own medals.
        if (player is not null)
            userProfileMedalsView.ShowMedals([.. player.RankingMedals]);
    }

    /// <summary>
    /// Hides the badge first, so that one from an earlier player does not remain on somebody
    /// without membership.
    /// </summary>
    private void RenderVip(IPlayer shown)
    {
        Vip.SceneObject.Active = false;
        if (!shown.IsVip())
            return;
        // A premium member gets the premium badge except on iOS, where the VIP badge is used for
        // them too.
        Vip.SpriteName = shown.IsPremium() && !platformInfo.IsIos() ? PREMIUM_BADGE : VIP_BADGE;
        if (platformInfo.IsIos() && shown.IsIosVip())
            Vip.SpriteName = VIP_BADGE;
        Vip.SceneObject.Active = true;
    }
}

/// <summary>The player's place this month and of all time.</summary>
internal sealed class UserProfileRankingView : View
{
    private const string NoPlace = "-";

    public Label MonthRanking = null!;
    public Label TotalRanking = null!;

    private IUserRanking? userRanking;

    public void Render(IUserRanking ranking)
    {
        userRanking = ranking;
        // A negative month place leaves the label as it is, which after RenderLoading is the dash.
        if (ranking.MonthRanking >= 0)
            MonthRanking.Text = MyUtils.NumberToPoints(ranking.MonthRanking);

        // A player outside the table has no place to show, rather than a place of -1.
        TotalRanking.Text = ranking.TotalRanking >= 0 ? MyUtils.NumberToPoints(ranking.TotalRanking) : NoPlace;
    }

    public void RenderLoading()
    {
        userRanking = null;
        (MonthRanking.Text, TotalRanking.Text) = (NoPlace, NoPlace);
    }

    public IUserRanking? GetRanking() => userRanking;
}

/// <summary>How many friends the player has, with the first two of them.</summary>
internal sealed class UserProfileFriendsSummaryView : View
{
    public Label FriendsNumber = null!;
    public SceneObject Button = null!;
    public SceneObject avatarContainer1 = null!;
    public SceneObject avatarContainer2 = null!;
    public AvatarDisplayView avatarDisplay1 = null!;
    public AvatarDisplayView avatarDisplay2 = null!;
    public UserProfileFriendsView FriendsListView = null!;

    private IUserFriends? userFriends;
    /// <summary>
    /// Null means not known yet, an empty list means known to be none. ShowFriendsList opens
    /// nothing for null, while the Friends property gives an empty list in both cases.
    /// </summary>
    private List<IPlayer>? friends;

    [Inject] public IPlayerInfoProvider playerInfoProvider { get; set; } = null!;

    public List<IPlayer> Friends => friends ?? [];

    /// <param name="onLoaded">Runs once the friends' records are known, or at once when there are none.</param>
    public void Render(IUserFriends shown, Action? onLoaded = null)
    {
        userFriends = shown;
        // The number comes from the ids and is shown at once; the avatars have to wait for the
        // records.
        FriendsNumber.Text = $"{shown.FriendsIds.Count}";
        if (shown.FriendsIds.Count == 0)
        {
            // Without friends nothing is asked, so the list must not keep the ones there were.
            friends = [];
            HideFriends();
            onLoaded?.Invoke();
            return;
        }
        playerInfoProvider.RequestPlayerInfoList([.. shown.FriendsIds], players =>
        {
            // Drops an answer that another Render or RenderLoading has overtaken, as both replace
            // userFriends. The callback is not run then either.
            if (IsDestroyed || userFriends != shown)
                return;
            RenderPlayers(players);
            onLoaded?.Invoke();
        });
    }

    /// <summary>
    /// Decides by the records received and not by the ids, so an empty answer hides the avatars and
    /// the button even when the number above is not 0.
    /// </summary>
    public void RenderPlayers(List<IPlayer> players)
    {
        friends = players;
        if (players.Count == 0)
        {
            HideFriends();
            return;
        }
        Button.Active = avatarContainer1.Active = true;
        avatarDisplay1.BindAvatar(players[0].Avatar);
        // With a single friend the second avatar is hidden, which also clears one left from an
        // earlier render.
        avatarContainer2.Active = players.Count >= 2;
        if (players.Count >= 2)
            avatarDisplay2.BindAvatar(players[1].Avatar);
    }

    /// <summary>
    /// Clearing userFriends is what makes a request still under way count as outdated when its
    /// answer comes.
    /// </summary>
    public void RenderLoading()
    {
        userFriends = null;
        FriendsNumber.Text = "-";
        HideFriends();
        friends = null;
    }

    public void ShowFriendsList()
    {
        if (friends is not null)
            FriendsListView.ShowFriends(friends);
    }

    private void HideFriends() => Button.Active = avatarContainer1.Active = avatarContainer2.Active = false;
}

/// <summary>The actions on the profile: the user's own, or those on another player, who may be blocked.</summary>
internal sealed class UserProfileButtonsView : View
{
    public SceneObject MySelfButtons = null!;
    public SceneObject playerButtons = null!;
    public SceneObject blockedUserButtons = null!;
    public SceneObject MoreOptionsButton = null!;
    public SceneObject ExtraOptionsBubble = null!;
    public Button FriendButton = null!;
    public Label FriendButtonText = null!;
    public Sprite FriendButtonIcon = null!;
    public Label BlockButtonText = null!;
    public Label blockButtonBlockedUserText = null!;
    public Label upgradeToVIPText = null!;
    public SceneObject upgradeToVIPButton = null!;
    public Button challengeButton = null!;
    public Table myButtonsGrid = null!;

    private IPlayer? player;
    /// <summary>
    /// Mirrors the bubble's active state; the toggle and CloseBubble set both in one assignment,
    /// and other code should go through them to keep the two equal.
    /// </summary>
    private bool isExtraOptionsBubbleActive;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IChallengeValidator challengeValidator { get; set; } = null!;

    public void Render(IPlayer shown)
    {
        player = shown;
        var me = session.Player;
        if (me.IsMe(shown))
        {
            (MySelfButtons.Active, playerButtons.Active, blockedUserButtons.Active) = (true, false, false);
            // A user without membership is offered VIP, a VIP is offered premium, and a premium
            // member sees no button.
            upgradeToVIPButton.Active = !me.IsPremium();
            upgradeToVIPText.Text = me.IsVip() ? Trans.UserProfile.UPGRADE_TO_PREMIUM : Trans.UserProfile.UPGRADE_TO_VIP;
            MoreOptionsButton.Active = false;
            // Lays the row out again, because hiding the upgrade button changes how many buttons
            // it has to place.
            myButtonsGrid.Reposition();
            return;
        }
        MySelfButtons.Active = false;
        FriendButtonText.Text = me.IsFriend(shown) ? Trans.UserProfile.REMOVE_AS_FRIEND : Trans.UserProfile.ADD_AS_FRIEND;
        FriendButtonIcon.SpriteName = UserButtonsLayout.FriendIcon(me.IsFriend(shown));
        FriendButton.Retone(me.IsFriend(shown) ? Tone.Danger : Tone.Go);
        // Exactly one of the two rows is shown: a blocked player gets unblock and report, anybody
        // else the full set with the bubble.
        var isBlocked = me.IsBlocked(shown);
        (blockedUserButtons.Active, playerButtons.Active) = (isBlocked, !isBlocked);
        RefreshBlockLabels();
        // The challenge button stays visible but cannot be pressed when the validator refuses the
        // player.
        challengeButton.Interactable = challengeValidator.CanPlayerBeChallenged(shown);
        MoreOptionsButton.Active = true;
        // Every redraw for another player closes the bubble, so it also goes away after blocking
        // from within it.
        CloseBubble();
    }

    public void HideAll()
    {
        (MySelfButtons.Active, playerButtons.Active, blockedUserButtons.Active) = (false, false, false);
        CloseBubble();
    }

    public void ToogleExtraOptionsBubble()
    {
        if (isExtraOptionsBubbleActive)
        {
            CloseBubble();
            return;
        }
        isExtraOptionsBubbleActive = ExtraOptionsBubble.Active = true;
        RefreshBlockLabels();
    }

    /// <summary>
    /// Blocking is offered both in the bubble and in the blocked row, so both labels get the same
    /// text, naming what a press will do next. Before the first Render there is no player and the
    /// labels stay as built.
    /// </summary>
    private void RefreshBlockLabels()
    {
        if (player is null)
            return;
        var text = session.Player.IsBlocked(player) ? Trans.UserProfile.UNBLOCK : Trans.UserProfile.BLOCK;
        (BlockButtonText.Text, blockButtonBlockedUserText.Text) = (text, text);
    }

    private void CloseBubble() => isExtraOptionsBubbleActive = ExtraOptionsBubble.Active = false;
}

/// <summary>The picture of the device that a player plays on.</summary>
internal static class PlatformSprites
{
    /// <param name="hereOnIos">This copy of the game runs on an Apple device, where other makers' names are not shown.</param>
    public static string Of(IDevice device, bool hereOnIos) => device switch
    {
        _ when device.IsAndroidPhone() => hereOnIos ? "ico-platform-phone" : "ico-platform-android",
        _ when device.IsAndroidTablet() => hereOnIos ? "ico-platform-tablet" : "ico-platform-android-tablet",
        _ when device.IsIphone() => hereOnIos ? "ico-platform-phone" : "ico-platform-iphone",
        _ when device.IsIpad() => hereOnIos ? "ico-platform-tablet" : "ico-platform-ipad",
        _ => hereOnIos ? "ico-platform-iphone" : "ico-platform-flash",
    };
}

/// <summary>
/// Adds no set-up of its own: the loading state of this section is set through the panel's
/// RenderLoading, as for the two mediators below.
/// </summary>
internal sealed class UserProfileDataMediator : Mediator<UserProfileDataView>;

internal sealed class UserProfileButtonsMediator : Mediator<UserProfileButtonsView>;

internal sealed class UserProfileFriendsSummaryMediator : Mediator<UserProfileFriendsSummaryView>;
