/*
 * Sets up, sends and follows a custom challenge. The mediator calls Init, which adds the form,
 * lays out the venues and subscribes to the check box and the seats; StartChallenge slides the
 * panel in, SelectVenue reveals the form and the seats, and ConfirmChallenge hands seats, venue
 * and configuration to the challenge manager. The seat fields and the remembered configuration are
 * shared by these steps, and RefreshSeats reconciles the seats with the chosen players mode before
 * drawing them. What becomes of the challenge comes back as events through the mediator, which
 * update or close the panel.
 */
using System.Runtime.CompilerServices;
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>
/// A challenge for two to four seats: choose a room, the modes and who sits where, let the server fill empty seats or not,
/// send it, watch the invited players answer, and withdraw it. Challenges received are answered in the challenge panel.
/// </summary>
internal sealed class CustomChallengeWidgetView : View
{
    public const string RESOURCES_NAME = "Challenge/Custom Challenge Panel";
    public const string FORM_RESOURCES_NAME = "Custom Match Form";

    /// <summary>
    /// Init parks the panel at this height, and it stays there until StartChallenge brings it in.
    /// </summary>
    private const float HiddenY = 9999;

    /// <summary>
    /// The choice of the last custom challenge of the run, which the next one starts from: one for each running game,
    /// since several games may share a process (two players on one machine under test).
    /// </summary>
    private static readonly ConditionalWeakTable<GameHost, StrongBox<IConfigDefinition?>> lastConfigurations = [];

    /// <summary>
    /// The getter creates an empty box the first time a host is seen, so a read gives null rather
    /// than failing. The table holds its hosts weakly, so a remembered choice does not keep a
    /// finished game alive.
    /// </summary>
    private static IConfigDefinition? lastConfiguration
    {
        get => lastConfigurations.GetValue(Host, _ => new()).Value;
        set => lastConfigurations.GetValue(Host, _ => new()).Value = value;
    }

    public SceneObject venuesContainer = null!;
    public SceneObject gameModeContainer = null!;
    public CheckBoxStandaloneView findPlayersCheckBox = null!;
    public ChallengeSelectPlayerView selectPlayerView = null!;
    public CustomChallengeGamesModeView gamesModeView = null!;
    public List<Button> venueSprites = [];
    public ChallengeAddOnlinePlayerView onlinePlayers = null!;
    public SceneObject closeButton = null!;
    public SceneObject sendButton = null!;
    public SceneObject withdrawButton = null!;

