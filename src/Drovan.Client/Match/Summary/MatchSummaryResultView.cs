/*
 * Runs the result panel from its opening to the player's choice. The opener sets matchFinishInfo,
 * then the mediator calls Init, which binds the seats, fills in the coins and lets bots and absent
 * players decline. From then on the mediator passes challenge events to the bubble methods, while
 * the buttons call Rematch, PlayAgain, GoToHome and ShareOnFacebook. A refusal from another seat
 * takes the rematch button away. The match field is set only in StartAnimation, so the button
 * handlers rely on Init having run.
 */
using Drovan.Client.Matchmaking;
using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>
/// The last screen of an online match: the seats with speech bubbles, the coins won, the ranking around the player, and the
/// buttons play again, home, rematch and share. A bubble tells who wants a rematch and who cannot play; a bot always declines,
/// and so does a player who was not there at the end.
/// </summary>
internal sealed class MatchSummaryResultView : View
{
    public const string RESOURCES_NAME = "Game/Match Summary Result Panel";
    public const float PLAYER_POS_X = 94;
    public const float PLAYER_POS_Y_1 = 86;
    public const float PLAYER_POS_Y_2 = -118;

    public const int BOT_DECLINE_MILLIS = 5000;
    /// <summary>
    /// Upper bound of the random part added to BOT_DECLINE_MILLIS, so a bot answers after 5 seconds
    /// at the earliest and about 10 at the latest.
    /// </summary>
    public const int BOT_DECLINE_SPREAD_MILLIS = 5000;
    /// <summary>
    /// Inclusive: a registered guest at level 5 already gets no rematch button, one at level 4
    /// does.
    /// </summary>
    public const int GUEST_REMATCH_LEVEL = 5;

    public PlayerSummaryInfoView player1 = null!;
    public PlayerSummaryInfoView player2 = null!;
    public PlayerSummaryInfoView player3 = null!;
    public PlayerSummaryInfoView player4 = null!;
    public SceneObject bubble1 = null!;
    public SceneObject bubble2 = null!;
    public SceneObject bubble3 = null!;
    public SceneObject bubble4 = null!;
    public Label bubbleLabel1 = null!;
    public Label bubbleLabel2 = null!;
    public Label bubbleLabel3 = null!;
    public Label bubbleLabel4 = null!;
    public Label coinsLabel = null!;
    public RankingMatchSummaryInfoView ranking = null!;
    public Table buttonsGrid = null!;
    public Button rematchButton = null!;
    public Button shareButton = null!;

    /// <summary>
    /// Has to be set before Init runs, as Init and RenderPot read it without a check.
    /// </summary>
    public IMatchFinishInfo matchFinishInfo = null!;

    private IMatch match = null!;
    private IMatchResult matchResult = null!;
    /// <summary>
    /// Set on the way home; from then on refusals and incoming rematches are ignored.
    /// </summary>
    private bool blockRejectChallengebubble;
    /// <summary>
    /// Tells RematchReceived that this player has already agreed to a rematch.
    /// </summary>
    private bool hasAskedRematch;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IFinishMatchCalculator finishMatchCalculator { get; set; } = null!;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public IChallengeManager challengeManager { get; set; } = null!;

    [Inject] public IGameServerMediator serverMediator { get; set; } = null!;

