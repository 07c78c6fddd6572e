namespace Drovan.GameServer.Core;

/// <summary>
/// Where a client's frames come in, from the one thread that reads its link, as fast as they arrive. Each is paid for out of
/// the connection's allowance and decoded there, and then waits for its turn on the loop in the connection's line; a connection
/// that asks for more than it may is cut before its frames cost the loop anything. Rewrites in place beyond their pace wait
/// instead, the newest of each kind, as a player who clicks through the settings faster than that still means his last click.
/// </summary>
internal sealed class Intake
{
    /// <summary>
    /// How fast rewrites may go on coming to wait beyond their pace: a player clicks some ten times a second at the most, and a
    /// click on a setting sends its record twice. Faster than that for longer than a second is no player, and is cut.
    /// </summary>
    private const double WaitingRewritesPerSecond = 20;

    /// <summary>
    /// What the rewrites that wait may hold of a connection's memory together: a player's settings, opinion, phrases and goods in
    /// use take a few kilobytes; more is no player's, and is cut.
    /// </summary>
    private const int MostWaitingBytes = 8 * 1024;

    /// <summary>The requests that cost the server more than others, and what each is counted as.</summary>
    private static readonly Dictionary<string, Cost> Costs = new()
    {
        [Codes.BET_ON_SUPERSLOTS_REQUEST] = new("spins of a venue's machine", "spin of a venue's machine", settings => settings.SpinsPerSecond),
        [Codes.BET_ON_MINISLOTS_REQUEST] = new("spins of the mini slot", "spin of the mini slot", settings => settings.SpinsPerSecond),
        [Codes.CHAT_PUBLIC_REQUEST] = Cost.ChatLines,
        [Codes.CHAT_MATCH_REQUEST] = Cost.ChatLines,
        [Codes.CHAT_PRIVATE_REQUEST] = Cost.ChatLines,

        // Each may leave a row that the database keeps for good (a report, a friend, a purchase, a token), and a client asks
        // for one now and then, when its player does something.
        [Codes.REPORT_PLAYER_REQUEST] = Cost.KeptRows,
        [Codes.ADD_FRIEND_REQUEST] = Cost.KeptRows,
        [Codes.BLOCK_PLAYERS_REQUEST] = Cost.KeptRows,
        [Codes.INVITE_FACEBOOK_REQUEST] = Cost.KeptRows,
        [Codes.ANDROID_PURCHASE_REQUEST] = Cost.KeptRows,
        [Codes.LOGIN_FACEBOOK_REQUEST] = Cost.KeptRows,
        [Codes.BIND_FACEBOOK_ACCOUNT] = Cost.KeptRows,

        // Each rewrites what the account keeps in place, on every ask; a client asks as its player clicks, a few at a time.
        [Codes.SAVE_SETTINGS_REQUEST] = Cost.WritesInPlace,
        [Codes.SELECT_SEX_REQUEST] = Cost.WritesInPlace,
        [Codes.BAR_RATE_OPINION] = Cost.WritesInPlace,
        [Codes.RATE_ON_ANDROID] = Cost.WritesInPlace,
        [Codes.RATE_ON_IOS] = Cost.WritesInPlace,
        [Codes.AVATAR_SAVE_REQUEST] = Cost.WritesInPlace,
        [Codes.DEFINE_USER_NAME] = Cost.WritesInPlace,
        [Codes.UPDATE_SORT_PHRASES_REQUEST] = Cost.WritesInPlace,
        [Codes.UPDATE_ACTIVE_PRODUCT_REQUEST] = Cost.WritesInPlace,

        // A match keeps its rows too, but a LAN's players all start theirs at once: only each connection is paced.
        [Codes.LIMBO] = Cost.Matches,
        [Codes.CHALLENGE_CONFIRM_REQUEST] = Cost.Matches,
        [Codes.CHALLENGE_REMATCH_REQUEST] = Cost.Matches,
    };