    /// <summary>
    /// The player the panel was opened for, kept apart from the seats so that RefreshSeats can put
    /// that player back into seat A after swaps or a change of mode.
    /// </summary>
    private IPlayer? startPlayerToChallenge;
    private IPlayer? playerToChallenge;
    private IPlayer? playerToChallengeB;
    private IPlayer? playerToChallengeC;
    /// <summary>
    /// Null until a venue is picked. ConfirmChallenge sends nothing while it is null, and the
    /// venues still waiting to appear stay hidden once it is set.
    /// </summary>
    private IVenue? challengeVenue;
    private CustomChallengeFormView? formView;
    private bool findPlayersOnLimbo = true;
    /// <summary>
    /// Null until ConfirmChallenge has sent a challenge. The handlers compare its id with the id in
    /// an event to ignore other challenges.
    /// </summary>
    private IChallenge? currentChallenge;
    /// <summary>
    /// The seat letter the next picked player goes to, set by Invite. The initial empty string
    /// matches no seat, so a pick without an invitation seats nobody.
    /// </summary>
    private string currentInvitePlayer = "";
    private readonly PostInit postInit = new();

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;
    [Inject] public IChallengeManager challengeManager { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IMatchConfigurationFactory matchConfigurationFactory { get; set; } = null!;
    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    /// <summary>Replaced by the command that opens the panel; run once the panel is ready, at once if it is already.</summary>
    public Action PostInitCallback { get => postInit.Callback; set => postInit.Callback = value; }

    public IChallenge? CurrentChallenge => currentChallenge;

    public bool FindPlayersOnLimbo => findPlayersOnLimbo;

    /// <summary>The signed-in player, then seats A, B and C, empty ones included.</summary>
    public List<IPlayer?> Seats => [session.HasSession() ? session.Player : null, playerToChallenge, playerToChallengeB, playerToChallengeC];

    /// <summary>
    /// Null while there is no configuration. RefreshSeats then moves nobody and RefreshCheckBox
    /// looks at the taken seats alone.
    /// </summary>
    private IPlayersMode? PlayersMode => lastConfiguration?.Chosen<IPlayersMode>(MatchModes.PlayersField);

    public void Init()
    {
        // A choice made earlier under this host wins; the game's own definition is used only when
        // there is none.
        lastConfiguration ??= appConfig.GetDefinition();
        challengeVenue = null;
        var form = Host.Templates.Instantiate(FORM_RESOURCES_NAME).Named(FORM_RESOURCES_NAME);
        form.SetParent(gameModeContainer);
        (form.Scale, form.Position) = (Vector2.One, Vector2.Zero);
        formView = form.Require<CustomChallengeFormView>();
        formView.panel = this;
        SceneObject.Position = new Vector2(0, HiddenY);
        venuesContainer.Active = false;
        selectPlayerView.Hide();
        gameModeContainer.Fader().Alpha = 0;
        RenderVenues();
        // The callback runs once the form and the venues exist, and before the seats are drawn, so
        // a player it seats through StartChallenge is in the first drawing.
        postInit.Run();
        RefreshSeats();
        (closeButton.Active, withdrawButton.Active, sendButton.Active) = (true, false, false);
        findPlayersCheckBox.Dispatcher.AddListener<bool>(ModelEvents.CHANGE, OnFindPlayersChanged);
        // The box is read after a deferral, so the field keeps its initial true until then. Later
        // changes arrive through the listener above.
        MyTimer.Defer(() => findPlayersOnLimbo = findPlayersCheckBox.Value);
        selectPlayerView.Dispatcher.AddListener(ChallengeSelectPlayerView.ALL_PLAYERS_ARE_RANDOM, OnAllPlayerAreRandom);
    }

    /// <summary>
    /// Undoes the two subscriptions that Init makes on the check box and the seat view; a listener
    /// added to either in Init needs its counterpart here.
    /// </summary>
    public void RemoveListeners()
    {
        findPlayersCheckBox.Dispatcher.RemoveListener<bool>(ModelEvents.CHANGE, OnFindPlayersChanged);
        selectPlayerView.Dispatcher.RemoveListener(ChallengeSelectPlayerView.ALL_PLAYERS_ARE_RANDOM, OnAllPlayerAreRandom);
    }

    /// <summary>The form has registered: it shows the game's modes with the last choice, and reports every change.</summary>
    public void OnFormReady(CustomChallengeFormView form)
    {
        // Binding comes before subscribing, so changes raised while the form is being filled are
        // not taken for the player's own.
        form.BindForm(appConfig.GetDefinition(), lastConfiguration);
        form.Dispatcher.AddListener<IConfigDefinition?>(ModelEvents.CHANGE, OnFormChange);
    }

    public void StartChallenge(IPlayer player)
    {
        panelLoader.DisableBackButton();
        startPlayerToChallenge = playerToChallenge = player;
        SceneObject.Active = true;
        // The slide starts 800 units from the centre and ends on it, replacing the parked position
        // from Init.
        SceneObject.Position = new Vector2(0, 800);
        SceneObject.TweenPosition(Vector2.Zero, 0.5f).Eased(Ease.InOutCubic);
        venuesContainer.Active = true;
    }

    public void SelectVenue(Button venueSprite)
    {
        // A button's place in venueSprites is also its venue's index in the configuration, the
        // pairing that RenderVenues draws. Reordering one list without the other would select the
        // wrong venue.
        var index = venueSprites.IndexOf(venueSprite);
        if (appConfig.VenueConfiguration.Get(index) is not { } venue)
            return;
        // Set before the animations, because the timers of RenderVenues check it and would
        // otherwise bring back a venue that is being faded out here.
        challengeVenue = venue;
        sendButton.Active = true;
        for (var other = 0; other < venueSprites.Count; other++)
        {
            var sprite = venueSprites[other].SceneObject;
            if (other == index)
                continue;
            sprite.TweenAlpha(0, 0.5f);
            sprite.TweenScale(Vector2.Zero, 0.5f);
        }
        var chosen = venueSprite.SceneObject;
        // The form decides where the chosen venue rests; without a form it shrinks to 0.6 and
        // moves to (-380, 0).
        chosen.TweenScale(new Vector2(formView?.VenueScale ?? 0.6f), 0.5f).Eased(Ease.InOutCubic);
        chosen.TweenPosition(new Vector2(formView?.VenueX ?? -380, formView?.VenueY ?? 0), 0.5f).Eased(Ease.InOutCubic);
        gameModeContainer.TweenAlpha(1, 0.8f);
        RefreshSeats();
        selectPlayerView.Show();
        RefreshCheckBox();
    }

    public void InvitePlayerA() => Invite("A");

    public void InvitePlayerB() => Invite("B");

    public void InvitePlayerC() => Invite("C");

    public void SelectPlayerToInvite(IPlayer player)
    {
        // Nobody can sit twice, and that includes the signed-in player, who is the first of Seats.
        // Players are compared by username, and a refused pick leaves the online list open.
        if (Seats.Exists(seat => seat?.Username == player.Username))
            return;
        switch (currentInvitePlayer)
        {
            case "A": playerToChallenge = player; break;
            case "B": playerToChallengeB = player; break;
            case "C": playerToChallengeC = player; break;
        }
        RefreshSeats();
        HideOnlinePlayers();
        RefreshCheckBox();
    }

    public void HideOnlinePlayers() => onlinePlayers.Hide();

    /// <summary>
    /// Letters here count the signed-in player as A, so B and C are the fields playerToChallenge
    /// and playerToChallengeB. With two players the swap has no lasting effect on a lone starting
    /// player: it empties the first field, and RefreshSeats moves the player back.
    /// </summary>
    public void SwitchPlayersBC()
    {
        (playerToChallenge, playerToChallengeB) = (playerToChallengeB, playerToChallenge);
        RefreshSeats();
    }

    /// <summary>
    /// Swaps the third and fourth of Seats. In a mode for fewer than four, RefreshSeats then
    /// removes the starting player from the last seat, which does not play.
    /// </summary>
    public void SwitchPlayersCD()
    {
        (playerToChallengeB, playerToChallengeC) = (playerToChallengeC, playerToChallengeB);
        RefreshSeats();
    }

    public void ConfirmChallenge()
    {
        // A guest is sent to registration instead. The panel closes first and the registration
        // opens a deferral later, and no challenge is created.
        if (session.Player.IamAnyKindGuest())
        {
            Hide();
            MyTimer.Defer(() => liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.CHALLENGE_REASON));
            return;
        }
        // Venue, form choice and a configuration with a players mode are all required. If one is
        // missing the method returns with the panel unchanged, so the player can go on choosing.
        if (challengeVenue is not { } venue || formView?.Form.GetConfig() is not { } chosen
            || matchConfigurationFactory.Create(chosen) is not { PlayersMode: { } mode } configuration)
            return;
        // Seats beyond the mode are dropped, while empty ones within it stay null. For three
        // players this keeps the signed-in player, A and B.
        var seats = Seats.Take(mode.GetNumberPlayers()).ToList();
        // A couples match seats [me, A, B, C] as [me, B, A, C]. The same exchange of the two
        // middle places is used by MatchInfoView to draw such a match, so the two must change
        // together. It needs four seats.
        if (mode.IsCouples())
            seats = [seats[0], seats[2], seats[1], seats[3]];
        RenderWaiting(configuration);
        currentChallenge = challengeManager.ChallengeCustom(seats, venue, configuration, findPlayersOnLimbo);
    }

