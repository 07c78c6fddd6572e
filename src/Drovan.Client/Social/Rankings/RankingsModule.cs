/*
 * Plugs the rankings into the client: a panel template, a shared provider, and commands for both
 * directions of the exchange. Two events start outgoing requests, and two response types lead to
 * the commands that take the answers.
 */
namespace Drovan.Client.Social;

/// <summary>The rankings and their panel.</summary>
internal sealed class RankingsModule : CoreModule
{
    /// <summary>
    /// Build is handed over as a method, not called here.
    /// </summary>
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates) =>
        templates.Register(HighscoreView.RESOURCES_NAME, HighscoreLayout.Build);

    public override void LoadServices(CoreContext core) => core.Services.Shared<IHighscoreProvider, HighscoreProvider>();

    public override void LoadCommands(CoreContext core)
    {
        core.Commands.Bind<OnHighscoreRequestCommand>(CoreEvents.REQUEST_HIGHSCORES_TO_SERVER);
        core.Commands.Bind<OnRankingRequestCommand>(CoreEvents.REQUEST_RANKING_TO_SERVER);
        core.BindResponse<OnHighscoreResponseCommand>(ExtensionRequestTypes.HIGHSCORE_RESPONSE);
        core.BindResponse<OnRankingResponseCommand>(ExtensionRequestTypes.USER_RANKING_RESPONSE);
    }
}
