/*
 * Turns every topic of cards into pictures: one per card, spread over numbered atlases, and one
 * emblem per topic for the interface. AddTo pairs cards with scenes by their position in two
 * lists, so both must keep the same order. Card then layers frame, clipped scene, emblem and stars
 * from back to front, and Scene looks for its hero among the monuments before it turns to the
 * illustrations.
 */
using Drovan.Rules.Store;

namespace Drovan.Pack.Art;

/// <summary>The package "collectibles": every card as a scene in its topic's frame.</summary>
internal sealed class CollectibleArt : IContentSource
{
    public const float Width = 128;
    public const float Height = 160;

    private const float Margin = 8;
    private const int CardsPerAtlas = 76;

    public void AddTo(Catalogue catalogue)
    {
        var package = catalogue.Package("collectibles");
        // Runs on across topics, so a topic may straddle two atlases: picture 75 goes to
        // collectibles-00 and picture 76 to collectibles-01.
        var drawn = 0;
        foreach (var topic in CollectibleCatalogue.Topics)
        {
            var look = CardScenes.ByTopic[topic.Name];
            if (look.Scenes.Count != topic.Cards.Count)
                throw new ContentException($"The topic {topic.Name} has {topic.Cards.Count} cards but {look.Scenes.Count} scenes.");

            for (var index = 0; index < topic.Cards.Count; index++)
                package.Atlas($"collectibles-{drawn++ / CardsPerAtlas:00}").Add(topic.Cards[index].Name, Card(look, index));
            catalogue.Ui.Add($"topic-{topic.Name}", new Picture(48, 48, Illustration(look.Emblem, 24, 24, 48)));
        }
    }

    private static Picture Card(TopicLook look, int index)
    {
        var window = Rect(Margin, Margin, Width - 2 * Margin, Height - 2 * Margin - 6, 11);
        // Integer division cuts the topic into thirds by position: of 9 cards, 0 to 2 get one
        // star, 3 to 5 two and 6 to 8 three. The stars follow the price only while the cheapest
        // cards come first.
        var rank = index * 3 / look.Scenes.Count + 1;
        return new Picture(Width, Height,
            Rect(0, 4, Width, Height - 4, 18).Fill(look.Frame.Darker(0.45f)),
            Rect(0, 0, Width, Height - 4, 18).Fill(Paint.Diagonal(look.Frame.Lighter(0.35f), look.Frame, look.Frame.Darker(0.15f))),
            Scene(look.Scenes[index], mirrored: index % 2 == 1).Clip(window),
            window.Stroke(look.Frame.Darker(0.35f), 1.5f),
            Circle(17, 17, 14).Fill(look.Frame.Lighter(0.75f)).Stroke(look.Frame.Darker(0.1f), 2.5f),
            Illustration(look.Emblem, 17, 17, 18),
            RankPlate(look.Frame, rank));
    }

    /// <summary>One to three stars: the dearer the card within its topic, the more.</summary>
    private static Shape RankPlate(string frame, int stars) => Group(
        Rect(Width / 2 - 7 * stars - 6, 137, 14 * stars + 12, 17, 8.5f).Fill(frame.Darker(0.5f)),
        Repeat(stars, star => Star(Width / 2 + 14 * star - 7 * (stars - 1), 146, 5, 2.4f))
            .Fill(Palette.GoldTop)
            .Stroke(Palette.GoldTop, 1));

    private static Shape Scene(CardScene scene, bool mirrored)
    {
        // Puts hero and companion on opposite sides of the middle: at 60 and 100, or mirrored at
        // 68 and 28. Only the backdrop is flipped; the figures just change places.
        var side = mirrored ? -1 : 1;
        var backdrop = scene.Backdrop();
        return Group(
            mirrored ? backdrop.Flip(Width / 2) : backdrop,
            Circle(Width / 2, 82, 58).Fill(Paint.Radial("#FFFFFF55", "#FFFFFF00")),
            CardBackdrops.HasGround(scene.Backdrop) ? Ellipse(Width / 2 - 4 * side, 119, 34, 6).Fill("#00000026") : Shape.None,
            Monuments.Find(scene.Hero)?.Scale(0.84f).Move(Width / 2 - 42 - 4 * side, 37)
                ?? Illustration(scene.Hero, Width / 2 - 4 * side, 83, 82),
            Illustration(scene.Companion, Width / 2 + 36 * side, 122, 33));
    }
}
