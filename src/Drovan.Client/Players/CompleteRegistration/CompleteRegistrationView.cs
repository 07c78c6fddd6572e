namespace Drovan.Client.Players;

internal sealed class CompleteRegistrationRootView : ContextViewBase<CompleteRegistrationContext>;

/// <summary>The scene that asks a new account for its avatar's gender before the lobby.</summary>
internal sealed class CompleteRegistrationContext : MVCSContextBase
{
    protected override void MapMediators() => Mediators.Map<CompleteRegistrationView, CompleteRegistrationMediator>();
}

internal sealed class CompleteRegistrationView : View
{
    public GenderChoiceView gender = null!;

    [Inject] public IGameServerMediator server { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loader { get; set; } = null!;

    public void Register()
    {
        server.SendRequestSelectSex(SelectSexRequest.Of(gender.sex));
        loader.Show();
    }
}

/// <summary>Once the server has taken the choice, fetches the player again and goes home.</summary>
internal sealed class CompleteRegistrationMediator(ISceneController sceneController, ISession session, ILoaderPanelLauncher loader)
    : Mediator<CompleteRegistrationView>
{
    private const int HomeDelay = 2000;

    private readonly string selectSexEvent = EventGenerator.NameOf(ExtensionRequestTypes.SELECT_SEX_RESPONSE);

    protected override void OnRegister() => Listen(selectSexEvent, OnSelected);

    private void OnSelected()
    {
        loader.Show();
        session.SyncServerSessionPlayer();
        MyTimer.setTimeout(() => sceneController.GoToHome(), HomeDelay, persistent: false);
    }
}
