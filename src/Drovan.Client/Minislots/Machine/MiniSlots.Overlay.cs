/*
 * Opens, closes and syncs the slot machine, and handles its bet, free spins and side buttons. The
 * mediator calls Init when the view is registered; Init draws the local figures and asks for the
 * server's status, which SyncMiniSlotsStatus then puts in their place. Close calls Abandon, which
 * raises the opening number so that callbacks holding the old one drop their result, and destroys
 * the machine after the fade. Open within that fade cancels the destruction and returns the same
 * machine to idle.
 */
using System.Globalization;
using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>The names of the machine's sounds.</summary>
internal static class FXMiniSlots
{
    public const string COLUMN_STOP = "MiniSlots_ColumnStop";
    public const string LEVER = "MiniSlots_Lever";
    public const string SPIN = "MiniSlots_Spin";
    public const string WIN = "MiniSlots_Win";
    public const string BONUS = "Level Up";
    public const string ROULETTE = "MiniSlots_Roulette";
    public const string EPIC_WIN = "MiniSlots_Epic_Win";
}

/// <summary>Opening, closing and syncing the machine; the bet, the spins owed, the pay table and the side buttons.</summary>
internal sealed partial class MiniSlots
{
    public static readonly string[] PreloadedPackages =
        [AvatarGrid.MiniaturePackage, CollectibleBookView.COLLECTIBLES_ASSETS_BUNDLE_NAME, MiniSlotsBonusCardContainerView.CARD_BONUS_ASSETS_BUNDLE_NAME];

    private const int PreloadMillis = 1_200;
    private const int CoinTopBarMillis = 2_500;
    private const int OpenStepMillis = 50;
    private const float FadeSeconds = 0.2f;
    /// <summary>
    /// Slightly longer than the fade of 200 ms, so the machine is gone from sight before it is
    /// destroyed.
    /// </summary>
    private const int DestroyMillis = 210;
    private const float PressedScale = 0.85f;
    private const float PressSeconds = 0.1f;

    /// <summary>
    /// Stored by Init so that the later packages of the chain load with the same version as the
    /// first.
    /// </summary>
    private int cacheVersion;

    private Element Panel => SceneObject.Fader();

    public void Init()
    {
        MySprite.Deactivate(prizeTable);
        MySprite.Deactivate(freeSpinsBubble);
        cacheVersion = appConfig.AppCacheVersion;
        // Only the first package is asked for here; OnAssetBundleLoaded asks for the others one
        // after another.
        MyTimer.setTimeout(() => Host.Guard("Preloading the card packages", () =>
            assetsBundleManager.LoadAssetBundle(PreloadedPackages[0], cacheVersion, OnAssetBundleLoaded)), PreloadMillis, persistent: false);

        // The layout binds the clicks, so that each button keeps its press sound.
        InitDragLeverBall();

        var line = InitRandomLine();
        for (var index = 0; index < columns.Length; index++)
            columns[index].InitFromParent(index, line, this);

        TitleLights();
        InitChips(session.Player.Coin.Amount);
        InitBonus();
        InitJackpot();
        InitSoundMusic();
        RenderAutoSpin();

        // Invisible until Open fades it in.
        Panel.Alpha = 0;
        CancelClose();
        SceneObject.Active = true;
        InitBet();
        // Comes last, because the answer redraws the meters, jackpot, bet and free spins that were
        // set up above.
        SyncronizeMiniSlotsStatus();
    }

    public void Open(SceneObject? _coinTopBar)
    {
        // A Close shortly before may still be about to bring back the coin bar, which would then
        // appear over the open machine.
        MyTimer.clearTimeout(idActivateCoinTopBar);
        SceneObject.Active = true;
        Host.PrepareArt(this);
        MyTimer.Defer(() => SceneObject.Scale = Vector2.One);
        MyTimer.setTimeout(() => SceneObject.Scale = Vector2.One, OpenStepMillis, persistent: false);
        // An id other than -1 means that Close has started and the destruction is still pending.
        if (closeTimer != -1)
            ReopenWhileClosing();
        // Starts after ReopenWhileClosing has called off the destruction; the machine may still be
        // destroyed within these 50 ms, hence the check.
        MyTimer.setTimeout(() =>
        {
            if (!IsDestroyed)
                MySprite.TweenAlphaAni(this, 1, FadeSeconds);
        }, OpenStepMillis, persistent: false);
    }

