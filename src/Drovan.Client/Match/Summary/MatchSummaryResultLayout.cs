/*
 * Builds the result panel and fills the fields of MatchSummaryResultView, whose methods serve as
 * the handlers of the buttons. Build lays out the box and calls Seat for each of the four cards
 * with their bubbles, and Ranking for the table, which in turn takes its six rows from RankRow.
 * The seats get no position of their own here: MatchSummaryResultView.StartAnimation places them,
 * inside the group at SeatsX and SeatsY, once the match is known.
 */
using Drovan.Client.Social;

namespace Drovan.Client.Match;

/// <summary>The result panel: seats with their bubbles on the left, the coins and the ranking on the right, the buttons below.</summary>
internal static class MatchSummaryResultLayout
{
    private const float Width = 980;
    private const float Height = 620;
    private const float SeatsX = -300;
    private const float SeatsY = 6;
    /// <summary>
    /// The ranking's box is RowWidth + 24 = 464 wide, so around X 232 it spans 0 to 464 and stays
    /// 26 inside the panel's edge at 490.
    /// </summary>
    private const float RankingX = 232;
    private const float RowWidth = 440;
    /// <summary>Six rows and their gaps fill the box below its headings and leave it a margin at the foot.</summary>
    private const float RowHeight = 36;
    /// <summary>
    /// Four buttons and three gaps of 16 take 4 * 214 + 48 = 904 of the panel's 980. A wider button
    /// or a fifth one has to be checked against that sum.
    /// </summary>
    private const float ButtonWidth = 214;

    /// <summary>On a narrow screen the panel is too wide to pass beside the chat's tag in the corner, so its top stays under it.</summary>
    private const float NarrowY = ChatWidgetLayout.CornerTagY - (ChatWidgetLayout.TagHeight / 2) - 8 - (Height / 2);

    /// <summary>The rows are pale, so their text goes without the embossing shadow.</summary>
    private static TextStyle RowText => TextStyles.Caption with { Shadow = Color.Clear };

    /// <summary>
    /// The narrow or wide position is chosen once, while the panel is being built.
    /// </summary>
    public static MatchSummaryResultView Build() =>
        Overlay("Match Summary Result Panel", Dialog.PanelDepth).WithView<MatchSummaryResultView>(view =>
        [
            Scrim.Dim(),
            Cards.Box(Surfaces.Dialog, Width, Height,
                Texts.Term(Terms.Winner.MATCH_SUMMARY_TITLE, TextStyles.Title, 600).At(0, 258),
                Group("Seats",
                    Seat("Player 1", out view.player1, out view.bubble1, out view.bubbleLabel1),
                    Seat("Player 2", out view.player2, out view.bubble2, out view.bubbleLabel2),
                    Seat("Player 3", out view.player3, out view.bubble3, out view.bubbleLabel3),
                    Seat("Player 4", out view.player4, out view.bubble4, out view.bubbleLabel4)).At(SeatsX, SeatsY),
                Cards.Pill(RowWidth, 56,
                    Texts.Term(Terms.Winner.COINS_WINNED, TextStyles.Caption, 240).Left().At(-RowWidth / 2 + 24, 0),
                    Cards.Price(out view.coinsLabel, 30).Pivoted(Pivot.Right).At(RowWidth / 2 - 24, 0)).Named("Coins Won").At(RankingX, 188),
                Ranking().At(RankingX, -30).As(out view.ranking),
                Row(16,
                    Buttons.Primary(Terms.Buttons.PLAY_AGAIN, view.PlayAgain, ButtonWidth),
                    Buttons.Secondary(Terms.Buttons.GO_TO_HOME, view.GoToHome, ButtonWidth),
                    Buttons.Text(Tone.Violet, Terms.Challenge.REMATCH, view.Rematch, ButtonWidth, icon: "arrow-counter-clockwise-bold")
                        .As(out view.rematchButton),
                    Buttons.Text(Tone.Blue, Terms.Buttons.SHARE, view.ShareOnFacebook, ButtonWidth, icon: "share-network")
                        .As(out view.shareButton)).At(0, -246).As(out view.buttonsGrid)).Named("Result").Hittable()
                .At(0, IsNarrow ? NarrowY : 0),
        ]);

