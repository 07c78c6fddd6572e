/*
 * Shows a spin's prize, a level gained and the pay table, each in a view that its mediator
 * initialises on registration. Init stores the view in SlotsViewContainer and leaves it hidden
 * until ShowPrize or Open is called. The two banners run as chains of timers and tweens, so their
 * order rests on the delays, and the caller's callback comes from the last step, once the banner
 * is out of view. A prize too small for a banner skips that chain and calls back at once. The pay
 * table opens and closes through SlotsModals and redraws on each page turn.
 */
using System.Globalization;

namespace Drovan.Client.Slots;

/// <summary>How big a spin's prize was: nothing or a sound, a burst of coins, or a banner in one of three sizes that slides up.</summary>
internal sealed class SlotsPrizeBannerView : View
{
    public const string NONE = "none";
    public const string COINS = "coins";
    public const string WIN = "win";
    public const string EPIC_WIN = "epic_win";
    public const string JACKPOT = "jackpot";
    public const float HiddenY = -600;

    public Label winPrizeLabel = null!;
    public Label EpicPrizeLabel = null!;
    public Label jackpotPrizeLabel = null!;
    public ParticleEmitter coinsParticles = null!;
    public Widget blackBg = null!;
    public Widget leftCoins = null!;
    public Widget rightCoins = null!;
    public SceneObject winContainer = null!;
    public SceneObject epicWinContainer = null!;
    public SceneObject jackpotContainer = null!;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    [Inject] public IBlurManager BlurManager { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    /// <summary>
    /// The arms are tried from the top, so a negative betBase gives WIN even for a jackpot, and a
    /// jackpot comes before the size tests. With a betBase of 50, a prize up to 999 is NONE, 1000
    /// to 2999 is COINS, 3000 to 9999 is WIN, and 10000 or more is EPIC_WIN.
    /// </summary>
    public static string calculatePrizeType(int prizeAmount, int betBase, bool isJackpotPrize) => prizeAmount switch
    {
        _ when betBase < 0 => WIN,
        _ when isJackpotPrize => JACKPOT,
        _ when prizeAmount < 20 * betBase => NONE,
        _ when prizeAmount < 60 * betBase => COINS,
        _ when prizeAmount < 200 * betBase => WIN,
        _ => EPIC_WIN,
    };

    public void Init()
    {
        ViewContainer.prizeBannerView = this;
        HideAllPrizeContainers();
        SceneObject.Active = false;
    }

    public void ShowPrize(int prizeAmount, int betBase, bool isJackpotPrize, Action? onFinish)
    {
        var type = calculatePrizeType(prizeAmount, betBase, isJackpotPrize);
        if (type is NONE or COINS)
        {
            if (type == COINS)
            {
                coinsParticles.Stop();
                coinsParticles.Play();
            }

            // NONE can still mean a prize above zero, such as 500 on a betBase of 50, which gets
            // sound 0 without coins.
            if (prizeAmount > 0)
                SoundManager.PlayWin(0);
            // This path has not turned the blur on, so it must not turn it off. onFinish runs here
            // before ShowPrize returns.
            Hide(onFinish, blurWasOn: false);
            return;
        }

        blackBg.Alpha = 0;
        Tween.Fade(blackBg, 0.35f, 0.5f);
        BlurManager.blurOn();
        HideAllPrizeContainers();
        SceneObject.Active = true;
        var text = MyUtils.NumberToPoints(prizeAmount);
        // All three labels get the amount, so the container chosen below needs no label of its own
        // picked out.
        winPrizeLabel.Text = EpicPrizeLabel.Text = jackpotPrizeLabel.Text = text;

        // NONE and COINS have returned by now, so the default arm is the jackpot. hideMillis
        // counts from the start of the 0.6 s slide in, which leaves a WIN standing still for about
        // 2.4 s.
        var (container, sound, hideMillis) = type switch
        {
            WIN => (winContainer, 1, 3000),
            EPIC_WIN => (epicWinContainer, 2, 5000),
            _ => (jackpotContainer, 3, 6000),
        };
        container.Active = true;
        container.Y = HiddenY;
        coinsParticles.Stop();

        // A WIN takes 250 ms of waiting, 3000 ms on show and 300 ms of sliding out, so onFinish
        // runs after about 3.55 s; an epic win takes 5.55 s and a jackpot 6.55 s.
        MyTimer.setTimeout(() =>
        {
            SoundManager.PlayWin(sound);
            if (type == JACKPOT)
                ShowCoinMountains(0.6f);
            Tween.MoveY(container, 0, 0.6f).Eased(Ease.OutExpo).OnComplete(coinsParticles.Play);
            MyTimer.setTimeout(() =>
            {
                HideCoinMountains(0.3f);
                Tween.MoveY(container, HiddenY, 0.3f).Eased(Ease.OutExpo).OnComplete(() => Hide(onFinish, blurWasOn: true));
            }, hideMillis, persistent: false);
        }, 250, persistent: false);
    }

    /// <summary>
    /// Takes it that a banner was up, and so turns the blur off as well.
    /// </summary>
    public void Hide(Action? onFinish) => Hide(onFinish, blurWasOn: true);

    public void ShowCoinMountains(float seconds)
    {
        // The piles start just past the screen's edges and end flush with them. On a screen 1000
        // wide with piles 200 wide, the left one moves from -600 to -400 and the right one from
        // 600 to 400.
        var half = MySprite.GetScreenWidth() / 2;
        leftCoins.SceneObject.X = -half - (leftCoins.Size.X / 2);
        rightCoins.SceneObject.X = half + (rightCoins.Size.X / 2);
        Tween.MoveX(leftCoins, (leftCoins.Size.X / 2) - half, seconds).Eased(Ease.OutExpo);
        Tween.MoveX(rightCoins, half - (rightCoins.Size.X / 2), seconds).Eased(Ease.OutExpo);
    }

    public void HideCoinMountains(float seconds)
    {
        var half = MySprite.GetScreenWidth() / 2;
        Tween.MoveX(leftCoins, -half - (leftCoins.Size.X / 2), seconds).Eased(Ease.OutExpo);
        Tween.MoveX(rightCoins, half + (rightCoins.Size.X / 2), seconds).Eased(Ease.OutExpo);
    }

    public void HideAllPrizeContainers()
    {
        winContainer.Active = false;
        epicWinContainer.Active = false;
        jackpotContainer.Active = false;
    }

    private void Hide(Action? onFinish, bool blurWasOn)
    {
        SceneObject.Active = false;
        if (blurWasOn)
            BlurManager.blurOff();
        onFinish?.Invoke();
    }
}

/// <summary>Celebrates a new slots level and shows what it is worth; closes by itself after seven seconds.</summary>
internal sealed class SlotsLevelUpBannerView : View
{
    public const string Sound = "Level Up After Match";
    public const float HiddenY = 761;
    /// <summary>
    /// Counted from ShowPrize, so the 150 ms wait and the slide in are part of it.
    /// </summary>
    public const int CLOSE_MILLIS = 7000;

