/*
 * Builds the scene for the venue's tournament and wires its views together. Build makes the root
 * view and both modals, then Tab and Panel create the two sliding views, store them in the root
 * and fill their fields through out parameters while the nodes are being made. RowBody draws a row
 * for the panel's ranking as well as for the prize modal. Nothing here decides what is visible
 * during play: the phases, backgrounds and rows are all built up front, and the views switch them
 * on and off later.
 */
using System.Numerics;

namespace Drovan.Client.Slots;

/// <summary>The venue's tournament: a tab at the right above the venue-bonus bar, the panel that opens from it, and two modals.</summary>
internal static class SlotsTournamentLayout
{
    private const float TabWidth = 236;
    private const float UprightTabWidth = 120;
    private const float TabMargin = 6;
    private const float UprightTabMargin = 4;
    private const float PanelWidth = 300;
    private const int Rows = 6;
    private const int PrizeRows = 5;

    /// <summary>Where the ranking starts under the figures: however few play, the leaders stand at the top.</summary>
    private const float RankingTop = 120;

    /// <summary>
    /// The root view comes first because the other builders write into it: Tab sets CloseView,
    /// Panel sets OpenView, and the group holding both becomes content. The prize modal must exist
    /// before Panel, whose prize button opens it. Both modals lie outside content, in an overlay of
    /// their own, so switching content off does not hide them.
    /// </summary>
    public static ISceneNode Build()
    {
        var root = new SlotsTournamentView();
        var prizes = PrizeModal();
        var finish = FinishModal();
        root.PrizeModalView = prizes;
        root.FinishModalView = finish;
        return new SceneObject("Tournament").Having(root).With(
            Overlay("Tournament Panels", 3,
                Group("Content", Tab(root), Panel(root, prizes)).AsObject(out root.content)),
            Overlay("Tournament Modals", Dialog.PanelDepth + 1, prizes.SceneObject, finish.SceneObject));
    }

    /// <summary>Where the tab leaves the cabinet room it lies beside it; where it would not, it stands upright above the venue-bonus bar.</summary>
    private static bool IsUpright => RightEdge - TabWidth - TabMargin < SlotsVenueLayout.CabinetRight;

    /// <summary>
    /// Builds all six phase groups on the same spot, one for each phase that
    /// SlotsTournamentCloseView.Render can choose, and both backgrounds, of which it shows one. A
    /// new phase therefore needs a group here, a field in that view and a branch in its Render.
    /// Pressing the tab calls root.Open, which ignores players who are not ranked.
    /// </summary>
    private static ISceneNode Tab(SlotsTournamentView root)
    {
        var view = root.CloseView = new SlotsTournamentCloseView();
        var shape = IsUpright ? TabShape.Upright : TabShape.Wide;
        var textStyle = TextStyles.Small with { Size = 13 };
        SceneObject Phase(string name, params ISceneNode[] content) => Group(name, content);
        Label Note(string term) => Texts.Term(term, textStyle, shape.TextWidth, shape.NoteHeight).At(shape.Note.X, shape.Note.Y);
        var tab = Area(shape.Width, shape.Height,
            Cards.Box(Surfaces.Raised(Tone.Card, 16), shape.Width, shape.Height).Named("Locked").As(out view.BgLocked),
            Cards.Box(Surfaces.Raised(Tone.Gold, 16), shape.Width, shape.Height).Named("Running").As(out view.BgRunning),
            Art.From(SlotsAtlases.Shared, "tournament-medal-1-gold", shape.MedalSize * 0.85f, shape.MedalSize).At(shape.Medal.X, shape.Medal.Y),
            Texts.Term(Terms.Slots.tournament, TextStyles.Badge with { Size = 15 }, shape.TitleWidth).At(shape.Title.X, shape.Title.Y),
            Phase("Waiting", Texts.Term(Terms.Slots.tournament_next, textStyle, shape.TextWidth, shape.WaitingHeight).At(shape.Waiting.X, shape.Waiting.Y),
                Texts.Value(TextStyles.Digits with { Size = 18 }, 90).Named("Wait Time").At(shape.Clock.X, shape.Clock.Y).As(out view.WaitTimeLabel))
                .AsObject(out view.Waiting),
            Phase("Pre Running", Note(Terms.Slots.tournament_join)).AsObject(out view.PreRunning),
            Phase("No Joined", Note(Terms.Slots.tournament_join)).AsObject(out view.NoJoined),
            Phase("Joined",
                Texts.Value(TextStyles.Caption with { Size = 16 }, 70).Named("My Position").At(shape.Position.X, shape.Position.Y).As(out view.MyPositionLabel),
                Texts.Value(TextStyles.Digits with { Size = 18 }, 80).Named("Time To Finish").At(shape.Finish.X, shape.Finish.Y).As(out view.TimeToFinishLabel))
                .AsObject(out view.Joined),
            Phase("Pre Finished", Note(Terms.Slots.tournament_finished)).AsObject(out view.PreFinished),
            Phase("Finished", Note(Terms.Slots.tournament_finished)).AsObject(out view.Finished))
            .Pressable(root.Open).Named("Tournament Tab");
        // Positions are of the tab's middle, hence the halves. The upright tab's upper edge ends
        // up 4 below the top bar, its middle another 48 down. The wide tab's middle lies 118 + 6 =
        // 124 left of RightEdge, which leaves a margin of 6.
        var place = IsUpright
            ? new Vector2(SlotsBonusLayouts.RightX, Top - Cards.TopBarHeight - UprightTabMargin - (shape.Height / 2))
            : new Vector2(RightEdge - (shape.Width / 2) - TabMargin, 224);
        return tab.Having(view).At(place.X, place.Y);
    }

