/*
 * Maps the three highscore views to their mediators in the context it is given, and keeps no state
 * of its own.
 */
namespace Drovan.Client.Social;

/// <summary>The rankings panel.</summary>
internal sealed class HighscoresContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<HighscoreView, HighscoreMediator>();
        context.Mediators.Map<HighscoreGridView, HighscoreGridMediator>();
        context.Mediators.Map<HighscoreRowView, HighscoreRowMediator>();
    }
}
