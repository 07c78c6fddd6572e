using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>The root of the scene in which the seats of an offline match are given to people or to the computer.</summary>
internal sealed class CustomPlayerRootView : ContextViewBase<CustomPlayerContext>
{
    public SceneObject panelLoaderObjectBase = null!;

    /// <summary>The computer options of seats 2 to 4.</summary>
    public FormOptionView BotFormPlayer2 = null!;
    public FormOptionView BotFormPlayer3 = null!;
    public FormOptionView BotFormPlayer4 = null!;
}

/// <summary>The seat form of an offline match, the player's own card, and the way home.</summary>
internal sealed class CustomPlayerContext : MVCSContextBase
{
    protected override IEnumerable<IContextLoader> SetupLoaders() => [new FormContextLoader(), new ChallengeContextLoader()];

    protected override void MapMediators()
    {
        Mediators.Map<CustomPlayerView, CustomPlayerMediator>();
        Mediators.Map<PlayerInfoView, PlayerInfoMediator>();
        Mediators.Map<AvatarDisplayView, AvatarDisplayMediator>();
        Mediators.Map<SeatPictureView, SeatPictureMediator>();
    }

    protected override void MapCommands()
    {
        Commands.Bind<CustomPlayerStartCommand>(ContextEvent.START).Once();
        Commands.Bind<CustomPlayerSubmitCommand>(ModelEvents.SUBMIT).Once();
    }
}

/// <summary>The scene's home button, which going back with no panel open also presses.</summary>
internal sealed class CustomPlayerView : View
{
    public HomeButtonView homeButton = null!;
    public AvatarDisplayView myAvatar = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public void Init() => panelLoader.SetCallback(homeButton.OnPressHome);
}

internal sealed class CustomPlayerMediator : Mediator<CustomPlayerView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>Builds the seat form, one field a seat with the computer chosen for every seat but the first, and places the seats.</summary>
internal sealed class CustomPlayerStartCommand(
    ApplicationConfiguration appConfig,
    IMatchSessionConfigurator matchConfigurator,
    IMatchLauncher matchLauncher,
    IPanelLoader panelLoader) : RawCommand
{
    public const string FORM_NAME = "Form";
    public const string CUSTOM_PLAYER_NAME = "CustomPlayer";
    public const string VS_NAME = "VS";
    public const string FORM_FIELD_NAME = "FieldPlayer";

    /// <summary>Where unused elements wait, out of view.</summary>
    public const float AWAY_X = 5000;

    /// <summary>How far a seat's field stands to the left of its picture.</summary>
    public const float FIELD_OFFSET_X = -20;

    private const int MaxSeats = 4;
    private const int MaxMarks = 3;

    private static readonly Dictionary<string, (float[] Seats, float[] Marks)> Positions = new()
    {
        [MatchModes.TwoPlayers] = ([-200, 200], [0]),
        [MatchModes.ThreePlayers] = ([-318, 0, 318], [-160, 160]),
        [MatchModes.FourPlayers] = ([-404, -135, 135, 404], [-271, 0, 271]),
        [MatchModes.Couples] = ([-380, 150, -150, 380], [0]),
    };

    private readonly List<SceneObject?> seats = [];
    private readonly List<SceneObject?> marks = [];
    private readonly List<SceneObject?> fields = [];

    protected override void Run()
    {
        var root = ContextView.Require<CustomPlayerRootView>();
        panelLoader.SetBaseSceneObject(root.panelLoaderObjectBase);
        var match = matchConfigurator.GetMatch();
        if (!appConfig.IsEnabledCustomPlayers())
        {
            matchConfigurator.SetNoConfigurableOfflinePlayerConfig();
            matchLauncher.Launch((OfflineMatch)match);
            return;
        }

        FindElements();
        SetUpForm(root, match);
        Positionate(match);
    }

    private void FindElements()
    {
        for (var number = 1; number <= MaxSeats; number++)
        {
            seats.Add(ContextView.FindNamed(CUSTOM_PLAYER_NAME + number));
            fields.Add(ContextView.FindNamed(FORM_FIELD_NAME + number));
        }
        for (var number = 1; number <= MaxMarks; number++)
            marks.Add(ContextView.FindNamed(VS_NAME + number));
    }

    private void SetUpForm(CustomPlayerRootView root, IMatch match)
    {
        var config = new ConfigDefinition().AddField(SeatField()).AddField(SeatField());
        MyTimer.Defer(root.BotFormPlayer2.SimulateClick);
        switch (match.PlayersMode?.GetNumberPlayers())
        {
            case 4:
                config.AddField(SeatField()).AddField(SeatField());
                MyTimer.Defer(() =>
                {
                    root.BotFormPlayer3.SimulateClick();
                    root.BotFormPlayer4.SimulateClick();
                });
                break;
            case 3:
                config.AddField(SeatField());
                MyTimer.Defer(root.BotFormPlayer3.SimulateClick);
                break;
        }

        var form = ContextView.FindNamed(FORM_NAME)?.Get<FormView>() ?? throw new InvalidOperationException("The scene has no form.");
        form.Init(config, enableMultiSelect: false).HideNonUsedWidgetsAndOptions();
    }

    private static IConfigField SeatField() => new PlayerTypeField().AddOption(new PlayerHumanOption()).AddOption(new PlayerCpuOption());

    private void Positionate(IMatch match)
    {
        foreach (var element in seats.Concat(marks).Concat(fields))
            element?.Position = element.Position with { X = AWAY_X };
        if (match.PlayersMode is not { } mode || !Positions.TryGetValue(mode.Name, out var positions))
            return;

        foreach (var (index, x) in positions.Seats.Index())
        {
            seats[index]?.Position = seats[index]!.Position with { X = x };
            fields[index]?.Position = fields[index]!.Position with { X = x + FIELD_OFFSET_X };
        }
        foreach (var (index, x) in positions.Marks.Index())
            marks[index]?.Position = marks[index]!.Position with { X = x };
    }
}