    /// <summary>
    /// Only asks the manager to reject. The panel closes when the rejection event comes back to
    /// OnChallengeRejected.
    /// </summary>
    public void RejectCurrentChallenge()
    {
        if (currentChallenge is not null)
            challengeManager.RejectChallengeByUser(currentChallenge.Id);
    }

    /// <summary>
    /// Closes a panel whose challenge has not been sent, so there is nothing to reject at the
    /// manager.
    /// </summary>
    public void RejectStartChallenge() => HideOrShowNextChallenge();

    /// <summary>
    /// Confirms the manager's next challenge, not currentChallenge, and closes the panel even when
    /// none is pending.
    /// </summary>
    public void ConfirmCurrentChallenge()
    {
        if (challengeManager.NextChallenge is { } oldest)
            challengeManager.ConfirmChallengeByUser(oldest.Id);
        Hide();
    }

    /// <summary>
    /// The withdrawal is deferred, so the panel and the challenge are checked when it runs, not
    /// when the event arrives.
    /// </summary>
    public void OnAllPlayerAreRandom() => MyTimer.Defer(() =>
    {
        if (!IsDestroyed && currentChallenge is { IsCustomChallenge: true })
            RejectCurrentChallenge();
    });

    public void OnChallengeRejected(IChallenge? challenge)
    {
        // The event is raised for other challenges too, and only the one sent from this panel may
        // close it.
        if (challenge is null || currentChallenge is null || challenge.Id != currentChallenge.Id)
            return;
        panelLoader.DisableBackButton();
        HideOrShowNextChallenge();
    }

