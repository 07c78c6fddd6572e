/*
 * Sends the chosen sex to the server and waits for the session player to show it before moving on
 * to the avatar editor. The view only submits; the mediator drives the rest by events.
 * AVATAR_RESET leads to a sync, and a sync response to CheckGender, which leaves for the editor,
 * syncs again or closes the panel.
 */
namespace Drovan.Client.Players;

/// <summary>Asks an account that has no gender yet for one, on the way to the avatar editor.</summary>
internal sealed class DefineAvatarGenderView : View
{
    public const string PanelName = "Login/Define Avatar Gender";

    public GenderChoiceView gender = null!;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IGameServerMediator server { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loader { get; set; } = null!;

    /// <summary>
    /// The preselection comes from the avatar's sex, while CheckGender tests the player's own Sex.
    /// A session must exist by now.
    /// </summary>
    public void Init() => gender.sex = session.Player.Avatar.Sex;

    public void Submit()
    {
        loader.Show();
        server.SendRequestDefineAvatarSex(SelectSexRequest.Of(gender.sex));
    }
}

/// <summary>Fetches the player again until the gender has arrived, and gives up after three tries.</summary>
internal sealed class DefineAvatarGenderMediator(
    ISession session,
    ISceneController sceneController,
    IPanelLoader panelLoader,
    ILoaderPanelLauncher loader) : Mediator<DefineAvatarGenderView>
{
    private const int SyncDelay = 500;
    private const int CheckDelay = 1000;
    /// <summary>
    /// With 2, the first and second checks that find no sex sync again; the third raises tries to 3
    /// and closes.
    /// </summary>
    private const int MostRetries = 2;

    private int tries;

    protected override void OnRegister()
    {
        View.Init();
        ListenAfter(ExtensionRequestTypes.AVATAR_RESET, SyncDelay, session.SyncServerSessionPlayer);
        ListenAfter(ExtensionRequestTypes.SYNC_SESSION_PLAYER_RESPONSE, CheckDelay, CheckGender);
        Listen(EventGenerator.NameOf(ExtensionRequestTypes.DEFINE_USER_GENDER_ERROR), Close);
    }

    private void ListenAfter(string code, int delay, Action action) =>
        Listen(EventGenerator.NameOf(code), () => MyTimer.setTimeout(action, delay, persistent: false));

    private void CheckGender()
    {
        // The timer can fire after the panel has gone or the session has ended, so both are tested
        // first.
        if (!View.IsAlive() || !session.HasSession())
            return;
        if (!session.Player.Sex.IsUndefined)
        {
            sceneController.GoToAvatarometer();
        }
        else if (++tries <= MostRetries)
        {
            loader.Show();
            session.SyncServerSessionPlayer();
        }
        else
        {
            Close();
        }
    }

    private void Close() => panelLoader.CloseAfterWait(DefineAvatarGenderView.PanelName, loader);
}
