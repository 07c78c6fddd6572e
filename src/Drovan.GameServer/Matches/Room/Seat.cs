namespace Drovan.GameServer.Matches;

/// <summary>Where a person stands with their match.</summary>
internal enum SeatState
{
    /// <summary>In the room from its start; the client is not showing the match yet.</summary>
    Launching,

    /// <summary>In the room, and told of every action.</summary>
    Playing,

    /// <summary>Disconnected. The seat is kept, and the other client plays it.</summary>
    Away,

    /// <summary>Back in the room, and not yet given the board.</summary>
    Resuming,

    /// <summary>Gone for good.</summary>
    Left,
}

/// <summary>One side of a match. A bot's seat has no user and no state; the server chooses its moves when the person's client asks.</summary>
internal sealed class Seat(MatchRoom room, int index, Account account)
{
    public MatchRoom Room => room;

    public int Index => index;

    public string AccountId { get; } = account.Id;

    public string Name { get; } = account.Username;

    public bool IsBot { get; } = account.IsBot;

    public Seat Other => room.Seats[BoardRules.OtherSeat(index)];

    public SeatState State { get; set; }

    /// <summary>The person, while in the room.</summary>
    public SignedInUser? User { get; set; }

    /// <summary>How a bot appears among the room's users.</summary>
    public UserInfo? BotUser { get; init; }

    /// <summary>The person left before the match was decided, and so receives nothing from it.</summary>
    public bool HasForfeited { get; set; }

    public bool HitDailyLimit { get; set; }

    public int DrawOffers { get; set; }

    /// <summary>Runs while this seat waits for the other client's snapshot.</summary>
    public LoopTimer? SnapshotTimer { get; set; }

    /// <summary>How long this seat's client has owed the current move.</summary>
    public TimeSpan Owing { get; set; }

    public bool HasStalledThisTurn { get; set; }

    /// <summary>A resuming seat still counts: a move made for it may have been on its way when it came back.</summary>
    public bool IsPlayedByOther => IsBot || State is SeatState.Away or SeatState.Resuming or SeatState.Left;

    public void StopAwaitingSnapshot()
    {
        SnapshotTimer?.Cancel();
        SnapshotTimer = null;
    }
}