    private readonly Connection connection;
    private readonly IntakeSettings budget;
    private readonly KeptRowsPace keptRows;
    private readonly TimeProvider time;
    private readonly GameLoop loop;
    private readonly Allowance bytes;
    private readonly Allowance messages;
    private readonly Dictionary<Cost, Allowance> costly = [];
    private bool isRefused;
    private bool hasLeftOut;

    /// <summary>Under <see cref="holding"/>: the newest rewrite in place of each kind that waits for its pace, and when it comes.</summary>
    private readonly Lock holding = new();
    private readonly Dictionary<string, (ExtensionRequest Request, int Bytes)> held = [];
    private int heldBytes;
    private readonly Allowance rewrites;
    private readonly Allowance waitingRewrites;
    private ITimer? release;

    public Intake(Connection connection, IntakeSettings budget, KeptRowsPace keptRows, TimeProvider time, GameLoop loop)
    {
        (this.connection, this.budget, this.keptRows, this.time, this.loop) = (connection, budget, keptRows, time, loop);

        // Never less than one frame of the largest size, so that a single one never overdraws it.
        bytes = AllowanceOf(budget.BytesPerSecond, FrameCodec.MaxClientFrameBytes);
        messages = AllowanceOf(budget.MessagesPerSecond);
        rewrites = AllowanceOf(Cost.WritesInPlace.PerSecond(budget), Cost.WritesInPlace.AtOnce);
        waitingRewrites = new Allowance(WaitingRewritesPerSecond, WaitingRewritesPerSecond, time);
    }

    public void Receive(byte[] frame)
    {
        if (isRefused)
            return;

        if (!(bytes.TryTake(frame.Length) & messages.TryTake(1)))
        {
            Refuse(() => connection.Cut(budget));
            return;
        }

        ClientFrame decoded;
        try
        {
            decoded = FrameCodec.DecodeClientFrame(frame);
        }
        catch (WireFormatException error)
        {
            Refuse(() => connection.Drop(error));
            return;
        }

        if (decoded is ExtensionRequest { Command: var command } rewrite && Costs.GetValueOrDefault(command) == Cost.WritesInPlace)
        {
            Rewrite(rewrite, frame.Length);
            return;
        }

        var cost = decoded switch
        {
            ExtensionRequest { Command: var code } => Costs.GetValueOrDefault(code),
            LoginRequest => Cost.Logins,
            _ => null,
        };
        if (cost is not null && !Take(cost))
        {
            if (cost.IsLeftOut)
                LeaveOut(cost, (ExtensionRequest)decoded);
            else
                Refuse(() => connection.Cut(Counted.Of(cost.PerSecond(budget), cost.One, cost.What)));
        }
        else if (cost == Cost.KeptRows && !keptRows.TryTake(connection.Address))
        {
            Refuse(() => connection.Cut(Counted.Of(cost.PerSecond(budget), $"{cost.One} from its address", $"{cost.What} from its address")));
        }
        else
        {
            Pass(decoded);
        }
    }

    /// <summary>The link has broken: what still waits is dropped now. Done once the connection's user has been signed out.</summary>
    public Task Close()
    {
        lock (holding)
        {
            release?.Dispose();
            held.Clear();
            heldBytes = 0;
        }

        connection.DropWaiting();
        return loop.Run(connection.Close);
    }

    private void Pass(ClientFrame frame)
    {
        if (!connection.Enqueue(frame))
            Refuse(connection.CutForWaiting);
    }

    /// <summary>
    /// A rewrite within its pace goes to the loop; beyond it, it waits, taking the place of any of its kind that waits, and goes
    /// once the pace allows, so the account ends as the last of each kind says and the database writes no faster than the pace;
    /// a connection whose rewrites go on coming faster than anyone clicks is cut.
    /// Passed under the lock, so that a newer rewrite never reaches the loop before an older one.
    /// </summary>
    private void Rewrite(ExtensionRequest request, int bytes)
    {
        lock (holding)
        {
            if (held.Count == 0 && rewrites.TryTake(1))
            {
                Pass(request);
                return;
            }

            var replaced = held.GetValueOrDefault(request.Command).Bytes;
            if (!waitingRewrites.TryTake(1) || heldBytes - replaced + bytes > MostWaitingBytes)
            {
                var cost = Cost.WritesInPlace;
                Refuse(() => connection.Cut(Counted.Of(WaitingRewritesPerSecond, cost.One, cost.What)));
                return;
            }

            held[request.Command] = (request, bytes);
            heldBytes += bytes - replaced;
            release ??= time.CreateTimer(_ => Release(), null, TimeSpan.FromSeconds(1 / Cost.WritesInPlace.PerSecond(budget)), Timeout.InfiniteTimeSpan);
        }
    }

