/*
 * Runs the free coins through their three screens: the lobby corner, the chest chooser it opens,
 * and the frame inside a venue. The corner picks one of its states from the user status and
 * redraws on every fixed step. In the chooser, a chest press locks the others, starts the shaking,
 * asks the manager for the coins a second later and, once answered, opens the chest and closes
 * itself by timers. The venue frame shows the amount large, moves it aside, then follows status
 * updates and hides when the amount reaches 0. Mediators initialise the views and connect the
 * venue events.
 */
using System.Globalization;
using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>The free-coins corner of the slots lobby: the free coins held, the time to the next ones, or a chest to open now.</summary>
internal sealed class SlotsFreeCoinsHomeView : View
{
    /// <summary>
    /// Null until BindUserStatus is called; while it is null the whole corner is hidden.
    /// </summary>
    public SlotsUserStatus? userStatus;
    public SceneObject nextFreeCoinsContainer = null!;
    public SceneObject getFreeCoinsContainer = null!;
    public SceneObject hasFreeCoinsContainer = null!;
    public Label timerLabel = null!;
    public Label coinsLabel = null!;
    public SlotsFreeCoinsChooseChestView freeCoinsChest = null!;

    /// <summary>The corner's own content; the view's object stays active so that the countdown keeps ticking.</summary>
    public SceneObject corner = null!;

    public void Init() => Render();

    public void BindUserStatus(SlotsUserStatus status)
    {
        userStatus = status;
        Render();
    }

    public void Render()
    {
        corner.Active = true;
        // Everything goes off first, then one branch turns its own container on. Coins still held
        // take precedence over a chest that is due, and a chest over the countdown.
        nextFreeCoinsContainer.Active = getFreeCoinsContainer.Active = hasFreeCoinsContainer.Active = false;
        if (userStatus is not { } status)
            RenderNoUserStatus();
        else if (status.HasFreeCoins())
            RenderHaveFreeCoins();
        else if (status.SecondsToNextFreeCoins() <= 0)
            RenderGetFreeCoins();
        else
            RenderTimer();
    }

    public void RequestFreeCoins()
    {
        if (userStatus is { } status && !status.HasFreeCoins())
            freeCoinsChest.Show();
    }

    public void RenderNoUserStatus() => corner.Active = false;

    /// <summary>
    /// Needs a bound user status, which Render has checked before it calls this; the same holds for
    /// RenderTimer.
    /// </summary>
    public void RenderHaveFreeCoins()
    {
        hasFreeCoinsContainer.Active = true;
        coinsLabel.Text = MyUtils.NumberToPoints(userStatus!.FreeCoins.Amount);
    }

    public void RenderTimer()
    {
        nextFreeCoinsContainer.Active = true;
        timerLabel.Text = Countdown(userStatus!.SecondsToNextFreeCoins());
    }

    public void RenderGetFreeCoins() => getFreeCoinsContainer.Active = true;

    /// <summary>Hours, minutes and seconds; whole days are left out.</summary>
    public static string Countdown(int seconds)
    {
        // Negative times count as zero. 3725 seconds gives 01:02:05, and 90061 seconds, a day and
        // an hour more, gives 01:01:01.
        var left = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// Redrawing on every step moves the countdown on, and swaps it for the open-a-chest text when
    /// the seconds run out, without any event.
    /// </summary>
    protected override void OnFixedStep() => Render();
}

/// <summary>Three closed chests: the one picked shakes while the server counts out the free coins, then opens and shows them.</summary>
internal sealed class SlotsFreeCoinsChooseChestView : View
{
    public const string ClosedChest = "free-slot-chips-chest-closed";
    public const string OpenChest = "free-slot-chips-chest-open";
    public const float HiddenY = -750;

