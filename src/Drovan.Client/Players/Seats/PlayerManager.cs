/*
 * Keeps the seats in the order they were added, so the first one added has index 0. A lookup that
 * finds nothing gives null.
 */
namespace Drovan.Client.Players;

internal interface IPlayerManager
{
    List<IGamePlayer> Players { get; }

    IGamePlayer? GetPlayer(int index);

    T? GetPlayer<T>(int index) where T : class, IGamePlayer;

    IGamePlayer? GetPlayerByName(string? username);

    T? GetPlayerByName<T>(string? username) where T : class, IGamePlayer;

    void AddPlayer(IGamePlayer player);

    void ResetPlayers();

    int CountPlayers();
}

/// <summary>The seats of the current match, in order.</summary>
internal sealed class PlayerManager : IPlayerManager
{
    /// <summary>
    /// The live list: a caller that edits it edits the match, and ResetPlayers empties it for
    /// whoever still holds it.
    /// </summary>
    public List<IGamePlayer> Players { get; } = [];

    public IGamePlayer? GetPlayer(int index) => Players.ElementAtOrDefault(index);

    /// <summary>
    /// A missing seat passes the cast as null, but a seat of another class throws.
    /// </summary>
    public T? GetPlayer<T>(int index) where T : class, IGamePlayer => (T?)GetPlayer(index);

    /// <summary>
    /// If two seats share a name, the one added first is returned.
    /// </summary>
    public IGamePlayer? GetPlayerByName(string? username) => Players.Find(player => player.Username == username);

    public T? GetPlayerByName<T>(string? username) where T : class, IGamePlayer => (T?)GetPlayerByName(username);

    public void AddPlayer(IGamePlayer player) => Players.Add(player);

    public void ResetPlayers() => Players.Clear();

    public int CountPlayers() => Players.Count;
}