    public Sprite number_1_1 = null!;
    public Sprite number_2_1 = null!;
    public Sprite number_2_2 = null!;
    public Sprite number_3_1 = null!;
    public Sprite number_3_2 = null!;
    public Sprite number_3_3 = null!;
    public Label PrizeWinMessage = null!;
    public LabelNumberAnimated prizeWin = null!;
    public ParticleEmitter chipsParticles = null!;
    public ParticleEmitter confetiParticles = null!;
    public SceneObject layerContainer = null!;
    public SceneObject rays = null!;
    public SceneObject closeButton = null!;
    public Widget? blackBg;

    private Action? onFinish;
    /// <summary>
    /// Holds the half turn now running; RotateRays replaces it at each half, so Cancel stops the
    /// endless loop wherever it is.
    /// </summary>
    private Tween? raysAnimation;
    private int closeTimer = -1;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    /// <summary>
    /// Turns false as soon as Close begins, while the banner is still sliding out.
    /// </summary>
    public bool isActive { get; private set; }

    private IEnumerable<Sprite> Digits => [number_1_1, number_2_1, number_2_2, number_3_1, number_3_2, number_3_3];

    public void Init()
    {
        ViewContainer.levelUpBannerView = this;
        ResetPositions();
        chipsParticles.Stop();
        SceneObject.Active = false;
    }

    public void ShowPrize(int level, int prize, Action? finish)
    {
        onFinish = finish;
        isActive = true;
        SceneObject.Active = true;
        if (blackBg is not null)
        {
            blackBg.Alpha = 0.01f;
            Tween.Fade(blackBg, 0.3f, 0.3f);
        }

        ResetPositions();
        MyTimer.setTimeout(() =>
        {
            fxManager.Play(Sound, 0.8f);
            Render(level, prize);
        }, 150, persistent: false);
        closeTimer = MyTimer.setTimeout(Close, CLOSE_MILLIS, persistent: false);
    }

    public void Close()
    {
        // The close timer and an earlier Close can both arrive here; the check lets only the first
        // one through, so the callback is not run twice for one showing.
        if (!isActive)
            return;
        MyTimer.clearTimeout(closeTimer);
        isActive = false;
        Hide(onFinish);
    }

    public void ShareOnFacebook() { }

    /// <summary>
    /// Does the closing animation only: it leaves isActive and the close timer alone, which Close
    /// settles first. finish runs after the 0.6 s slide, when the object is already inactive.
    /// </summary>
    public void Hide(Action? finish)
    {
        Tween.Scale(rays, 0, 0.6f);
        confetiParticles.Stop();
        Tween.Fade(confetiParticles, 0, 0.5f);
        if (blackBg is not null)
            Tween.Fade(blackBg, 0.01f, 0.3f);
        Tween.MoveY(layerContainer, HiddenY, 0.6f).Eased(Ease.OutExpo).OnComplete(() =>
        {
            ResetPositions();
            SceneObject.Active = false;
            raysAnimation?.Cancel();
            finish?.Invoke();
        });
    }