    public SceneObject modal = null!;
    public Widget bg = null!;
    /// <summary>
    /// This list and the three after it run in parallel: the same index means the same chest in all
    /// four, and ChooseChest relies on it.
    /// </summary>
    public List<Sprite> chests = [];
    public List<Sprite> shines = [];
    public List<ParticleEmitter> selectChestParticles = [];
    public List<ParticleEmitter> selectShineChestParticles = [];
    public LabelNumberAnimated coinsLabel = null!;
    public Widget CoinsBg = null!;
    public ParticleEmitter chipsParticle = null!;
    public ParticleEmitter confetiParticle = null!;

    /// <summary>
    /// Set by the first chest press and cleared by Show and Hide, so further presses are ignored
    /// while a chest is being opened.
    /// </summary>
    public bool choosingChest;
    public Sprite? choosedChest;
    public Sprite? choosedShine;
    public ParticleEmitter? choosedSelectChestParticle;
    public ParticleEmitter? choosedSelectShineChestParticle;
    public Tween? shineAnimation;
    public bool shakeChoosedChest;
    /// <summary>
    /// Where the picked chest stood before shaking. The shaking is measured from here and the chest
    /// is put back here when it opens.
    /// </summary>
    public float initialChoosedChestX;
    public float initialChoosedChestY;

    private readonly Random rnd = new();

