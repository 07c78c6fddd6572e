/*
 * Runs a spin from the stake to the prize. Spin takes the stake, starts the reels and asks the
 * server; OnSpinAnswer passes the reply to ShowResult, which waits a moment before ApplyResult
 * updates the meters, sets the reels' final line and schedules what follows. A refusal or a
 * timeout ends in GiveUpSpin instead. The flags columnsMoving, showingPrize, onFreeSpin and
 * onBonus decide through SpinEnabled whether another spin may start. Delayed steps go through
 * After, which ties them to the current opening, so that nothing started before a close acts on
 * the machine later.
 */
using Drovan.Rules.MiniSlots;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>
/// The three-reel machine shown over the lobby or the waiting room. This file holds its state and the spin cycle: take the stake,
/// ask the server, stop the reels on what it decided and hand the outcome to the display it calls for.
/// </summary>
internal sealed partial class MiniSlots : View
{
    public const string BONUS_ICON_TRIGGER = "BonusIconTrigger";
    public const string LEVER_TRIGGER = "LeverTrigger";
    public const string AUTO_SPIN_NORMAL = "button-autospin-normal";
    public const string AUTO_SPIN_NORMAL_HOVER = "button-autospin-hover";
    public const string AUTO_SPIN_NORMAL_PRESSED = "button-autospin-pressed";
    public const string AUTO_SPIN_ACTIVE = "button-autospin-active";
    public const string AUTO_SPIN_ACTIVE_HOVER = "button-autospin-active-hover";
    public const string AUTO_SPIN_ACTIVE_PRESSED = "button-autospin-active-hover";
    public const string MUSIC_ON = "button-music-on";
    public const string MUSIC_OFF = "button-music-off";
    public const string SOUND_ON = "button-sound-on";
    public const string SOUND_OFF = "button-sound-off";

    /// <summary>How long a spin or a roulette run waits for the server before the machine gives it up.</summary>
    public const int AnswerTimeoutMillis = 10_000;

    private const int LeverMillis = 100;
    private const int LeastOutcomeDelayMillis = 700;
    private const int OutcomeDelaySpread = 400;
    private const int PanelDelayMillis = 1_000;
    private const int ReleaseMillis = 200;
    private const int NextBonusSpinMillis = 2_000;
    private const int NextSpinMillis = 1_000;
    private const int FreeSpinPrizeMillis = 1_200;
    private const int PrizeDelayMillis = 500;
    private const int PopUpShownMillis = 1_100;
    private const int PopUpGoneMillis = 100;
    private const float PopUpY = -35;
    /// <summary>
    /// The drag has to exceed this distance: movements of 60 and 50 units downward pull the lever,
    /// while exactly 100 does not.
    /// </summary>
    private const float LeverDragUnits = 100;

    public static readonly float[] bonusPrizesTable = [.. MiniSlotsPayTable.RouletteValues];

    public SceneObject prizeTable = null!;
    public Button closeButton = null!;
    public Button closePrizeTableButton = null!;
    public Button spinButton = null!;
    public Button betButton = null!;
    public Button infoButton = null!;
    public Button autoSpinButton = null!;
    public Button collectiblesButton = null!;
    public Label betLabel = null!;
    public Label chipsLabel = null!;
    public Sprite bonusBar = null!;
    public Label bonusPercentage = null!;
    public Label bonusMultiplier = null!;
    public Sprite redBonusBar = null!;
    public Label redBonusPercentage = null!;
    public Label redBonusMultiplier = null!;
    public Animator leverAnimator = null!;
    public Button leverBallButton = null!;
    public ColumnMiniSlots[] columns = [];
    public SceneObject showPrize = null!;
    public Sprite ChipsPrize = null!;
    public Label showPrizeText = null!;
    public Label prizeCaption = null!;
    public StarWinMiniSlots[] starsWin = [];
    public SceneObject chipsParticlesContainer = null!;
    public SceneObject showNewSpinPrize = null!;
    public SceneObject lightS = null!;
    public SceneObject lightL = null!;
    public SceneObject lightO = null!;
    public SceneObject lightT = null!;
    public SceneObject lightS2 = null!;
    public SceneObject bonusPrize = null!;
    public SceneObject bonusPrizeRoulette = null!;
    public Button bonusPrizeSpinButton = null!;
    public Label[] labelRoulette = [];
    public Label jackpotLabel = null!;
    public Animator bonusIconAnimator = null!;
    public Animator redBonusIconAnimator = null!;
    public Button hiddenClosePrizeTableButtonInfo = null!;
    public Button musicButton = null!;
    public Button soundButton = null!;
    public MiniSlotsBonusCardContainerView bonusCardContainer = null!;
    public SceneObject particleCamera = null!;
    public SceneObject freeSpinsBubble = null!;
    public Label freeSpinsBubbleLabel = null!;
    public Sprite autoSpinPicture = null!;
    public Sprite musicPicture = null!;
    public Sprite soundPicture = null!;

