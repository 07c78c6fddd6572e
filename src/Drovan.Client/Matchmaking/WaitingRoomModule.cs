/*
 * Wires the match-joining feature into the client by filling registries, without building any
 * screen itself. LoadContent maps scene and template names to layout builders, LoadServices pairs
 * interfaces with implementations, and LoadCommands ties commands to outgoing request events and
 * to incoming response types.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>The way into an online match: the venue carousel, the waiting room, and the lists of running and past matches.</summary>
internal sealed class WaitingRoomModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        // The builders are passed as method references, so registering a scene or template does
        // not run its layout.
        scenes.Register(SceneController.CUSTOM_VENUE_SCENE_NAME, CustomVenueLayout.Build);
        scenes.Register(SceneController.LIMBO_SCENE_NAME, LimboLayout.Build);
        templates.Register(MatchesListView.RESOURCES_NAME, MatchesListLayout.Build);
        // The list and the single match's details share MatchesListLayout but are registered under
        // separate names, so each can be instantiated alone.
        templates.Register(MatchInfoView.RESOURCES_NAME, MatchesListLayout.Details);
    }

    public override void LoadServices(CoreContext core)
    {
        var services = core.Services;
        services.Shared<ILimboSession, LimboSession>();
        services.Shared<IMatchInfoManager, MatchInfoManager>();
        services.Shared<IMatchInfoProvider, MatchInfoProvider>();
        services.Shared<IMatchListProvider, MatchListProvider>();
    }

    public override void LoadCommands(CoreContext core)
    {
        // Requests are bound to client events, while the answers below are bound to server
        // response types.
        core.Commands.Bind<OnMatchListRequestCommand>(CoreEvents.REQUEST_MATCH_LIST_TO_SERVER);
        core.Commands.Bind<OnRunningMatchListRequestCommand>(CoreEvents.REQUEST_RUNNING_MATCH_LIST_TO_SERVER);
        core.Commands.Bind<OnMatchesInfoRequestCommand>(CoreEvents.REQUEST_MATCH_INFO_TO_SERVER);
        core.BindResponse<OnMatchListResponseCommand>(ExtensionRequestTypes.MATCHES_LIST_RESPONSE);
        core.BindResponse<OnMatchesInfoResponseCommand>(ExtensionRequestTypes.MATCHES_INFO_RESPONSE);
        core.BindResponse<OnRunningMatchesCountResponseCommand>(ExtensionRequestTypes.RUNNING_MATCHES_COUNT_RESPONSE);
    }
}