    /// <summary>
    /// Makes one player's card and, as a child of it, the speech bubble, so that the bubble follows
    /// when the view moves the card.
    /// </summary>
    private static Widget Seat(string name, out PlayerSummaryInfoView card, out SceneObject bubble, out Label bubbleText)
    {
        var seat = Cards.Card(176, 192).Named(name);
        card = seat.WithView<PlayerSummaryInfoView>(view =>
        [
            SceneObject.Create<PlayerInfoView>("Player Info").WithView<PlayerInfoView>(info =>
            [
                AvatarLayout.RimmedPortrait(96, out info.avatarDisplay).At(0, 36),
                Cards.LevelBadge(out info.levelLabel, 34).At(-44, 0),
                Texts.Typed(TextStyles.Caption, 156).Named("Name").At(0, -34).As(out info.usernameLabel),
                Texts.Value(TextStyles.Coins with { Size = 22 }, 156).Named("Points").At(0, -66).As(out info.extraInfoLabel),
            ]).As(out view.PlayerInfo),
            Art.From(Art.Ui, PlayerSummaryInfoView.BADGE_SPRITE_1, 52).At(46, 4).As(out view.Bagdet),
        ]);
        // Starts hidden. StartAnimation binds a player only to as many cards as the match has
        // seats, so in a match of two the other cards stay out of sight.
        card.SceneObject.Active = false;
        // The tail is turned by 90 degrees, so its height of 16 lies across: at X -104 it spans
        // -112 to -96 and overlaps the box, whose edge is at -100, by 4. With the group at 198 the
        // tip comes to 86, just inside the card's edge at 88, so bubble and card touch.
        seat.With(Group("Bubble",
            Art.From(Art.Ui, "bubble-tail", 28, 16).Set(tail => tail.SceneObject.Rotation = 90).At(-104, 0),
            Cards.Box(Surfaces.Bubble, 200, 76,
                Texts.Value(TextStyles.Body with { Color = Palette.Ink }, 176, 64).As(out var text))).At(198, 40).AsObject(out bubble));
        bubbleText = text;
        return seat;
    }

    /// <summary>
    /// The column hangs from Y 80: six rows of 36 and five gaps of 4 make 236, so it ends at -156,
    /// 9 above the box's foot at -165. Another row would not fit without a smaller RowHeight. The
    /// headings stand at X -170, -120, 96 and 176, the same as the cells in RankRow, and have to be
    /// moved along with them.
    /// </summary>
    private static RankingMatchSummaryInfoView Ranking() => Cards.Well(RowWidth + 24, 330).Named("Ranking").WithView<RankingMatchSummaryInfoView>(view =>
    [
        Buttons.Round("caret-left-bold", view.ChangePrevRanking, Tone.Blue, 44).Named("Previous Ranking").At(-RowWidth / 2 + 22, 136)
            .As(out view.prevButton),
        Texts.Value(TextStyles.Heading, 300).Named("Ranking Title").At(0, 138).As(out view.RankingTitle),
        Buttons.Round("caret-right-bold", view.ChangeNextRanking, Tone.Blue, 44).Named("Next Ranking").At(RowWidth / 2 - 22, 136)
            .As(out view.nextButton),
        Texts.Term(Terms.Ranking.Position, TextStyles.Small, 80).At(-170, 100),
        Texts.Term(Terms.Ranking.User, TextStyles.Small, 140).Left().At(-120, 100),
        Texts.Term(Terms.Ranking.Points, TextStyles.Small, 90).At(96, 100),
        Texts.Term(Terms.Ranking.Level, TextStyles.Small, 70).At(176, 100).As(out view.LevelTitle),
        Column(4,
            RankRow("Row 1").As(out view.Row1), RankRow("Row 2").As(out view.Row2), RankRow("Row 3").As(out view.Row3),
            RankRow("Row 4").As(out view.Row4), RankRow("Row 5").As(out view.Row5), RankRow("Row 6").As(out view.Row6))
            .Pivoted(Pivot.Top).At(0, 80),
        Art.Spinner().At(0, -30).AsObject(out view.Loader),
    ]);

    /// <summary>
    /// The highlight comes first among the children, so that the texts lie over it. The places
    /// gained stand at X 226, past the row's edge at 220, and start inactive.
    /// </summary>
    private static RankingRowMatchSummaryInfoView RankRow(string name) =>
        Cards.Box(new BoxStyle(Color.Hex(0xEEF1FF), Color.Hex(0xD9DFF8), 12), RowWidth, RowHeight).Named(name)
            .WithView<RankingRowMatchSummaryInfoView>(view =>
            [
                Cards.Box(Surfaces.RowSelected, RowWidth, RowHeight).Named("Highlight").AsObject(out view.HighLight),
                Texts.Value(RowText, 80).Named("Place").At(-170, 0).As(out view.Position),
                Texts.Typed(RowText, 150).Left().Named("Player").At(-120, 0).As(out view.User),
                Texts.Value(RowText, 90).Named("Points").At(96, 0).As(out view.Points),
                Art.From(Art.Ui, "level-shield", 30).At(176, 0).AsObject(out view.shield),
                Texts.Value(TextStyles.Badge, 30).Named("Level Number").At(176, 1).As(out view.Level),
                Texts.Value(TextStyles.Heading with { Color = Palette.Go, Outline = Palette.Ink, OutlineWidth = 3 }).At((RowWidth / 2) + 6, 10)
                    .Named("Places Gained").As(out view.rankingEarned).Inactive(),
            ]);
}
