/*
 * Draws the venue's three bonus meters and, separately, the banner that announces a full one. Each
 * mediator calls its view's Init on registration, and the bar's mediator then passes on status
 * events. The bar copies each changed status into a queue whose head stays in place while it is
 * drawn; a timer or tween callback ends in FinishRender, which removes it and starts the next. The
 * isRendering flag holds back further drawing meanwhile, so a path through Render that never
 * reached FinishRender would stop the queue. The banner has no queue: ShowPrize runs on timers and
 * ends in Hide, which calls back.
 */
namespace Drovan.Client.Slots;

/// <summary>One of the venue-bonus bar's three meters: its fill, cap, prize, icon, coin, sparkle and shines.</summary>
internal sealed class SlotsVenueBonusMeter
{
    public Sprite bar = null!;
    public Sprite beginBar = null!;
    public LabelNumberAnimated coinLabel = null!;
    public Sprite icon = null!;
    public Sprite coinIcon = null!;
    public ParticleEmitter particle = null!;
    public Sprite shine = null!;
    public Sprite shine2 = null!;
}

/// <summary>
/// The venue's three bonus meters, low, medium and high, with their prizes. Every change is drawn in the order it came; a meter
/// that comes full sweeps, throws its coins and empties before the next change is drawn.
/// </summary>
internal sealed class SlotsVenueBonusBarView : View
{
    public const float SHORT_TIME = 0.5f;
    public const float LONG_TIME = 1.5f;
    public const float ShineEndX = 218;

    public SlotsVenueBonusMeter low = new();
    public SlotsVenueBonusMeter medium = new();
    public SlotsVenueBonusMeter high = new();
    public StaticPanel? staticPanel;
    public SceneObject finalCoinPosition = null!;
    public Sprite animationCoin1 = null!;
    public Sprite animationCoin2 = null!;

    /// <summary>
    /// Snapshots in order of arrival. The head is the one being drawn while isRendering is set, and
    /// it leaves only in FinishRender.
    /// </summary>
    private List<SlotsUserVenueBonus> venueBonusBuffer = [];
    /// <summary>
    /// Stands in for the newest queued snapshot once the queue is empty, so an unchanged status is
    /// not drawn again.
    /// </summary>
    private SlotsUserVenueBonus? lastRenderedBonus;

    [Inject] public SlotsViewContainer viewContainer { get; set; } = null!;