    /// <summary>
    /// Whatever is under way is abandoned: its outcome is not shown, its timers end, and the player's record that is asked for
    /// carries the balance the server holds.
    /// </summary>
    public void Close()
    {
        Host.Guard("Closing the mini slot", () =>
        {
            session.SyncServerSessionPlayer();
            idActivateCoinTopBar = MyTimer.setTimeout(() => MySprite.Activate(coinTopBar), CoinTopBarMillis, persistent: false);
            miniSlotsLogic.DisableSpinToogle();
            fxManager.Stop(FXMiniSlots.SPIN);
            fxManager.Stop(FXMiniSlots.ROULETTE);
            // Must come before the fade, so that answers and timers of the old cycle do not act on
            // a machine that is closing.
            Abandon();
            MySprite.TweenAlphaAni(this, 0, FadeSeconds);
            closeTimer = MyTimer.setTimeout(() =>
            {
                if (IsDestroyed)
                    return;
                SceneObject.Active = false;
                SceneObject.Destroy();
            }, DestroyMillis, persistent: false);
        });
    }

    public void ClosePanel() => Close();

    public void CancelAllTimers() => MyTimer.clearTimeout(idActivateCoinTopBar);

    /// <summary>The scene is about to change: whatever the machine was showing, the player's record comes back from the server.</summary>
    public void LeaveScene()
    {
        CancelAllTimers();
        if (SceneObject.ActiveInScene)
            session.SyncServerSessionPlayer();
    }

    /// <summary>
    /// Used at the start, on reopening and after a failed roulette. A refusal closes the machine,
    /// as it cannot play without the server's figures.
    /// </summary>
    public void SyncronizeMiniSlotsStatus()
    {
        var asked = opening;
        miniSlotsManager.SyncMiniSlotsStatus()
            .Done(status =>
            {
                if (asked == opening && !IsDestroyed)
                    SyncMiniSlotsStatus(status);
            })
            .Fail(ClosePanel);
    }

    public void SyncMiniSlotsStatus(MiniSlotsUserAndSharedStatus status) => Host.Guard("Reading the mini slot's status", () =>
    {
        // Read before the first setter, so that a text that cannot be read throws while the old
        // figures are still complete.
        var owed = ReadFreeSpins(status.SerializedFreeSpins);
        miniSlotsLogic.SetJackpot(status.Jackpot);
        miniSlotsLogic.SetBonus(status.Bonus);
        miniSlotsLogic.SetMulTiplier(status.Multiplier);
        miniSlotsLogic.SetRedBonus(status.RedBonus);
        miniSlotsLogic.SetRedMulTiplier(status.RedMultiplier);
        miniSlotsLogic.SetFreeSpins(owed);
        InitBonus();
        InitJackpot();
        // Needs the free spins set above, since it looks for a bet that still has spins owed.
        ForceBetWhenFreeSpin();
        RenderFreeSpinBubble();
    });

    /// <summary>The player's record came back from the server: unless a prize is being counted in, the machine shows its coins.</summary>
    public void OnPlayerSaved()
    {
        // In these states the label differs from the record on purpose, and InitChips would also
        // stop a running count. A negative awaitedStake means that no stake is waiting for its
        // answer.
        if (!showingPrize && !onBonus && chipsCounter == -1 && awaitedStake < 0)
            InitChips(session.Player.Coin.Amount);
    }

    public void OnAssetBundleLoaded(IAssetsBundleWrapper wrapper) => Host.Guard("Preloading the card packages", () =>
    {
        // Counts the packages that have arrived and is at the same time the index of the next:
        // after the first it is 1 and asks for entry 1, and the chain ends when it equals the
        // length.
        assetsLoaded++;
        if (assetsLoaded < PreloadedPackages.Length)
            assetsBundleManager.LoadAssetBundle(PreloadedPackages[assetsLoaded], cacheVersion, OnAssetBundleLoaded);
    });

