/*
 * Registers the templates, the shared services and the commands that challenges rely on. It keeps
 * no state and decides nothing about a challenge: each binding ties a constant to a layout factory
 * or a command type. A new challenge message needs its own binding before a command runs for it.
 */
using static Drovan.Client.Matchmaking.ChallengeEvents;
using static Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Client.Matchmaking;

/// <summary>Challenges of every kind: the pending list, its checks and its messages. The panels come with each scene.</summary>
internal sealed class ChallengesModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        // Each key is a constant on the view it creates, so the code that loads a panel and this
        // registration cannot drift apart.
        templates.Register(ChallengeWidgetView.RESOURCES_NAME, ChallengeLayouts.ChallengePanel);
        templates.Register(CustomChallengeWidgetView.RESOURCES_NAME, CustomChallengeLayouts.Panel);
        templates.Register(CustomChallengeWidgetView.FORM_RESOURCES_NAME, CustomChallengeLayouts.Form);
    }

    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<IChallengeValidator, ChallengeValidator>();
        core.Services.Shared<IChallengeManager, ChallengeManager>();
    }

    public override void LoadCommands(CoreContext core)
    {
        core.Bridge(Bridged);

        core.Commands.Bind<OnChallengePlayerCommand>(CHALLENGE_PLAYER);
        core.Commands.Bind<OnConfirmChallengeByUserCommand>(CHALLENGE_CONFIRM_BY_SESSION_PLAYER);
        core.Commands.Bind<NotifyChallengeConfirmedCommand>(CHALLENGE_CONFIRM);
        // A refusal by the user, an automatic refusal and the notice of a rejection are separate
        // events, each with its own command.
        core.Commands.Bind<OnRejectChallengeCommand>(CHALLENGE_REJECTED_BY_USER);
        core.Commands.Bind<OnAutoRejectChallengeCommand>(CHALLENGE_AUTO_REJECTED_BY_USER);
        core.Commands.Bind<NotifyChallengeRejectedCommand>(CHALLENGE_REJECTED);

        // Responses are bound through BindResponse, not Commands.Bind like the events above.
        core.BindResponse<OnChallengeReceivedCommand>(CHALLENGE_PLAYER_RESPONSE);
        core.BindResponse<OnChallengeConfirmedCommand>(CHALLENGE_CONFIRM_RESPONSE);
        core.BindResponse<OnChallengeRejectedCommand>(CHALLENGE_REJECTED_RESPONSE);
        core.BindResponse<OnChallengePlayerRejectResponseCommand>(CHALLENGE_PLAYER_REJECT_RESPONSE);
        core.BindResponse<OnChallengePlayerAcceptsResponseCommand>(CHALLENGE_PLAYER_ACCEPTS_RESPONSE);
        core.BindResponse<OnChallengeUserNotAcceptRematchCommand>(CHALLENGE_USER_NOT_ACCEPT_REMATCH_RESPONSE);
    }
}