    /// <summary>The tab's parts, placed from its middle, for each of its two shapes.</summary>
    private sealed record TabShape(
        float Width, float Height, Vector2 Medal, float MedalSize, Vector2 Title, float TitleWidth, float TextWidth,
        Vector2 Waiting, float WaitingHeight, Vector2 Clock, Vector2 Note, float NoteHeight, Vector2 Position, Vector2 Finish)
    {
        /// <summary>
        /// Measured from the middle, the wide tab runs from -118 to 118. The medal, 34 wide at -92,
        /// covers -109 to -75, and the title, 176 wide at 18, covers -70 to 106, so the two do not
        /// touch.
        /// </summary>
        public static TabShape Wide { get; } = new(
            TabWidth, 64, new(-92, 0), 40, new(18, 16), 176, 176, new(18, -2), 0, new(14, -20), new(18, -12), 0, new(-16, -14), new(52, -14));

        /// <summary>
        /// Here the edges are at -60 and 60: the medal covers about -58 to -36 and the title -34 to
        /// 54. A wider medal would run into the title.
        /// </summary>
        public static TabShape Upright { get; } = new(
            UprightTabWidth, 96, new(-47, 32), 26, new(10, 32), 88, 112, new(0, 4), 38, new(0, -32), new(0, -12), 48, new(0, -4), new(0, -30));
    }

