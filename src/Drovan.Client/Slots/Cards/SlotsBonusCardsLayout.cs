/*
 * Builds the overlay's scene tree and, while doing so, fills the fields that the container and
 * card views work with. The container view is created first, because the cards and the close
 * button refer to it. Cards get no position here; the container's PositionateCards lays them out
 * in its grid.
 */
using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>The pick-a-card game over the reels: two rows of six cards on a panel, a line that says what to do, and a close button.</summary>
internal static class SlotsBonusCardsLayout
{
    /// <summary>
    /// Must fit the container's grid: columns are 135.7 apart and rows 185.1, which leaves gaps of
    /// 11.7 and 17.1.
    /// </summary>
    public const float CardWidth = 124;
    public const float CardHeight = 168;

    private const float SpinSeconds = 0.45f;
    private const float TurnSeconds = 0.6f;
    /// <summary>
    /// Has to stay above the picked card, whose face is stacked upwards from depth 100.
    /// </summary>
    private const int AboveTheCards = 300;

    public static ISceneNode Build()
    {
        var view = new SlotsBonusCardContainerView();
        return Overlay("Bonus Cards", 19,
            Cards.Sheet(ScreenWidth + 4, GameScreen.Height + 4, Palette.Shadow).Named("Black").Hittable().As(out view.backBg),
            Group("Panel",
                Cards.Box(Surfaces.Dialog, 900, 520).Named("Card").Hittable().At(23, -64),
                Texts.Term(Terms.Slots.pick_a_card, TextStyles.Title with { Size = 32 }, 820, 48).At(23, 150),
                Group("Deck", view.cards = [.. Enumerable.Range(0, 12).Select(index => Card(view, index))]),
                Buttons.Primary(Terms.Buttons.CLOSE, view.Close, 200).Named("Close Cards").At(23, -290)
                    .Set(button => button.SceneObject.Require<Widget>().Depth = AboveTheCards).AsObject(out view.closeButton),
                Art.CoinShower(2.5f).At(0, 420).As(out view.coinsParticles)).AsObject(out view.bonusContainer))
            .OnLayer(LayerHelper.NON_BLUR).Having(view);
    }

    /// <summary>
    /// The container is attached last, by Set; until then the card ignores clicks.
    /// </summary>
    private static SlotsBonusCardView Card(SlotsBonusCardContainerView container, int index) => ViewOf<SlotsBonusCardView>($"Card {index}", card =>
    {
        // Front and back share one body, because the animator turns the card by scaling the body's
        // width. The sparkles stay outside it and keep their shape.
        var body = Group("Body",
            Group("Front",
                Art.From(SlotsAtlases.Bonus, "card-glow", CardWidth + 40, CardHeight + 40).As(out card.frontGlow),
                Art.From(SlotsAtlases.Bonus, "card-front", CardWidth, CardHeight).Hittable().As(out card.frontCardBg),
                Texts.Term(Terms.Slots.bonus_meter, TextStyles.Badge with { Size = 16 }, CardWidth - 12, 30).At(0, 62).As(out card.frontTitle),
                Art.Coin(48).At(0, 14),
                Texts.Value(TextStyles.Coins with { Size = 26 }, CardWidth - 10, 34).At(0, -30).As(out card.frontDescriptionTitle),
                Texts.Value(TextStyles.Badge with { Size = 14, Color = Palette.Ink, Shadow = Color.Clear }, CardWidth - 14, 30).At(0, -62)
                    .As(out card.frontDescription)).AsObject(out card.frontCard),
            Art.From(SlotsAtlases.Bonus, "card-back", CardWidth, CardHeight).Hittable().As(out card.backCard));
        card.animator = TurningCardView.TurningAnimator(card, body, SpinSeconds, TurnSeconds);
        // Both sparkles start inactive. The base class takes an inactive shineParticle to mean
        // that the shine has not begun, so an active one would suppress its sound.
        return
        [
            body.Having(card.animator),
            Art.Sparkles(CardWidth + 20, CardHeight + 20).AsObject(out card.cardSelectParticle).Inactive(),
            Art.Sparkles(CardWidth + 40, CardHeight + 40).Set(sparkles => sparkles.PerSecond = 40).AsObject(out card.shineParticle).Inactive(),
        ];
    }).Set(card => card.cardContainer = container);
}