    [Inject] public IMatchManager matchManager { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public IFacebookGateaway FacebookGateaway { get; set; } = null!;

    /// <summary>
    /// Built from the fields at each read. The order matters: StartAnimation uses the index as the
    /// seat's number.
    /// </summary>
    private (PlayerSummaryInfoView Card, SceneObject Bubble, Label Text)[] Seats =>
        [(player1, bubble1, bubbleLabel1), (player2, bubble2, bubbleLabel2), (player3, bubble3, bubbleLabel3), (player4, bubble4, bubbleLabel4)];

    public void Init()
    {
        panelLoader.ClearBufferAndCallback();
        panelLoader.SetBaseSceneObject(SceneObject);
        // Has to come before the refusals below, which look a seat up by its card's player. The
        // bubbles are cleared in between, since clearing them later would wipe those refusals out.
        StartAnimation(matchFinishInfo);
        foreach (var (_, bubble, text) in Seats)
        {
            bubble.Active = false;
            text.Text = "";
        }

        // Find returns one bot at most, so with several bots only the first speaks, which is
        // enough to take the rematch button away.
        if (matchManager.Match.Players.Find(seat => seat.IsNpc()) is { } bot)
        {
            // Drawn from the host's random source, as every chance in the game is.
            var delay = BOT_DECLINE_MILLIS + Host.Random.Next(BOT_DECLINE_SPREAD_MILLIS);
            MyTimer.setTimeout(() =>
            {
                if (!IsDestroyed)
                    UserRejectsChallenge(bot.Username);
            }, delay, persistent: false);
        }

        // The player's own name is left out: being listed as offline should not make the player
        // refuse their own rematch.
        foreach (var gone in matchFinishInfo.OfflinePlayers.Where(name => name != session.Player.Username))
            UserRejectsChallenge(gone);

        var player = session.Player;
        if (player.IamRegisteredGuest() && player.Score.Level >= GUEST_REMATCH_LEVEL)
            HideRematchButton();
    }

    public void StartAnimation(IMatchFinishInfo matchFinishInfo)
    {
        match = matchFinishInfo.Match;
        matchResult = matchFinishInfo.MatchResult;
        foreach (var (card, _, _) in Seats)
            card.Hide();
        // The cap keeps the index within the four cards: a fifth seat, index 4, would go to the
        // last card instead of running past the array.
        foreach (var (index, seat) in SeatPlacement.InOrder(matchResult).Index())
            Seats[Math.Min(index, 3)].Card.BindPlayer(seat, matchFinishInfo);

        var places = SeatPlacement.Result(matchResult, match.Players.Count, PLAYER_POS_X, PLAYER_POS_Y_1, PLAYER_POS_Y_2);
        foreach (var (index, place) in places.Index())
        {
            // An entry without a place leaves its card where it is.
            if (place is { } position)
                Seats[Math.Min(index, 3)].Card.SceneObject.Position = position;
        }
        RenderPot();
        // Sharing is offered only for an online win; a draw does not count, even when the player
        // is among the winners.
        if (!(match.IsOnline() && matchResult.HasPlayerWon(session.Player) && !matchResult.IsDraw()))
            HideShareButton();
    }

    public void RenderPot() =>
        coinsLabel.Text = MyUtils.NumberToPoints(finishMatchCalculator.Calculate(matchFinishInfo).GetCoinsEarned(session.Player).Amount);

    public void HideRematchButton() => Hide(rematchButton);

    public void HideShareButton() => Hide(shareButton);

    /// <summary>
    /// Matches by user id and does not skip the player, because Rematch uses it for the player's
    /// own bubble.
    /// </summary>
    public void ShowIWantRematchBubble(string userId)
    {
        foreach (var (card, bubble, text) in Seats)
        {
            if (card.Player is { } player && player.UserId == userId)
                Say(bubble, text, Terms.Challenge.i_want_rematch);
        }
    }

    /// <summary>
    /// Matches by username and skips the player's own card.
    /// </summary>
    public void UserRejectsChallenge(string username)
    {
        if (blockRejectChallengebubble)
            return;
        foreach (var (card, bubble, text) in Seats)
        {
            if (card.Player is { } player && !session.Player.IsMe(player) && player.Username == username)
                Say(bubble, text, Terms.Challenge.I_can_not_play_now);
        }
        // Outside the loop, so the button goes even when no card matched the name: one refusal is
        // enough to rule out the rematch.
        HideRematchButton();
    }

    /// <summary>
    /// For a refusal that comes without a name: the first other seat that is not asking for a
    /// rematch gets the bubble. If seat 1 is the player and seat 2 wants the rematch, seat 3 is the
    /// one shown declining.
    /// </summary>
    public void AnyUserRejectsChallenge()
    {
        if (blockRejectChallengebubble)
            return;
        HideRematchButton();
        foreach (var (card, bubble, text) in Seats)
        {
            if (card.Player is { } player && !session.Player.IsMe(player) && !(bubble.Active && text.Term == Terms.Challenge.i_want_rematch))
            {
                Say(bubble, text, Terms.Challenge.I_can_not_play_now);
                return;
            }
        }
    }

    public void Rematch()
    {
        // Set before the request goes out, so that another player's request arriving from then on
        // is taken as agreement.
        hasAskedRematch = true;
        challengeManager.ChallengeRematch(match);
        HideRematchButton();
        ShowIWantRematchBubble(session.Player.UserId);
    }

    /// <summary>
    /// The other asks for the rematch that this player asked for first and that the other's settings turned away: asking
    /// again accepts it, as both want it.
    /// </summary>
    public void RematchReceived(IChallenge challenge)
    {
        // The id check keeps a rematch of some other match from being accepted here. As
        // hasAskedRematch is tested first, match is not read before the player has asked.
        if (hasAskedRematch && !blockRejectChallengebubble && challenge is ChallengeRematch { MatchId: var id } && id == match.Id)
            challengeManager.ChallengeRematch(match);
    }

    public void PlayAgain()
    {
        sceneController.GoToCustomVenue();
        DeclineRematch();
    }

    public void GoToHome()
    {
        // Comes first, so that refusals arriving during the scene change no longer touch the
        // bubbles or the button.
        blockRejectChallengebubble = true;
        sceneController.GoToHome(matchFinishInfo);
        DeclineRematch();
    }

    /// <summary>Through the social network; the desktop's stand-in asks the player first.</summary>
    public void ShareOnFacebook() => FacebookGateaway.Share(new FacebookShareWin());

    /// <summary>Tells the other seats that this player will not play the match again.</summary>
    private void DeclineRematch()
    {
        challengeManager.RejectAllChallengeByUser();
        // The list is not filtered: it holds the username of every seat, the player's own
        // included.
        serverMediator.RequestNotAcceptRematch(new NotAcceptRematchRequest([.. match.Players.Select(seat => seat.Username)]));
    }

    /// <summary>
    /// The text is set before the bubble appears, so an older message does not show. It goes in as
    /// a term, which AnyUserRejectsChallenge compares to see what a bubble says.
    /// </summary>
    private static void Say(SceneObject bubble, Label text, string term)
    {
        text.Term = term;
        bubble.Active = true;
    }

    /// <summary>The row closes up by itself, since a hidden button takes no room.</summary>
    private static void Hide(Button button) => button.SceneObject.Active = false;
}

/// <summary>The result panel starts once its opener has handed it the finished match, which follows the opening at once.</summary>
internal sealed class MatchSummaryResultMediator : Mediator<MatchSummaryResultView>
{
    protected override void OnRegister()
    {
        MyTimer.Defer(() =>
        {
            // The panel may be destroyed between registering and the deferred call.
            if (!View.IsDestroyed)
                View.Init();
        });
        Listen<ChallengePlayerAcceptsResponse>(ChallengeEvents.USER_ACCEPTS_CHALLENGE, accepted => View.ShowIWantRematchBubble(accepted.userId));
        Listen<IChallenge>(ChallengeEvents.CHALLENGE_RECEIVED, View.RematchReceived);
        Listen<ChallengeRejectEvent>(ChallengeEvents.CHALLENGE_REJECTED, rejected =>
        {
            // Rejections of other challenges, or without a challenge, are ignored. The seat is not
            // known here, so AnyUserRejectsChallenge picks one.
            if (rejected.Challenge is { IsRematchChallenge: true })
                View.AnyUserRejectsChallenge();
        });
        // This answer names the player, so the bubble goes to the right seat.
        Listen<NotAcceptRematchResponse>(ChallengeEvents.USER_NOT_ACCEPT_REMATCH, declined => View.UserRejectsChallenge(declined.playerName));
    }
}
