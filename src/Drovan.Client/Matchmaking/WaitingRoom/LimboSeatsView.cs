/*
 * Animates the seats from the search to the found match. On opening, the container binds the
 * session's player to the first seat and slides in as many seats as the saved configuration may
 * need. When MATCH_CREATED_FROM_ROOM arrives, it mutes the entry steps still waiting, hands the
 * opponents to the other seats and moves the row to the match's real size. Each searching seat
 * scrolls its silhouettes frame by frame; BindPlayer makes it slow down and then reveal the
 * opponent's card. The seats share one looping search sound.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>The row of seats: the player in the first, the others searching until the match fills them.</summary>
internal sealed class LimboPlayerContainerView : View
{
    private const float Slide = 1;
    private const float OffRight = 10000;

    public PlayerInfoView PlayerInfo1 = null!;
    public LimboRandomPlayerView PlayerInfo2 = null!;
    public LimboRandomPlayerView PlayerInfo3 = null!;
    public LimboRandomPlayerView PlayerInfo4 = null!;
    public SceneObject Vs1 = null!;
    public SceneObject Vs2 = null!;
    public SceneObject Vs3 = null!;

    /// <summary>
    /// Set when a match is found and not reset; the delayed steps of After read it.
    /// </summary>
    private bool isRunningMatchingAnimation;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public ILimboSession limboSession { get; set; } = null!;
    [Inject] public IFXManager fxManager { get; set; } = null!;

    private SceneObject[] Seats => [PlayerInfo1.SceneObject, PlayerInfo2.SceneObject, PlayerInfo3.SceneObject, PlayerInfo4.SceneObject];

    public void Init()
    {
        PlayerInfo1.BindPlayer(session.Player, "");
        After(50, () =>
        {
            // Modes for two and four players give 4. Without any mode the result is 0, for which
            // Enter moves nothing.
            var seats = limboSession.LoadConfiguration().GetPlayersModes().Select(mode => mode.GetNumberPlayers()).DefaultIfEmpty(0).Max();
            Enter(seats);
        });
    }

    /// <summary>
    /// The search sound loops, so a player who leaves before a match is found would otherwise take
    /// it along.
    /// </summary>
    public void StopSearchSound() => fxManager.Stop(FXConst.SEARCH_PLAYER);

    public void OnMatchFound(IMatch match)
    {
        // Set before anything moves, so that an entry step still waiting cannot pull a seat back
        // to its searching place.
        isRunningMatchingAnimation = true;
        BindOpponents(match);
        var seats = match.Players.Count;
        var couples = match.PlayersMode?.IsCouples() ?? false;
        // Goes by the players in the match, which can be fewer than the row was opened for. Four
        // players without couples meet no case and leave the row as it stands.
        switch (seats)
        {
            case 2:
                Vs1.X = OffRight;
                (Vs2.Active, Vs3.Active) = (false, false);
                // A surplus seat leaves for a point 500 to the right of its left neighbour's
                // present X. After a finished entry of four, seat 3 heads for -135 + 500 = 365 and
                // seat 4 for 135 + 500 = 635.
                Leave(PlayerInfo3.SceneObject, PlayerInfo2.SceneObject.X + 500);
                Leave(PlayerInfo4.SceneObject, PlayerInfo3.SceneObject.X + 500);
                Move(PlayerInfo1.SceneObject, -135, Ease.InOutQuint);
                Move(PlayerInfo2.SceneObject, 135, Ease.InOutQuint);
                PlaceMark(Vs1, 0);
                // Waits for the one second that the seats need to slide, so the mark bursts out
                // between cards at rest.
                MyTimer.setTimeout(() => Vs1.TweenScale(Vector2.One, 1).Eased(Ease.OutElastic), 1000, persistent: false);
                break;
            case 3:
                (Vs1.X, Vs2.X, Vs3.Active) = (OffRight, OffRight, false);
                Leave(PlayerInfo4.SceneObject, PlayerInfo3.SceneObject.X + 500);
                Move(PlayerInfo1.SceneObject, -270, Ease.OutExpo);
                Move(PlayerInfo2.SceneObject, 0, Ease.OutExpo);
                Move(PlayerInfo3.SceneObject, 270, Ease.OutExpo);
                PlaceMark(Vs1, -135);
                PlaceMark(Vs2, 135);
                MyTimer.setTimeout(() => { Grow(Vs1); Grow(Vs2); }, 1000, persistent: false);
                break;
            // Pulls the row apart into two pairs: after a finished entry, seat 2 goes from -135 to
            // -185 and seat 3 from 135 to 185. Only the mark between the pairs stays.
            case 4 when couples:
                (Vs1.Active, Vs3.Active) = (false, false);
                Move(PlayerInfo2.SceneObject, PlayerInfo2.SceneObject.X - 50, Ease.OutExpo);
                Move(PlayerInfo3.SceneObject, PlayerInfo3.SceneObject.X + 50, Ease.OutExpo);
                break;
        }
    }

    private void BindOpponents(IMatch match)
    {
        var me = session.Player;
        var players = match.Players.Cast<IPlayer>().ToList();
        LimboRandomPlayerView[] empty = [PlayerInfo2, PlayerInfo3, PlayerInfo4];
        List<IPlayer> others;
        if (match.PlayersMode?.IsCouples() ?? false)
        {
            var mine = players.FindIndex(me.IsMe);
            // Partners sit two places apart in the match's list: of four players, the one at index
            // 3 has the partner at (3 + 2) % 4 = 1. A player who is not in the list gets no
            // partner.
            var partner = mine < 0 ? null : players[(mine + 2) % players.Count];
            // The partner goes first and so lands in seat 2, next to the player; the name check
            // keeps them from being seated twice.
            others = [.. new[] { partner }.OfType<IPlayer>(), .. players.Where(p => !me.IsMe(p) && p.Username != partner?.Username)];
        }
        else
        {
            others = players.FindAll(p => !me.IsMe(p));
        }
        // Zip ends with the shorter list, so a seat without an opponent goes on searching.
        foreach (var (seat, player) in empty.Zip(others))
            seat.BindPlayer(player, "");
    }

    /// <summary>The entry animation for the largest number of seats that the player may be matched into.</summary>
    private void Enter(int seats)
    {
        // The seats stand 270 apart around 0, which gives -135 and 135 for two and -405 to 405 for
        // four, with each mark halfway between neighbours. Seats 3 and 4 follow at 300 ms steps
        // and the marks come after them.
        switch (seats)
        {
            case 2:
                Move(PlayerInfo1.SceneObject, -135);
                Move(PlayerInfo2.SceneObject, 135);
                PlaceMark(Vs1, 0);
                Grow(Vs1);
                break;
            case 3:
                Move(PlayerInfo1.SceneObject, -270);
                Move(PlayerInfo2.SceneObject, 0);
                PlaceMark(Vs1, -135);
                PlaceMark(Vs2, 135);
                After(300, () => Move(PlayerInfo3.SceneObject, 270));
                After(1000, () => Grow(Vs1));
                After(1300, () => Grow(Vs2));
                break;
            case 4:
                Move(PlayerInfo1.SceneObject, -405);
                Move(PlayerInfo2.SceneObject, -135);
                PlaceMark(Vs1, -270);
                PlaceMark(Vs2, 0);
                PlaceMark(Vs3, 270);
                After(300, () => Move(PlayerInfo3.SceneObject, 135));
                After(600, () => Move(PlayerInfo4.SceneObject, 405));
                After(1000, () => Grow(Vs1));
                After(1300, () => Grow(Vs2));
                After(1600, () => Grow(Vs3));
                break;
        }
    }

    /// <summary>Steps of the entry animation do nothing once a match has been found.</summary>
    private void After(int millis, Action step) => MyTimer.setTimeout(
        () =>
        {
            // Both conditions are read when the timer fires, not when it is set.
            if (!isRunningMatchingAnimation && !IsDestroyed)
                step();
        },
        millis,
        persistent: false);

    private static void Move(SceneObject seat, float x, Easing? easing = null) =>
        seat.TweenPosition(new Vector2(x, seat.Y), Slide).Eased(easing ?? Ease.OutExpo);

    private static void Leave(SceneObject seat, float x)
    {
        seat.TweenPosition(new Vector2(x, seat.Y), Slide).Eased(Ease.Linear);
        seat.TweenAlpha(0, 0.9f);
    }

    /// <summary>
    /// Resets the scale as well, so a mark that had already grown in the entry animation can grow
    /// again in its new place.
    /// </summary>
    private static void PlaceMark(SceneObject mark, float x)
    {
        mark.Position = new Vector2(x, mark.Y);
        mark.Scale = Vector2.Zero;
    }

    private static void Grow(SceneObject mark) => mark.TweenScale(Vector2.One, 1).Eased(Ease.OutBounce);
}

internal sealed class LimboPlayerContainerMediator : Mediator<LimboPlayerContainerView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<IMatch>(CoreEvents.MATCH_CREATED_FROM_ROOM, View.OnMatchFound);
        Listen(CoreEvents.PRE_EXIT_SCENE, View.StopSearchSound);
    }
}

/// <summary>An empty seat: silhouettes scroll up while the server searches, and slow down to reveal the opponent.</summary>
internal sealed class LimboRandomPlayerView : View
{
    private const float SearchSpeed = 1500;
    private const float RevealSpeed = 400;
    /// <summary>
    /// Speed lost per second. From 1500 down to 400 takes 1100 / 433, about 2.54 seconds; with the
    /// fade of 0.1 that makes RevealMillis 2641. LimboView delays its title by that time, so a
    /// change here shifts the title too.
    /// </summary>
    private const float StopAcceleration = 433;
    private const float SearchVolume = 0.4f;
    private const float FadeInSeconds = 0.1f;

    /// <summary>From the opponent's arrival until the slowing silhouettes have given way to the opponent's card.</summary>
    public static readonly int RevealMillis = (int)Math.Ceiling((((SearchSpeed - RevealSpeed) / StopAcceleration) + FadeInSeconds) * 1000);

    public PlayerInfoView playerInfoView = null!;
    public SceneObject randomPlayer = null!;
    public SceneObject avatarSearching1 = null!;
    public SceneObject avatarSearching2 = null!;
    public SceneObject avatarSearching3 = null!;
    public SceneObject avatarSearching4 = null!;
    public SceneObject avatarSearching5 = null!;
    public SceneObject avatarSearching6 = null!;

    private float animationSpeed = SearchSpeed;
    private float stopAcceleration = StopAcceleration;
    private float currentVolume = SearchVolume;
    private int avatarSeachingHeight;
    private bool isBound;
    private bool revealed;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    private SceneObject[] Silhouettes => [avatarSearching1, avatarSearching2, avatarSearching3, avatarSearching4, avatarSearching5, avatarSearching6];

    public void Init()
    {
        playerInfoView.Fader().Alpha = 0;
        playerInfoView.SceneObject.Active = false;
        fxManager.Play(FXConst.SEARCH_PLAYER, currentVolume, unique: true, loop: true);
    }

    /// <summary>
    /// Only fills the card, which is still hidden, and sets isBound; the slowing and the reveal
    /// happen in OnFrame.
    /// </summary>
    public void BindPlayer(IPlayer player, string extraInfo)
    {
        isBound = true;
        playerInfoView.BindPlayer(player, extraInfo);
        fxManager.Play(FXConst.MATCH_MATCHING, 0.2f, unique: true, loop: false);
    }

    protected override void OnStart()
    {
        avatarSeachingHeight = (int)avatarSearching2.Require<Widget>().Size.Y;
        // One random offset for the whole column, less than a silhouette's height, keeps the
        // spacing intact while the seats scroll out of step with each other.
        var offset = Random.Shared.NextSingle() * avatarSeachingHeight;
        foreach (var silhouette in Silhouettes)
            silhouette.Y += offset;
    }

    protected override void OnFrame()
    {
        var delta = Host.Time.Delta;
        if (!isBound)
        {
            Scroll(delta);
            return;
        }
        // The exact comparison works because the end of this method sets a speed below zero to
        // exactly 0.
        if (animationSpeed == 0)
            return;
        Scroll(delta);
        animationSpeed -= stopAcceleration * delta;
        // The sound fades with the speed: at 400 it is 400 / 1500 * 0.4, about 0.11. The last step
        // can push the speed below zero, hence the Math.Max below.
        currentVolume = animationSpeed / SearchSpeed * SearchVolume;
        fxManager.UpdateVolume(FXConst.SEARCH_PLAYER, Math.Max(currentVolume, 0));
        if (animationSpeed < RevealSpeed)
            Reveal();
        if (animationSpeed < 0)
            animationSpeed = 0;
    }

    private void Scroll(float delta)
    {
        var column = Silhouettes;
        foreach (var silhouette in column)
            silhouette.Y += animationSpeed * delta;
        for (var i = 0; i < column.Length; i++)
        {
            // A silhouette past the top goes one height below its predecessor, and the first one's
            // predecessor is the last: (0 + 6 - 1) % 6 = 5. With a height of 150, the first wraps
            // at 450 while the last is at -300, and lands at -450. All have moved by then, so an
            // overshoot does not open a gap.
            if (column[i].Y >= avatarSeachingHeight + 300)
                column[i].Y = column[(i + column.Length - 1) % column.Length].Y - avatarSeachingHeight;
        }
    }

    private void Reveal()
    {
        playerInfoView.SceneObject.Active = true;
        if (revealed)
            return;

        // Applied once: fading again on every slow frame would restart the fades.
        revealed = true;
        playerInfoView.TweenAlpha(1, FadeInSeconds);
        randomPlayer.TweenAlpha(0, 0.3f);
        // Stops the loop when the silhouettes' fade of 0.3 seconds is over.
        MyTimer.setTimeout(() => fxManager.Stop(FXConst.SEARCH_PLAYER), 300, persistent: false);
    }
}

internal sealed class LimboRandomPlayerMediator : Mediator<LimboRandomPlayerView>
{
    protected override void OnRegister() => View.Init();
}