    [Inject] public SlotsUserStatus UserStatus { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    [Inject] public ISerializer Serializer { get; set; } = null!;

    public bool isRendering { get; private set; }

    public bool isFirstRender { get; private set; } = true;

    /// <summary>
    /// Counts the snapshot being drawn too: one on screen and one behind it give 2.
    /// </summary>
    public int Waiting => venueBonusBuffer.Count;

    private IEnumerable<SlotsVenueBonusMeter> Meters => [low, medium, high];

    public static bool isAnyBonusCompleted(SlotsUserVenueBonus bonus) => bonus.isAnyBonusCompleted();

    public void Init()
    {
        venueBonusBuffer = [];
        viewContainer.bonusVenueBarView = this;
        foreach (var meter in Meters)
        {
            meter.shine.SceneObject.Active = meter.shine2.SceneObject.Active = false;
            meter.particle.Stop();
        }

        onStatusUpdated();
    }

    /// <summary>
    /// Does nothing until the user has a venue bonus. Otherwise it queues the status if it differs
    /// from the newest one known, and asks for a render, which returns at once if another is
    /// running.
    /// </summary>
    public void onStatusUpdated()
    {
        if (UserStatus?.VenueBonus is not { } live)
            return;
        // The round trip through the serializer makes a separate copy, so later changes to the
        // live status cannot alter a snapshot that is still waiting.
        var snapshot = Serializer.Deserialize<SlotsUserVenueBonus>(Serializer.Serialize(live))!;
        // The comparison is with the end of the queue, not with what is on screen. While A is
        // drawn with B behind it, a second B is dropped but a new A is added, giving A, B, A.
        var newest = venueBonusBuffer.Count > 0 ? venueBonusBuffer[^1] : lastRenderedBonus;
        if (newest is null || !snapshot.isEquals(newest))
            venueBonusBuffer.Add(snapshot);
        Render();
    }

    public void Render()
    {
        if (UserStatus?.VenueBonus is null || isRendering || venueBonusBuffer.Count == 0)
            return;
        isRendering = true;
        var bonus = venueBonusBuffer[0];
        lastRenderedBonus = bonus;
        // A snapshot with a full meter draws its full meters only; the others and their prizes
        // wait for a later snapshot without one. No timer is started here, because
        // RenderCompletedBars calls FinishRender itself.
        if (isAnyBonusCompleted(bonus))
        {
            staticPanel?.DisableStatic(4000);
            if (bonus.isLowCompleted())
                RenderCompletedBars(low, "low");
            if (bonus.isMedCompleted())
                RenderCompletedBars(medium, "med");
            if (bonus.isHighCompleted())
                RenderCompletedBars(high, "high");
        }
        else
        {
            // Coins thrown by a full meter fly for up to 1.8 s but the meter is empty after 1.5 s,
            // so the next change can begin with a coin still in the air; this hides it.
            animationCoin1.SceneObject.Active = animationCoin2.SceneObject.Active = false;
            staticPanel?.DisableStatic(550);
            RenderCoinLabel(bonus);
            RenderBars(bonus);
            // 600 ms outlasts the 0.5 s bar tween, so the next snapshot compares its fractions
            // with a bar that has come to rest.
            MyTimer.setTimeout(FinishRender, 600, persistent: false);
        }

        isFirstRender = false;
    }

    /// <summary>
    /// Removes the head only now, so that during the drawing onStatusUpdated could still compare
    /// against it, then draws the next snapshot if there is one.
    /// </summary>
    public void FinishRender()
    {
        isRendering = false;
        if (venueBonusBuffer.Count > 0)
        {
            venueBonusBuffer.RemoveAt(0);
            Render();
        }
    }

    public void RenderBars(SlotsUserVenueBonus bonus)
    {
        RenderSingleBars(low.beginBar, low.bar, bonus.percenLowBonus());
        RenderSingleBars(medium.beginBar, medium.bar, bonus.percenMedBonus());
        RenderSingleBars(high.beginBar, high.bar, bonus.percenHighBonus());
    }

    /// <summary>
    /// The bar's X scale is its fill, from 0 for empty to 1 for full. A rise is animated and a fall
    /// is set at once: 0.4 to 0.6 glides, 0.6 to 0.2 jumps. The begin piece shows from a tenth
    /// upwards.
    /// </summary>
    public static void RenderSingleBars(Sprite beginBar, Sprite bar, float fraction)
    {
        beginBar.SceneObject.Active = fraction >= 0.1f;
        var scale = bar.SceneObject.Scale;
        if (fraction > scale.X)
            Tween.Scale(bar, scale with { X = fraction }, SHORT_TIME);
        else
            bar.SceneObject.Scale = scale with { X = fraction };
    }

    public void RenderCoinLabel(SlotsUserVenueBonus bonus)
    {
        low.coinLabel.UpdateValue(bonus.LowBonusPrize);
        medium.coinLabel.UpdateValue(bonus.MediumBonusPrize);
        high.coinLabel.UpdateValue(bonus.HighBonusPrize);
    }

    /// <summary>
    /// Plays a full meter's sequence: fill in 0.5 s, pause 150 ms, empty in 1.5 s, then
    /// FinishRender, about 2.15 s in all. Each step starts in the callback of the one before it.
    /// </summary>
    public void RenderCompletedBars(SlotsVenueBonusMeter meter, string line)
    {
        SoundManager.PlayVenueBonusLine(line);
        isRendering = true;
        meter.beginBar.SceneObject.Active = true;
        // Both shines go back to X 0, because the last sweep left them at ShineEndX and a new one
        // would otherwise have no way to travel.
        foreach (var shine in new[] { meter.shine, meter.shine2 })
        {
            shine.SceneObject.Active = false;
            shine.SceneObject.X = 0;
        }

        Sweep(meter.shine, 100);
        // The second sweep starts at 250 ms and takes 400 ms, so it ends at 650 ms, just as the
        // bar begins to empty (500 + 150).
        Sweep(meter.shine2, 250);
        // Read before the tweens start, so that filling and emptying change only X and keep the
        // bar's other axis.
        var scale = meter.bar.SceneObject.Scale;
        Tween.Scale(meter.bar, scale with { X = 1 }, SHORT_TIME).OnComplete(() =>
        {
            bounceIcon(meter.icon);
            meter.particle.Stop();
            meter.particle.Play();
            MyTimer.setTimeout(() =>
            {
                animateCoins(meter.coinIcon);
                Tween.Scale(meter.bar, scale with { X = 0 }, LONG_TIME).OnComplete(() =>
                {
                    meter.shine.SceneObject.Active = false;
                    // Set before the update, since the value now goes down, from the prize to
                    // zero.
                    meter.coinLabel.allowReverse = true;
                    meter.coinLabel.UpdateValue(0);
                    meter.beginBar.SceneObject.Active = false;
                    FinishRender();
                });
            }, 150, persistent: false);
        });
    }

    /// <summary>
    /// Grows in 0.2 s, holds for 0.2 s and shrinks in 0.1 s, ending at scale 1 whatever the scale
    /// was at the start.
    /// </summary>
    public static void bounceIcon(Sprite icon) => Tween.Scale(icon, 1.5f, 0.2f).Eased(Ease.OutCirc).OnComplete(() =>
        MyTimer.setTimeout(() => Tween.Scale(icon, 1, 0.1f).Eased(Ease.OutBounce), 200, persistent: false));

    /// <summary>
    /// One sprite plays nine coins: every 200 ms it is put back at the meter and flies to the end
    /// point in 0.1 s. The last flight starts at 1600 ms and lands at 1700, so hiding the sprite at
    /// 1800 cuts none short.
    /// </summary>
    public void animateCoins(Sprite coinIcon)
    {
        var start = coinIcon.SceneObject.Position;
        var end = finalCoinPosition.Position;
        animationCoin1.SceneObject.Active = true;
        for (var flight = 0; flight < 9; flight++)
        {
            MyTimer.setTimeout(() =>
            {
                animationCoin1.SceneObject.Position = start;
                Tween.Move(animationCoin1, end, 0.1f);
            }, flight * 200, persistent: false);
        }

        MyTimer.setTimeout(() => animationCoin1.SceneObject.Active = false, 1800, persistent: false);
    }

    private static void Sweep(Sprite shine, int delayMillis) => MyTimer.setTimeout(() =>
    {
        shine.SceneObject.Active = true;
        Tween.MoveX(shine, ShineEndX, 0.4f);
    }, delayMillis, persistent: false);
}

/// <summary>Announces a full venue-bonus meter with its prize, and hands on when it has gone.</summary>
internal sealed class SlotsVenueBonusBannerView : View
{
    public const float HiddenY = -600;

