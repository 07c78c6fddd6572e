/*
 * Shows one card of the bonus deck and reports to its container. A click goes through
 * OnCardSelected to the container, which later answers with BindPrizeProduct for the picked card
 * or BindLostProduct for another. Both fill the face through RenderFrontCard, whose texts and icon
 * come from Describe. A picked card that has stopped starts the turning of the others, and a lost
 * card asks for the close button after a short delay. MakeVisible must have supplied the atlases
 * before a face is rendered, or its icon finds none.
 */
using System.Numerics;
using Drovan.Client.Slots;
using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>One card of the red-bonus panel: face down, spinning while the draw is awaited, then turned to show a product.</summary>
internal sealed class MiniSlotsBonusCardView : TurningCardView
{
    private const int CloseButtonMillis = 500;
    /// <summary>
    /// Only the ratio of these two matters: RenderFrontCard scales them to the height of the icon's
    /// own box.
    /// </summary>
    private const float CollectibleIconWidth = 166;
    private const float CollectibleIconHeight = 133;

    /// <summary>
    /// Looked up by the server's zone name for design prizes; a zone that is not listed gets an
    /// empty icon name.
    /// </summary>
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
    public Sprite frontIcon = null!;
    public MiniSlotsBonusCardContainerView? container;

    public RedBonusProduct? product;
    public List<Atlas> atlasList = [];

    private Vector2 iconSize;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;


    protected override bool UniqueSounds => false;

    public override void Init()
    {
        base.Init();
        // Kept because RenderFrontCard overwrites the icon's size, and later faces are measured
        // from the first one.
        iconSize = frontIcon.Size;
    }

    public override void Reset()
    {
        base.Reset();
        product = null;
        frontGlow.Alpha = 0;
    }

    public override void OnCardSelected()
    {
        if (container is null)
            return;
        // Once the close button is enabled, the picked card works as a second close button.
        if (container.selectedCard == this && container.IsCloseButtonEnabled())
        {
            container.CloseByClickACard(this);
            return;
        }

        // One pick per round: with a card already selected, further clicks do nothing.
        if (container.HasSelectedCard())
            return;

        isCardSelected = true;
        MySprite.Activate(cardSelectParticle);
        container.SelectCard(this);
        fxManager.Play("select_red_card", 0.3f, unique: true);
    }

    public void RenderFrontCard(RedBonusProduct shown)
    {
        // The icon name decides the atlas, the first in the list that has it.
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
        // The lost face gets half a second before the close button appears.
        MyTimer.setTimeout(() => GameHost.Current.Guard("Showing the close button", ShowCloseButton), CloseButtonMillis, persistent: false);
    }

    public void BindPrizeProduct(RedBonusProduct prize)
    {
        product = prize;
        // The card is already spinning, so the prize only asks it to stop; the face is filled in
        // meanwhile.
        stopSpinAnimation = true;
        RenderFrontCard(prize);
    }

    /// <summary>The card's own art comes in the card package, with the atlases of the prizes.</summary>
    public void MakeVisible(List<Atlas> atlases)
    {
        atlasList = atlases;
        // The atlas is found by the back's sprite name, and front and glow take the same one, so
        // the three sprites must stay together in one atlas.
        var own = atlases.Find(atlas => atlas.Has(backCard.SpriteName));
        (backCard.Atlas, frontCardBg.Atlas, frontGlow.Atlas) = (own, own, own);
        SceneObject.Fader().Alpha = 1;
    }

    public void ShowCloseButton()
    {
        // The delayed call from BindLostProduct can arrive after the card has been destroyed.
        if (container is null || IsDestroyed)
            return;
        isAnimationPrizeFinished = true;
        container.ShowCloseButton();
    }

    public override void ShowFakePrize()
    {
        frontCard.Scale = new Vector2(LostFaceScale);
        Face.Alpha = 1;
        // Gives each card its own range of depths, so that neighbouring faces do not interleave.
        // With four face parts, card 0 starts at 1 and card 3 at 13.
        var first = (FaceParts().Count * cardNumber) + 1;
        // Above the face here, so that the black tint dims a lost product; MoveToFront puts the
        // glow behind the card instead.
        frontGlow.Depth = first + StackFace(first);
        frontGlow.Color = Color.Black.WithAlpha(0.3f);
        frontGlow.Alpha = 1;
        MySprite.Deactivate(backCard);
    }

    public override void MoveToFront()
    {
        backCard.Depth = FrontDepth;
        MySprite.setScaleXY(backCard, FrontBackScale, FrontBackScale, 0.1f);
        // The face is stacked just over the back and the glow just under it, so the three move
        // above the deck together.
        StackFace(FrontDepth + 1);
        frontGlow.Depth = FrontDepth - 1;
    }

    /// <summary>The glow comes with the face.</summary>
    protected override void Reveal()
    {
        MySprite.TweenAlphaAni(frontCard, 1, FaceInSeconds);
        // Reset leaves the glow at zero, so fading in the face alone would not show it.
        frontGlow.TweenAlpha(1, FaceInSeconds);
        backCard.TweenAlpha(0, BackOutSeconds);
    }

    /// <summary>
    /// Carries the round on: the container waits, then turns the other cards.
    /// </summary>
    protected override void OnStopped() => container?.StartShowFakeCards();

    /// <summary>
    /// The arms are tried in order, so an avatar or collectible is settled by family before its
    /// category is compared. Avatar names are padded to three characters, so "7" ends the icon name
    /// as "007" while longer names stay whole. What no arm matches is titled as a design.
    /// </summary>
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
