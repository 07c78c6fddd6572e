/*
 * Drives one panel through three exclusive states: choosing a venue, waiting, and answering a
 * received challenge. The mediator calls Init first and then turns events into calls on the view.
 * StartChallenge leads through SelectVenue to RenderWaitingChallenge, while ChallengeReceived
 * leads, one deferred step later, to RenderChallengeReceived. The pending list belongs to
 * challengeManager and can change between steps, so the handlers read NextChallenge again instead
 * of keeping an old answer. Once Hide has set isHidding, the delayed callbacks that would draw on
 * the panel do nothing.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>
/// The one-to-one challenge and every challenge received: pick a room and wait, or see who challenges and answer.
/// It waits out of sight until it has something to show, and never comes back once it starts closing.
/// </summary>
internal sealed class ChallengeWidgetView : View
{
    public const string RESOURCES_NAME = "Challenge/Challenge Panel";

    /// <summary>
    /// Init parks the panel at this height, and Show takes a position at or above it to mean that
    /// the panel has not arrived yet.
    /// </summary>
    private const float HiddenY = 9999;
    private const float ArrivingY = 800;
    private const float FadeSeconds = 0.5f;

    public AvatarDisplayView avatarDisplay = null!;
    public Label usernameLabel = null!;
    public SceneObject venuesGrid = null!;
    public SceneObject venueChoiceWidget = null!;
    public SceneObject waitingWidget = null!;
    public SceneObject receivedWidget = null!;
    public List<Button> venueButtons = [];
    public SceneObject parentPanel = null!;
    public VenueBadgeView waitingVenue = null!;
    public VenueBadgeView receivedVenue = null!;
    public Label receivedText = null!;
    public CustomChallengeGamesModeView gamesModeView = null!;
    public Sprite singleGameModeIcon = null!;
    public Label singleGameModeLabel = null!;
    public SceneObject singleGameModeGroup = null!;
    public SceneObject cancelButton = null!;
    public Label waitingLabel = null!;
    public Label venueChoiceText = null!;

    /// <summary>
    /// Null once RejectStartChallenge has run. SelectVenue then sends nothing, and
    /// RenderWaitingChallenge falls back on the pending challenge to decide what to show.
    /// </summary>
    private IPlayer? playerToChallenge;
    /// <summary>
    /// What OnRejectChallenge compares a rejection with, so it has to follow what the panel is
    /// showing or waiting for.
    /// </summary>
    private IChallenge? currentChallenge;
    /// <summary>
    /// Set by Hide and not cleared again, so a view that has begun to close cannot be reused.
    /// </summary>
    private bool isHidding;
    private bool isShown;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;
    [Inject] public IChallengeManager challengeManager { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;
    [Inject] public IFXManager fxManager { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    private readonly PostInit postInit = new();

    /// <summary>Replaced by the command that opens the panel; run once the panel is ready, at once if it is already.</summary>
    public Action PostInitCallback { get => postInit.Callback; set => postInit.Callback = value; }

    public IChallenge? CurrentChallenge => currentChallenge;

    private SceneObject Panel => SceneObject;

    /// <summary>
    /// Venue buttons and venues are paired by index, and a button without a venue is switched off:
    /// with three buttons and two venues, index 2 goes dark. Venues beyond the last button get no
    /// badge.
    /// </summary>
    public void Init()
    {
        Panel.Position = new Vector2(0, HiddenY);
        var venues = appConfig.VenueConfiguration.All;
        for (var index = 0; index < venueButtons.Count; index++)
        {
            var button = venueButtons[index];
            button.SceneObject.Active = index < venues.Count;
            if (index < venues.Count)
                button.SceneObject.GetInChildren<VenueBadgeView>()?.Bind(venues[index]);
        }
        // Reads isShown when the deferred step runs, not now. If the callback below has called
        // Show by then, the parent stays active; otherwise it is switched off until Show.
        MyTimer.Defer(() => parentPanel.Active = isShown);
        venueChoiceWidget.Fader().Alpha = 0;
        waitingWidget.Fader().Alpha = 0;
        waitingLabel.Term = Terms.Challenge.waiting_player_confirmations;
        // Has to stay last: a callback that opens the panel moves it and starts fades, which the
        // position and alpha settings above would undo.
        postInit.Run();
    }

    public void StartChallenge(IPlayer player)
    {
        panelLoader.DisableBackButton();
        playerToChallenge = player;
        // Takes whatever is already pending, possibly nothing, so that its rejection is recognised
        // while the player is still choosing a venue.
        currentChallenge = challengeManager.NextChallenge;
        Show();
        (venueChoiceWidget.Active, waitingWidget.Active, receivedWidget.Active) = (true, false, false);
        ShowPlayer(player);
        venueChoiceText.Text = Trans.Vars(Trans.Challenge.choose_venue, ("name", player.Username));
        FadeIn(venueChoiceWidget);
    }

    public void SelectVenue(Button button)
    {
        // A guest sends nothing. The panel closes first, and registration launches on a deferred
        // step, after Hide has gone back in the panel loader.
        if (session.Player.IamAnyKindGuest())
        {
            Hide();
            MyTimer.Defer(() => liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.CHALLENGE_REASON));
            return;
        }
        // The button's index in venueButtons stands for the venue, as it did in Init, so the list
        // must keep its order between the two.
        if (appConfig.VenueConfiguration.Get(venueButtons.IndexOf(button)) is not { } venue || playerToChallenge is null)
            return;
        // Sending withdraws what was pending, and the panel stays to wait for its own challenge.
        currentChallenge = null;
        challengeManager.ChallengePlayer(playerToChallenge, venue);
        // Read only after the call, so that later rejections are compared with the challenge that
        // is pending now.
        currentChallenge = challengeManager.NextChallenge;
        RenderWaitingChallenge();
    }

    public void RenderWaitingChallenge()
    {
        (venueChoiceWidget.Active, waitingWidget.Active, receivedWidget.Active) = (false, true, false);
        // Cancelling is withheld at first; the timer at the end of this method brings the button
        // back.
        cancelButton.Active = false;
        FadeIn(waitingWidget);
        var oldest = challengeManager.NextChallenge;
        // A known opponent supplies the name. Without one, a pending custom challenge is shown
        // with a blank name, and anything else, including an empty list, closes the panel before
        // the timer is set.
        if (playerToChallenge is not null)
            usernameLabel.Text = playerToChallenge.Username;
        else if (oldest is not { IsCustomChallenge: true })
        {
            Hide();
            return;
        }
        else
            usernameLabel.Text = "";
        waitingVenue.Bind(oldest?.Venue);
        // Init chose the wording for several confirmations, and exactly two players means just one
        // is awaited. A null anywhere in the chain does not equal 2, so the wording stays as it
        // was.
        if (currentChallenge?.MatchConfiguration?.PlayersMode?.GetNumberPlayers() == 2)
            waitingLabel.Term = Terms.Challenge.waiting_player_confirmation;
        // FadeIn starts again from alpha 0, so the widget fades in a second time, now with the
        // cancel button.
        MyTimer.setTimeout(() =>
        {
            // The panel may have closed or been destroyed while the timer ran.
            if (IsDestroyed || isHidding)
                return;
            cancelButton.Active = true;
            FadeIn(waitingWidget);
        }, 500, persistent: false);
    }

    public void ConfirmCurrentChallenge()
    {
        // Nothing may be pending any more: the challenger can withdraw while the panel is on its way in.
        if (challengeManager.NextChallenge is not { } oldest)
        {
            HideOrShowNextChallenge();
            return;
        }
        // Answers the oldest pending challenge by its id, not currentChallenge. The waiting state
        // that follows can show the challenger's name because RenderChallengeReceived stored it in
        // playerToChallenge.
        challengeManager.ConfirmChallengeByUser(oldest.Id);
        RenderWaitingChallenge();
    }

    public void RejectCurrentChallenge()
    {
        panelLoader.DisableBackButton();
        if (challengeManager.NextChallenge is { } oldest)
            challengeManager.RejectChallengeByUser(oldest.Id);
        // The list is read after the rejection, so the panel either closes or moves on to the next
        // pending challenge.
        HideOrShowNextChallenge();
    }

    /// <summary>
    /// Drops the chosen player without rejecting anything through challengeManager. The mediator
    /// also takes this way out when sending fails.
    /// </summary>
    public void RejectStartChallenge()
    {
        panelLoader.DisableBackButton();
        playerToChallenge = null;
        HideOrShowNextChallenge();
    }

    /// <summary>The cross: leaves the room choice, or refuses what the panel shows.</summary>
    public void Close()
    {
        if (venueChoiceWidget.Active)
            RejectStartChallenge();
        else
            RejectCurrentChallenge();
    }

    public void OnRejectChallenge(IChallenge? challenge)
    {
        // Compares references, so the event must carry the instance the manager handed out.
        // Rejecting some other pending challenge leaves the panel alone.
        if (challenge != currentChallenge)
            return;
        panelLoader.DisableBackButton();
        HideOrShowNextChallenge();
    }

    public void HideOrShowNextChallenge()
    {
        if (challengeManager.NextChallenge is null)
        {
            Hide();
            return;
        }
        // What is pending now may be gone when the timer fires, so the callback reads it again and
        // checks that the panel is still open.
        MyTimer.setTimeout(() =>
        {
            if (!IsDestroyed && !isHidding && challengeManager.NextChallenge is { } next)
                ChallengeReceived(next);
        }, 50, persistent: false);
    }

    /// <summary>Only the oldest pending challenge is presented; any other is presented in its turn.</summary>
    public void ChallengeReceived(IChallenge challenge)
    {
        if (challengeManager.NextChallenge is not { } oldest)
            return;
        panelLoader.DisableBackButton();
        // Set before the deferred render, so that a rejection arriving in between is still
        // recognised by OnRejectChallenge.
        currentChallenge = oldest;
        MyTimer.Defer(RenderChallengeReceived);
    }

    public void Hide()
    {
        if (isHidding)
            return;
        // Raised before the calls below, so that if one of them leads back here, Back is not
        // called twice and does not leave a second panel.
        isHidding = true;
        panelLoader.EnableBackButton();
        panelLoader.Back();
        dispatcher.Dispatch(CoreEvents.BLUR_OFF);
    }

    private void RenderChallengeReceived()
    {
        if (IsDestroyed || isHidding || challengeManager.NextChallenge is not { } oldest)
            return;
        // May differ from the one ChallengeReceived stored, if the list changed before this
        // deferred step ran.
        currentChallenge = oldest;
        Show();
        fxManager.Play(FXConst.CHALLENGE_INVITATION, 1, unique: true);
        playerToChallenge = oldest.OtherThan(session.Player.Username);
        (venueChoiceWidget.Active, waitingWidget.Active, receivedWidget.Active) = (false, false, true);
        ShowPlayer(playerToChallenge);
        receivedText.Text = Trans.Vars(Trans.Challenge.player_challenge_received, ("name", playerToChallenge?.Username ?? ""));
        receivedVenue.Bind(oldest.Venue);
        RenderModes(oldest.MatchConfiguration);
    }

    private void RenderModes(MatchConfiguration? configuration)
    {
        // Both displays are cleared before the early return, so the modes of an earlier challenge
        // do not linger.
        singleGameModeGroup.Active = false;
        gamesModeView.SceneObject.Active = false;
        if (!appConfig.HasMatchSettingsToConfig() || configuration is null)
            return;
        // With a single players mode on offer, an icon and a label for TypeModeA are enough, and
        // the group stays hidden when that mode is null. Otherwise the full modes view is bound.
        if (appConfig.GetPlayersModes().Count == 1)
        {
            singleGameModeGroup.Active = configuration.TypeModeA is not null;
            if (configuration.TypeModeA is { } mode)
                CustomChallengeGamesModeView.RenderGameMode(singleGameModeIcon, singleGameModeLabel, mode);
            return;
        }
        gamesModeView.SceneObject.Active = true;
        gamesModeView.BindMatch(configuration, resize: false);
    }

    private void Show()
    {
        isShown = true;
        parentPanel.Active = true;
        Panel.Active = true;
        // True only on arrival: Init leaves Y at 9999, and the next line makes it 800. Later calls
        // neither slide the panel again nor send a second BLUR_ON for the one BLUR_OFF in Hide.
        if (Panel.Position.Y >= HiddenY)
        {
            Panel.Position = new Vector2(0, ArrivingY);
            Panel.TweenPosition(Vector2.Zero, FadeSeconds).Eased(Ease.InOutCubic);
            dispatcher.Dispatch(CoreEvents.BLUR_ON);
        }
    }

    private void ShowPlayer(IPlayer? player)
    {
        usernameLabel.Text = player?.Username ?? "";
        if (player?.Avatar is { } avatar)
            avatarDisplay.BindAvatar(avatar);
    }

    private static void FadeIn(SceneObject widget)
    {
        widget.Fader().Alpha = 0;
        widget.TweenAlpha(1, FadeSeconds);
    }
}

/// <summary>Opens the panel's states and closes it when its challenge is confirmed or ends.</summary>
internal sealed class ChallengeWidgetMediator : Mediator<ChallengeWidgetView>
{
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    protected override void OnRegister()
    {
        // Comes before the listeners, so that no event reaches a panel whose position, badges and
        // fades are not set.
        View.Init();
        Listen(ChallengeEvents.ERROR_ON_CHALLENGE_PLAYER, OnError);
        Listen<ChallengeRejectEvent>(ChallengeEvents.CHALLENGE_REJECTED, rejected => View.OnRejectChallenge(rejected.Challenge));
        // The payload is ignored: a confirmation of whichever challenge closes the panel.
        Listen<IChallenge>(ChallengeEvents.CHALLENGE_CONFIRM, _ => View.Hide());
    }

    private void OnError()
    {
        notificationPanelLauncher.Toast(Trans.Challenge.CHALLENGE_PLAYER_ERROR);
        View.RejectStartChallenge();
    }
}