    public void OnPlayerRejects(ChallengePlayerRejectResponse response)
    {
        // One refusal marks that player's seat and leaves the challenge and the panel open.
        if (currentChallenge?.Id == response.challengeId)
            selectPlayerView.PlayerRejectsChallenge(response.userId);
    }

    public void Hide()
    {
        // Gives back the button that StartChallenge disabled; without this it would stay disabled
        // after the panel is gone.
        panelLoader.EnableBackButton();
        panelLoader.Back();
    }

    /// <summary>Closes, and shows the oldest pending challenge in the challenge panel a moment later.</summary>
    public void HideOrShowNextChallenge()
    {
        Hide();
        MyTimer.setTimeout(() =>
        {
            if (challengeManager.NextChallenge is null)
                return;
            var panel = panelLoader.Go<ChallengeWidgetView>(new ChallengePanelLoaderModel(ChallengeWidgetView.RESOURCES_NAME));
            panel.PostInitCallback = () =>
            {
                // Read again rather than captured, since the pending challenge may have been
                // answered or withdrawn between the timer and the new panel being ready.
                if (challengeManager.NextChallenge is { } next)
                    panel.ChallengeReceived(next);
            };
        }, 100, persistent: false);
    }

    private void Invite(string seat)
    {
        currentInvitePlayer = seat;
        onlinePlayers.Show(Seats);
    }

    private void OnFindPlayersChanged(bool value) => findPlayersOnLimbo = value;

    private void OnFormChange(IConfigDefinition? config)
    {
        // A null configuration from the form keeps the last choice, so the number of seats stays
        // known.
        lastConfiguration = config ?? lastConfiguration;
        RefreshSeats();
        RefreshCheckBox();
    }

    private void RenderVenues()
    {
        var venues = appConfig.VenueConfiguration.All;
        for (var index = 0; index < venueSprites.Count; index++)
        {
            var sprite = venueSprites[index].SceneObject;
            // Sprites beyond the number of venues are switched off. Venues beyond the number of
            // sprites are not shown.
            sprite.Active = index < venues.Count;
            if (index >= venues.Count)
                continue;
            sprite.GetInChildren<VenueBadgeView>()?.Bind(venues[index]);
            sprite.Fader().Alpha = 0;
            sprite.Scale = new Vector2(0.01f);
            // Venues appear one after another: the first after 150 ms, the fourth after 150 + 50 *
            // 3 = 300 ms.
            var delay = 150 + (50 * index);
            MyTimer.setTimeout(() =>
            {
                // Once a venue is chosen, a late reveal would undo the fading out of the others in
                // SelectVenue.
                if (IsDestroyed || challengeVenue is not null)
                    return;
                sprite.TweenAlpha(1, 0.8f);
                sprite.TweenScale(Vector2.One, 0.5f).Eased(Ease.InOutCubic);
            }, delay, persistent: false);
        }
    }