    /// <summary>
    /// Set to the number of reels by StartReels and counted down by ColumnFinished. It also blocks
    /// a second spin during the wait for the server, because the reels are told to stop when an
    /// outcome is applied or the spin is given up.
    /// </summary>
    public int columnsMoving;
    /// <summary>
    /// Holds the machine while an outcome is being presented. It stays set through the extra spin
    /// of a free-spin prize, until ApplyResult settles that spin without a prize or the prize
    /// display takes over.
    /// </summary>
    public bool showingPrize;
    /// <summary>
    /// Covers the time between winning an extra spin and starting it; after that, columnsMoving
    /// keeps the machine busy.
    /// </summary>
    public bool onFreeSpin;
    public bool onBonus;
    public int bonusTimer = -1;
    public SceneObject? coinTopBar;
    public int idActivateCoinTopBar = -1;
    public int closeTimer = -1;
    public float deltaYLeverlBall;
    public int lastBet;
    public bool isCollectiblesOpen;
    public int assetsLoaded;

    private readonly Random random = new((int)DateTime.Now.Ticks);
    /// <summary>
    /// Ids from After and Every are added here and stay after the timer has run, until
    /// CancelCycleTimers empties the list.
    /// </summary>
    private readonly List<int> cycleTimers = [];

    /// <summary>Counts openings after a close: whatever an earlier opening started is ignored once this has moved on.</summary>
    private int opening;

    /// <summary>The stake of the spin whose answer is awaited, 0 when it is free; -1 when none is awaited.</summary>
    private int awaitedStake = -1;

    /// <summary>
    /// Has a meaning while awaitedStake is 0 or more; OnSpinAnswer cancels this timer before it
    /// applies the answer.
    /// </summary>
    private int answerTimer = -1;

    [Inject] public MiniSlotsLogic miniSlotsLogic { get; set; } = null!;

    [Inject] public IMiniSlotsManager miniSlotsManager { get; set; } = null!;

