/*
 * Plays a single turn. However the move is made, it comes back as a MoveAction to OnActionReponse,
 * which places the piece and dispatches USER_SHOW_MOVE.
 */
namespace Drovan.Client.Match;

/// <summary>One turn: waits for the move of the seat on turn, wherever it is made, and puts the piece on the board.</summary>
internal sealed class UserMovesCommand(MatchLogic matchLogic, PieceFactory pieceFactory, GameHost host) : ActionCommand
{
    private const int OfflineTurnMillis = 1_000_000;
    private const int ShortestBotMillis = 1600;
    private const int LongestBotMillis = 4000;

    /// <summary>By the number of turns in a row that the player has let run out.</summary>
    private static readonly int[] OnlineTurnMillis = [12_000, 9000, 6000, 4000, 2000];

    /// <summary>
    /// Set by Run on a human turn; otherwise null until the move arrives and OnActionReponse
    /// creates it.
    /// </summary>
    private Piece? piece;

    private DrovanPlayer TurnPlayer => turnManager.GetTurnPlayer<DrovanPlayer>()!;

    protected override void Run()
    {
        if (IsHumanTurn)
            piece = CreatePiece(isActive: true);
    }

    protected override void OnActionReponse(IAction action)
    {
        var column = ((MoveAction)action).column;
        piece ??= CreatePiece(isActive: false);
        // A refused move leaves the board untouched, so the turn stops here instead of showing a
        // piece that was never placed.
        if (!matchLogic.movePiece(piece, column))
            throw new InvalidOperationException($"Column {column} is not open.");
        host.Log.Info($"Move: seat {piece.player.playerIndex} in column {column}");
        Dispatcher.Dispatch(StateStore.USER_SHOW_MOVE, piece);
    }

    protected override void SimulateAction() =>
        actionProvider.AddSimulateAction(MoveAction.Create(matchLogic.CPUMove(TurnPlayer.playerIndex)), TurnPlayer);

    /// <summary>
    /// The upper bound is exclusive, so the wait is 1600 to 3999 ms.
    /// </summary>
    protected override void SimulateNpcAction() => After(host.Random.Next(ShortestBotMillis, LongestBotMillis), SimulateAction);

    protected override void TimeoutAction() => Dispatcher.Dispatch(DrovanEvents.FORCE_MOVE, piece);

    protected override bool IsTimeoutAwareAction() => true;

    protected override int TurnTime()
    {
        // Online, a player with no timeouts in a row gets 12000 ms, with two 6000, and with four
        // or more 2000, as the index stops at the last entry. Turns that are not human count as
        // zero timeouts.
        var timeouts = IsHumanTurn ? turnTimeManager.CountConsecutiveTimeout() : 0;
        return IsOnline ? OnlineTurnMillis[Math.Min(timeouts, OnlineTurnMillis.Length - 1)] : OfflineTurnMillis;
    }

    private Piece CreatePiece(bool isActive)
    {
        var created = pieceFactory.Create(TurnPlayer, isActive);
        Dispatcher.Dispatch(DrovanEvents.CREATE_PIECE, created);
        return created;
    }
}
