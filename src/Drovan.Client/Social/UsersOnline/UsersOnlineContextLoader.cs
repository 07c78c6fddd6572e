/*
 * Pairs the panel, grid and row views with their mediators; the panel's and the grid's mediators
 * call Init on registration.
 */
namespace Drovan.Client.Social;

/// <summary>The panel of the players online.</summary>
internal sealed class UsersOnlineContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<UsersOnlineView, UsersOnlineMediator>();
        context.Mediators.Map<UsersOnlineGridView, UsersOnlineGridMediator>();
        context.Mediators.Map<UsersOnlineRowView, UsersOnlineRowMediator>();
    }
}