/// <summary>Hands the seats to the offline match, says the player is playing offline, and starts.</summary>
internal sealed class CustomPlayerSubmitCommand(
    IMatchSessionConfigurator matchConfigurator, IPlayerStatusManager playerStatusManager, IMatchLauncher matchLauncher)
    : RawCommand<IConfigDefinition>
{
    protected override void Run()
    {
        matchConfigurator.SetOfflinePlayerConfig(Payload);
        playerStatusManager.UpdateOfflineMatchStatus();
        matchLauncher.Launch((OfflineMatch)matchConfigurator.GetMatch());
    }
}

/// <summary>A seat's picture: a person or the computer, as its field says; another person shows the face they will have at the table.</summary>
internal sealed class SeatPictureView : View
{
    public SceneObject person = null!;
    public SceneObject computer = null!;
    public Label caption = null!;

    /// <summary>The seat's computer option.</summary>
    public FormOptionView bot = null!;

    /// <summary>Counted from 0.</summary>
    public int seat;

    /// <summary>Set on the seats after the first: the portrait of the person, and the computer options of the seats before.</summary>
    public AvatarDisplayView? portrait;
    public FormOptionView[] earlierBots = [];

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IMatchSessionConfigurator matchConfigurator { get; set; } = null!;
    [Inject] public IAvatarFactory avatarFactory { get; set; } = null!;

    private bool? showsBot;
    private IAvatar? face;

    /// <summary>The face the portrait shows, once a person has played the seat.</summary>
    public IAvatar? Face => face;

    protected override void OnLateFrame()
    {
        if (portrait is not null && !bot.isActive)
        {
            var shown = earlierBots.All(earlier => earlier.isActive) || matchConfigurator.GetMatch() is not OfflineMatch match
                ? session.Player.Avatar
                : match.GuestFace(seat, avatarFactory);
            if (shown != face)
                portrait.BindAvatar(face = shown);
        }
        if (showsBot == bot.isActive)
            return;
        showsBot = bot.isActive;
        person.Active = !bot.isActive;
        computer.Active = bot.isActive;
        caption.Term = bot.isActive ? Terms.CustomPlayers.computer : Terms.CustomPlayers.person;
    }
}

internal sealed class SeatPictureMediator : Mediator<SeatPictureView>;
