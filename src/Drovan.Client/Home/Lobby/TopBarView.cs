/*
 * Shows the session's player in the top bar and animates the coin label. Render copies the
 * player's state into the widgets; the mediator calls it through Init and again, deferred, after
 * each session event. Coins take a longer way: RenderCoinLabel stores the target and the step, and
 * OnFixedStep moves the displayed number towards it until both are equal.
 */
using System.Globalization;

namespace Drovan.Client.Home;

/// <summary>The signed-in player's avatar, name, level, coins and membership.</summary>
internal sealed class TopBarView : View
{
    public const string VIP_OFF_SPRITE = "topbar-vip-off";
    public const string PREMIUM_SPRITE = "topbar-premium";
    public const string VIP_SPRITE = "topbar-vip-on";

    private const string GuestName = "GUEST";
    private const double CountingTicks = 150;

    public Label usernameLabel = null!;
    public Label levelLabel = null!;
    public Label coinLabel = null!;
    public Sprite vip = null!;
    public Slider LevelBar = null!;
    public AvatarDisplayView avatarDisplay = null!;
    public SceneObject collectiblesButton = null!;
    public SceneObject shopAndCoinContainer = null!;

    /// <summary>
    /// The amount the label is heading for; null until the first render, which leaves OnFixedStep
    /// idle.
    /// </summary>
    private int? coinsToRender;
    private int currentCoinsToRender;
    private int delta = 1;

    [Inject]
    public ISession session { get; set; } = null!;

    [Inject]
    public ILevelCalculator levelCalculator { get; set; } = null!;

    [Inject]
    public IPlatformInfo platfomInfo { get; set; } = null!;

    public void Init() => Render();

    public void Render()
    {
        if (!session.HasSession())
            return;

        var player = session.Player;
        usernameLabel.Text = player.IamGuest() ? GuestName : player.Username;
        levelLabel.Text = levelCalculator.CalculateLevel(player.Score).ToString(CultureInfo.InvariantCulture);
        // The calculator gives the share still missing, so the bar shows its complement: 0.25 to
        // go fills it to 0.75.
        LevelBar.Value = 1 - levelCalculator.PercentageToNextLevel(player.Score);
        RenderCoinLabel(player.Coin.Amount);
        avatarDisplay.BindAvatar(player.Avatar);
        vip.SpriteName = BadgeOf(player);
        collectiblesButton.Active = !player.IamAnyKindGuest();
        shopAndCoinContainer.Active = !(platfomInfo.IsIos() && player.IamGuest());
    }

    // A rise is counted up; a fall shows at once.
    protected override void OnFixedStep()
    {
        // The sum is taken as a long so that it cannot overflow near the largest int. The minimum
        // keeps a rise from overshooting and makes a fall land on its target in one step.
        if (coinsToRender is { } target && target != currentCoinsToRender)
            ShowCoins((int)Math.Min(target, (long)currentCoinsToRender + delta));
    }

    private string BadgeOf(IPlayer player)
    {
        if (!player.IsVip() && !player.IsIosVip())
            return VIP_OFF_SPRITE;
        // Premium membership has its own badge except on iOS, where it gets the ordinary VIP one.
        return player.IsPremium() && !platfomInfo.IsIos() ? PREMIUM_SPRITE : VIP_SPRITE;
    }

    public void RenderCoinLabel(int amount)
    {
        // A redraw with an unchanged amount must not recompute the step in the middle of a count.
        if (amount == coinsToRender)
            return;

        coinsToRender = amount;
        // A rise from 1000 to 4000 gives a step of 20 and takes 150 ticks. A rise of 60 would
        // round to 0 and never arrive, hence the minimum of 1. From a displayed 0 the amount
        // appears without counting.
        delta = Math.Max(1, (int)Math.Round(Math.Abs((long)amount - currentCoinsToRender) / CountingTicks));
        if (currentCoinsToRender == 0)
            ShowCoins(amount);
    }

    private void ShowCoins(int amount)
    {
        currentCoinsToRender = amount;
        coinLabel.Text = MyUtils.NumberToPoints(amount);
    }
}

/// <summary>Redraws the top bar on the frame after the player changed.</summary>
internal sealed class TopBarMediator : Mediator<TopBarView>
{
    protected override void OnRegister()
    {
        Listen(CoreEvents.SESSION_PLAYER_SAVED, RenderSoon);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, RenderSoon);
        View.Init();
    }

    private void RenderSoon() => MyTimer.Defer(View.Render);
}
