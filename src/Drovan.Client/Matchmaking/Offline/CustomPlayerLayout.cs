namespace Drovan.Client.Matchmaking;

/// <summary>
/// The offline set-up: a card for each seat with a person or a robot on it, a field under each card to choose between them, and the
/// start button. The start command moves the cards, marks and fields that the match uses into place.
/// </summary>
internal static class CustomPlayerLayout
{
    private const float SeatY = 40;
    private const float FieldY = -196;
    private const float CardWidth = 204;
    private const float CardHeight = 280;
    private const float PictureSize = 152;
    private const float OptionWidth = 184;
    private const int Seats = 4;

    public static ISceneNode Build() => SceneRoot.Create<CustomPlayerRootView>(root =>
    [
        ViewOf<CustomPlayerView>("Custom Players", view => Screen(root, view)).AsObject(out root.panelLoaderObjectBase),
    ]);

    private static IEnumerable<ISceneNode> Screen(CustomPlayerRootView root, CustomPlayerView view)
    {
        view.homeButton = view.SceneObject.Add<HomeButtonView>();
        var bots = new FormOptionView[Seats];
        var fields = Enumerable.Range(1, Seats).Select(number => Field(number, out bots[number - 1])).ToList();
        (root.BotFormPlayer2, root.BotFormPlayer3, root.BotFormPlayer4) = (bots[1], bots[2], bots[3]);

        var submit = new FormSubmitView();
        return
        [
            Page.Bar(Terms.CustomPlayers.CUSTOM_PLAYER_TITLE, Buttons.Back(view.homeButton.OnPressHome)),
            Texts.Term(Terms.CustomPlayers.CUSTOM_PLAYER_SUB_TITTLE_2P, TextStyles.Quiet, 900).At(0, 250),
            MySeat(view, bots[0]).At(CustomPlayerStartCommand.AWAY_X, SeatY),
            .. Enumerable.Range(2, Seats - 1).Select(number => OtherSeat(number, bots).At(CustomPlayerStartCommand.AWAY_X, SeatY)),
            .. Enumerable.Range(1, Seats - 1).Select(Mark),
            Group(CustomPlayerStartCommand.FORM_NAME,
                [
                    .. fields,
                    Buttons.Primary(Terms.Buttons.PLAY, submit.Submit, 300).Named("Start").Having(submit).At(0, -318),
                ]).Having(new FormView()),
        ];
    }

    /// <summary>The player's own seat shows their avatar and name while a person plays it.</summary>
    private static Box MySeat(CustomPlayerView view, FormOptionView bot)
    {
        var person = Column(8,
            AvatarLayout.RimmedPortrait(PictureSize, out view.myAvatar),
            Texts.Value(TextStyles.Heading, CardWidth - 24).Named("Name")).Named("Person");
        var info = person.SceneObject.Add(new PlayerInfoView { autoBingSessionPlayer = true, avatarDisplay = view.myAvatar });
        info.usernameLabel = person.SceneObject.Find("Name")!.Get<Label>()!;
        return Seat(1, bot, person);
    }

    /// <summary>
    /// Another seat shows, while a person plays it, the face that person will have at the table: the signed-in player's when every
    /// seat before it is the computer's, otherwise the face drawn for the seat.
    /// </summary>
    private static Box OtherSeat(int number, FormOptionView[] bots)
    {
        var seat = Seat(number, bots[number - 1], AvatarLayout.RimmedPortrait(PictureSize, out var portrait).Named("Person"), out var picture);
        picture.portrait = portrait;
        picture.earlierBots = bots[..(number - 1)];
        return seat;
    }

    private static Box Seat(int number, FormOptionView bot, ISceneNode person) => Seat(number, bot, person, out _);

    private static Box Seat(int number, FormOptionView bot, ISceneNode person, out SeatPictureView picture)
    {
        picture = new SeatPictureView { bot = bot, seat = number - 1 };
        return Cards.Card(CardWidth, CardHeight,
            person.At(0, 28).AsObject(out picture.person),
            Art.Illustration("robot", PictureSize).Named("Computer").At(0, 28).AsObject(out picture.computer).Inactive(),
            Texts.Value(TextStyles.Caption, CardWidth - 24).Named("Caption").At(0, -(CardHeight / 2) + 34).As(out picture.caption))
            .Named(CustomPlayerStartCommand.CUSTOM_PLAYER_NAME + number).Having(picture);
    }

    private static Label Mark(int number) =>
        Texts.Term(Terms.CustomPlayers.VERSUS, TextStyles.Display).Named(CustomPlayerStartCommand.VS_NAME + number)
            .At(CustomPlayerStartCommand.AWAY_X, SeatY);

    /// <summary>A seat's two options, the person first; the computer's is handed back.</summary>
    private static Table Field(int number, out FormOptionView bot)
    {
        var field = Column(4, Option("Person Option", Terms.CustomPlayers.person), Option("Computer Option", Terms.CustomPlayers.computer).As(out var computer))
            .Named(CustomPlayerStartCommand.FORM_FIELD_NAME + number).At(CustomPlayerStartCommand.AWAY_X, FieldY);
        bot = computer.SceneObject.Get<FormOptionView>()!;
        return field.Having(new FormWidgetView { forceRadioButton = true });
    }

    private static Widget Option(string name, string term) => Area(OptionWidth, 52,
            Art.From(Art.Ui, "radiobutton-unchecked", 40).Named(FormOptionView.IconName).At(24 - (OptionWidth / 2), 0),
            Texts.Term(term, TextStyles.Body, OptionWidth - 56, 52).Named(FormOptionView.LabelName).Left().At(54 - (OptionWidth / 2), 0))
        .Named(name).Having(new FormOptionView()).Having(new SoundButtonView());
}
