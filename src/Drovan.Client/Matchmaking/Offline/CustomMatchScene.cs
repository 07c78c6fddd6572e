namespace Drovan.Client.Matchmaking;

/// <summary>The root of the scene in which the settings of a match are chosen.</summary>
internal sealed class CustomMatchRootView : ContextViewBase<CustomMatchContext>
{
    public SceneObject panelLoaderObjectBase = null!;
}

/// <summary>The settings form, and the way on to the seats or to the waiting room.</summary>
internal sealed class CustomMatchContext : MVCSContextBase
{
    protected override IEnumerable<IContextLoader> SetupLoaders() => [new FormContextLoader(), new ChallengeContextLoader()];

    protected override void MapMediators() => Mediators.Map<CustomMatchView, CustomMatchMediator>();

    protected override void MapCommands()
    {
        Commands.Bind<CustomMatchStartCommand>(ContextEvent.START).Once();
        Commands.Bind<CustomMatchSubmitCommand>(ModelEvents.SUBMIT).Once();
    }
}

/// <summary>The scene's home button, which going back with no panel open also presses, and the form's fields.</summary>
internal sealed class CustomMatchView : View
{
    public HomeButtonView homeButton = null!;
    public FormView form = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public void Init() => panelLoader.SetCallback(homeButton.OnPressHome);

    /// <summary>Gives the form a field for each mode kind that the definition offers, with a toggle for each option.</summary>
    public FormView Build(IConfigDefinition definition)
    {
        var fields = definition.GetFields().Where(field => !field.IsEmpty()).ToList();
        var rows = CustomMatchLayout.MostOptions(fields);
        foreach (var (index, field) in fields.Index())
            form.With(CustomMatchLayout.Field(field, rows).At(CustomMatchLayout.FieldX(index, fields.Count), CustomMatchLayout.FieldY));
        return form;
    }
}

internal sealed class CustomMatchMediator : Mediator<CustomMatchView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>Shows the form when the game has settings to choose, and otherwise goes on with all of them.</summary>
internal sealed class CustomMatchStartCommand(
    ApplicationConfiguration appConfig,
    IMatchSessionConfigurator matchConfigurator,
    ISceneController sceneController,
    IPanelLoader panelLoader,
    ILimboSession limboSession) : RawCommand
{
    public const string FORM_NAME = "Form";

    private const int RefillMillis = 25;

    protected override void Run()
    {
        panelLoader.SetBaseSceneObject(ContextView.Require<CustomMatchRootView>().panelLoaderObjectBase);
        if (appConfig.HasMatchSettingsToConfig())
            BindForm();
        else
            ChangeScene();
    }

    private void BindForm()
    {
        var definition = appConfig.GetDefinition();
        var form = ContextView.GetInChildren<CustomMatchView>()!.Build(definition);
        if (!matchConfigurator.GetMatch().IsOnline())
        {
            form.Init(definition, enableMultiSelect: false);
            return;
        }

        // Online, every ticked option goes to the waiting room, and the last choice is offered again.
        form.Init(definition, enableMultiSelect: true);
        MyTimer.setTimeout(() => Refill(form, definition), RefillMillis, persistent: false);
    }

    private void Refill(FormView form, IConfigDefinition definition)
    {
        try
        {
            if (limboSession.LoadCustomConfiguration() is { } last)
                form.Refresh(last.GetDefinition());
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            form.Init(definition, enableMultiSelect: true);
        }
    }

    private void ChangeScene()
    {
        if (matchConfigurator.GetMatch().IsOnline())
        {
            var whole = new GameConfigBase();
            whole.SetConfigDefinition(appConfig.GetDefinition());
            limboSession.SaveConfiguration(whole);
            sceneController.GoToLimbo();
            return;
        }
        matchConfigurator.SetMatchConfig(appConfig.GetDefinition());
        sceneController.GoToCustomPlayers();
    }
}

/// <summary>Takes the chosen settings on: offline to the seats, online to the waiting room.</summary>
internal sealed class CustomMatchSubmitCommand(
    IMatchSessionConfigurator matchConfigurator,
    ISceneController sceneController,
    IAnalyticsManager analyticsManager,
    ILimboSession limboSession) : RawCommand<IConfigDefinition>
{
    protected override void Run()
    {
        if (!matchConfigurator.GetMatch().IsOnline())
        {
            sceneController.GoToCustomPlayers(Payload);
            return;
        }
        var config = new GameConfigBase();
        config.SetConfigDefinition(Payload);
        limboSession.SaveCustomConfiguration(config);
        sceneController.GoToLimbo(config);
        analyticsManager.SendEvent(AnalyticsEvents.USER_GO_TO_LIMBO_BY_CUSTOM_MATCH);
    }
}

/// <summary>
/// A single option toggle that a custom-match layout may place: radio buttons offline, where one option of each kind is played, and
/// check boxes online. Toggles of the same kind are those below the object named "CustomMatch".
/// </summary>
internal sealed class CustomMatchOption : Component
{
    public const string CustomMatchName = "CustomMatch";
    public const string IconName = "Icon";
    public const string OptionsRadioButtonChecked = "radiobutton-checked";
    public const string OptionsRadioButtonUnchecked = "radiobutton-unchecked";
    public const string OptionsCheckBoxChecked = "checkbox-checked";
    public const string OptionsCheckBoxUnchecked = "checkbox-unchecked";

    public bool isPlayersMode;

    /// <summary>Which kind of mode the toggle chooses.</summary>
    public int gameMode;

    public int modeValue;
    public bool isActive;

    public void Init(bool offline)
    {
        DeactivateSimilar(offline);
        Activate(offline);
    }

    public void Activate(bool offline)
    {
        if (offline)
        {
            DeactivateSimilar(offline);
            ShowIcon(OptionsRadioButtonChecked);
            isActive = true;
            return;
        }
        ShowIcon(isActive ? OptionsCheckBoxUnchecked : OptionsCheckBoxChecked);
        isActive = !isActive;
    }

    public void Deactivate(bool offline)
    {
        isActive = false;
        ShowIcon(offline ? OptionsRadioButtonUnchecked : OptionsCheckBoxUnchecked);
    }

    /// <summary>Offline only: every toggle of the same kind, this one included, goes off.</summary>
    public void DeactivateSimilar(bool offline)
    {
        if (!offline || GameHost.Current.Scenes.Find(CustomMatchName) is not { } root)
            return;
        foreach (var option in root.GetAllInChildren<CustomMatchOption>())
        {
            if (option.isPlayersMode == isPlayersMode && (isPlayersMode || option.gameMode == gameMode))
                option.Deactivate(offline);
        }
    }

    private void ShowIcon(string spriteName) => SceneObject.Find(IconName)?.Get<Sprite>()?.SpriteName = spriteName;
}