    /// <summary>
    /// Keeps the starting player in a seat that plays, then draws the seats. Four players, or no
    /// known mode, need no move.
    /// </summary>
    private void RefreshSeats()
    {
        switch (PlayersMode?.GetNumberPlayers())
        {
            // Only seat A plays. With A empty and the starting player in B, A is filled first and
            // B is then cleared; another player already in A stays there.
            case 2:
                playerToChallenge ??= startPlayerToChallenge;
                if (playerToChallengeB == startPlayerToChallenge)
                    playerToChallengeB = null;
                if (playerToChallengeC == startPlayerToChallenge)
                    playerToChallengeC = null;
                break;
            // Seats A and B play. The starting player returns to A only when both are empty, and
            // is always cleared from C, so a player found only in C moves to A.
            case 3:
                if (playerToChallenge is null && playerToChallengeB is null)
                    playerToChallenge = startPlayerToChallenge;
                if (playerToChallengeC == startPlayerToChallenge)
                    playerToChallengeC = null;
                break;
        }
        selectPlayerView.Render(Seats, PlayersMode);
    }

    private void RefreshCheckBox()
    {
        var group = selectPlayerView.checkBoxGroup;
        // The option is hidden for two players and while at most two seats are taken, the
        // signed-in player's included. For four players it appears when a second opponent is
        // seated, which makes three.
        group.Active = !(PlayersMode?.GetNumberPlayers() == 2 || Seats.Count(seat => seat is not null) <= 2);
    }

    /// <summary>
    /// Turns the panel from choosing to waiting: the form gives way to a view of the chosen modes,
    /// and withdrawing is the only button left.
    /// </summary>
    private void RenderWaiting(MatchConfiguration configuration)
    {
        selectPlayerView.RenderWaitingPlayers();
        gamesModeView.SceneObject.Active = true;
        gamesModeView.BindMatch(configuration, resize: true);
        gameModeContainer.Active = false;
        (withdrawButton.Active, closeButton.Active, sendButton.Active) = (true, false, false);
        // Finds the venue's sprite through the shared index; the pattern also rejects -1, for a
        // venue no longer in the list.
        if (challengeVenue is not null && appConfig.VenueConfiguration.All.ToList().IndexOf(challengeVenue) is var index and >= 0)
        {
            var chosen = venueSprites[index].SceneObject;
            chosen.TweenScale(Vector2.One, 0.5f).Eased(Ease.InOutCubic);
            chosen.TweenPosition(new Vector2(0, 45), 0.5f).Eased(Ease.InOutCubic);
        }
    }
}

/// <summary>
/// Ties the panel to the challenge events. Init runs before the subscriptions, so the handlers find
/// the panel built.
/// </summary>
internal sealed class CustomChallengeWidgetMediator : Mediator<CustomChallengeWidgetView>
{
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    protected override void OnRegister()
    {
        View.Init();
        Listen(ChallengeEvents.ERROR_ON_CHALLENGE_PLAYER, OnError);
        Listen<ChallengeRejectEvent>(ChallengeEvents.CHALLENGE_REJECTED, rejected => View.OnChallengeRejected(rejected.Challenge));
        // The confirmed challenge is not compared with the panel's own: whichever is confirmed,
        // the panel closes.
        Listen<IChallenge>(ChallengeEvents.CHALLENGE_CONFIRM, _ => View.Hide());
        Listen<ChallengePlayerRejectResponse>(ChallengeEvents.CHALLENGE_PLAYER_REJECTS, View.OnPlayerRejects);
    }

    protected override void OnRemove()
    {
        // A failure while unsubscribing is logged and not passed on, so it cannot interrupt the
        // removal of the panel.
        try
        {
            View.RemoveListeners();
        }
        catch (Exception failure)
        {
            Log.Warning($"The custom challenge panel left a listener behind: {failure.Message}");
        }
    }

    private void OnError()
    {
        notificationPanelLauncher.Toast(Trans.Challenge.CHALLENGE_PLAYER_ERROR);
        View.HideOrShowNextChallenge();
    }
}