    public void InitBet()
    {
        miniSlotsLogic.InitBet(session.Player.Coin.Amount);
        RenderBetLabel();
    }

    public void ChangeBet()
    {
        if (!SpinEnabled())
            return;
        if (IsSoundEnabled())
            fxManager.Play(FXConst.BUTTON_PRESS_SOUND, 0.5f, unique: true);
        // Free spins belong to the bet they were won with, so while some are owed the bet stays
        // and the player is told which one it is.
        if (FindFirstFreeSpin() is { } owed)
        {
            notificationPanelLauncher.Toast(Trans.Vars(Trans.MiniSlots.not_change_bet_when_free_spin, ("bet", owed.betCoins.amount.ToString(CultureInfo.InvariantCulture))));
            return;
        }

        miniSlotsLogic.MoreBet();
        RenderBetLabel();
    }

    public void RenderBetLabel() => betLabel.Text = miniSlotsLogic.bet.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// May return an entry whose spins are used up, unlike FindFirstFreeSpin; both give null when
    /// nothing matches.
    /// </summary>
    public FreeSpins? FindBetFreeSpin(int bet) => miniSlotsLogic.freeSpins.Find(owed => owed.betCoins.amount == bet);

    public FreeSpins? FindFirstFreeSpin() => miniSlotsLogic.freeSpins.Find(owed => owed.freeSpins > 0);

    public void ForceBetWhenFreeSpin()
    {
        if (FindFirstFreeSpin() is not { } owed)
            return;
        // Set before the bubble is drawn, because the bubble looks up its spins by the current
        // bet.
        miniSlotsLogic.ForceBet(owed.betCoins.amount);
        RenderFreeSpinBubble();
        RenderBetLabel();
    }

    public void RenderFreeSpinBubble()
    {
        // Hidden both when the bet has no entry and when its entry has come down to zero.
        if (FindBetFreeSpin(miniSlotsLogic.bet) is { freeSpins: not 0 } owed)
        {
            freeSpinsBubbleLabel.Text = owed.freeSpins == 1
                ? Trans.MiniSlots.free_spin
                : Trans.Vars(Trans.MiniSlots.free_spins, ("spins", owed.freeSpins.ToString(CultureInfo.InvariantCulture)));
            MySprite.Activate(freeSpinsBubble);
        }
        else
        {
            MySprite.Deactivate(freeSpinsBubble);
        }
    }

    public void ShowPrizeTable() => MySprite.Activate(prizeTable);

    public void HidePrizeTable() => MySprite.Deactivate(prizeTable);

