/*
 * Maps the views of the summary screens to their mediators, which carry part of the start-up:
 * LevelUpSummaryMediator hides the banner, and MatchSummaryResultMediator calls Init on the result
 * panel and listens for the rematch events. Without its line here a view would not get that from
 * its mediator.
 */
namespace Drovan.Client.Match;

/// <summary>The screens that follow a match, in the match scene.</summary>
internal sealed class MatchSummaryContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<MatchSummaryView, MatchSummaryMediator>();
        context.Mediators.Map<MatchSummaryRibbonView, MatchSummaryRibbonMediator>();
        context.Mediators.Map<TopBarMatchSummaryView, TopBarMatchSummaryMediator>();
        context.Mediators.Map<PlayerSummaryView, PlayerSummaryMediator>();
        context.Mediators.Map<PlayerSummaryInfoView, PlayerSummaryInfoMediator>();
        context.Mediators.Map<LevelUpSummaryView, LevelUpSummaryMediator>();
        context.Mediators.Map<RankingMatchSummaryInfoView, RankingMatchSummaryInfoMediator>();
        context.Mediators.Map<RankingRowMatchSummaryInfoView, RankingRowMatchSummaryInfoMediator>();
        context.Mediators.Map<PositionsInMatchOfflineView, PositionsInMatchOfflineMediator>();
        context.Mediators.Map<MatchSummaryResultView, MatchSummaryResultMediator>();
    }
}
