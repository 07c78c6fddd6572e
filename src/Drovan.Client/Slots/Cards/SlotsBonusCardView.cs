using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>One card of the pick-a-card game: face down, spinning while the server decides, then turned to show coins.</summary>
internal sealed class SlotsBonusCardView : View
{
    public const string SELECT_CARD_FLAG = "select card flag";
    public const string SHOW_FAKE_PRIZE = "show fake prize";
    public const string STOP_SPIN = "stop spin";
    public const string FORCE_IDLE = "force idle";
    public const float LostFaceScale = 0.6489292f;
    public const float LeastSpeed = 0.1f;

    private const float Slowing = 0.007f;
    private const int FrontDepth = 100;

    public SlotsBonusCardContainerView? cardContainer;
    public Sprite backCard = null!;
    public SceneObject frontCard = null!;
    public Sprite frontCardBg = null!;
    public Sprite frontGlow = null!;
    public Label frontTitle = null!;
    public Label frontDescription = null!;
    public Label frontDescriptionTitle = null!;
    public SceneObject shineParticle = null!;
    public SceneObject cardSelectParticle = null!;
    public Animator animator = null!;

    public int cardNumber;
    public bool stopSpinAnimation;
    public bool showFrontCard;
    public bool isCardSelected;
    public bool fakeCardsHaveShown;
    public bool isAnimationPrizeFinished;
    public SlotsBonusResult? bonusResult;
    public int initialGlowDepth;
    public List<Atlas> atlases = [];

    [Inject] public IFXManager fxManager { get; set; } = null!;

    private Element Face => frontCard.Fader();

    public void Init()
    {
        initialGlowDepth = frontGlow.Depth;
        backCard.Events().Click = OnCardSelected;
        frontCardBg.Events().Click = OnCardSelected;
        Face.Alpha = 0;
    }

    public void Reset()
    {
        (stopSpinAnimation, showFrontCard, isCardSelected, fakeCardsHaveShown, isAnimationPrizeFinished) = (false, false, false, false, false);
        bonusResult = null;
        shineParticle.Active = cardSelectParticle.Active = false;
        Face.Alpha = 0;
        backCard.Alpha = 1;
        backCard.SceneObject.Scale = Vector2.One;
        frontCard.Scale = Vector2.One;
        animator.SetFlag(SELECT_CARD_FLAG, false);
        animator.SetFlag(SHOW_FAKE_PRIZE, false);
        animator.SetFlag(STOP_SPIN, false);
        animator.SetTrigger(FORCE_IDLE);
        animator.Speed = 1;
        frontGlow.Color = Color.White;
        frontGlow.Depth = initialGlowDepth;
        backCard.SceneObject.Active = true;
    }

    public void OnCardSelected()
    {
        if (cardContainer is not { } container)
            return;
        if (container.HasSelectedCard())
        {
            if (container.selectedCard == this && container.IsCloseButtonEnabled())
                container.Close();
            return;
        }

        isCardSelected = true;
        cardSelectParticle.Active = true;
        container.SelectCard(this);
        fxManager.Play("select_red_card", 0.3f, unique: true);
    }

    public void StartSelectAnimation() => animator.SetFlag(SELECT_CARD_FLAG, true);

    public void RenderFrontCard(SlotsBonusResult result)
    {
        var amount = MyUtils.NumberToPoints(result.BonusPrize.Amount);
        frontDescription.Text = Trans.Vars(Trans.SlotsGet(Terms.Slots.BONUS_PRIZE), ("coins", amount));
        frontDescriptionTitle.Text = "+" + amount;
    }

    public void BindLostProduct(SlotsBonusResult result)
    {
        bonusResult = result;
        animator.SetFlag(SHOW_FAKE_PRIZE, true);
        RenderFrontCard(result);
        MyTimer.setTimeout(() => GameHost.Current.Guard("Offering the close button", ShowCloseButton), 500, persistent: false);
    }

    public void BindPrizeProduct(SlotsBonusResult result)
    {
        bonusResult = result;
        stopSpinAnimation = true;
        RenderFrontCard(result);
    }

    public void MakeVisible(List<Atlas> atlasList)
    {
        atlases = atlasList;
        SceneObject.Fader().Alpha = 1;
    }

    public void ShowCloseButton()
    {
        if (cardContainer is null || IsDestroyed)
            return;
        isAnimationPrizeFinished = true;
        cardContainer.ShowCloseButton();
    }

    /// <summary>At the middle of a lost card's turn: its face shows, smaller, behind a dark glow.</summary>
    public void ShowFakePrize()
    {
        frontCard.Scale = new Vector2(LostFaceScale);
        Face.Alpha = 1;
        var parts = FaceParts();
        var first = backCard.Depth + (cardNumber * parts.Count) + 6;
        for (var k = 0; k < parts.Count; k++)
            parts[k].Depth = first + k;
        frontGlow.Depth = first + parts.Count + 1;
        frontGlow.Color = Color.Black.WithAlpha(0.4f);
        backCard.SceneObject.Active = false;
    }

    /// <summary>At the start of the picked card's rest: it comes above the others.</summary>
    public void MoveToFront()
    {
        backCard.Depth = FrontDepth;
        Tween.Scale(backCard, 1.541f, 0.1f);
        var parts = FaceParts();
        for (var k = 0; k < parts.Count; k++)
            parts[k].Depth = FrontDepth + k;
        frontGlow.Depth = FrontDepth - 1;
    }

    public void PlayRotationSound()
    {
        fxManager.Stop("rot_pim");
        fxManager.Play("rot_pim", 0.1f, unique: true);
    }

    protected override void OnFixedStep()
    {
        if (!stopSpinAnimation)
            return;
        animator.Speed = MathF.Max(LeastSpeed, animator.Speed - Slowing);
        if (animator.Speed <= 0.5f && !shineParticle.Active)
        {
            MyTimer.setTimeout(() => fxManager.Play("Level Up After Match", 0.3f, unique: true), 1000, persistent: false);
            shineParticle.Active = true;
        }

        if (animator.Speed <= 0.35f && !showFrontCard)
        {
            showFrontCard = true;
            Tween.Fade(frontCard, 1, 3);
            Tween.Fade(backCard, 0, 5);
        }

        if (animator.Speed <= LeastSpeed)
        {
            animator.SetFlag(STOP_SPIN, true);
            stopSpinAnimation = false;
            MyTimer.setTimeout(() =>
            {
                if (IsDestroyed)
                    return;
                fakeCardsHaveShown = true;
                cardContainer?.StartShowFakeCards();
            }, 500, persistent: false);
        }
    }

    /// <summary>The face's widgets without its glow.</summary>
    private List<Widget> FaceParts() => [.. frontCard.GetAllInChildren<Widget>(includeInactive: true).Where(widget => widget != frontGlow)];
}

internal sealed class SlotsBonusCardMediator : Mediator<SlotsBonusCardView>
{
    protected override void OnRegister() => View.Init();
}
