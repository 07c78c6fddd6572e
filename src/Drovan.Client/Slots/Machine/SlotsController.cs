using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Client.Slots;

/// <summary>
/// The spin cycle: takes the stake, turns the reels, asks the server for the result, stops on it, credits what the server says,
/// and then shows the prizes, a new level and either the card game or the next automatic spin. The player's record is asked of
/// the server again whenever a spin ends in any way, so the coins shown never drift from the server's.
/// </summary>
internal sealed class SlotsController(
    SlotsStateMachine stateMachine,
    SlotsViewContainer viewContainer,
    SlotsManager slotsManager,
    SlotsConsoleStatus consoleStatus,
    SlotsUserStatus userStatus,
    SlotsSharedStatus sharedStatus,
    SlotsPrizeCalculator prizeCalculator,
    SlotsPrizeAnimator slotaSlotsPrizeAnimator,
    ISession session,
    INotificationPanelLauncher notificationPanelLauncher,
    SlotsLevelCalculator levelCalculator,
    ISceneController sceneController,
    SlotsModals modals)
{
    public const int FAST_RESULT_MILLIS = 800;
    public const int RESULT_MILLIS = 1300;
    public const int WATCHDOG_MILLIS = 20000;
    public const int BONUS_DELAY_MILLIS = 200;
    public const int NEXT_SPIN_MILLIS = 800;
    public const int NEXT_SPIN_AFTER_PRIZE_MILLIS = 2000;
    public const int VENUE_BONUS_BANNER_MILLIS = 1500;

    private int iSpinTimer = -1;
    private int resultTimer = -1;

    /// <summary>The card game waits for the spin under way to end before it opens.</summary>
    private bool bonusAfterSpin;

    public SlotsSpinResult? lastSpinResult { get; private set; }

    /// <summary>From the stake until the reels have stopped.</summary>
    public bool isSpinning { get; private set; }

    public void Initialize()
    {
        void GoOn()
        {
            if (userStatus.IsBonusCompleted())
                MyTimer.setTimeout(ShowBonus, BONUS_DELAY_MILLIS, persistent: false);
            else
                Idle();
        }

        if (userStatus.HasFreeCoins() && viewContainer.freeCoinsFrameView is { } frame)
            frame.InitializeFreeCoins(userStatus.FreeCoins, GoOn);
        else
            GoOn();
    }

    public void Idle()
    {
        viewContainer.SlotsSpinButtonView?.EnableCollider();
        slotaSlotsPrizeAnimator.StopAllAnimations();
        stateMachine.MoveNext(SlotsStates.IDLE, SlotsStates.IDLE);
    }

    public void Spin()
    {
        if (!stateMachine.isOnState(SlotsStates.IDLE) && !stateMachine.isOnState(SlotsStates.SHOW_SPIN_RESULT))
            return;

        viewContainer.SlotsSpinButtonView?.DisableCollider();
        slotaSlotsPrizeAnimator.StopAllAnimations();
        viewContainer.linesContainerView?.HideAllLines();
        viewContainer.linesContainerView?.ClearTimer();

        if (!slotsManager.ValidateSpin(consoleStatus.Bet, consoleStatus.Lines))
        {
            consoleStatus.DeactiveAutoSpin();
            viewContainer.SlotsVenueView?.OpenBuyCoins();
            notificationPanelLauncher.Toast(Trans.Slots.not_enough_money);
            viewContainer.SlotsSpinButtonView?.EnableCollider();
            return;
        }

        consoleStatus.ResetLastPrize();
        viewContainer.bonusBarView?.EnableAnimationWhenRender();
        stateMachine.MoveNext(SlotsStates.SPIN, SlotsStates.START_SPIN);
        viewContainer.SlotsSymbolFrame?.StartSpin();
        TakeStake(consoleStatus.Lines * consoleStatus.Bet);

        MyTimer.clearTimeout(resultTimer);
        resultTimer = MyTimer.setTimeout(RequestResult, consoleStatus.FastSpin ? FAST_RESULT_MILLIS : RESULT_MILLIS, persistent: false);

        isSpinning = true;
        MyTimer.clearTimeout(iSpinTimer);
        iSpinTimer = MyTimer.setTimeout(OnSpinTimeout, WATCHDOG_MILLIS, persistent: false);
    }

    public void ReceiveSpinResult(SlotsSpinResult result)
    {
        if (!stateMachine.isOnState(SlotsStates.SPIN, SlotsStates.START_SPIN))
            return;
        lastSpinResult = result;
        stateMachine.MoveNext(SlotsStates.SPIN, SlotsStates.STOPPING_SPIN);
        viewContainer.SlotsSymbolFrame?.ReceiveSpinResult(result);
    }

    public void AllColumnsStopped()
    {
        // A lost connection clears the player before the scene goes.
        if (lastSpinResult is not { } result || !session.HasSession())
            return;
        var player = session.Player;
        var levelBefore = LevelOf(player.SlotsScore.Amount);
        var bonusBefore = userStatus.Bonus;

        viewContainer.SlotsSpinButtonView?.EnableCollider();
        MyTimer.clearTimeout(iSpinTimer);
        isSpinning = false;

        session.SyncServerSessionPlayer();
        player.IncreaseSlotsScore(result.scoreEarned);
        player.AddCoins(result.betPrize);
        consoleStatus.UpdateLastPrize(result.betPrize.Amount);
        userStatus.Update(result.bonus, result.bonusMultiplier, new Coin(result.freeCoins), result.VenueBonus);
        sharedStatus.UpdateJackpot(result.jackpot);
        stateMachine.MoveNext(SlotsStates.SHOW_SPIN_RESULT, SlotsStates.IDLE);
        if (result.scoreEarned > 0)
            viewContainer.SlotsScoreEffectView?.Animate();

        void Continue()
        {
            if (userStatus.IsBonusCompleted() || bonusAfterSpin)
            {
                bonusAfterSpin = false;
                MyTimer.setTimeout(ShowBonus, BONUS_DELAY_MILLIS, persistent: false);
            }
            else if (consoleStatus.AutoSpin)
            {
                var quiet = result.betPrize.Amount == 0 && result.bonus == bonusBefore;
                SpinAutomaticallyIn(quiet ? NEXT_SPIN_MILLIS : NEXT_SPIN_AFTER_PRIZE_MILLIS);
            }
        }

        void AfterPrizes()
        {
            var levelNow = LevelOf(session.Player.SlotsScore.Amount);
            if (levelNow > levelBefore && viewContainer.levelUpBannerView is { } banner)
            {
                session.SyncServerSessionPlayer();
                banner.ShowPrize(levelNow, prizeCalculator.CalculateLevelUpPrize(levelNow), Continue);
            }
            else
            {
                Continue();
            }
        }

        if (userStatus.VenueBonus is { } venueBonus && venueBonus.isAnyBonusCompleted())
        {
            // The meters are paid when the server takes this message, after the record asked for above: ask again behind it.
            slotsManager.ExchangeVenueBonus(consoleStatus.Venue);
            session.SyncServerSessionPlayer();
            MyTimer.setTimeout(() =>
            {
                if (viewContainer.VenueBonusBannerView is { } venueBanner)
                    venueBanner.ShowPrize(venueBonus, AfterPrizes);
                else
                    AfterPrizes();
            }, VENUE_BONUS_BANNER_MILLIS, persistent: false);
            return;
        }

        viewContainer.SlotsSymbolFrame?.ShowPrizeLineAnimation(result.slotsSpinPrize, result, AfterPrizes);
        if (viewContainer.SlotsSymbolFrame is null)
            AfterPrizes();
    }

    public void ShowBonus()
    {
        // A game that comes due while a new spin turns would freeze its reels: it opens when that spin has ended.
        if (stateMachine.isOnState(SlotsStates.SPIN))
        {
            bonusAfterSpin = true;
            return;
        }

        // Spins are refused from here on, also while the game waits for a modal on screen to close.
        stateMachine.MoveNext(SlotsStates.SHOW_BONUS, SlotsStates.IDLE);
        if (viewContainer.bonusCardContainerView is { } cards)
        {
            modals.Open(cards, cards.Show);
            return;
        }

        Idle();
        if (consoleStatus.AutoSpin)
            SpinAutomaticallyIn(SlotsBonusCardContainerView.NEXT_SPIN_MILLIS);
    }

    /// <summary>
    /// The next spin of auto spin, so many milliseconds from now, if auto spin is still on then. While a modal shows it waits, and
    /// comes that long after the modal has closed.
    /// </summary>
    public void SpinAutomaticallyIn(int millis) => MyTimer.setTimeout(() =>
    {
        if (!consoleStatus.AutoSpin)
            return;
        if (modals.IsAnyShowing)
            modals.WhenClear(() => SpinAutomaticallyIn(millis));
        else
            Spin();
    }, millis, persistent: false);

    /// <summary>When the player leaves with the reels still turning, the stake's fate is the server's: take its record.</summary>
    public void Abandon()
    {
        if (isSpinning)
            session.SyncServerSessionPlayer();
        isSpinning = false;
    }

    private void TakeStake(int cost)
    {
        var free = userStatus.FreeCoins.Amount;
        var paid = Math.Max(0, cost - free);
        if (paid > 0)
            session.Player.SubstractCoins(new Coin(paid));
        userStatus.UpdateFreeCoins(new Coin(Math.Max(0, free - cost)));
    }

    private void RequestResult() => slotsManager.GetSpinValue(consoleStatus.Bet, consoleStatus.Lines, consoleStatus.Venue)
        .Done(ReceiveSpinResult)
        .Fail(OnSpinRefused);

    /// <summary>The stake may or may not have been taken: the server's record tells.</summary>
    private void OnSpinRefused()
    {
        if (isSpinning)
            session.SyncServerSessionPlayer();
    }

    private void OnSpinTimeout()
    {
        if (!isSpinning)
            return;
        isSpinning = false;
        session.SyncServerSessionPlayer();
        sceneController.GoToSlots();
    }

    private int LevelOf(long points) => levelCalculator.CalculateLevel(new Score(LevelCurve.SlotsZone, points));
}
