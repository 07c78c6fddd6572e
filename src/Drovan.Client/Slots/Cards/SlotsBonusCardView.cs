/*
 * Joins the turning card to its game. A click goes to the container, which asks the server for the
 * prize and fills in the face while the base class slows the spin. OnStopped then hands control
 * back to the container, which turns the other cards through BindLostProduct. The animator calls
 * ShowFakePrize and MoveToFront in mid-animation.
 */
using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>One card of the pick-a-card game: face down, spinning while the server decides, then turned to show coins.</summary>
internal sealed class SlotsBonusCardView : TurningCardView
{
    public SlotsBonusCardContainerView? cardContainer;
    public Label frontDescriptionTitle = null!;

    public SlotsBonusResult? bonusResult;
    public List<Atlas> atlases = [];

    protected override bool UniqueSounds => true;

    public override void Reset()
    {
        base.Reset();
        bonusResult = null;
    }

    public override void OnCardSelected()
    {
        if (cardContainer is not { } container)
            return;
        // SelectCard records the pick at once, so later clicks end here. Only the picked card
        // reacts, closing the game once the close button shows.
        if (container.HasSelectedCard())
        {
            if (container.selectedCard == this && container.IsCloseButtonEnabled())
                container.Close();
            return;
        }

        isCardSelected = true;
        MySprite.Activate(cardSelectParticle);
        container.SelectCard(this);
        fxManager.Play("select_red_card", 0.3f, unique: true);
    }

    public void RenderFrontCard(SlotsBonusResult result)
    {
        var amount = MyUtils.NumberToPoints(result.BonusPrize.Amount);
        frontDescription.Text = Trans.Vars(Trans.Slots.BONUS_PRIZE, ("coins", amount));
        frontDescriptionTitle.Text = "+" + amount;
    }

    public void BindLostProduct(SlotsBonusResult result)
    {
        bonusResult = result;
        // Starts the 0.6 s half turn, whose middle calls ShowFakePrize; the text is written in
        // this same call, before the face appears.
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
        // Also reached from a timer, which may outlive the card.
        if (cardContainer is null || IsDestroyed)
            return;
        isAnimationPrizeFinished = true;
        cardContainer.ShowCloseButton();
    }

    /// <summary>At the middle of a lost card's turn: its face shows, smaller, behind a dark glow.</summary>
    public override void ShowFakePrize()
    {
        frontCard.Scale = new Vector2(LostFaceScale);
        Face.Alpha = 1;
        // Each card gets its own range of depths. Card 1, with back depth 6 and five face parts,
        // starts at 17, fills 17 to 21 and has its glow at 23, over the face to darken it.
        var first = backCard.Depth + (cardNumber * FaceParts().Count) + 6;
        frontGlow.Depth = first + StackFace(first) + 1;
        frontGlow.Color = Color.Black.WithAlpha(0.4f);
        MySprite.Deactivate(backCard);
    }

    /// <summary>At the start of the picked card's rest: it comes above the others.</summary>
    public override void MoveToFront()
    {
        backCard.Depth = FrontDepth;
        Tween.Scale(backCard, FrontBackScale, 0.1f);
        StackFace(FrontDepth);
        // Here the glow lies behind the face, unlike on a lost card.
        frontGlow.Depth = FrontDepth - 1;
    }

    protected override void OnStopped() => cardContainer?.StartShowFakeCards();
}
internal sealed class SlotsBonusCardMediator : Mediator<SlotsBonusCardView>
{
    protected override void OnRegister() => View.Init();
}
