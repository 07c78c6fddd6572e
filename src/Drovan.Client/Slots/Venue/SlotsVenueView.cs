/*
 * Turns the slot venue's controls into calls on the controller, the console status and the
 * managers, and runs the spin button's press and release. Each mediator calls its view's Init on
 * registration, and Init puts the view into the shared SlotsViewContainer. A release over the
 * button finds SlotsVenueView through that container and calls its Spin, which goes on to
 * SlotsController. The bet and line controls here do nothing while the state machine is in its
 * spin state.
 */
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Client.Slots;

/// <summary>The venue's screen: the console's controls act through it, and it sets the scene up on the panel stack.</summary>
internal sealed class SlotsVenueView : View
{
    /// <summary>
    /// Init reads this once, so it has to be set before the mediator registers the view; a later
    /// change has no effect.
    /// </summary>
    public bool quickAutospin;
    public SlotsSymbolFrameView? SlotsSymbolFrame;
    public SlotsConsoleView? ConsoleView;
    public SlotsConfirmExitBannerView? ConfirmExitBanner;
    public Label? nextSoundLabel;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    [Inject] public SlotsConsoleStatus SlotsConsoleStatus { get; set; } = null!;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    [Inject] public SlotsController SlotsController { get; set; } = null!;

    [Inject] public SlotsStateMachine StateMachine { get; set; } = null!;

    [Inject] public SlotsManager SlotsManager { get; set; } = null!;

    [Inject] public SlotsUserStatus UserStatus { get; set; } = null!;

    [Inject] public SlotsSharedStatus SharedStatus { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    /// <summary>
    /// Asks the state machine on each read instead of keeping a flag, so the guards below follow
    /// the state at the moment of the click.
    /// </summary>
    private bool IsSpinning => StateMachine.isOnState(SlotsStates.SPIN);

    public void Init()
    {
        panelLoader.SetBaseSceneObject(SceneObject);
        panelLoader.SetCallback(() => notificationPanelLauncher.Confirm(Trans.Slots.ask_return_to_home, sceneController.GoToSlots));
        panelLoader.EnableBackButton();
        // Until this is set, a release of the spin button finds no venue view and starts nothing.
        ViewContainer.SlotsVenueView = this;
        if (quickAutospin)
            SlotsConsoleStatus.ForceQuickAutoSpin();
    }

    public void Render() { }

    public void Spin() => SlotsController.Spin();

    public void ToogleAutoSpin()
    {
        // The toggle comes first because the test below reads the new value. Turning it on at rest
        // starts a spin at once; turning it on during a spin only changes the status, and turning
        // it off starts nothing.
        SlotsConsoleStatus.ToogleAutoSpin();
        if (!IsSpinning && SlotsConsoleStatus.AutoSpin)
            SlotsController.Spin();
    }

    public void ToogleFastSpin() => SlotsConsoleStatus.ToogleFastSpin();

    public void IncreaseLine() => ChangeLines(SlotsConsoleStatus.IncreaseLine);

    public void DecreaseLine() => ChangeLines(SlotsConsoleStatus.DecreaseLine);

    public void IncreaseBet()
    {
        if (!IsSpinning)
            SlotsConsoleStatus.IncreaseBet();
    }

    public void DecreaseBet()
    {
        if (!IsSpinning)
            SlotsConsoleStatus.DecreaseBet();
    }

    public void OpenSettings() => Open(HomePanels.Settings);

    /// <summary>The venue sells coins where the lobby sells memberships.</summary>
    public void OpenBuyVip() => Open(ShopPanels.Coins);

    public void OpenBuyCoins() => Open(ShopPanels.Coins);

    public void OpenPayTable() => ViewContainer.PrizeTableView?.Open();

    public void GoToSlotsHome()
    {
        // Auto spin goes off before the player is asked, so no further automatic round is set
        // going behind the banner. Declining does not turn it back on here.
        SlotsConsoleStatus.DeactiveAutoSpin();
        if (ConfirmExitBanner is not null)
            ConfirmExitBanner.Confirm(Leave);
        else
            Leave();
    }

    /// <summary>After the card game: its prize has moved the meters and the coins.</summary>
    public void SyncronizeVenueStatus() => SlotsManager.GetVenueStatus(SlotsConsoleStatus.Venue).Done(status =>
    {
        var received = status.UserStatus;
        UserStatus.Update(received.Bonus, received.BonusMultiplier, received.FreeCoins, received.VenueBonus);
        SharedStatus.UpdateJackpot(status.SharedStatus.Jackpot);
    });

    public void PlayNextSong()
    {
        SoundManager.PlayNextMainSong(SlotsSoundManager.MusicVolume);
        // Read after the song has been started, so the label shows the index that the call left
        // behind.
        nextSoundLabel?.Text = $"Sound {SoundManager.currentMainSongIndex}";
    }

    protected override void OnDestroy() => SlotsController.Abandon();

    private void Leave()
    {
        // Abandon is also called from OnDestroy, so it can run twice for one exit and has to
        // tolerate that.
        SlotsController.Abandon();
        SlotsManager.ExitVenue(SlotsConsoleStatus.Venue);
        sceneController.GoToSlots();
    }

    /// <summary>
    /// Shared by both line buttons: the change is applied first, then the drawn lines are reset and
    /// shown again up to the new count. A result still on show belongs to the old lines, so the
    /// machine is sent to idle.
    /// </summary>
    private void ChangeLines(Action change)
    {
        if (IsSpinning)
            return;
        change();
        ViewContainer.linesContainerView?.ResetAllLines();
        ViewContainer.linesContainerView?.ShowAniLinesFromFirstTo(SlotsConsoleStatus.Lines);
        if (StateMachine.isOnState(SlotsStates.SHOW_SPIN_RESULT))
            SlotsController.Idle();
    }

    private void Open(string panel) => panelLoader.Go(new NoHidePrevPanelLoaderModel(panel), blockMe: false);
}

/// <summary>
/// The big button. It spins on a release over it, and shows itself disabled and ignores touches until the machine is ready (the
/// venue's status and the entrance of the free coins take a few seconds) and while the reels turn.
/// </summary>
internal sealed class SlotsSpinButtonView : View
{
    public const string PressSound = "spin-button-press";
    public const string ReleaseSound = "spin-button-release";