    private void Release()
    {
        lock (holding)
        {
            release?.Dispose();
            release = null;
            foreach (var code in held.Keys.ToList())
            {
                if (isRefused || !rewrites.TryTake(1))
                    break;

                Pass(held[code].Request);
                heldBytes -= held[code].Bytes;
                held.Remove(code);
            }

            if (held.Count > 0 && !isRefused)
                release = time.CreateTimer(_ => Release(), null, TimeSpan.FromSeconds(1 / Cost.WritesInPlace.PerSecond(budget)), Timeout.InfiniteTimeSpan);
        }
    }

    private bool Take(Cost cost)
    {
        if (!costly.TryGetValue(cost, out var allowance))
            costly[cost] = allowance = AllowanceOf(cost.PerSecond(budget), cost.AtOnce);
        return allowance.TryTake(1);
    }

    private Allowance AllowanceOf(double perSecond, double least = 1) =>
        new(perSecond, Math.Max(perSecond * budget.BurstSeconds, least), time);

    /// <summary>
    /// Drops the request and tells its sender, whose window would otherwise show a line that nobody got; the log hears of it the
    /// first time only. The connection goes on.
    /// </summary>
    private void LeaveOut(Cost cost, ExtensionRequest request)
    {
        if (LeftOutLines.AnswerTo(request) is { } answer)
        {
            loop.Post(() =>
            {
                if (connection.User is SignedInUser user)
                    user.Send(Codes.CHAT_LEFT_OUT_RESPONSE, answer);
            });
        }

        if (hasLeftOut)
            return;

        hasLeftOut = true;
        loop.Post(() => connection.Ignore(cost.What, cost.PerSecond(budget)));
    }

    private void Refuse(Action refusal)
    {
        isRefused = true;
        loop.Post(refusal);
    }

    /// <summary>What a request is counted as, and one of them. One left out past its rate is dropped alone; any other cuts the connection.</summary>
    /// <param name="AtOnce">What a quiet connection may send at once, when that is more than the burst of its rate.</param>
    private sealed record Cost(string What, string One, Func<IntakeSettings, double> PerSecond, bool IsLeftOut = false, double AtOnce = 1)
    {
        /// <summary>A person who types faster than the rate loses a line, not the connection, and nobody else sees the flood.</summary>
        public static readonly Cost ChatLines = new("lines of chat", "line of chat", settings => settings.ChatLinesPerSecond, IsLeftOut: true);

        /// <summary>As often as spins, the most that a player does anything the database keeps; the address is paced as well.</summary>
        public static readonly Cost KeptRows = new("requests that the database keeps", "request that the database keeps", settings => settings.SpinsPerSecond);

        /// <summary>
        /// As often as spins, after as many at once as a player clicks through the settings or the store in a row: each click on
        /// a setting sends the whole record twice, and a phrase set put away may send the ones in use twice. Beyond that they wait,
        /// the newest of each kind, and never cut the connection.
        /// </summary>
        public static readonly Cost WritesInPlace = new("requests that the database writes", "request that the database writes", settings => settings.SpinsPerSecond, AtOnce: 60);

        /// <summary>A login may note the player's device, his token's use and his bonuses; a client logs in a few times in a row.</summary>
        public static readonly Cost Logins = new("logins", "login", settings => settings.SpinsPerSecond, AtOnce: 30);

        public static readonly Cost Matches = new("matches started", "match started", settings => settings.SpinsPerSecond);
    }
}
