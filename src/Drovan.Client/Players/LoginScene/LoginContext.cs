namespace Drovan.Client.Players;

internal sealed class LoginRootView : ContextViewBase<LoginContext>;

/// <summary>The scene in which a visitor chooses how to enter.</summary>
internal sealed class LoginContext : MVCSContextBase
{
    protected override void MapMediators()
    {
        Mediators.Map<LoginView, LoginMediator>();
        Mediators.Map<RegisterWithEmailView, RegisterWithEmailMediator>();
        Mediators.Map<LoginWithEmailView, LoginWithEmailMediator>();
        Mediators.Map<RecoverPasswordView, RecoverPasswordMediator>();
        Mediators.Map<RememberPasswordButtonView, RememberPasswordButtonMediator>();
    }

    protected override void MapCommands() => Commands.Bind<OnLoginSceneStartCommand>(ContextEvent.START).Once();
}

/// <summary>On the social network's own page the login is automatic, so the scene stays behind the curtain.</summary>
internal sealed class OnLoginSceneStartCommand(IPlatformInfo platform, SceneTransitionService transition) : RawCommand
{
    protected override void Run()
    {
        if (!platform.IsFacebookIframe())
            return;
        transition.ClosePosition();
        MyTimer.Defer(transition.ClosePosition);
    }
}
