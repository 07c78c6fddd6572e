/*
 * Draws the player's name, avatar, VIP mark, coins and level together with the venue's jackpot,
 * and redraws them when the shared status or the session's player changes. The mediator has the
 * view draw itself once through Init, then routes the jackpot event to RenderJackpot and both
 * player events to RenderUserData. Render jumps the two counters straight to the present amounts,
 * while RenderUserData gives them new targets and lets their timers call RenderValues until the
 * target is reached. Level and bar are worked out from the counted points, so they move along with
 * the count.
 */
using System.Globalization;

namespace Drovan.Client.Slots;

/// <summary>A top bar of the slots.</summary>
internal abstract class SlotsVenueTopBarView : View
{
    public abstract void Init();

    public abstract void Render();
}

/// <summary>The player, their coins and slots level, and the venue's jackpot. Gains are counted up; a loss shows at once.</summary>
internal sealed class StandardSlotsVenueTopBarView : SlotsVenueTopBarView
{
    public const string VipSprite = "status-vip";

    private const string GuestName = "GUEST";
    private const int CountingTicks = 58;
    private const int TickMillis = 17;

    public AvatarDisplayView? avatarDisplay;
    public Label usernameLabel = null!;
    public Label levelLabel = null!;
    public Label coinLabel = null!;
    public LabelNumberAnimated? jackpotLabel;
    public Sprite vipSprite = null!;
    public Slider LevelBar = null!;

    private readonly Counter coins = new();
    private readonly Counter points = new();

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public SlotsLevelCalculator levelCalculator { get; set; } = null!;

    [Inject] public SlotsSharedStatus SharedStatus { get; set; } = null!;

    public override void Init() => Render();

    public override void Render()
    {
        if (!session.HasSession())
            return;
        // Jumping first makes the target equal to the player's amount, so the CountTo calls inside
        // RenderUserData return at once. No tick will then write the labels, which is why
        // RenderValues is called here as well.
        coins.JumpTo(GetPlayer().Coin.Amount);
        points.JumpTo(GetPlayer().SlotsScore.Amount);
        RenderJackpot();
        RenderUserData();
        RenderValues();
    }

    public ISessionPlayer GetPlayer() => session.Player;

    public void RenderJackpot() => jackpotLabel?.UpdateValue(SharedStatus.Jackpot);

    public void RenderUserData()
    {
        if (!session.HasSession())
            return;
        usernameLabel.Text = GetPlayer().IamGuest() ? GuestName : GetPlayer().Username;
        RenderVip();
        RenderAvatar();
        RenderCoins();
        RenderPoints();
    }

    protected override void OnDestroy()
    {
        // The ticks write to this view's labels, so they must not outlive it.
        coins.Stop();
        points.Stop();
    }

    private void RenderVip()
    {
        vipSprite.SpriteName = VipSprite;
        vipSprite.SceneObject.Active = GetPlayer().IsVip() || GetPlayer().IsIosVip();
    }

    private void RenderAvatar() => avatarDisplay?.BindAvatar(GetPlayer().Avatar);

    private void RenderCoins() => coins.CountTo(GetPlayer().Coin.Amount, RenderValues);

    private void RenderPoints() => points.CountTo(GetPlayer().SlotsScore.Amount, RenderValues);

    private void RenderValues()
    {
        var score = new Score(LevelCurve.SlotsZone, points.Shown);
        coinLabel.Text = MyUtils.NumberToPoints(coins.Shown);
        levelLabel.Text = levelCalculator.CalculateLevel(score).ToString(CultureInfo.InvariantCulture);
        // The bar shows the part already covered: a result of 0.25 fills it to 0.75.
        LevelBar.Value = 1 - levelCalculator.PercentageToNextLevel(score);
    }

    /// <summary>A figure on its way to a target.</summary>
    private sealed class Counter
    {
        private long target;
        /// <summary>
        /// Is -1 until a count has started; Stop hands it to clearInterval either way.
        /// </summary>
        private int timerId = -1;

        public long Shown { get; private set; }

        public void JumpTo(long value) => Shown = target = value;

        /// <summary>
        /// A gain of 5800 gives a step of 100 and 58 ticks of 17 ms, about one second; a gain of
        /// 100 gives the least step, 1, and so 100 ticks. For a loss the step is 1 too, and
        /// Math.Min in Tick brings Shown down to the target on the first tick. An unchanged target
        /// returns early and leaves a running count alone.
        /// </summary>
        public void CountTo(long value, Action render)
        {
            if (value == target)
                return;
            Stop();
            target = value;
            var step = Math.Max(1, (target - Shown) / CountingTicks);
            timerId = MyTimer.setInterval(() => Tick(step, render), TickMillis, persistent: false);
        }

        public void Stop() => MyTimer.clearInterval(timerId);

        private void Tick(long step, Action render)
        {
            Shown = Math.Min(target, Shown + step);
            render();
            if (Shown == target)
                Stop();
        }
    }
}

/// <summary>Keeps the top bar in step with the jackpot and with the player, whether changed here or replaced by the server's copy.</summary>
internal sealed class StandardSlotsVenueTopBarMediator : Mediator<StandardSlotsVenueTopBarView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(SlotsVenueEvents.SHARED_STATUS_UPDATED, View.RenderJackpot);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, View.RenderUserData);
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.RenderUserData);
    }
}
