namespace Drovan.GameServer.Web;

/// <summary>What the server offers over HTTP.</summary>
internal static class WebFeature
{
    public static void AddWebsite(this IServiceCollection services) => services
        .AddSettings<SiteSettings>("Site")
        .AddSingleton<Website>()
        .AddHandlers<SiteHandlers>();
}
