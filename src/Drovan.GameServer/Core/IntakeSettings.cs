namespace Drovan.GameServer.Core;

/// <summary>
/// What one connection may ask of the server. A real client, at its busiest, asks a fraction of it; a connection that keeps
/// asking for more is cut.
/// </summary>
internal sealed class IntakeSettings
{
    public int BytesPerSecond { get; set; } = 64 * 1024;

    public int MessagesPerSecond { get; set; } = 100;

    /// <summary>
    /// Spins of each slot machine. A client spins a machine again only once its reels have stopped, more than a second after it
    /// last asked; each spin is a transaction of the database. What else a client may ask again and again that the database keeps
    /// or rewrites, logins included, is paced by it too.
    /// </summary>
    public double SpinsPerSecond { get; set; } = 1;

    /// <summary>
    /// Lines of chat, to anyone. A quick typist sends short lines ("ok", "gg") every 0.2 to 0.4 s for a while, well within this
    /// rate and its burst; a public line goes to every player.
    /// </summary>
    public double ChatLinesPerSecond { get; set; } = 5;

    /// <summary>How many seconds' worth of the rates above a connection may send at once, when it has been quiet before.</summary>
    public double BurstSeconds { get; set; } = 4;

    /// <summary>
    /// Guest accounts that one address may make: so many at once, and so many more each hour. A household or a LAN behind one
    /// address makes one for each player.
    /// </summary>
    public int GuestAccountsPerHour { get; set; } = 30;

    /// <summary>
    /// Accounts made in all, guest or full, from every address: each is a write to the disk on the game's loop. Beyond it a request
    /// waits for its turn.
    /// </summary>
    public double AccountsPerSecond { get; set; } = 50;

    /// <summary>The same for accounts with a password, which cost a password's hashing besides.</summary>
    public int FullAccountsPerHour { get; set; } = 30;

    /// <summary>
    /// Passwords hashed at once, for logins and registrations of all addresses; one address has one at a time. 0 is a quarter of
    /// the cores, at least 2.
    /// </summary>
    public int PasswordHashesAtOnce { get; set; }
}
