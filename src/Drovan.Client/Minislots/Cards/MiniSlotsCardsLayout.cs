namespace Drovan.Client.Minislots;

/// <summary>The red-bonus panel: sixteen cards in rows of five, six and five, a line that says what to do, and a close button in the corner.</summary>
internal static class MiniSlotsCardsLayout
{
    public const float CardWidth = 140;
    public const float CardHeight = 136;

    /// <summary>
    /// The close button sits in the panel's top-right corner, clear of the description and the top row: below the bottom row
    /// the panel, which the machine slides in a little under the middle, leaves no room for a button on screen.
    /// </summary>
    private const float CloseX = 478;
    private const float CloseY = 198;

    private const float FlipSeconds = 0.45f;
    private const float TurnSeconds = 0.6f;

    /// <summary>Above the picked card, which rises over the others.</summary>
    private const int AboveTheCards = 300;

    public static MiniSlotsBonusCardContainerView Build(MiniSlots machine) => ViewOf<MiniSlotsBonusCardContainerView>("Cards", view =>
    [
        Cards.Card(990, 540).At(15, -40),
        Texts.Term(Terms.MiniSlots.cards_description, TextStyles.Title with { Size = 30 }, 800, 48).At(15, 176).As(out view.description),
        Art.From(null, "card-back", 1, 1).Named("Reference").Faded(0).As(out view.referenceAtlas),
        Group("Deck", view.cards = [.. Enumerable.Range(0, MiniSlotsBonusCardContainerView.Positions.Length).Select(index => Card(view, index))]),
        Buttons.Close(view.Close).Named("Close Cards").At(CloseX, CloseY).As(out view.closeButton)
            .Set(button => button.SceneObject.Require<Widget>().Depth = AboveTheCards),
    ]).Set(view => view.minislots = machine).Inactive();

    private static MiniSlotsBonusCardView Card(MiniSlotsBonusCardContainerView container, int index) =>
        ViewOf<MiniSlotsBonusCardView>($"Card {index}", card =>
        {
            var body = Group("Body",
                Group("Front",
                    Art.From(null, "card-glow", CardWidth + 40, CardHeight + 40).As(out card.frontGlow).Faded(0),
                    Art.From(null, "card-front", CardWidth, CardHeight).Hittable().As(out card.frontCardBg),
                    Texts.Value(TextStyles.Badge with { Size = 16 }, CardWidth - 12, 40).At(0, 44).As(out card.frontTitle),
                    Art.From(null, "", 64, 64).At(0, -6).As(out card.frontIcon),
                    Texts.Value(TextStyles.Badge with { Size = 16, Color = Palette.Ink, Shadow = Color.Clear }, CardWidth - 16, 40).At(0, -48)
                        .As(out card.frontDescription)).AsObject(out card.frontCard),
                Art.From(null, "card-back", CardWidth, CardHeight).Hittable().As(out card.backCard));
            card.cardContainer = body;
            card.animator = TurningCardView.TurningAnimator(card, body, FlipSeconds, TurnSeconds);
            return
            [
                body.Having(card.animator),
                Art.Sparkles(CardWidth + 20, CardHeight + 20).AsObject(out card.cardSelectParticle).Inactive(),
                Art.Sparkles(CardWidth + 40, CardHeight + 40).Set(sparkles => sparkles.PerSecond = 40).AsObject(out card.shineParticle).Inactive(),
            ];
        }).Set(card => card.container = container).Set(card => card.SceneObject.Fader().Alpha = 0);
}