    public void ShowChipsPanel()
    {
        panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Coins));
        Close();
    }

    public void ShowCollectibles() => dispatcher.Dispatch(CollectibleViewEvents.OPEN_COLLECTIBLES_BOOK, false);

    public void CollectiblesHasOpen() => isCollectiblesOpen = true;

    public void CollectiblesHasClosed() => isCollectiblesOpen = false;

    /// <summary>The music button starts from the setting, like the sound button.</summary>
    public void InitSoundMusic()
    {
        musicButton.Events().Press = pressed => ScaleFXButtons(musicButton, pressed);
        soundButton.Events().Press = pressed => ScaleFXButtons(soundButton, pressed);
        // Without settings both buttons start as on.
        soundPicture.SpriteName = session.Settings?.IsFxEnable() ?? true ? SOUND_ON : SOUND_OFF;
        musicPicture.SpriteName = session.Settings?.IsMusicEnable() ?? true ? MUSIC_ON : MUSIC_OFF;
    }

    /// <summary>
    /// The picture is the state that IsSoundEnabled reads, so picture and setting must change
    /// together.
    /// </summary>
    public void SoundToogle()
    {
        if (IsSoundEnabled())
        {
            soundPicture.SpriteName = SOUND_OFF;
            settingsManager.DisableFx();
        }
        else
        {
            soundPicture.SpriteName = SOUND_ON;
            settingsManager.EnableFx();
        }
    }

    /// <summary>
    /// Works like SoundToogle: the shown picture decides the direction, not the stored setting.
    /// </summary>
    public void MusicToogle()
    {
        if (musicPicture.SpriteName == MUSIC_ON)
        {
            musicPicture.SpriteName = MUSIC_OFF;
            settingsManager.DisableMusic();
        }
        else
        {
            musicPicture.SpriteName = MUSIC_ON;
            settingsManager.EnableMusic();
        }
    }

    public static void ScaleFXButtons(ISceneNode button, bool state) =>
        MySprite.setScaleXY(button, state ? PressedScale : 1, state ? PressedScale : 1, PressSeconds);

    /// <summary>
    /// Depends on InitSoundMusic having set the picture; until then it does not reflect the
    /// setting.
    /// </summary>
    public bool IsSoundEnabled() => soundPicture.SpriteName == SOUND_ON;

    public void FXDisabledNotification() => notificationPanelLauncher.Toast(Trans.MiniSlots.SoundCoreDisabled);

    private void InitDragLeverBall()
    {
        var events = leverBallButton.Events();
        events.Drag = DragLeverBall;
        events.DragEnd = EndDragLeverBall;
    }

    private void CancelClose()
    {
        // The -1 afterwards tells Open that no closing is pending.
        MyTimer.clearTimeout(closeTimer);
        closeTimer = -1;
    }

    /// <summary>Ends this opening's cycle: its timers, answers and tweens no longer reach the machine.</summary>
    private void Abandon()
    {
        // Callbacks that captured the former number now fail their comparison with opening and do
        // nothing.
        opening++;
        CancelCycleTimers();
        // The run's own timer is ended by its id, and clearing the field lets a reopened machine
        // spin the wheel again.
        if (wheel is { } run)
            MyTimer.clearInterval(run.idTimer);
        wheel = null;
        MyTimer.clearTimeout(answerTimer);
        (awaitedStake, chipsCounter, jackpotCounter) = (-1, -1, -1);
    }

    /// <summary>Opened again within its closing: the same machine, idle, with the server's figures.</summary>
    private void ReopenWhileClosing()
    {
        // First of all, or the pending timer would destroy the machine that is being reused.
        CancelClose();
        (columnsMoving, showingPrize, onFreeSpin, onBonus) = (0, false, false, false);
        foreach (var item in (SceneObject[])[showPrize, bonusPrize, showNewSpinPrize, chipsParticlesContainer])
            MySprite.Deactivate(item);
        bonusCardContainer.Close();
        // Columns may have been caught in the middle of a spin; they are brought to rest before
        // the spin button is given back.
        Array.ForEach(columns, column => column.Rest());
        EnableSpinButton();
        EnableSpinRouletteButton();
        TitleLights();
        // Shows the coins known locally at once; the status asked for next carries the machine's
        // figures, and the record requested by Close reaches the label through OnPlayerSaved.
        InitChips(session.Player.Coin.Amount);
        SyncronizeMiniSlotsStatus();
    }
}

/// <summary>Initializes the machine when it enters the scene, and follows the collectibles book over it.</summary>
internal sealed class MiniSlotsMediator : Mediator<MiniSlots>
{
    protected override void OnRegister()
    {
        // Runs before the listeners are added, so that an event finds the view already set up.
        View.Init();
        Listen(CoreEvents.PRE_EXIT_SCENE, View.LeaveScene);
        Listen(CollectibleViewEvents.COLLECTIBLES_BOOK_OPEN, () => View.isCollectiblesOpen = true);
        Listen(CollectibleViewEvents.COLLECTIBLES_BOOK_CLOSED, () => View.isCollectiblesOpen = false);
        // Both events lead to the same refresh; it only rewrites the label, so running it twice
        // for one change does no harm.
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.OnPlayerSaved);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, View.OnPlayerSaved);
    }
}