    public void Render(int level, int prize)
    {
        ResetPositions();
        RenderNumbers(level);
        RotateRays();
        // The count up from zero and the close button wait for the slide to end; ResetPositions
        // has set the number to 0 and the button's scale to zero for this.
        Tween.MoveY(layerContainer, -70, 0.6f).Eased(Ease.OutExpo).OnComplete(() =>
        {
            prizeWin.UpdateValue(prize);
            Tween.Scale(closeButton, 1, 1).Eased(Ease.OutBounce);
        });
        Tween.Scale(rays, 1, 0.6f);
        PrizeWinMessage.Text = Trans.Vars(Trans.Slots.level_up_prize, ("coins", prize.ToString(CultureInfo.InvariantCulture)));
        chipsParticles.Stop();
        // At 800 ms the chips start 200 ms after the 0.6 s slide has ended.
        MyTimer.setTimeout(chipsParticles.Play, 800, persistent: false);
        confetiParticles.SceneObject.Active = true;
        // Hide fades the confetti to 0, so without this a second level-up would show none.
        confetiParticles.Alpha = 1;
        confetiParticles.Play();
    }

    /// <summary>One, two or three digit pictures; a level of four digits shows its first three.</summary>
    public void RenderNumbers(int level)
    {
        // Each length of number has its own sprites, so those left from an earlier level must go
        // first. Level 42 then uses number_2_1 for 4 and number_2_2 for 2.
        foreach (var digit in Digits)
            digit.SceneObject.Active = false;
        var text = level.ToString(CultureInfo.InvariantCulture);
        Sprite[] used = text.Length switch
        {
            1 => [number_1_1],
            2 => [number_2_1, number_2_2],
            _ => [number_3_1, number_3_2, number_3_3],
        };
        for (var index = 0; index < used.Length; index++)
            RenderNumber(used[index], text[index] - '0');
    }

    public static void RenderNumber(Sprite sprite, int digit)
    {
        sprite.SceneObject.Active = true;
        sprite.SpriteName = $"level-number-{digit}";
    }

    public void RotateRays()
    {
        raysAnimation?.Cancel();
        rays.Rotation = 0;
        // Turns from 0 to 179.99 in 4 s, jumps to -179.99, which looks almost the same, and turns
        // on to 0 in another 4 s. The jump keeps the rotation going one way, and each half starts
        // the next.
        void Half()
        {
            rays.Rotation = rays.Rotation > 0 ? -179.99f : rays.Rotation;
            raysAnimation = Tween.Rotate(rays, rays.Rotation < 0 ? 0 : 179.99f, 4).OnComplete(Half);
        }

        Half();
    }

    /// <summary>
    /// Puts the banner in its starting state; it runs before each showing and again after the slide
    /// out.
    /// </summary>
    public void ResetPositions()
    {
        chipsParticles.Stop();
        closeButton.Scale = Vector2.Zero;
        rays.Scale = Vector2.Zero;
        layerContainer.Y = HiddenY;
        prizeWin.forceValue(0);
    }
}

/// <summary>The venue's pay table, page by page, with the jackpot as it stood when the page was shown.</summary>
internal sealed class SlotsPrizeTableView : View
{
    public List<SceneObject> pages = [];
    public Label pageLabel = null!;
    public Label? jackpotLabel;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    [Inject] public SlotsSharedStatus SharedStatus { get; set; } = null!;

    [Inject] public SlotsModals Modals { get; set; } = null!;

    /// <summary>
    /// Counts from 1, as the label shows it, so the list index is one less.
    /// </summary>
    public int currentPage { get; private set; } = 1;

    public void Init()
    {
        ViewContainer.PrizeTableView = this;
        SceneObject.Active = false;
    }

    public void Open() => Modals.Open(this, () =>
    {
        currentPage = 1;
        ShowPage();
        SceneObject.Active = true;
    });

    public void Close()
    {
        currentPage = 1;
        SceneObject.Active = false;
        Modals.Closed(this);
    }

    public void NextPage()
    {
        // Wraps from the last page to the first; PrevPage wraps the other way.
        currentPage = currentPage >= pages.Count ? 1 : currentPage + 1;
        ShowPage();
    }

    public void PrevPage()
    {
        currentPage = currentPage <= 1 ? pages.Count : currentPage - 1;
        ShowPage();
    }

    public void ShowPage()
    {
        pages.ForEach(page => page.Active = false);
        pageLabel.Text = $"{currentPage}/{pages.Count}";
        jackpotLabel?.Text = MyUtils.NumberToPoints(SharedStatus.Jackpot);
        // With an empty list PrevPage sets currentPage to 0 and NextPage sets it to 1; this check
        // keeps both from indexing the list.
        if (currentPage >= 1 && currentPage <= pages.Count)
            pages[currentPage - 1].Active = true;
    }
}

/// <summary>
/// Registration is the one moment this mediator acts on; Init then makes the view reachable through
/// the container.
/// </summary>
internal sealed class SlotsPrizeBannerMediator : Mediator<SlotsPrizeBannerView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsLevelUpBannerMediator : Mediator<SlotsLevelUpBannerView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsPrizeTableMediator : Mediator<SlotsPrizeTableView>
{
    protected override void OnRegister() => View.Init();
}