    public Sprite sprite = null!;

    private AudioClip? onPressSound;
    private AudioClip? onReleaseSound;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    /// <summary>
    /// True from a press until a release, a deferred move out or a disabling. It means that a press
    /// is armed, not merely that the pointer is over the button.
    /// </summary>
    public bool isOnHover { get; private set; }

    public bool IsEnabled { get; private set; }

    public void Init()
    {
        onPressSound = MyResources.Load<AudioClip>(PressSound);
        onReleaseSound = MyResources.Load<AudioClip>(ReleaseSound);
        var events = SceneObject.Events();
        events.Press = pressed =>
        {
            if (pressed)
                DoOnPress();
            else
                DoOnRelease();
        };
        events.Hover = inside =>
        {
            if (inside)
                DoTouchIn();
            else
                DoTouchOut();
        };
        ViewContainer.SlotsSpinButtonView = this;
        // Starts disabled, after the handlers are wired; EnableCollider has to be called before
        // the button can take a touch.
        SetEnabled(false);
    }

    public void EnableCollider() => SetEnabled(true);

    public void DisableCollider() => SetEnabled(false);

    public void RenderNormal() => sprite.SpriteName = IsEnabled ? "button-spin-normal" : "button-spin-disabled";

    public void RenderPressed() => sprite.SpriteName = "button-spin-pressed";

    public void DoOnPress()
    {
        isOnHover = true;
        RenderPressed();
        fxManager.Play(onPressSound, 1);
    }

    public void DoTouchIn()
    {
        if (!isOnHover)
            return;
        RenderPressed();
    }

    /// <summary>
    /// The clearing is deferred, so a release that arrives together with the move out still finds
    /// the press armed and spins. Once it has run, moving back in does not arm the button again;
    /// that takes a new press.
    /// </summary>
    public void DoTouchOut() => MyTimer.Defer(() =>
    {
        RenderNormal();
        isOnHover = false;
    });

    public void DoOnRelease()
    {
        RenderNormal();
        if (!isOnHover)
            return;
        // Cleared before Spin, so one press gives at most one spin.
        isOnHover = false;
        fxManager.Play(onReleaseSound, 1);
        ViewContainer.SlotsVenueView?.Spin();
    }

    private void SetEnabled(bool enabled)
    {
        // Set before RenderNormal, which picks the normal or the disabled sprite from it.
        // Disabling also drops an armed press, so letting go afterwards does not spin.
        IsEnabled = enabled;
        SceneObject.Get<HitArea>()?.Enabled = enabled;
        if (!enabled)
            isOnHover = false;
        RenderNormal();
    }
}

internal sealed class SlotsVenueMediator : Mediator<SlotsVenueView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsSpinButtonMediator : Mediator<SlotsSpinButtonView>
{
    protected override void OnRegister() => View.Init();
}
