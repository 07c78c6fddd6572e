/*
 * Gives, lists and opens the gifts of an account, kept as rows in Gifts, and records invited
 * friends in Invitations. Requests and invitations both lead to Give, which adds a gift and
 * answers only when the row is new. Open marks a gift as opened and pays its coins in one
 * transaction. The login result and the answers to giving and opening carry the full list, read
 * again from the database each time.
 */
namespace Drovan.GameServer.Accounts;

/// <summary>Gifts, and the invitations that earn two of them. An account gets each kind once and opens it once.</summary>
internal sealed class GiftHandlers(
    AccountStore accounts, AccountSettings settings, ZoneSettings zone, Database database, Hooks hooks, TimeProvider time) : IHandlers
{
    /// <summary>
    /// The total kept for one account. With 990 stored, a request can add only 10 more, and from
    /// 1,000 on the Take in Invite yields nothing.
    /// </summary>
    private const int MaxInvitations = 1_000;
    private const int MaxFriendIdLength = 64;

    /// <summary>Enough for the largest of the invitations' gifts at once; a request that names more keeps this many of them.</summary>
    private const int MostInvitedAtOnce = 50;

    /// <summary>
    /// Friends is the total number of invitations that earns the gift, and Coins is paid when it is
    /// opened, not when it is given.
    /// </summary>
    private static readonly (string Name, int Friends, int Coins)[] InvitationGifts =
    [
        (GiftType.FACEBOOK_INVITE_APP_10_FRIENDS, 10, 500),
        (GiftType.FACEBOOK_INVITE_APP_50_FRIENDS, 50, 1_500),
    ];

    public void Register(Routes routes, Hooks _)
    {
        // A gift that is not given or opened is not answered either, as when it is not due.
        routes.ForAccounts<RequestUserGiftRequest>(Codes.REQUEST_USER_GIFT, Request, Routes.Unanswered);
        routes.ForAccounts<OpenUserGiftRequest>(Codes.OPEN_USER_GIFT, Open, Routes.Unanswered);
        routes.ForAccounts<FacebookInviteRequest>(Codes.INVITE_FACEBOOK_REQUEST, Invite, Routes.Unanswered);
        // Anyone may ask: without a signed-in user the id is null, which no row equals in SQL, so
        // the list is empty.
        routes.ForAnyone(Codes.INVITED_FACEBOOK_BY_GAME_REQUEST, (user, _) => user.Send(
            Codes.INVITED_FACEBOOK_BY_GAME_REQUEST, new FacebookInvitedUsers { ids = InvitedBy((user as SignedInUser)?.Id) }));
        hooks.LoginResult += (user, result) =>
        {
            // Parsed to a node so that the login result holds a real array; the answers to gift
            // requests carry the same list as a JSON string.
            if (user is SignedInUser signedIn)
                result["userGifts"] = JsonNode.Parse(ListOf(signedIn.Id));
        };
    }

    /// <summary>
    /// Only these two gifts can be asked for by name. The invitation gifts fall through without an
    /// answer, as they are given by Invite alone.
    /// </summary>
    private void Request(SignedInUser user, RequestUserGiftRequest request)
    {
        var (name, level) = (request.giftName, user.Account.Level);
        if (name == GiftType.MINISLOTS_FREE_SPIN && level >= GiftType.FreeSpinFromLevel)
            Give(user, name, payload: "");
        else if (name == GiftType.LOGIN_ON_MOBILE && level >= GiftType.LoginOnMobileFromLevel)
            Give(user, name, payload: zone.Name);
    }

    private void Give(SignedInUser user, string name, string payload)
    {
        // An insert that is ignored adds no row, so added is 0 and nothing is sent. Invite relies
        // on this, since it offers the same gifts again on later requests.
        var added = database.Execute(
            "INSERT OR IGNORE INTO Gifts (AccountId, Name, Payload, CreatedAt) VALUES (@Id, @name, @payload, @now)",
            new { user.Id, name, payload, now = time.NowMillis() });
        if (added > 0)
            Answer(user, Codes.REQUEST_USER_GIFT, GiftsOf(user.Id).Single(gift => gift.Name == name));
    }

    private void Open(SignedInUser user, OpenUserGiftRequest request)
    {
        var id = request.giftId;
        // The search covers only the user's own unopened gifts, so another account's id or a
        // second opening finds nothing.
        var gift = GiftsOf(user.Id).Find(gift => gift.Id == id && !gift.IsOpen);
        if (gift is null || (gift.Name == GiftType.LOGIN_ON_MOBILE && !user.Account.IsOnMobile))
            return;

        // The mark, the coins and the hook share one transaction, so that a gift is not paid while
        // still pending, or marked open without its coins.
        database.Transaction(() =>
        {
            database.Execute("UPDATE Gifts SET IsOpen = 1 WHERE Id = @id", new { id });
            accounts.AddCoins(user.Id, CoinsIn(gift.Name));
            hooks.OnGiftOpened(user.Id, gift.Name);
        });
        Answer(user, Codes.OPEN_USER_GIFT, gift);
    }

    private void Invite(SignedInUser user, FacebookInviteRequest request)
    {
        var invited = InvitedBy(user.Id);
        // Except also removes repeats within the request, so each friend counts once.
        var newcomers = request.ids
            .Where(friend => friend.Length is > 0 and <= MaxFriendIdLength)
            .Except(invited)
            .Take(Math.Min(MaxInvitations - invited.Count, MostInvitedAtOnce))
            .Select(friend => new { user.Id, friend })
            .ToList();
        database.Transaction(() => database.Execute("INSERT INTO Invitations VALUES (@Id, @friend)", newcomers));
        // Uses the total after this request: 8 stored and 3 new make 11, which reaches the gift
        // for 10 friends but not the one for 50.
        foreach (var gift in InvitationGifts.Where(gift => invited.Count + newcomers.Count >= gift.Friends))
            Give(user, gift.Name, payload: "");
    }

    /// <summary>
    /// A name that is in neither place, such as the free spin, finds the default tuple and so pays
    /// 0 coins.
    /// </summary>
    private int CoinsIn(string name) =>
        name == GiftType.LOGIN_ON_MOBILE ? settings.MobileGiftCoins : Array.Find(InvitationGifts, gift => gift.Name == name).Coins;

    private void Answer(SignedInUser user, string code, Gift gift) =>
        user.Send(code, new UserGiftResponse { giftId = gift.Id, giftName = gift.Name, userGifts = ListOf(user.Id) });

    private List<string> InvitedBy(string? id) =>
        database.Query<string>("SELECT FriendId FROM Invitations WHERE AccountId = @id ORDER BY rowid", new { id });

    /// <summary>
    /// The id is cast to text to match the string ids of Gift and of the client's request.
    /// </summary>
    private List<Gift> GiftsOf(string id) => database.Query<Gift>(
        "SELECT CAST(Id AS TEXT) AS Id, Name, Payload, IsOpen, CreatedAt FROM Gifts WHERE AccountId = @id ORDER BY rowid", new { id });

    private string ListOf(string accountId) => JsonSerializer.Serialize(GiftsOf(accountId).Select(gift => new
    {
        id = gift.Id,
        userId = accountId,
        name = gift.Name,
        status = gift.IsOpen ? "open" : "pending",
        createdAt = ShownTime.Of(gift.CreatedAt),
        payload = gift.Payload,
    }));

    private sealed class Gift
    {
        public string Id { get; init; } = "";

        public string Name { get; init; } = "";

        public string Payload { get; init; } = "";

        public bool IsOpen { get; init; }

        /// <summary>
        /// Milliseconds, as Give writes them; ListOf turns them into the form shown to the client.
        /// </summary>
        public long CreatedAt { get; init; }
    }
}
