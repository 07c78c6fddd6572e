/*
 * Keeps the seat on turn, the seat before it and the direction of play, as indexes into the player
 * manager's list. Moves by step, by name or by index all end in SetTurnIndex, which remembers the
 * seat being left, and IndexAt wraps steps round the table. HasToSimulateAction walks the same
 * seats to decide whether this client moves for a seat without a person.
 */
namespace Drovan.Client.Match;

internal interface ITurnManager
{
    int GetTurnPlayerIndex();

    IGamePlayer? GetTurnPlayer();

    T? GetTurnPlayer<T>() where T : class, IGamePlayer;

    IGamePlayer? GetPreviousTurnPlayer();

    T? GetPreviousTurnPlayer<T>() where T : class, IGamePlayer;

    /// <summary>An index outside the seats changes nothing, and neither does an unknown player.</summary>
    void SetTurnIndex(int index);

    void SetTurnPlayer(string? username);

    void SetTurnPlayer(IGamePlayer player);

    void MoveToNextPlayer();

    void RepeatPlayer();

    void InvertDirection();

    void GoForward();

    void GoBackward();

    bool IsForward();

    bool IsBackward();

    void SkipPlayers(int numberToSkip);

    /// <summary>Whether nobody plays the seat on turn, and it falls to this client to move for it.</summary>
    bool HasToSimulateAction();

    void Reset();
}

/// <summary>Knows whose turn it is.</summary>
internal sealed class TurnManager(IPlayerManager playerManager) : ITurnManager
{
    public const string FORWARD = nameof(FORWARD);
    public const string BACKWARD = nameof(BACKWARD);

    private int currentTurnIndex;
    private int previousTurnIndex = -1;
    private string direction = FORWARD;

    private List<IGamePlayer> Seats => playerManager.Players;

    public int GetTurnPlayerIndex() => currentTurnIndex;

    public IGamePlayer? GetTurnPlayer() => playerManager.GetPlayer(currentTurnIndex);

    public T? GetTurnPlayer<T>() where T : class, IGamePlayer => (T?)GetTurnPlayer();

    public IGamePlayer? GetPreviousTurnPlayer() => playerManager.GetPlayer(previousTurnIndex);

    public T? GetPreviousTurnPlayer<T>() where T : class, IGamePlayer => (T?)GetPreviousTurnPlayer();

    public void SetTurnIndex(int index)
    {
        // The right side is read before either field is written, so the old index survives.
        // FindIndex gives -1 for an unknown name, which is stopped here.
        if (index >= 0 && index < Seats.Count)
            (previousTurnIndex, currentTurnIndex) = (currentTurnIndex, index);
    }

    public void SetTurnPlayer(string? username) => SetTurnIndex(Seats.FindIndex(seat => seat.Username == username));

    public void SetTurnPlayer(IGamePlayer player) => SetTurnPlayer(player.Username);

    public void MoveToNextPlayer() => SetTurnIndex(IndexAt(IsForward() ? 1 : -1));

    public void RepeatPlayer() => previousTurnIndex = currentTurnIndex;

    public void InvertDirection() => direction = IsForward() ? BACKWARD : FORWARD;

    public void GoForward() => direction = FORWARD;

    public void GoBackward() => direction = BACKWARD;

    public bool IsForward() => direction == FORWARD;

    public bool IsBackward() => direction == BACKWARD;

    public void SkipPlayers(int numberToSkip)
    {
        // Makes numberToSkip + 1 moves: going forward from seat 0 of 4, skipping 1 passes seat 1
        // and stops at 2, and seat 1 becomes the previous one.
        for (var step = 0; step <= numberToSkip; step++)
            MoveToNextPlayer();
    }

    public bool HasToSimulateAction()
    {
        if (GetTurnPlayer() is not { } turn || !(turn.IsDisconnectedUser() || turn.IsCpu() || turn.IsNpc()))
            return false;

        // The nearest person before the seat plays it.
        for (var back = 1; back < Seats.Count; back++)
        {
            // Goes down the seat numbers whatever the direction of play, past computers and
            // disconnected players: with seat 0 of 4 on turn and a computer in 3, seat 2 is asked
            // next.
            var seat = Seats[IndexAt(-back)];
            if (seat.IsHuman() || seat.IsOnlineUser())
                return seat.IsHuman();
        }

        // Computers playing each other exist only offline, where there is no other client.
        return turn.IsCpu();
    }

    public void Reset() => (currentTurnIndex, previousTurnIndex, direction) = (0, -1, FORWARD);

    /// <summary>
    /// Adding the count keeps a step back from going negative: seat 0 of 4 with -1 gives 3. Needs
    /// at least one seat, or the remainder divides by zero.
    /// </summary>
    private int IndexAt(int offset) => (currentTurnIndex + offset + Seats.Count) % Seats.Count;
}