    [Inject] public MiniSlotDataSimulator miniSlotDataSimulator { get; set; } = null!;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public ISettingsManager settingsManager { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public ISerializer serializer { get; set; } = null!;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    public bool SpinEnabled() =>
        columnsMoving == 0 && !showingPrize && !onFreeSpin && !onBonus && SceneObject.ActiveInScene && !isCollectiblesOpen && closeTimer == -1;

    /// <summary>
    /// Starts a paid or free spin. The button, the lever and auto-spin all come through here, so
    /// the checks at the top hold for each of them.
    /// </summary>
    public void Spin()
    {
        if (!SpinEnabled())
            return;

        var bet = miniSlotsLogic.bet;
        // The pattern also fails on null, so a bet without a free-spin entry counts as paid.
        var isFree = FindBetFreeSpin(bet) is { freeSpins: > 0 };
        if (!isFree && bet > session.Player.Coin.Amount)
        {
            notificationPanelLauncher.Confirm(Trans.MiniSlots.not_enough_money, ShowChipsPanel);
            return;
        }

        StartReels();
        lastBet = bet;
        // The stake leaves the shown chips before the server has answered, and GiveUpSpin puts the
        // same amount back if the spin fails.
        if (!isFree)
            DecreaseChips(bet);
        // Must be set before the request goes out: OnSpinAnswer discards a reply while this is -1,
        // even one that arrives at once.
        awaitedStake = isFree ? 0 : bet;
        var asked = opening;
        answerTimer = After(AnswerTimeoutMillis, () => GiveUpSpin(asked));
        // The result is priced at the bet even when the spin is free. awaitedStake is then 0,
        // which governs the refund and not the prize.
        miniSlotsManager.GetSpinValue(bet)
            .Done(result => OnSpinAnswer(asked, () => ShowResult(result, bet, fromServer: true)))
            .Fail(() => OnSpinAnswer(asked, () => GiveUpSpin(asked)));
        ShowJackpot();
    }

    /// <summary>Applies an outcome, priced at the stake of the spin that it answers.</summary>
    public void ShowResult(MiniSpinResult result, int stake, bool fromServer)
    {
        var asked = opening;
        // The wait is 700 to 1,099 ms, as Next leaves out its upper bound.
        After(LeastOutcomeDelayMillis + random.Next(OutcomeDelaySpread), () =>
        {
            if (asked == opening)
                Host.Guard("Showing a mini-slot outcome", () => ApplyResult(result, stake, fromServer));
        });
    }

    public void ShowNewSpinPrize(string type, int bet, float jackpot) => PopUp(() => FreeSpin(type, bet, jackpot));

    public void RenderFreeSpinModal() => PopUp(then: null);

    /// <summary>The extra spin of a free-spin prize. Its outcome is settled here; the server paid it with the spin that won it.</summary>
    public void FreeSpin(string type, int bet, float jackpot)
    {
        StartReels();
        // The prize already names the outcome of the extra spin, so FREE_SPIN_SIMPLE is played as
        // SIMPLE. Anything other than the first two kinds is played as DOUBLE.
        var kind = type switch { Kind.FREE_SPIN_NONE => Kind.NONE, Kind.FREE_SPIN_SIMPLE => Kind.SIMPLE, _ => Kind.DOUBLE };
        // The reels are turning by now, so this hold can go; showingPrize is still set from the
        // outcome that won the spin.
        onFreeSpin = false;
        var asked = opening;
        miniSlotsManager.GetFreeSpinValue(bet, kind, jackpot).Done(result =>
        {
            // With fromServer false, ApplyResult leaves jackpot, meters and free spins as the
            // server's last answer set them.
            if (asked == opening)
                ShowResult(result, bet, fromServer: false);
        });
    }

    public void ColumnFinished()
    {
        if (IsSoundEnabled())
            fxManager.Play(FXMiniSlots.COLUMN_STOP, 0.3f);
        // The count is put back to 0 if it drops below, because SpinEnabled tests for exactly 0.
        // The last reel to stop also ends the looping sound that Music started.
        if (--columnsMoving <= 0)
        {
            columnsMoving = 0;
            fxManager.Stop(FXMiniSlots.SPIN);
        }
    }

    public void CheckAutoSpin()
    {
        // Auto-spin is tested again here because the player may have switched it off during the
        // delay that led to this call.
        if (miniSlotsLogic.autonSpin && SpinEnabled())
            Spin();
    }

    public void AutoSpin()
    {
        miniSlotsLogic.AutoSpinToogle();
        RenderAutoSpin();
    }

    public void DisableSpinButton() => spinButton.Interactable = false;

    public void EnableSpinButton() => spinButton.Interactable = true;

    /// <summary>
    /// Loops the sound of the turning reels, subject to the sound setting; ColumnFinished stops it.
    /// </summary>
    public void Music()
    {
        if (IsSoundEnabled())
            fxManager.Play(FXMiniSlots.SPIN, 0.18f, unique: true, loop: true);
    }

    /// <summary>A downward drag of the lever's ball pulls it.</summary>
    public void DragLeverBall(Vector2 movement)
    {
        // Y grows upwards, so a downward movement is negative and subtracting it raises the total.
        deltaYLeverlBall -= movement.Y;
        if (deltaYLeverlBall <= LeverDragUnits)
            return;
        // Cleared before the spin, so that one long drag has to cover the full distance again to
        // pull a second time.
        deltaYLeverlBall = 0;
        Spin();
    }

    public void EndDragLeverBall() => deltaYLeverlBall = 0;

    /// <summary>
    /// Shared by paid spins and the extra spin of a prize. The count of moving reels is set before
    /// the reels are started, so that a reel's report always finds it in place.
    /// </summary>
    private void StartReels()
    {
        DisableSpinButton();
        if (IsSoundEnabled())
            fxManager.Play(FXMiniSlots.LEVER, 0.35f, unique: true);
        Music();
        columnsMoving = columns.Length;
        leverAnimator.SetFlag(LEVER_TRIGGER, true);
        // The lever's Pull state lasts 0.12 s and goes on to Return when it has ended and the flag
        // is down. Lowering the flag after 100 ms lets the lever rise without a pause; a longer
        // time would hold it down.
        After(LeverMillis, () => leverAnimator.SetFlag(LEVER_TRIGGER, false));
        Array.ForEach(columns, column => column.Spin());
    }

    private void OnSpinAnswer(int asked, Action apply)
    {
        if (asked != opening || awaitedStake < 0)
            return;
        MyTimer.clearTimeout(answerTimer);
        // Has to run before awaitedStake is cleared: on a refusal this is GiveUpSpin, which
        // returns at once when the stake is -1 and otherwise reads the amount to give back from
        // it.
        apply();
        awaitedStake = -1;
    }

    /// <summary>
    /// A spin that the server refused or left unanswered: the reels stop on nothing, the stake taken here goes back, and the
    /// player's record and the machine's state are asked for again, in case the server did play it.
    /// </summary>
    private void GiveUpSpin(int asked)
    {
        if (asked != opening || awaitedStake < 0)
            return;
        Log.Warning($"A mini-slot spin of {awaitedStake} coins was refused or not answered.");
        // A free spin has an awaited stake of 0 and took no chips, so there is nothing to return.
        if (awaitedStake > 0)
            GiveBack(awaitedStake);
        awaitedStake = -1;
        miniSlotsLogic.DisableSpinToogle();
        RenderAutoSpin();
        // One line is made for all the reels, so that the nine symbols together form a row without
        // a prize.
        var line = ResultLine(Kind.NONE);
        Array.ForEach(columns, column => column.StopSpin(Kind.NONE, line));
        After(ReleaseMillis, EnableSpinButton);
        session.SyncServerSessionPlayer();
        SyncronizeMiniSlotsStatus();
    }

    /// <summary>
    /// Turns an outcome into state, timers and a final line. Server values are stored first because
    /// the meter checks depend on them, then the kind chooses the follow-up, and the reels are told
    /// to stop last.
    /// </summary>
    private void ApplyResult(MiniSpinResult result, int stake, bool fromServer)
    {
        if (fromServer)
        {
            var owed = ReadFreeSpins(result.serializedFreeSpins);
            miniSlotsLogic.SetJackpot(result.jacktpot);
            miniSlotsLogic.SetBonus(result.bonus);
            miniSlotsLogic.SetMulTiplier(result.multiplier);
            miniSlotsLogic.SetRedMulTiplier(result.redMultiplier);
            miniSlotsLogic.SetRedBonus(result.redBonus);
            miniSlotsLogic.SetFreeSpins(owed);
            ForceBetWhenFreeSpin();
            RenderFreeSpinBubble();
        }

        // A kind that the prize table does not hold is played as NONE, so the factor is looked up
        // and the line built under a known kind.
        var type = miniSlotDataSimulator.prizesTable.ContainsKey(result.type) ? result.type : Kind.NONE;
        var line = ResultLine(type);
        // A jackpot pays its own amount whatever the stake; other kinds multiply, so a stake of 50
        // at a factor of 2 gives 100.
        var prize = type == Kind.JACKPOT ? MiniSlotsPayTable.ToCoins(result.jacktpot) : stake * miniSlotDataSimulator.prizesTable[type];

        // A jackpot's answer carries the amount won; the jackpot that starts again is asked for.
        if (type == Kind.JACKPOT && fromServer)
            SyncronizeMiniSlotsStatus();

        var bonusFull = miniSlotsLogic.IsBonusFull();
        var redBonusFull = miniSlotsLogic.IsRedBonusFull();
        // Keeps the card panel from being scheduled twice. With just the red meter full it is
        // scheduled below. With both full, the first branch opens the bonus panel instead, and a
        // RED_BONUS outcome then schedules the cards in its own case.
        var cardPanelScheduled = false;
        if (bonusFull)
        {
            (onBonus, showingPrize) = (true, true);
            After(PanelDelayMillis, ShowBonusPrizePanel);
        }
        else if (redBonusFull)
        {
            (onBonus, showingPrize, cardPanelScheduled) = (true, true, true);
            After(PanelDelayMillis, ShowBonusCardPanel);
        }

        switch (type)
        {
            case Kind.BONUS:
                ShowBonusPrize(stake);
                AnimateBonusIcon(line);
                // With the meter full nothing is released here: onBonus and showingPrize keep the
                // machine held for the panel due after one second.
                if (!bonusFull)
                    ReleaseAfterOutcome(NextBonusSpinMillis);
                break;
            case Kind.RED_BONUS:
                ShowRedBonusPrize();
                AnimateRedBonusIcon(line);
                if (!redBonusFull)
                {
                    ReleaseAfterOutcome(NextBonusSpinMillis);
                }
                else
                {
                    (onBonus, showingPrize) = (true, true);
                    if (!cardPanelScheduled)
                        After(PanelDelayMillis, ShowBonusCardPanel);
                }

                break;
            case Kind.FREE_SPIN_NONE or Kind.FREE_SPIN_SIMPLE or Kind.FREE_SPIN_DOUBLE:
                (onFreeSpin, showingPrize) = (true, true);
                // The pop-up starts after 1,200 ms and takes 1,100 + 100 ms itself, so the reels
                // turn again 2,400 ms after this outcome.
                After(FreeSpinPrizeMillis, () => ShowNewSpinPrize(type, stake, result.jacktpot));
                break;
            // Placed after the bonus and free-spin cases, since an outcome of those kinds priced
            // at 0 would match here too and lose its own handling.
            case var _ when prize <= 0:
                // Ends the hold left by an extra spin that won nothing, unless a full meter still
                // has its panel to open.
                showingPrize = bonusFull || redBonusFull;
                if (type == Kind.FREE_SPIN)
                {
                    RenderFreeSpinBubble();
                    RenderFreeSpinModal();
                }

                ReleaseAfterOutcome(NextSpinMillis);
                break;
            default:
                showingPrize = true;
                After(PrizeDelayMillis, () => ShowPrize(prize, null));
                break;
        }

        // The reels stop after the flags are set, so that when the last one reports and
        // columnsMoving reaches 0, SpinEnabled already sees any prize or bonus that holds the
        // machine.
        Array.ForEach(columns, column => column.StopSpin(type, line));
    }

    /// <summary>
    /// Frees the button after 200 ms and, with auto-spin on, tries the next spin later. The longer
    /// delay passed for bonus outcomes leaves time for the icon's flight.
    /// </summary>
    private void ReleaseAfterOutcome(int nextSpinMillis)
    {
        After(ReleaseMillis, EnableSpinButton);
        if (miniSlotsLogic.autonSpin)
            After(nextSpinMillis, CheckAutoSpin);
    }

    private void PopUp(Action? then)
    {
        MySprite.Activate(showNewSpinPrize);
        MySprite.setY(showNewSpinPrize, PopUpY);
        MySprite.setScaleXY(showNewSpinPrize, 0.01f, 0.01f);
        MySprite.setScaleXY(showNewSpinPrize, 1, 1, 0.2f);
        // The plate stays for 1,100 ms and then shrinks for 100 ms before it is hidden and the
        // follow-up runs. Both waits use After, so closing the machine in between drops the
        // follow-up too.
        After(PopUpShownMillis, () =>
        {
            MySprite.setScaleXY(showNewSpinPrize, 0.01f, 0.01f, 0.1f);
            After(PopUpGoneMillis, () =>
            {
                MySprite.Deactivate(showNewSpinPrize);
                then?.Invoke();
            });
        });
    }

    private void RenderAutoSpin()
    {
        // The handler below captures this value, so a change of auto-spin needs a new call here;
        // otherwise hovering would bring back the pictures of the former mode.
        var on = miniSlotsLogic.autonSpin;
        autoSpinPicture.SpriteName = on ? AUTO_SPIN_ACTIVE : AUTO_SPIN_NORMAL;
        autoSpinButton.StateChanged = state => autoSpinPicture.SpriteName = (on, state) switch
        {
            (true, ButtonState.Hover) => AUTO_SPIN_ACTIVE_HOVER,
            (true, ButtonState.Pressed) => AUTO_SPIN_ACTIVE_PRESSED,
            (true, _) => AUTO_SPIN_ACTIVE,
            (false, ButtonState.Hover) => AUTO_SPIN_NORMAL_HOVER,
            (false, ButtonState.Pressed) => AUTO_SPIN_NORMAL_PRESSED,
            _ => AUTO_SPIN_NORMAL,
        };
    }

    /// <summary>
    /// Missing or empty text, a JSON null and malformed JSON all give an empty list, so the rest of
    /// the outcome is still applied.
    /// </summary>
    private List<FreeSpins> ReadFreeSpins(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? [] : serializer.Deserialize<List<FreeSpins>>(json) ?? [];
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Trace(error.Message);
            return [];
        }
    }

    /// <summary>A one-shot timer of this opening of the machine; closing it cancels them all.</summary>
    private int After(int millis, Action action)
    {
        var asked = opening;
        var id = MyTimer.setTimeout(() =>
        {
            if (asked == opening && !IsDestroyed)
                action();
        }, millis, persistent: false);
        cycleTimers.Add(id);
        return id;
    }

    private int Every(int millis, Action action)
    {
        var asked = opening;
        // Declared ahead of the call because the callback uses the id to end its own interval once
        // the opening has moved on or the view is destroyed.
        var id = -1;
        id = MyTimer.setInterval(() =>
        {
            if (asked == opening && !IsDestroyed)
                action();
            else
                MyTimer.clearInterval(id);
        }, millis, persistent: false);
        cycleTimers.Add(id);
        return id;
    }

    private void CancelCycleTimers()
    {
        cycleTimers.ForEach(MyTimer.clearTimeout);
        cycleTimers.Clear();
    }

    protected override void OnDestroy() => CancelCycleTimers();
}