    [Inject] public SlotsManager SlotsManager { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    public void Init()
    {
        modal.Y = HiddenY;
        SceneObject.Active = false;
    }

    /// <summary>
    /// Puts back what the last opening changed, such as the open chest picture, the shine and the
    /// amount, before the panel slides in.
    /// </summary>
    public void Show()
    {
        choosingChest = shakeChoosedChest = false;
        SceneObject.Active = true;
        chipsParticle.Stop();
        confetiParticle.Stop();
        foreach (var particle in selectChestParticles.Concat(selectShineChestParticles))
            particle.Stop();
        foreach (var shine in shines)
            shine.SceneObject.Active = false;
        foreach (var chest in chests)
            chest.SpriteName = ClosedChest;
        coinsLabel.forceValue(0);
        // Both start invisible: the backdrop fades in now, the won coins only when the chest
        // opens.
        bg.Alpha = CoinsBg.Alpha = 0;
        Tween.Fade(bg, 0.3f, 0.3f);
        Tween.MoveY(modal, 0, 0.5f).Eased(Ease.OutCubic);
    }

    public void ChooseChest1() => ChooseChest(0);

    public void ChooseChest2() => ChooseChest(1);

    public void ChooseChest3() => ChooseChest(2);

    public void RequestFreeCoins()
    {
        fxManager.Play("select_red_card", 0.3f, unique: true);
        shakeChoosedChest = true;
        (initialChoosedChestX, initialChoosedChestY) = (choosedChest!.SceneObject.X, choosedChest.SceneObject.Y);
        choosedSelectChestParticle?.Play();
        // The request waits a second, so the chest shakes at least that long however fast the
        // answer comes.
        MyTimer.setTimeout(() => SlotsManager.GetFreeSpin().Done(OnGetFreeCoins), 1000, persistent: false);
    }

    public void OnGetFreeCoins(SlotFreeCoinsResult result)
    {
        // The view may have been destroyed while the answer was on its way. The chest and shine
        // are taken into locals here, and the timers below use those.
        if (IsDestroyed || choosedChest is not { } chest || choosedShine is not { } shine)
            return;
        choosedSelectShineChestParticle?.Play();
        MyTimer.setTimeout(() =>
        {
            // Stops the shaking before the chest is put back, or the next fixed step would move it
            // off its place again.
            shakeChoosedChest = false;
            shine.SceneObject.Active = true;
            coinsLabel.UpdateValue(result.FreeCoins);
            chest.SpriteName = OpenChest;
            chest.SceneObject.Position = new Vector2(initialChoosedChestX, initialChoosedChestY);
            // Starts from nothing so that the deferred tween can grow the shine to full size.
            shine.SceneObject.Scale = Vector2.Zero;
            Tween.Fade(CoinsBg, 1, 0.3f);
            fxManager.Play("Level Up After Match", 0.8f);
            MyTimer.Defer(() =>
            {
                chipsParticle.Play();
                confetiParticle.Play();
                Tween.Scale(shine, 1, 0.5f).Eased(Ease.OutCubic);
                RotateRays(shine);
                MyTimer.setTimeout(confetiParticle.Stop, 3500, persistent: false);
                // Counted from the start of the celebration; the confetti stops a second and a
                // half before the chooser closes.
                MyTimer.setTimeout(Hide, 5000, persistent: false);
            });
        }, 300, persistent: false);
    }

    /// <summary>One full turn every ten seconds, always the same way, until the chooser closes.</summary>
    public void RotateRays(Sprite shine)
    {
        shine.SceneObject.Rotation = 0;
        // The turn is made of two rising halves, 0 to 179.99 and -179.99 to 0, five seconds each.
        // The jump between them is 0.02 degrees to the eye, so it looks like one steady turn. The
        // field is given the second half too, so Hide can pause whichever is running.
        shineAnimation = Tween.Rotate(shine, 179.99f, 5).OnComplete(() =>
        {
            shine.SceneObject.Rotation = -179.99f;
            shineAnimation = Tween.Rotate(shine, 0, 5).OnComplete(() => RotateRays(shine));
        });
    }

    public void Hide()
    {
        shineAnimation?.Pause();
        choosingChest = false;
        Tween.Fade(bg, 0, 0.3f);
        // The object is switched off only when the slide has ended; sooner, the panel would vanish
        // instead of sliding away.
        Tween.MoveY(modal, HiddenY, 0.5f).Eased(Ease.OutCubic).OnComplete(() => SceneObject.Active = false);
    }

    protected override void OnFixedStep()
    {
        // Next(4) - 2 gives -2 to 1 on each axis, added to the stored position, so the chest
        // trembles without wandering off.
        if (shakeChoosedChest && choosedChest is { } chest)
            chest.SceneObject.Position = new Vector2(initialChoosedChestX + rnd.Next(4) - 2, initialChoosedChestY + rnd.Next(4) - 2);
    }

    private void ChooseChest(int index)
    {
        if (choosingChest)
            return;
        choosingChest = true;
        (choosedChest, choosedShine) = (chests[index], shines[index]);
        (choosedSelectChestParticle, choosedSelectShineChestParticle) = (selectChestParticles[index], selectShineChestParticles[index]);
        RequestFreeCoins();
    }
}

/// <summary>A venue's free coins: shown large on entering, then in their corner, following every spin until none are left.</summary>
internal sealed class SlotsFreeCoinsFrameView : View
{
    public StaticPanel? panel;
    public SceneObject container = null!;
    public Label coinsLabel = null!;
    public SceneObject? finalPositionContainer;
    public Widget bigContainer = null!;
    public Widget smallContainer = null!;
    public Label smallCoinsLabel = null!;
    public SceneObject? tagContainer;
    public Label? tagCoinsLabel;
    public SceneObject? tagPositionContainer;
    public Element? selfWidget;

    /// <summary>
    /// Keeps repeated status updates at zero coins from starting a second hide. InitializeFreeCoins
    /// clears it for the next showing.
    /// </summary>
    private bool hiding;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    [Inject] public SlotsUserStatus SlotsUserStatus { get; set; } = null!;

    /// <summary>
    /// The frame ends in one of two ways: a tag that slides into place, or the container moving to
    /// its final position. The tag needs both of its objects.
    /// </summary>
    private bool HasTag => tagContainer is not null && tagPositionContainer is not null;

    public void Init()
    {
        // Has to be set before InitializeFreeCoins, which uses it without a null check.
        selfWidget = SceneObject.Fader();
        ViewContainer.freeCoinsFrameView = this;
        SceneObject.Active = false;
        if (HasTag)
        {
            tagContainer!.Active = false;
            // Parks the tag 100 units above its place, ready to slide down; Hide sends it back up
            // by the same amount.
            tagContainer.Y = tagPositionContainer!.Y + 100;
        }

        if (finalPositionContainer is null)
            Log.Error("[SlotsFreeCoinsFrameView] finalPositionContainer not found on SlotsFreeCoinsFrameView");
    }