    public LabelNumberAnimated PrizeLabel = null!;
    public ParticleEmitter coinsParticles = null!;
    public Widget blackBg = null!;
    public SceneObject modal = null!;
    public SceneObject bonusLowIcon = null!;
    public SceneObject bonusMediumIcon = null!;
    public SceneObject bonusHighIcon = null!;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    public void Init()
    {
        ViewContainer.VenueBonusBannerView = this;
        SceneObject.Active = false;
    }

    /// <summary>
    /// Timeline: 250 ms wait, 0.6 s slide in, and 3.5 s after the slide began a 0.3 s slide out, so
    /// onFinish runs about 4 s after the call.
    /// </summary>
    public void ShowPrize(SlotsUserVenueBonus venueBonus, Action? onFinish)
    {
        bonusLowIcon.Active = bonusMediumIcon.Active = bonusHighIcon.Active = false;
        var prize = 0;
        foreach (var (complete, icon, amount) in new[]
        {
            (venueBonus.isLowCompleted(), bonusLowIcon, venueBonus.LowBonusPrize),
            (venueBonus.isMedCompleted(), bonusMediumIcon, venueBonus.MediumBonusPrize),
            (venueBonus.isHighCompleted(), bonusHighIcon, venueBonus.HighBonusPrize),
        })
        {
            if (!complete)
                continue;
            icon.Active = true;
            // A later full meter overwrites an earlier one: with low and high both full, both
            // icons show and the high prize is counted.
            prize = amount;
        }

        blackBg.Alpha = 0;
        Tween.Fade(blackBg, 0.35f, 0.25f);
        SceneObject.Active = true;
        // Forced to zero now so that the update after the slide counts up from nothing, not from
        // the last prize shown.
        PrizeLabel.forceValue(0);
        modal.Active = true;
        modal.Y = HiddenY;
        coinsParticles.Stop();

        MyTimer.setTimeout(() =>
        {
            Tween.MoveY(modal, 0, 0.6f).Eased(Ease.OutExpo).OnComplete(() =>
            {
                SoundManager.PlayWin(1);
                coinsParticles.Play();
                PrizeLabel.UpdateValue(prize);
            });
            MyTimer.setTimeout(() =>
            {
                Tween.MoveY(modal, HiddenY, 0.3f).Eased(Ease.OutExpo).OnComplete(() => Hide(onFinish));
                Tween.Fade(blackBg, 0, 0.25f);
            }, 3500, persistent: false);
        }, 250, persistent: false);
    }

    public void Hide(Action? onFinish)
    {
        // Hidden before the callback runs, so a callback that shows the banner again is not
        // undone.
        SceneObject.Active = false;
        onFinish?.Invoke();
    }
}

internal sealed class SlotsVenueBonusBarMediator : Mediator<SlotsVenueBonusBarView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(SlotsVenueEvents.USER_STATUS_UPDATED, () => MyTimer.setTimeout(() =>
        {
            // The view may be destroyed during the 100 ms delay, and its scene objects must not be
            // touched then.
            if (!View.SceneObject.IsDestroyed)
                View.onStatusUpdated();
        }, 100, persistent: false));
    }
}

internal sealed class SlotsVenueBonusBannerMediator : Mediator<SlotsVenueBonusBannerView>
{
    protected override void OnRegister() => View.Init();
}
