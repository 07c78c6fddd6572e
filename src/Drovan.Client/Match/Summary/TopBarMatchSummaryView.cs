/*
 * Counts the player's points and coins from their totals before a match up to the totals held in
 * the session. Init comes first: it subtracts the earnings from those totals, draws the starting
 * point and hides the two earned labels. RenderEarned then starts one repeating timer, whose
 * CountUp adds a step to both figures, redraws through RenderValues and stops the timer once both
 * have arrived. The session's player must already hold the amounts after the match, since they are
 * the target.
 */
namespace Drovan.Client.Match;

/// <summary>The summary's top bar: the player's points towards the next level and coins, counting up from before the match.</summary>
internal sealed class TopBarMatchSummaryView : View
{
    public const string VIP_OFF_SPRITE = "vip-off-topbar";
    public const string PREMIUM_SPRITE = "premium-topbar";
    public const string VIP_SPRITE = "vip-on-topbar";

    public const int TICK_MILLIS = 17;
    public const int TICKS = 58;
    public const float EARNED_FADE_SECONDS = 0.5f;

    public Label usernameLabel = null!;
    public Label levelLabel = null!;
    public Label coinLabel = null!;
    public Slider levelBg = null!;
    public Slider futureLevelBg = null!;
    public SceneObject vip = null!;
    public Sprite vipSprite = null!;
    public AvatarDisplayView avatarToTexture = null!;
    public Label pointsEarned = null!;
    public Label chipsEarned = null!;

    private long pointsEarnedValue;
    private int coinsEarnedValue;
    private long animationPoints;
    private int animationCoins;
    /// <summary>
    /// Is -1 while no count is running.
    /// </summary>
    private int timerId = -1;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public ILevelCalculator levelCalculator { get; set; } = null!;

    public long AnimatedPoints => animationPoints;

    public int AnimatedCoins => animationCoins;

    public void Init(long pointsEarned, int coinsEarned)
    {
        var player = session.Player;
        pointsEarnedValue = pointsEarned;
        coinsEarnedValue = coinsEarned;
        animationPoints = player.Score.Amount - pointsEarned;
        animationCoins = player.Coin.Amount - coinsEarned;
        RenderValues();
        vipSprite.SpriteName = !player.IsVip() ? VIP_OFF_SPRITE : player.IsPremium() ? PREMIUM_SPRITE : VIP_SPRITE;
        avatarToTexture.BindAvatar(player.Avatar);
        // The parameter hides the label field of the same name, hence "this". Both labels stay
        // transparent until Reveal.
        this.pointsEarned.Fader().Alpha = 0;
        chipsEarned.Fader().Alpha = 0;
    }

    public void RenderValues()
    {
        var player = session.Player;
        var animated = new Score(player.Score.ZoneAlias, animationPoints);
        var level = levelCalculator.CalculateLevel(animated);
        usernameLabel.Text = $"{animationPoints} / {levelCalculator.CalculateMinimumScoreToReachLevel(level + 1)}";
        levelLabel.Text = $"{level}";
        coinLabel.Text = MyUtils.NumberToPoints(animationCoins);
        // Uses the session's score, so this bar marks the goal while levelBg follows the running
        // count.
        futureLevelBg.Value = 1 - levelCalculator.PercentageToNextLevel(player.Score);
        levelBg.Value = 1 - levelCalculator.PercentageToNextLevel(animated);
    }

    /// <summary>Counts both figures up to the player's amounts in about a second, and shows what was earned.</summary>
    public void RenderEarned()
    {
        // Whole division, with 1 as the smallest step so that the count advances: 1000 points give
        // 1000 / 58 = 17 a tick and arrive on tick 59, while 57 points take 57 ticks of 1.
        var pointsStep = pointsEarnedValue <= TICKS - 1 ? 1 : pointsEarnedValue / TICKS;
        var coinsStep = coinsEarnedValue <= TICKS - 1 ? 1 : coinsEarnedValue / TICKS;
        // Without this, a second call would leave the earlier timer running beside the new one,
        // with its id lost.
        MyTimer.clearInterval(timerId);
        timerId = MyTimer.setInterval(() => CountUp(pointsStep, coinsStep), TICK_MILLIS, persistent: false);

        if (pointsEarnedValue > 0)
            Reveal(pointsEarned, pointsEarnedValue);
        if (coinsEarnedValue > 0)
            Reveal(chipsEarned, coinsEarnedValue);
    }

    public void ShowVip() => vip.Active = true;

    public void HideVip() => vip.Active = false;

    protected override void OnDestroy() => StopCounting();

    private void CountUp(long pointsStep, int coinsStep)
    {
        if (IsDestroyed)
        {
            StopCounting();
            return;
        }
        var player = session.Player;
        // The cap makes the figure that arrives first wait for the other, and lets the equality
        // below be met even when a step would overshoot.
        animationPoints = Math.Min(animationPoints + pointsStep, player.Score.Amount);
        animationCoins = Math.Min(animationCoins + coinsStep, player.Coin.Amount);
        RenderValues();
        if (animationPoints == player.Score.Amount && animationCoins == player.Coin.Amount)
            StopCounting();
    }

    private void StopCounting()
    {
        MyTimer.clearInterval(timerId);
        timerId = -1;
    }

    private static void Reveal(Label label, long amount)
    {
        label.Text = $"+{amount}";
        label.TweenAlpha(1, EARNED_FADE_SECONDS);
    }
}

internal sealed class TopBarMatchSummaryMediator : Mediator<TopBarMatchSummaryView>;
