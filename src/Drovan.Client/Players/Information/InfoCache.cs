namespace Drovan.Client.Players;

/// <summary>A cached record and the moment it arrived.</summary>
internal sealed class InfoCache<T>(T data)
{
    public T Data => data;

    public DateTimeOffset CreatedAt { get; } = GameHost.Current.Clock.GetUtcNow();

    public bool IsExpired(int lifetimeSeconds) => (long)(GameHost.Current.Clock.GetUtcNow() - CreatedAt).TotalSeconds >= lifetimeSeconds;
}
