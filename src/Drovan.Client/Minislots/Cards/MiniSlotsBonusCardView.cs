namespace Drovan.Client.Minislots;

/// <summary>One card of the red-bonus panel: face down, spinning while the draw is awaited, then turned to show a product.</summary>
internal sealed class MiniSlotsBonusCardView : View
{
    public const string SELECT_CARD_FLAG = "select card flag";
    public const string SHOW_FAKE_PRIZE = "show fake prize";
    public const string STOP_SPIN = "stop spin";
    public const string FORCE_IDLE = "force idle";
    public const float LostFaceScale = 0.6489292f;

    private const float Slowing = 0.007f;
    private const float LeastSpeed = 0.1f;
    private const float ShineSpeed = 0.5f;
    private const float RevealSpeed = 0.35f;
    private const int ShineSoundMillis = 1_000;
    private const int FakeCardsMillis = 500;
    private const int CloseButtonMillis = 500;
    private const float FaceInSeconds = 3;
    private const float BackOutSeconds = 5;
    private const float FrontBackScale = 1.541f;
    private const int FrontDepth = 100;
    private const float CollectibleIconWidth = 166;
    private const float CollectibleIconHeight = 133;

    private static readonly Dictionary<string, string> DesignIcons = new()
    {
        ["ksr"] = "card-front-ico-kessor-tilvane",
        ["tlv"] = "card-front-ico-kessor-tilvane",
        ["omb"] = "card-front-ico-ombrel",
        ["mrn"] = "card-front-ico-morrin",
        ["pdl"] = "card-front-ico-pardel",
        ["drv"] = "card-front-ico-drovan",
        ["hlv"] = "card-front-ico-halvick",
        ["snv"] = "card-front-ico-sunvor",
        ["qlt"] = "card-front-ico-cards-spanish",
        ["fnr"] = "card-front-ico-cards-spanish",
        ["ost"] = "card-front-ico-cards-spanish",
    };

    public SceneObject cardContainer = null!;
    public Sprite backCard = null!;
    public SceneObject frontCard = null!;
    public SceneObject shineParticle = null!;
    public SceneObject cardSelectParticle = null!;
    public Sprite frontGlow = null!;
    public Sprite frontCardBg = null!;
    public Label frontTitle = null!;
    public Sprite frontIcon = null!;
    public Label frontDescription = null!;
    public Animator animator = null!;
    public MiniSlotsBonusCardContainerView? container;

    public int cardNumber;
    public bool stopSpinAnimation;
    public bool showFrontCard;
    public bool isCardSelected;
    public bool fakeCardsHaveShown;
    public bool isAnimationPrizeFinished;
    public RedBonusProduct? product;
    public int initialGlowDepth;
    public List<Atlas> atlasList = [];

    private bool revealed;
    private Vector2 iconSize;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    private Element Face => frontCard.Fader();

    public void Init()
    {
        initialGlowDepth = frontGlow.Depth;
        iconSize = frontIcon.Size;
        backCard.Events().Click = OnCardSelected;
        frontCardBg.Events().Click = OnCardSelected;
        Face.Alpha = 0;
    }

    public void Reset()
    {
        (stopSpinAnimation, showFrontCard, isCardSelected, fakeCardsHaveShown, isAnimationPrizeFinished, revealed) =
            (false, false, false, false, false, false);
        MySprite.Deactivate(shineParticle);
        MySprite.Deactivate(cardSelectParticle);
        Face.Alpha = 0;
        backCard.Alpha = 1;
        backCard.SceneObject.Scale = Vector2.One;
        frontCard.Scale = Vector2.One;
        animator.SetFlag(SELECT_CARD_FLAG, false);
        animator.SetFlag(SHOW_FAKE_PRIZE, false);
        animator.SetFlag(STOP_SPIN, false);
        animator.SetTrigger(FORCE_IDLE);
        animator.Speed = 1;
        product = null;
        frontGlow.Color = Color.White;
        frontGlow.Alpha = 0;
        frontGlow.Depth = initialGlowDepth;
        MySprite.Activate(backCard);
    }

    public void OnCardSelected()
    {
        if (container is null)
            return;
        if (container.selectedCard == this && container.IsCloseButtonEnabled())
        {
            container.CloseByClickACard(this);
            return;
        }

        if (container.HasSelectedCard())
            return;

        isCardSelected = true;
        MySprite.Activate(cardSelectParticle);
        container.SelectCard(this);
        fxManager.Play("select_red_card", 0.3f, unique: true);
    }

    public void StartSelectAnimation() => animator.SetFlag(SELECT_CARD_FLAG, true);

    public void RenderFrontCard(RedBonusProduct shown)
    {
        var (title, text, icon) = Describe(shown);
        frontTitle.Text = title.ToUpperInvariant();
        frontDescription.Text = text.ToUpperInvariant();
        frontIcon.Atlas = atlasList.Find(atlas => atlas.Has(icon));
        frontIcon.SpriteName = icon;
        if (shown.family == CatalogueNames.CollectibleFamily)
            frontIcon.Size = new Vector2(CollectibleIconWidth, CollectibleIconHeight) * (iconSize.Y / CollectibleIconHeight);
        else
            frontIcon.Size = iconSize;
    }

