namespace Drovan.GameServer;

/// <summary>Everything the server does, one line a feature. Tables are made, and hooks run, in this order.</summary>
internal static class Features
{
    public static void AddFeatures(this IServiceCollection services)
    {
        services.AddWebsite();
        services.AddAccounts();
        services.AddMatches();
        services.AddMatchmaking();
        services.AddSocial();
        services.AddChat();
        services.AddStore();
        services.AddSlots();
        services.AddMiniSlots();
        services.AddHandlers<AvatarHandlers>();
    }
}