    /// <summary>
    /// Creates the open view and gives it the prize modal that its prize button opens. The info
    /// card is built as part of the panel and stays in view until SlotsTournamentOpenView.Init
    /// switches it off.
    /// </summary>
    private static ISceneNode Panel(SlotsTournamentView root, SlotsTournamentPrizeModalView prizes)
    {
        var view = root.OpenView = new SlotsTournamentOpenView { PrizeModalView = prizes };
        Table Figure(string caption, out Label value, float width) => Column(0,
            Texts.Term(caption, TextStyles.Small with { Size = 12 }, width),
            Texts.Value(TextStyles.Digits with { Size = 20 }, width).As(out value));
        // ToList runs the factory exactly once per row. RankingRow adds to view.Users as a side
        // effect, so a lazy sequence that was walked twice would create and register the rows
        // twice.
        var rows = Enumerable.Range(0, Rows).Select(_ => RankingRow(view.Users)).ToList();
        var panel = Cards.Box(Surfaces.Dialog, PanelWidth, 500,
            Texts.Term(Terms.Slots.tournament, TextStyles.Title with { Size = 26 }, 200).At(-20, 218),
            Buttons.Close(root.Close).At((PanelWidth / 2) - 30, 218),
            Row(4, Figure(Terms.Slots.tournament_pot, out view.PotLabel, 92), Figure(Terms.Slots.tournament_time_left, out view.TimerLabel, 96),
                Figure(Terms.Slots.tournament_players, out view.UsersLabel, 76)).At(0, 168),
            Column(4, rows).Pivoted(Pivot.Top).At(0, RankingTop),
            Row(8, Buttons.Small(Tone.Gold, Terms.Slots.tournament_prizes, view.OpenPrizes, 130),
                Buttons.Round("info", view.OpenInfo, Tone.Blue, 44)).At(0, -218),
            Cards.Box(Surfaces.Raised(Tone.Card, 16), PanelWidth - 20, 300,
                Texts.Paragraph(Terms.Slots.tournament_info, PanelWidth - 60).At(0, 20),
                Buttons.Close(view.CloseInfo).At((PanelWidth / 2) - 40, 124)).Named("Info").Hittable().AsObject(out view.InfoModalWidget))
            .Named("Tournament Panel").Hittable();
        // The middle lies 150 + 6 = 156 left of RightEdge. The view later reads this X as its open
        // position and derives the closed one from it, so moving the panel here moves both.
        return panel.Having(view).At(RightEdge - (PanelWidth / 2) - 6, -20);
    }

    /// <summary>
    /// Registers the row in the list in the order of building, so index 0 is the top row;
    /// RenderUserList relies on that. The row starts inactive and is shown by its Render once a
    /// player is bound to it.
    /// </summary>
    private static Widget RankingRow(List<SlotsTournamentOpenUserView> rows)
    {
        var view = new SlotsTournamentOpenUserView();
        rows.Add(view);
        return RowBody(view, PanelWidth - 20, withPrize: true).Having(view).Inactive();
    }

    /// <summary>
    /// Lays the parts out from the row's left and right edges, so one body serves both widths. For
    /// the panel, 280 wide, left is -140: the name stands at -58 with 80 of width, the coin at 48
    /// and the prize at 60. Rows of the prize modal need withPrize, because their Init reads the
    /// colour of the Prize label.
    /// </summary>
    private static Widget RowBody(SlotsTournamentRowView view, float width, bool withPrize)
    {
        var left = -width / 2;
        List<ISceneNode> parts =
        [
            Cards.Well(width, 46).Named("Bg").As(out view.Bg),
            Texts.Value(TextStyles.Heading with { Size = 18 }, 28).Named("Position").At(left + 20, 0).As(out view.Position),
            Art.From(SlotsAtlases.Shared, "tournament-medal-1-gold", 24, 28).Named("Medal").At(left + 20, 0).As(out view.Medal),
            AvatarLayout.RimmedPortrait(38, out view.Avatar).At(left + 58, 0),
            Texts.Typed(TextStyles.Caption with { Size = 15 }, width - 200).Left().Named("Username").At(left + 82, 8).As(out view.Username),
            Texts.Value(TextStyles.Small with { Size = 13 }, width - 200).Left().Named("Points").At(left + 82, -12).As(out view.Points),
        ];
        if (withPrize)
        {
            var icon = Art.Coin(18).At((width / 2) - 92, 0);
            parts.Add(icon);
            parts.Add(Texts.Value(TextStyles.Coins with { Size = 16 }, 76).Left().Named("Prize").At((width / 2) - 80, 0).As(out var prize));
            view.Prize = prize;
            // The open panel also lists players without a prize and must hide the coin for them. A
            // row of the prize modal is hidden as a whole in that case, so it keeps no reference
            // to the icon.
            if (view is SlotsTournamentOpenUserView open)
                open.PrizeIcon = icon;
        }

        return Area(width, 46, parts);
    }