    public void BindLostProduct(RedBonusProduct lost)
    {
        product = lost;
        animator.SetFlag(SHOW_FAKE_PRIZE, true);
        RenderFrontCard(lost);
        MyTimer.setTimeout(() => GameHost.Current.Guard("Showing the close button", ShowCloseButton), CloseButtonMillis, persistent: false);
    }

    public void BindPrizeProduct(RedBonusProduct prize)
    {
        product = prize;
        stopSpinAnimation = true;
        RenderFrontCard(prize);
    }

    /// <summary>The card's own art comes in the card package, with the atlases of the prizes.</summary>
    public void MakeVisible(List<Atlas> atlases)
    {
        atlasList = atlases;
        var own = atlases.Find(atlas => atlas.Has(backCard.SpriteName));
        (backCard.Atlas, frontCardBg.Atlas, frontGlow.Atlas) = (own, own, own);
        SceneObject.Fader().Alpha = 1;
    }

    public void ShowCloseButton()
    {
        if (container is null || IsDestroyed)
            return;
        isAnimationPrizeFinished = true;
        container.ShowCloseButton();
    }

    /// <summary>Called by the card's animation: a lost card shows its face, smaller, in shadow.</summary>
    public void ShowFakePrize()
    {
        frontCard.Scale = new Vector2(LostFaceScale);
        Face.Alpha = 1;
        var faceParts = FaceParts();
        var first = (faceParts.Count * cardNumber) + 1;
        for (var index = 0; index < faceParts.Count; index++)
            faceParts[index].Depth = first + index;
        frontGlow.Depth = first + faceParts.Count;
        frontGlow.Color = Color.Black.WithAlpha(0.3f);
        frontGlow.Alpha = 1;
        MySprite.Deactivate(backCard);
    }

    /// <summary>Called by the card's animation: the picked card comes above the others.</summary>
    public void MoveToFront()
    {
        backCard.Depth = FrontDepth;
        MySprite.setScaleXY(backCard, FrontBackScale, FrontBackScale, 0.1f);
        var faceParts = FaceParts();
        for (var index = 0; index < faceParts.Count; index++)
            faceParts[index].Depth = FrontDepth + 1 + index;
        frontGlow.Depth = FrontDepth - 1;
    }

    public void PlayRotationSound()
    {
        fxManager.Stop("rot_pim");
        fxManager.Play("rot_pim", 0.1f);
    }

    protected override void OnFixedStep()
    {
        if (!stopSpinAnimation)
            return;

        animator.Speed = MathF.Max(LeastSpeed, animator.Speed - Slowing);
        if (animator.Speed <= ShineSpeed && !MySprite.GetActive(shineParticle))
        {
            MyTimer.setTimeout(() => fxManager.Play("Level Up After Match", 0.3f), ShineSoundMillis, persistent: false);
            MySprite.Activate(shineParticle);
        }

        if (animator.Speed <= RevealSpeed && !revealed)
        {
            revealed = true;
            MySprite.TweenAlphaAni(frontCard, 1, FaceInSeconds);
            frontGlow.TweenAlpha(1, FaceInSeconds);
            backCard.TweenAlpha(0, BackOutSeconds);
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
                container?.StartShowFakeCards();
            }, FakeCardsMillis, persistent: false);
        }
    }

    /// <summary>The face's own widgets, without the glow that lies among them.</summary>
    private List<Widget> FaceParts() => [.. frontCard.GetAllInChildren<Widget>(includeInactive: true).Where(widget => widget != frontGlow)];

    private (string Title, string Text, string Icon) Describe(RedBonusProduct shown) => (shown.family, shown.category) switch
    {
        (CatalogueNames.AvatarFamily, _) => (Trans.GetOrRaw("MiniSlots/bonus_title_avatar"),
            Trans.GetOrRaw($"MiniSlots/{shown.category}_category_title"), $"mini-{shown.category}-{shown.name.PadLeft(3, '0')}"),
        (CatalogueNames.CollectibleFamily, _) => (Trans.GetOrRaw("MiniSlots/bonus_title_collectible"),
            Trans.GetOrRaw($"MiniSlots/collectible_{shown.category}"), shown.name),
        (_, CatalogueNames.Phrase) => (Trans.GetOrRaw("MiniSlots/bonus_title_phrase"),
            Trans.GetOrRaw($"Phrases/{shown.name}_title"), "card-front-ico-phrases"),
        (_, CatalogueNames.Design) => (Trans.GetOrRaw("MiniSlots/bonus_title_design"), TransHelper.TransDesign(shown.name),
            DesignIcons.GetValueOrDefault(serverConfig.ZoneName, "")),
        _ => (Trans.GetOrRaw("MiniSlots/bonus_title_design"), TransHelper.TransDesign(shown.name), "card-front-ico-cues"),
    };
}

/// <summary>Initializes the card.</summary>
internal sealed class MiniSlotsBonusCardMediator : Mediator<MiniSlotsBonusCardView>
{
    protected override void OnRegister() => View.Init();
}
