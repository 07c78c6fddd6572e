/*
 * Draws the table of a custom challenge and moves each seat between a chosen player, an open place
 * and a running search. Render hands the players to the cards by position and lays the table out
 * again only when the players mode changes. After RenderWaitingPlayers, a seat without a player
 * spins its reel every frame. A decline goes from the row to the matching seat, which clears its
 * player after a delay and reports back, so that the row can announce when no seat has a player
 * left. Seats redraw themselves each frame from their player and waiting flag, so lasting changes
 * must go through those two.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>
/// The table of a custom challenge: the signed-in player's card, then seats A, B and C, with markers between the sides and
/// switches that swap neighbouring seats. The layout follows the players mode.
/// </summary>
internal sealed class ChallengeSelectPlayerView : EventView
{
    /// <summary>
    /// No payload. Raised after a decline, once seats A, B and C all lack a player.
    /// </summary>
    public const string ALL_PLAYERS_ARE_RANDOM = nameof(ALL_PLAYERS_ARE_RANDOM);

    private const float MoveSeconds = 1;
    private const float WaitingY = -95;

    public PlayerInfoView myCard = null!;
    public CustomChallengePlayerView seatA = null!;
    public CustomChallengePlayerView seatB = null!;
    public CustomChallengePlayerView seatC = null!;
    public SceneObject Vs1 = null!;
    public SceneObject Vs2 = null!;
    public SceneObject Vs3 = null!;
    public SceneObject SwitchA = null!;
    public SceneObject SwitchB = null!;
    public SceneObject checkBoxGroup = null!;
    public SceneObject loader = null!;

    private IPlayersMode? lastPlayersMode;
    /// <summary>
    /// The pending step that reveals markers and switches; -1 until the first layout.
    /// </summary>
    private int layoutTimer = -1;

    [Inject] public ISession session { get; set; } = null!;

    private CustomChallengePlayerView[] Seats => [seatA, seatB, seatC];

    /// <summary>
    /// Index 0 is the signed-in player and indexes 1 to 3 are seats A to C. A short list is
    /// allowed: a missing entry counts as null, which makes the seat random.
    /// </summary>
    public void Render(List<IPlayer?> players, IPlayersMode? playerMode)
    {
        if (players.ElementAtOrDefault(0) is { } me && myCard.GetPlayer() != me)
            myCard.BindPlayer(me, "");
        seatA.BindPlayer(players.ElementAtOrDefault(1), "");
        seatB.BindPlayer(players.ElementAtOrDefault(2), "");
        seatC.BindPlayer(players.ElementAtOrDefault(3), "");
        // Compared by reference, so another object for the same mode lays the table out again.
        if (playerMode is null || playerMode == lastPlayersMode)
            return;
        lastPlayersMode = playerMode;
        // Without this, the previous layout's delayed step could still run and put its switches
        // over the new layout.
        MyTimer.clearTimeout(layoutTimer);
        LayOut(playerMode);
    }

    public void Show()
    {
        loader.Active = false;
        this.Fader().Alpha = 0;
        SceneObject.TweenAlpha(1, 0.8f);
    }

    /// <summary>
    /// Only makes the row transparent; its objects stay active.
    /// </summary>
    public void Hide() => this.Fader().Alpha = 0;

    public void RenderWaitingPlayers()
    {
        (SwitchA.Active, SwitchB.Active, checkBoxGroup.Active, loader.Active) = (false, false, false, true);
        // Tells the seats themselves, because each seat sets its own invite button every frame and
        // would turn it back on.
        foreach (var seat in Seats)
            seat.RenderWaiting();
        SceneObject.TweenPosition(SceneObject.Position with { Y = WaitingY }, 0.5f).Eased(Ease.InOutCubic);
    }

    /// <summary>
    /// An id that sits at no seat changes nothing.
    /// </summary>
    public void PlayerRejectsChallenge(string playerId)
    {
        foreach (var seat in Seats.Where(seat => seat.player?.UserId == playerId))
            seat.RenderPlayerRejectsChallenge();
    }

    public void OnCustonChallengePlayerViewChange()
    {
        // Seats the mode does not use count too, and they are empty when the player list is short.
        // With two players, seat A alone decides.
        if (Seats.All(seat => seat.player is null))
            Dispatcher.Dispatch(ALL_PLAYERS_ARE_RANDOM);
    }

    /// <summary>The x of the card, of seats A, B and C, and of the markers and switches, for each players mode.</summary>
    private void LayOut(IPlayersMode mode)
    {
        (SwitchA.Active, SwitchB.Active) = (false, false);
        // Null means the mode has no such item. Markers stand midway between opponents: with three
        // players the card is at -270, A at 0 and B at 270, so the markers go to -135 and 135.
        // Couples sit card with A against B with C, so only the middle marker is used, at 0, and
        // the second switch lies at 305, midway between 185 and 425. Any other combination gets
        // the layout of four single players.
        var (card, seats, markers, switches, ease) = (mode.GetNumberPlayers(), mode.IsCouples()) switch
        {
            (2, _) => (-135f, new float?[] { 135, null, null }, new float?[] { 0, null, null }, new float?[] { null, null }, Ease.InOutQuint),
            (3, _) => (-270f, [0, 270, null], [-135, 135, null], [135, null], Ease.OutExpo),
            (4, true) => (-425f, [-185, 185, 425], [null, 0, null], [0, 305], Ease.OutExpo),
            _ => (-405f, [-135, 135, 405], [-270, 0, 270], [0, 270], Ease.OutExpo),
        };
        Move(myCard.SceneObject, card, ease);
        SceneObject[] vs = [Vs1, Vs2, Vs3];
        for (var index = 0; index < 3; index++)
        {
            var seat = Seats[index].SceneObject;
            // A seat without a place fades out where it stands and is not deactivated here.
            if (seats[index] is { } x)
            {
                seat.Active = true;
                Move(seat, x, ease);
                // Seat A has a place in every layout, so it is visible at once; B and C fade in
                // after the moves have begun.
                if (index == 0)
                    seat.Fader().Alpha = 1;
                else
                    MyTimer.setTimeout(() => seat.TweenAlpha(1, 0.3f), 200, persistent: false);
            }
            else
                seat.TweenAlpha(0, 0.3f);
            vs[index].Active = markers[index] is not null;
            // Markers jump to their new place while transparent, so the jump is not seen; the
            // delayed step below fades them in.
            vs[index].Fader().Alpha = 0;
            if (markers[index] is { } at)
                vs[index].Position = vs[index].Position with { X = at };
        }
        // Runs 750 ms into the one-second moves, so markers and switches appear when the cards are
        // close to their places.
        layoutTimer = MyTimer.setTimeout(() =>
        {
            if (IsDestroyed)
                return;
            foreach (var marker in vs.Where(marker => marker.Active))
                marker.TweenAlpha(1, 0.7f);
            PlaceSwitch(SwitchA, switches[0]);
            PlaceSwitch(SwitchB, switches[1]);
        }, 750, persistent: false);
    }

    private static void PlaceSwitch(SceneObject control, float? x)
    {
        control.Active = x is not null;
        if (x is { } at)
            control.Position = control.Position with { X = at };
    }

    private static void Move(SceneObject item, float x, Easing ease) =>
        item.TweenPosition(item.Position with { X = x }, MoveSeconds).Eased(ease);
}

/// <summary>A seat: a chosen player's card, or a random player, shown as a reel of faces while the server looks for one.</summary>
internal sealed class CustomChallengePlayerView : View
{
    /// <summary>
    /// How far beyond one face height a face rises before it is sent back to the bottom.
    /// </summary>
    private const float ReelMargin = 300;

    public PlayerInfoView card = null!;
    public SceneObject randomPicture = null!;
    public List<SceneObject> searchingAvatars = [];
    public SceneObject questionMark = null!;
    public SceneObject bubble = null!;
    public Label bubbleLabel = null!;
    public SceneObject inviteButton = null!;
    public SceneObject changeButton = null!;
    public ChallengeSelectPlayerView row = null!;

    /// <summary>
    /// While set, an empty seat spins its reel instead of showing a question mark, and no seat
    /// offers its invite button.
    /// </summary>
    public bool isWaitingPlayers;
    /// <summary>
    /// The height of one face, cut to a whole number, and the distance between neighbours when a
    /// face wraps.
    /// </summary>
    public int avatarSeachingHeight;
    /// <summary>
    /// Distance per second: a frame of 0.02 seconds lifts the faces by 30.
    /// </summary>
    public float animationSpeed = 1500;

    [Inject] public ISession session { get; set; } = null!;

    public IPlayer? player { get; private set; }

    public void Init()
    {
        card.SceneObject.Active = true;
        bubble.Fader().Alpha = 0;
        card.Fader().Alpha = 1;
        randomPicture.Fader().Alpha = 0;
        // Reads the second face, so the list needs at least two.
        avatarSeachingHeight = (int)searchingAvatars[1].Get<Element>()!.Height;
        // One offset for the whole reel keeps the faces evenly spaced while letting seats start at
        // different points. The lower limit of 1 turns a height of zero into an offset of zero.
        var offset = Host.Random.Next(0, Math.Max(1, avatarSeachingHeight));
        foreach (var avatar in searchingAvatars)
            avatar.Position += new Vector2(0, offset);
    }

    public void BindPlayer(IPlayer? player, string extraInfo)
    {
        // The same player object is not bound again. A null player leaves the old card filled, and
        // OnFrame or the decline steps fade it from view.
        if (player == this.player)
            return;
        this.player = player;
        if (player is not null)
            card.BindPlayer(player, extraInfo);
    }

    public void RenderWaiting()
    {
        isWaitingPlayers = true;
        (inviteButton.Active, changeButton.Active) = (false, false);
    }

    /// <summary>
    /// The steps run on nested timers: the bubble appears at once, the player is cleared at 3.5
    /// seconds, the card gives way to the reel at 3.7, and the bubble fades from 6.2.
    /// </summary>
    public void RenderPlayerRejectsChallenge()
    {
        bubbleLabel.Term = Terms.Challenge.player_rejects_challenge_find_new;
        bubble.TweenAlpha(1, 0.5f);
        After(3500, () =>
        {
            // Must come before the fades and before the row is told. While a player is set,
            // OnFrame forces the card opaque every frame, and the row would still count this seat
            // as taken.
            player = null;
            row.OnCustonChallengePlayerViewChange();
            After(200, () =>
            {
                bubbleLabel.Term = Terms.Challenge.finding_new_user;
                (inviteButton.Active, changeButton.Active) = (false, false);
                randomPicture.TweenAlpha(1, 0.3f);
                card.SceneObject.TweenAlpha(0, 0.3f);
            });
            After(2700, () => bubble.TweenAlpha(0, 0.5f));
        });
    }

    /// <summary>
    /// Chooses among three looks: a player's card, an open seat with a question mark, or the
    /// spinning reel. The first two set the opacities every frame; the reel leaves them alone, so
    /// the fades of a decline can play out.
    /// </summary>
    protected override void OnFrame()
    {
        if (player is not null)
        {
            card.Fader().Alpha = 1;
            randomPicture.Fader().Alpha = 0;
            var isMe = session.HasSession() && session.Player.IsMe(player);
            // The button stays on a chosen player's card so the seat can be changed, but not on
            // the signed-in player's own card.
            inviteButton.Active = !isMe && !isWaitingPlayers;
            changeButton.Active = false;
            return;
        }
        if (!isWaitingPlayers)
        {
            card.Fader().Alpha = 0;
            randomPicture.Fader().Alpha = 1;
            inviteButton.Active = true;
            questionMark.Active = true;
            return;
        }
        (questionMark.Active, inviteButton.Active) = (false, false);
        Reel(Host.Time.Delta);
    }

    /// <summary>The faces rise; one that leaves the top goes under the one that follows it round the cycle.</summary>
    private void Reel(float seconds)
    {
        foreach (var avatar in searchingAvatars)
            avatar.Position += new Vector2(0, animationSpeed * seconds);
        // With faces 100 high, one wraps on reaching 400. If four faces stand at 410, 310, 210 and
        // 110, the first takes the last as its neighbour, since index -1 wraps to 3, and moves to
        // 10, which keeps the spacing at 100.
        for (var index = 0; index < searchingAvatars.Count; index++)
        {
            var avatar = searchingAvatars[index];
            if (avatar.Position.Y < avatarSeachingHeight + ReelMargin)
                continue;
            var before = searchingAvatars[(index + searchingAvatars.Count - 1) % searchingAvatars.Count];
            avatar.Position = avatar.Position with { Y = before.Position.Y - avatarSeachingHeight };
        }
    }

    /// <summary>
    /// Runs a step later, unless the seat is gone by then. A failing step is logged and does not
    /// reach the timer, but any step it had yet to schedule is lost.
    /// </summary>
    private void After(int millis, Action step) => MyTimer.setTimeout(() =>
    {
        if (IsDestroyed)
            return;
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Warning($"A seat's decline step failed: {failure.Message}");
        }
    }, millis, persistent: false);
}

internal sealed class CustomChallengePlayerMediator : Mediator<CustomChallengePlayerView>
{
    protected override void OnRegister() => View.Init();
}
