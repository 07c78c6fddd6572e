namespace Drovan.Client.Shell;

/// <summary>The areas that make up the game, in the order in which they are wired and started.</summary>
internal static class CoreModules
{
    public static CoreModule[] Create() =>
    [
        new KernelModule(),
        new ShellModule(),
        new ServerModule(),
        new StoreModule(),
        new PlayersModule(),
        new RelationshipsModule(),
        new ChatModule(),
        new RankingsModule(),
        new ProfilesModule(),
        new AvatarsModule(),
        new MatchModule(),
        new ChallengesModule(),
        new WaitingRoomModule(),
        new OfflineSetUpModule(),
        new HomeModule(),
        new SlotsModule(),
        new MiniSlotsModule(),
    ];
}