    /// <summary>
    /// The rows are not stored in the view here: its Init collects them from usersContainer, in the
    /// container's order. The group itself is not kept either, since Having ties it to the view and
    /// Build reaches it through view.SceneObject.
    /// </summary>
    private static SlotsTournamentPrizeModalView PrizeModal()
    {
        var view = new SlotsTournamentPrizeModalView();
        var rows = Enumerable.Range(0, PrizeRows).Select(_ =>
        {
            var row = new SlotsTournamentPrizeUserView();
            return RowBody(row, 460, withPrize: true).Having(row).Inactive();
        }).ToList();
        Group("Tournament Prizes",
            Scrim.Dim(),
            Cards.Box(Surfaces.Dialog, 520, 440,
                Texts.Term(Terms.Slots.tournament_prizes, TextStyles.Title, 400).At(0, 178),
                Buttons.Close(view.Close).At(226, 178),
                Column(6, rows).Pivoted(Pivot.Top).AsObject(out view.usersContainer).At(0, 104)).Named("Card").Hittable()).Having(view);
        return view;
    }

    /// <summary>
    /// Builds both outcomes, with and without a prize, in the same place; the view's Render shows
    /// one of them. The cup starts as the diploma and gets its sprite from CupOf.
    /// </summary>
    private static SlotsTournamentFinishModalView FinishModal()
    {
        var view = new SlotsTournamentFinishModalView();
        var pot = Texts.Value(TextStyles.Coins with { Size = 40 }).Named("Pot");
        // The pot is made ahead of the tree because the view needs the counting component on the
        // label's object, not the label itself.
        view.PotLabel = pot.SceneObject.Add(new LabelNumberAnimated { animationMillis = 1500 });
        Group("Tournament Finish",
            Scrim.Dim(),
            Cards.Box(Surfaces.Dialog, 560, 460).Named("Card").Hittable().As(out view.BgSprite),
            Cards.Box(Surfaces.Raised(Tone.Gold, 20), 520, 70,
                Texts.Term(Terms.Slots.the_tournament_finished, TextStyles.Title with { Size = 28 }, 480).As(out view.mainTextLabel))
                .Named("Header").At(0, 170).As(out view.HeaderBgSprite),
            Art.From(SlotsAtlases.Shared, "tournament-stars", 260, 120).Named("Header Stars").At(0, 214).As(out view.headerStarsSprite),
            Group("With Prize",
                Art.From(SlotsAtlases.Shared, "tournament-stars", 300, 140).Named("Cup Stars").At(0, 60).As(out view.cupStarsSprite),
                Art.From(SlotsAtlases.Shared, "tournament-win-diploma", 180, 180).Named("Cup").At(0, 40).As(out view.cupSprite),
                Texts.Value(TextStyles.Heading, 400).Named("Position").At(0, -74).As(out view.positionLabel),
                Row(8, Art.Coin(40), pot).At(0, -124)).AsObject(out view.finishWithPrizeContainer),
            Group("No Prize",
                Art.From(SlotsAtlases.Shared, "tournament-win-diploma", 160, 160).At(0, 40),
                Texts.Value(TextStyles.Heading, 400).Named("Position No Prize").At(0, -90).As(out view.positionLabelNoPrize))
                .AsObject(out view.finishNoPrizeContainer),
            Buttons.Primary(Terms.Buttons.CLOSE, view.Close, 200).Named("Close Tournament").At(0, -196).As(out var close),
            Art.CoinShower(3).At(0, 400).As(out view.particles1),
            Art.Confetti().At(0, 400).As(out view.particles2)).Having(view);
        // The view fades the button through a Widget field. The object's fader is used if it is
        // one; otherwise a Widget is added to the button's object for the purpose.
        view.closeButton = close.SceneObject.Fader() as Widget ?? close.SceneObject.Add<Widget>();
        return view;
    }
}