    public void InitializeFreeCoins(Coin freeCoin, Action? onFinish)
    {
        // The target is cut to whole units, so -230.6 becomes -230. Without a final position the
        // container stays where it is.
        var (x, y) = finalPositionContainer is { } final ? (MathF.Truncate(final.X), MathF.Truncate(final.Y)) : (container.X, container.Y);
        hiding = false;
        SceneObject.Active = true;
        selfWidget!.Alpha = 1;
        bigContainer.SceneObject.Active = true;
        bigContainer.Alpha = 1;
        smallContainer.SceneObject.Active = false;
        Render();
        // The large amount stays for 3.5 seconds. The move then takes 0.7, so onFinish runs about
        // 4.2 seconds after the call.
        MyTimer.setTimeout(() =>
        {
            panel?.DisableStatic(4000);
            Tween.Fade(bigContainer, 0, 0.5f);
            if (!HasTag)
            {
                Tween.MoveY(container, y, 0.7f).Eased(Ease.OutCubic);
                Tween.MoveX(container, x, 0.7f).Eased(Ease.OutCubic);
                // Made transparent before it is switched on, so that it fades in while the large
                // one fades out.
                smallContainer.Alpha = 0;
                smallContainer.SceneObject.Active = true;
                Tween.Fade(smallContainer, 1, 0.5f);
            }
            else
            {
                tagContainer!.Active = true;
                Tween.MoveY(tagContainer, tagPositionContainer!.Y + 2, 0.7f).Eased(Ease.OutCubic);
            }

            MyTimer.setTimeout(() => FinishAnination(onFinish), 700, persistent: false);
        }, 3500, persistent: false);
    }

    public void Render()
    {
        var amount = MyUtils.NumberToPoints(SlotsUserStatus.FreeCoins.Amount);
        coinsLabel.Text = smallCoinsLabel.Text = amount;
        tagCoinsLabel?.Text = amount;
        // The check on Active keeps an update from starting to hide a frame that isn't showing.
        if (SlotsUserStatus.FreeCoins.Amount == 0 && SceneObject.Active)
            Hide();
    }

    public void Hide()
    {
        if (hiding)
            return;
        hiding = true;
        // Leaves the zero on show for a second and a half before the frame goes.
        MyTimer.setTimeout(() =>
        {
            if (!HasTag)
                Tween.Fade(SceneObject, 0, 0.5f).OnComplete(() => SceneObject.Active = false);
            else
                Tween.MoveY(tagContainer!, tagPositionContainer!.Y + 100, 0.7f).Eased(Ease.OutCubic).OnComplete(() => SceneObject.Active = false);
        }, 1500, persistent: false);
    }

    public static void FinishAnination(Action? onFinish) => onFinish?.Invoke();
}

/// <summary>Shows the corner at once, and the manager's own user status a while after each change, when the answers have settled.</summary>
internal sealed class SlotsFreeCoinsHomeMediator(SlotsManager slotsManager) : Mediator<SlotsFreeCoinsHomeView>
{
    protected override void OnRegister()
    {
        // If no status has been bound yet, this hides the corner until the first delayed update
        // binds one.
        View.Render();
        // Each event starts its own four-second timer. The status is read when the timer fires,
        // not when the event came, and the view may be gone by then.
        Listen(SlotsVenueEvents.USER_STATUS_UPDATED, () => MyTimer.setTimeout(() =>
        {
            if (!View.IsDestroyed)
                View.BindUserStatus(slotsManager.UserStatus);
        }, 4000, persistent: false));
    }
}

internal sealed class SlotsFreeCoinsChooseChestMediator : Mediator<SlotsFreeCoinsChooseChestView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsFreeCoinsFrameMediator : Mediator<SlotsFreeCoinsFrameView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(SlotsVenueEvents.USER_STATUS_UPDATED, View.Render);
    }
}
