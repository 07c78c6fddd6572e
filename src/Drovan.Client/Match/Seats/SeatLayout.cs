namespace Drovan.Client.Match;

/// <summary>The two seat cards at the board's left, each with its clock, its piece, its speech bubble and its menu.</summary>
internal static class SeatLayout
{
    public const float SeatX = -423;
    public const float LowerY = -240;

    private const float CardWidth = 168;
    private const float CardHeight = 248;
    private const float TopAlignedY = 146;
    private const float BubbleHeight = 60;

    /// <summary>How far a bubble reaches over the edge of its seat's card, so that both fit between the cards.</summary>
    private const float BubbleOverlap = 6;

    /// <summary>On a narrow screen the chat's tag hangs in the corner above the upper seat, which moves down to make room.</summary>
    private const float BelowTagY = ChatWidgetLayout.CornerTagY - (ChatWidgetLayout.TagHeight / 2) - 8 - (CardHeight / 2);

    private const float PortraitSize = 118;
    private const float RingSize = 140;
    private const float PortraitY = 42;
    private const float MenuX = SeatX + (CardWidth / 2) + 118;

    /// <summary>Above the board, which the menus overlap.</summary>
    private const int MenuDepth = 6;

    /// <summary>Level with the board's top edge, unless the chat's tag needs the corner.</summary>
    public static float UpperY => IsNarrow ? BelowTagY : TopAlignedY;

    /// <summary>Between the cards, each bubble against its own card, so that both can speak at once.</summary>
    public static float UpperBubbleY => UpperY - (CardHeight / 2) - (BubbleHeight / 2) + BubbleOverlap;

    /// <inheritdoc cref="UpperBubbleY"/>
    public static float LowerBubbleY => LowerY + (CardHeight / 2) + (BubbleHeight / 2) - BubbleOverlap;

    public static IEnumerable<ISceneNode> Build()
    {
        var menus = new[] { Menu(0), Menu(1) };
        var bubbles = new[] { Bubble(0, pointsUp: true), Bubble(1, pointsUp: false) };
        var upper = Seat(0, menus[0], bubbles[0]).At(SeatX, UpperY);
        var lower = Seat(1, menus[1], bubbles[1]).At(SeatX, LowerY);
        var first = upper.SceneObject.Require<DrovanPlayerSpriteView>();
        first.opponentView = lower.SceneObject;
        (first.yourBubble, first.opponentBubble) = (bubbles[0].Box.SceneObject, bubbles[1].Box.SceneObject);
        (first.yourBubbleText, first.opponentBubbleText) = (bubbles[0].Text.SceneObject, bubbles[1].Text.SceneObject);
        (first.gamePlayerOptionsView, first.gamePlayerOptionsViewOpponent) = (menus[0], menus[1]);
        first.amIPlayer0 = true;
        var second = lower.SceneObject.Require<DrovanPlayerSpriteView>();
        second.opponentView = upper.SceneObject;
        (second.gamePlayerOptionsView, second.gamePlayerOptionsViewOpponent) = (menus[1], menus[0]);
        return
        [
            upper,
            lower,
            bubbles[0].Box.At(SeatX, UpperBubbleY),
            bubbles[1].Box.At(SeatX, LowerBubbleY),
            Overlay("Seat Menus", MenuDepth, menus[0].At(MenuX, UpperY), menus[1].At(MenuX, LowerY)),
        ];
    }

    private static Box Seat(int index, GamePlayerOptionsView menu, (Box Box, Label Text) bubble)
    {
        var seat = new GameSpriteView { bubble = bubble.Box, bubbleLabel = bubble.Text };
        var clock = SceneObject.Create("Clock", new Ring { Thickness = 9 }).Sized(RingSize, RingSize).As(out seat.timeObject);
        var card = Cards.Card(CardWidth, CardHeight,
            Cards.Disc(RingSize, Palette.Well).At(0, PortraitY),
            clock.At(0, PortraitY),
            Group("Portrait", AvatarLayout.Portrait(PortraitSize).As(out seat.avatarDisplay)).At(0, PortraitY),
            Art.Illustration("robot", PortraitSize - 18).Named("Computer").At(0, PortraitY).Inactive(),
            Art.From(ReferenceAtlases.Layout, PieceSpriteControllerView.SpriteNameOf(index), 40).Named("Piece").At(48, PortraitY - 46),
            Texts.Value(TextStyles.Heading, CardWidth - 16).Named("Username").At(0, -56).As(out seat.usernameLabel),
            Row(6, Texts.Term(Terms.Labels.LEVEL, TextStyles.Quiet), Texts.Value(TextStyles.Quiet with { Color = Palette.Text }).As(out seat.levelLabel))
                .Named("Level").At(0, -92))
            .Named($"Seat {index + 1}").Having(seat).Having(new DrovanPlayerSpriteView { playerIndex = index });
        card.Pressable(menu.Toggle).Silent();
        return card;
    }

    /// <summary>White, with a tail that points at its seat; what players type is shown as typed.</summary>
    private static (Box Box, Label Text) Bubble(int index, bool pointsUp)
    {
        var text = Texts.Typed(TextStyles.Body with { Color = Palette.Ink }, CardWidth - 20).Named("Text");
        var tail = Cards.Sheet(20, 20, Palette.Text).Rotated(45).Named("Tail").At(0, pointsUp ? 28 : -28);
        var box = Cards.Box(Surfaces.Bubble, CardWidth, BubbleHeight, tail, text).Named($"Bubble {index + 1}");
        return (box, text);
    }

    private static GamePlayerOptionsView Menu(int index)
    {
        var menu = new GamePlayerOptionsView();
        var card = Cards.Card(220, 152,
            Buttons.Small(Tone.Blue, null, menu.AddOrRemoveFriend, 196).Named("Friend").At(0, 32).Set(button =>
                menu.addRemoveFriendButtonText = button.Label!),
            Buttons.Small(Tone.Blue, Terms.UserProfile.CHAT, menu.StartPrivateChat, 196).Named("Chat").At(0, -32));
        return card.Named($"Seat Menu {index + 1}").Having(menu).SceneObject.Require<GamePlayerOptionsView>();
    }
}

/// <summary>Turns speech bubbles round when their seats change places.</summary>
internal static class SpeechBubble
{
    public static void SwapTails(SceneObject one, SceneObject other)
    {
        if (one.Find("Tail") is { } first && other.Find("Tail") is { } second)
            (first.Y, second.Y) = (second.Y, first.Y);
    }
}
