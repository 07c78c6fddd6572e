/*
 * Checks the message table against the constants, the wire code and the client. For each code the
 * record types are found in Messages, their keys are read from the WireConvert attributes, and a
 * filled sample is written, framed, decoded and read back, after which Differences names the
 * properties that changed. A second pass over the same data misspells one key at a time to prove
 * that the comparison would notice. Another test starts a client and compares the record types its
 * commands read with those in the table. AnswerKeysOf opens the table to other tests of the
 * assembly.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Protocol;
using Drovan.Rules.Avatars;
using Drovan.Rules.Chat;
using Drovan.Rules.Match;
using Drovan.Rules.MiniSlots;
using Drovan.Rules.Players;
using Drovan.Rules.Server;
using Drovan.Rules.Slots;
using Drovan.Rules.Store;
using Drovan.Testing;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.Rules;

/// <summary>
/// Every command code with what the client sends under it and what the server answers under it. A record is the one definition
/// that both sides build and read; each is checked to reach the other side whole, through the frames, with every key in place,
/// and the client is checked to read each answer it binds into the record listed here.
/// </summary>
public sealed class MessageTests
{
    /// <summary>
    /// Both sides name every entry by the key constants of the rules, but no one record writes it: a match's actions and
    /// snapshots, which the server writes in another order of keys than the client's own action records, and without the
    /// owner and the simulation flag on the raffle.
    /// </summary>
    private static readonly Type SharedKeys = typeof(SharedKeysMarker);

    /// <summary>The message carries no entries.</summary>
    private static readonly Type Bare = typeof(BareMarker);

    /// <summary>A record that writes itself, read by the key constants that it takes from the rules.</summary>
    private static readonly Type Keyed = typeof(KeyedMarker);

    /// <summary>The entries are those of a JSON record of the rules, which both sides turn into JSON and back.</summary>
    private static readonly Type Json = typeof(JsonMarker);

    /// <summary>(Code, what a client sends, what the server sends); null where that side never sends the code.</summary>
    private static readonly Message[] Messages =
    [
        new(Codes.KEEP_ALIVE, Bare, null),
        new(Codes.SERVER_DATETIME_REQUEST, Bare, null),
        new(Codes.SERVER_DATETIME_RESPONSE, null, typeof(DatetimeResponse)),
        new(Codes.SERVER_DISCONNECT_USER_RESPONSE, null, typeof(DisconnectionReasonResponse)),
        new(Codes.PLAYER_ENTER_BACKGROUND, Bare, null),
        new(Codes.PLAYER_EXIT_BACKGROUND, Bare, null),
        new(Codes.IS_SERVER_UNDER_MAINTENANCE_RESPONSE, null, Bare),
        new(Codes.REGISTER, Keyed, null),
        new(Codes.REGISTER_RESPONSE, null, typeof(RegisterResponse)),
        new(Codes.REGISTER_GUEST, typeof(RegisterGuestInfo), null),
        new(Codes.REGISTER_GUEST_RESPONSE, null, typeof(RegisterGuestResponse)),
        new(Codes.BIND_EMAIL_AND_PASSWORD, typeof(ConfirmAccountEmailInfo), null),
        new(Codes.BIND_EMAIL_AND_PASSWORD_RESPONSE, null, typeof(BindEmailAndPasswordResponse)),
        new(Codes.BIND_EMAIL_ACCOUNT_TO_GUEST, typeof(BindEmailAccountToGuest), typeof(BindEmailAccountToGuestResponse)),
        new(Codes.BIND_FACEBOOK_ACCOUNT, typeof(BindFacebookAccountInfo), null),
        new(Codes.USER_BY_FACEBOOK_ACCOUNT, typeof(UserIdByFacebookAccessToken), typeof(UserIdByFacebookAccessToken)),
        new(Codes.AVATAR_SAVE_REQUEST, typeof(AvatarSaveRequest), null),
        new(Codes.AVATAR_RESET, null, Bare),
        new(Codes.SAVE_SETTINGS_REQUEST, typeof(SettingsSaveRequest), null),
        new(Codes.CHANGE_PASSWORD_REQUEST, typeof(ChangePasswordRequest), null),
        new(Codes.CHANGE_PASSWORD_RESPONSE, null, typeof(ChangePasswordResponse)),
        new(Codes.UPDATE_PLAYER_STATUS_REQUEST, typeof(UpdatePlayerStatusRequest), null),
        new(Codes.CHANGE_PLAYER_COUNTRY_REQUEST, typeof(ChangeLocationRequest), null),
        new(Codes.LOGIN_FACEBOOK_REQUEST, typeof(FacebookBrowserLogin), null),
        new(Codes.REGISTER_FACEBOOK_ALLOWED_RESPONSE, null, typeof(FacebookRegisterInfo)),
        new(Codes.REGISTER_FACEBOOK_DENIED_RESPONSE, null, Bare),
        new(Codes.REGISTER_FACEBOOK_REQUEST, typeof(FacebookRegisterInfo), null),
        new(Codes.LOGIN_FACEBOOK_ALLOWED_RESPONSE, null, typeof(FacebookBrowserLogin)),
        new(Codes.LOGIN_FACEBOOK_DENIED_RESPONSE, null, null),
        new(Codes.SYNC_SESSION_PLAYER_REQUEST, Bare, null),
        new(Codes.SYNC_SESSION_PLAYER_RESPONSE, null, typeof(SyncSessionPlayerResponse)),
        new(Codes.SELECT_SEX_REQUEST, typeof(SelectSexRequest), null),
        new(Codes.SELECT_SEX_RESPONSE, null, Bare),
        new(Codes.DEFINE_USER_GENDER, typeof(SelectSexRequest), null),
        new(Codes.DEFINE_USER_GENDER_ERROR, null, Bare),
        new(Codes.RATE_ON_ANDROID, Bare, null),
        new(Codes.RATE_ON_IOS, Bare, null),
        new(Codes.BAR_RATE_OPINION, typeof(BadRateOpinionRequest), null),
        new(Codes.DEFINE_USER_NAME, typeof(ChangeUsernameRequest), typeof(ChangeUsernameRequest)),
        new(Codes.DEFINE_USER_NAME_ERROR, null, Bare),
        new(Codes.GAME_ACTION, SharedKeys, SharedKeys),
        new(Codes.GAME_SERVER_ACTION, SharedKeys, null),
        new(Codes.GAME_SIMULATE_ACTION, SharedKeys, null),
        new(Codes.GAME_REQUEST_LOST_ACTIONS, typeof(RequestLostAction), null),
        new(Codes.GAME_RESPONSE_LOST_ACTIONS, null, SharedKeys),
        new(Codes.GAME_INITIAL_ACTION_REQUEST, Bare, null),
        new(Codes.GAME_OPTIONAL_ACTION, SharedKeys, null),
        new(Codes.REQUEST_ENTER_MATCH, Bare, null),
        new(Codes.REQUEST_MATCH_STATUS, Bare, typeof(SendStatusRequest)),
        new(Codes.RESPONSE_MATCH_STATUS, SharedKeys, SharedKeys),
        new(Codes.REQUEST_CONNECTION_STATUS, null, Bare),
        new(Codes.RESPONSE_CONNECTION_STATUS, Bare, null),
        new(Codes.MATCH_RESULT_REQUEST, typeof(MatchResultRequest), null),
        new(Codes.MATCH_QUIT_PLAYER, Bare, null),
        new(Codes.DRAW_PROPOSE_REQUEST, Bare, null),
        new(Codes.NPC_DRAW_PROPOSE_REQUEST, typeof(DrawNpcProposeRequest), null),
        new(Codes.DRAW_PROPOSE_RESPONSE, null, Bare),
        new(Codes.DRAW_ACCEPT_REQUEST, Bare, null),
        new(Codes.DRAW_REJECT_REQUEST, Bare, null),
        new(Codes.DRAW_REJECT_RESPONSE, null, Bare),
        new(Codes.MATH_FINISHED_WITH_DRAW_RESPONSE, null, Bare),
        new(Codes.MATCH_CHEAT_REQUEST, Bare, null),
        new(Codes.MATCH_CHEAT_RESPONSE, null, typeof(MatchCheatResponse)),
        new(Codes.MAX_DAILY_POINTS_REACHED, null, typeof(MaxDailyPointsReachedResponse)),
        new(Codes.LIMBO, Keyed, null),
        new(Codes.LIMBO_EXIT, Bare, null),
        new(Codes.CHALLENGE_PLAYER_REQUEST, typeof(ChallengePlayerRequest), null),
        new(Codes.CHALLENGE_CUSTOM_REQUEST, typeof(ChallengePlayerRequest), null),
        new(Codes.CHALLENGE_REMATCH_REQUEST, typeof(ChallengeRematchRequest), null),
        new(Codes.CHALLENGE_PLAYER_RESPONSE, null, typeof(ChallengePlayerResponse)),
        new(Codes.CHALLENGE_CONFIRM_REQUEST, typeof(ChallengeConfirmRequest), null),
        new(Codes.CHALLENGE_CONFIRM_RESPONSE, null, typeof(ChallengeConfirmedResponse)),
        new(Codes.CHALLENGE_REJECTED_RESPONSE, null, typeof(ChallengeRejectedResponse)),
        new(Codes.CHALLENGE_REJECTED_REQUEST, typeof(ChallengeRejectRequest), null),
        new(Codes.CHALLENGE_PLAYER_REJECT_RESPONSE, null, typeof(ChallengePlayerRejectResponse)),
        new(Codes.CHALLENGE_PLAYER_ACCEPTS_RESPONSE, null, typeof(ChallengePlayerAcceptsResponse)),
        new(Codes.CHALLENGE_USER_NOT_ACCEPT_REMATCH_REQUEST, typeof(NotAcceptRematchRequest), null),
        new(Codes.CHALLENGE_USER_NOT_ACCEPT_REMATCH_RESPONSE, null, typeof(NotAcceptRematchResponse)),
        new(Codes.MATCHES_LIST_REQUEST, typeof(MatchListRequest), null),
        new(Codes.MATCHES_LIST_RESPONSE, null, typeof(MatchListResponse)),
        new(Codes.MATCHES_INFO_REQUEST, typeof(ObjectInfoRequest), null),
        new(Codes.MATCHES_INFO_RESPONSE, null, typeof(ObjectInfoResponse)),
        new(Codes.PLAYERS_INFO_REQUEST, typeof(ObjectInfoRequest), null),
        new(Codes.PLAYERS_INFO_BY_USERNAME_REQUEST, typeof(ObjectInfoRequest), null),
        new(Codes.PLAYERS_INFO_RESPONSE, null, typeof(ObjectInfoResponse)),
        new(Codes.PLAYERS_IDS_NAME_MATCH_REQUEST, typeof(IdsUsernameMatchRequest), null),
        new(Codes.PLAYERS_IDS_NAME_MATCH_RESPONSE, null, typeof(IdsUsernameMatchResponse)),
        new(Codes.ONLINE_PLAYER_LIST_REQUEST, Bare, null),
        new(Codes.ONLINE_PLAYER_LIST_RESPONSE, null, typeof(OnlinePlayerListResponse)),
        new(Codes.ONLINE_PLAYER_COUNT_REQUEST, Bare, null),
        new(Codes.ONLINE_PLAYER_COUNT_RESPONSE, null, typeof(OnlinePlayerCountResponse)),
        new(Codes.RUNNING_MATCHES_COUNT_REQUEST, Bare, null),
        new(Codes.RUNNING_MATCHES_COUNT_RESPONSE, null, typeof(RunningMatchesCountResponse)),
        new(Codes.HIGHSCORE_REQUEST, typeof(HighscoreRequest), null),
        new(Codes.HIGHSCORE_RESPONSE, null, typeof(HighscoreResponse)),
        new(Codes.USER_RANKING_REQUEST, typeof(RankingRequest), null),
        new(Codes.USER_RANKING_RESPONSE, null, typeof(RankingResponse)),
        new(Codes.USER_FRIEND_REQUEST, typeof(PlayerFriendsRequest), null),
        new(Codes.USER_FRIEND_RESPONSE, null, typeof(PlayerFriendsResponse)),
        new(Codes.ADD_FRIEND_REQUEST, typeof(ModifyFriendsRequest), null),
        new(Codes.REMOVE_FRIEND_REQUEST, typeof(ModifyFriendsRequest), null),
        new(Codes.BLOCK_PLAYERS_REQUEST, typeof(ModifyBlockedPlayersRequest), null),
        new(Codes.UNBLOCK_PLAYERS_REQUEST, typeof(ModifyBlockedPlayersRequest), null),
        new(Codes.REPORT_PLAYER_REQUEST, typeof(ReportPlayerRequest), null),
        new(Codes.INVITE_FACEBOOK_REQUEST, typeof(FacebookInviteRequest), null),
        new(Codes.INVITED_FACEBOOK_BY_GAME_REQUEST, Bare, typeof(FacebookInvitedUsers)),
        new(Codes.REQUEST_USER_GIFT, typeof(RequestUserGiftRequest), typeof(UserGiftResponse)),
        new(Codes.OPEN_USER_GIFT, typeof(OpenUserGiftRequest), typeof(UserGiftResponse)),
        new(Codes.CHAT_MATCH_REQUEST, typeof(ChatMatchRequest), null),
        new(Codes.CHAT_MATCH_RESPONSE, null, typeof(ChatMatchResponse)),
        new(Codes.CHAT_PRIVATE_REQUEST, typeof(ChatPrivateRequest), null),
        new(Codes.CHAT_PRIVATE_RESPONSE, null, typeof(ChatPrivateResponse)),
        new(Codes.CHAT_PUBLIC_REQUEST, typeof(ChatPublicRequest), null),
        new(Codes.CHAT_PUBLIC_RESPONSE, null, typeof(ChatPublicResponse)),
        new(Codes.CHAT_LEFT_OUT_RESPONSE, null, typeof(ChatLeftOutResponse)),
        new(Codes.UPDATE_SORT_PHRASES_REQUEST, typeof(UpdateSortPhrasesRequest), null),
        new(Codes.CHECKOUT_REQUEST, typeof(CheckoutRequest), null),
        new(Codes.CHECKOUT_RESPONSE, null, typeof(CheckoutResponse)),
        new(Codes.UPDATE_ACTIVE_PRODUCT_REQUEST, typeof(UpdateActiveProductRequest), null),
        new(Codes.START_PAYMENT_REQUEST, typeof(StartPaymentRequest), null),
        new(Codes.CONFIRM_FACEBOOK_PURCHASE_REQUEST, typeof(FacebookPurchaseRequest), null),
        new(Codes.CONFIRM_FACEBOOK_SUBSCRIPTION_PURCHASE_REQUEST, typeof(FacebookSubscriptionPayment), null),
        new(Codes.START_PAYMENT_RESPONSE, null, typeof(StartPaymentResponse)),
        new(Codes.PAYMENT_COMPLETED_RESPONSE, null, typeof(PaymentCompletedResponse)),
        new(Codes.VIP_BONUS_DUE_SUBSCRIPTION_UPDATE, null, typeof(VipBonusDueSubsriptionResponse)),
        new(Codes.ANDROID_PURCHASE_REQUEST, typeof(AndroidPaymentRequest), null),
        new(Codes.ANDROID_PURCHASE_RESPONSE, null, typeof(AndroidPaymentResponse)),
        new(Codes.APPLE_PURCHASE_REQUEST, typeof(ApplePaymentRequest), null),
        new(Codes.APPLE_PURCHASE_RESPONSE, null, Bare),
        new(Codes.APPLE_RESTORED_PURCHASE_REQUEST, typeof(ApplePaymentRequest), null),
        new(Codes.USER_ADS_DATA, Bare, Json),
        new(Codes.REWARD_ADS_VIDEO_WATCHED, typeof(VideoRewardedRequest), null),
        new(Codes.VIRTUAL_STORE, Bare, typeof(VirtualStoreResponse)),
        new(Codes.GET_FREE_COINS_SUPERSLOTS_REQUEST, Bare, typeof(SlotsFreeCoinsResponse)),
        new(Codes.BET_ON_SUPERSLOTS_REQUEST, typeof(SlotSpinRequest), typeof(SlotsSpinResponse)),
        new(Codes.BET_ON_SUPERSLOTS_ERROR, null, Bare),
        new(Codes.SUPERSLOTS_STATUS, typeof(SlotsVenueStatusRequest), typeof(SlotsVenueStatusResponse)),
        new(Codes.EXCHANGE_SUPERSLOTS_BONUS_REQUEST, typeof(SlotBonusRequest), typeof(SlotsBonusResponse)),
        new(Codes.EXCHANGE_SUPERSLOTS_BONUS_ERROR, null, Bare),
        new(Codes.EXCHANGE_SUPERSLOTS_VENUE_BONUS_REQUEST, typeof(SlotVenueRequest), null),
        new(Codes.EXCHANGE_SUPERSLOTS_VENUE_BONUS_ERROR, null, null),
        new(Codes.ENTER_SUPERSLOTS_VENUE, typeof(SlotVenueRequest), null),
        new(Codes.EXIT_SUPERSLOTS_VENUE, typeof(SlotVenueRequest), null),
        new(Codes.SUPERSLOTS_TOURNAMENT_STATUS, typeof(SlotsTournamentStatusRequest), Json),
        new(Codes.SUPERSLOTS_TOURNAMENT_FINISHED, null, Json),
        new(Codes.BET_ON_MINISLOTS_REQUEST, typeof(MiniSlotSpinRequest), null),
        new(Codes.BET_ON_MINISLOTS_RESPONSE, null, typeof(MiniSpinResult)),
        new(Codes.BET_ON_MINISLOTS_ERROR, null, Bare),
        new(Codes.EXCHANGE_MINISLOTS_BONUS_REQUEST, Bare, null),
        new(Codes.EXCHANGE_MINISLOTS_BONUS_RESPONSE, null, typeof(MiniBonusResult)),
        new(Codes.EXCHANGE_MINISLOTS_BONUS_ERROR, null, Bare),
        new(Codes.EXCHANGE_MINISLOTS_RED_BONUS_REQUEST, Bare, null),
        new(Codes.EXCHANGE_MINISLOTS_RED_BONUS_RESPONSE, null, Json),
        new(Codes.EXCHANGE_MINISLOTS_RED_BONUS_ERROR, null, Bare),
        new(Codes.QUERY_MINISLOTS_USER_SHARE_STATUS, Bare, typeof(MiniSlotsUserAndSharedStatus)),
    ];

    /// <summary>
    /// Only the code goes into the theory data, as a plain string that the test runner can show and
    /// tell apart as a case of its own; the test looks the types up again by that code.
    /// </summary>
    public static TheoryData<string> AllCodes => [.. Messages.Select(message => message.Code)];

    /// <summary>
    /// Fails in both directions: a constant without a row, and a row whose code is no constant or
    /// appears twice.
    /// </summary>
    [Fact]
    public void Every_code_is_listed_once()
    {
        // The cast makes a rule of it that the public static fields of Codes, constants included,
        // are strings; a field of another type would throw here.
        var codes = typeof(Codes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);

        // Distinct is applied to the constants alone, so two constants may share one value and
        // need a single row, whereas a repeated row makes the second sequence longer and fails.
        // Ordinal sorting keeps the order free of the machine's culture.
        Assert.Equal(codes.Distinct().Order(StringComparer.Ordinal), Messages.Select(message => message.Code).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Runs once per code. When neither side of the row is a record, the loop has nothing to do and
    /// the case passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllCodes))]
    public void A_record_arrives_whole_and_a_renamed_key_is_noticed(string code)
    {
        // Single throws on a second row with this code, so the lookup leans on the same uniqueness
        // that the test above asserts.
        var message = Messages.Single(message => message.Code == code);
        // OfType drops the null of a side that never sends the code, and IsRecord drops the
        // markers, which have no keyed properties to fill.
        foreach (var shape in new[] { message.Request, message.Answer }.OfType<Type>().Where(IsRecord))
        {
            // This one list is used for filling, for comparing and for misspelling, so a property
            // without the WireConvert attribute takes no part in the test.
            var keyed = KeyedProperties(shape);
            // This has to come before the sampling, because SampleOf treats whatever is not a
            // plain kind as a list and would fail with a far less telling error.
            Assert.All(keyed, property => Assert.True(
                IsWireKind(property.PropertyType), $"{shape.Name}.{property.Name} is of a kind that does not travel."));
            // Two properties under one key would overwrite each other in the written object: five
            // properties with four distinct keys compare as 5 against 4 and fail.
            Assert.Equal(keyed.Count, keyed.Select(KeyOf).Distinct().Count());

            var sent = Sample(shape, keyed);
            var written = WireRecords.Write(sent);
            // Compares the whole set of keys, so an entry that is missing and an entry that no
            // attribute declares both fail.
            Assert.Equal(keyed.Select(KeyOf).Order(StringComparer.Ordinal), written.Keys.Order(StringComparer.Ordinal));
            // The sample holds non-default values, so a property that was lost on the way shows up
            // as a difference and cannot pass by being equal to its default.
            Assert.Empty(Differences(keyed, sent, Read(shape, code, written, shape == message.Request)));

            // Guards the check above against passing blindly: for each property in turn, breaking
            // its key must be seen, and must be seen on that property alone.
            foreach (var property in keyed)
            {
                var misspelt = new WireObject();
                // Copies every entry and adds an "x" to the one key under test, so that "id" would
                // travel as "idx" while its value and all other entries stay as they were.
                foreach (var (key, value) in written)
                    misspelt[key == KeyOf(property) ? key + "x" : key] = value;
                // Exactly one name is expected. An empty list would mean that the reader got the
                // value without its key, and a second name that one key feeds two properties.
                Assert.Equal([property.Name], Differences(keyed, sent, Read(shape, code, misspelt, shape == message.Request)));
            }
        }
    }

    /// <summary>
    /// Looks at the commands a running client has really bound, so a command that reads a different
    /// record than the table lists is caught even where both records would survive the round trip.
    /// </summary>
    [Fact]
    public void The_client_reads_every_answer_that_it_binds_into_the_record_listed_for_its_code()
    {
        using var world = new TestWorld();
        // The commands are taken from a started guest client, since the bindings are looked up in
        // its CoreContext and not in the types.
        var core = world.StartGuest().Get<CoreContext>();

        // Goes from code to event name to the commands bound to that name, giving one result per
        // command, so a code with two reading commands is compared twice. SharedKeys rows are left
        // out because no single record is listed for them. Rows with a null or another marker as
        // answer stay in, and a command that reads a record under such a code therefore fails the
        // comparison.
        var read = (
            from message in Messages
            where message.Answer != SharedKeys
            from command in core.Commands.CommandsOf(EventGenerator.NameOf(message.Code))
            let record = RecordReadBy(command)
            where record is not null
            select (message.Code, Listed: message.Answer, Read: record)).ToList();

        // Assert.All passes on an empty list, so without this line a client that bound nothing
        // would look correct.
        Assert.NotEmpty(read);
        // The code stands on both sides of the comparison only so that a failure message tells
        // which message it is about.
        Assert.All(read, answer => Assert.Equal((answer.Code, answer.Read), (answer.Code, answer.Listed)));
    }

    /// <summary>
    /// Finds the T of the ResponseCommand&lt;T&gt; that a command derives from, at whatever depth,
    /// or null when it derives from none.
    /// </summary>
    private static Type? RecordReadBy(Type command)
    {
        // Starts at the command itself and climbs towards object, whose BaseType is null and ends
        // the loop.
        for (var type = command; type is not null; type = type.BaseType)
        {
            // IsGenericType must be asked first, because GetGenericTypeDefinition throws on a type
            // that is not generic.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ResponseCommand<>))
                return type.GetGenericArguments()[0];
        }

        // A command that is bound to the event but reads no record ends here, and the query leaves
        // it out.
        return null;
    }

    /// <summary>The keys of the record that the server answers with under the code; null when that is no record.</summary>
    internal static List<string>? AnswerKeysOf(string code) =>
        Messages.Single(message => message.Code == code).Answer is { } shape && IsRecord(shape)
            ? [.. KeyedProperties(shape).Select(KeyOf)]
            : null;

    /// <summary>
    /// Works by exclusion: any type other than these four markers counts as a record. A new marker
    /// has to be added here, or the tests would try to fill and send it.
    /// </summary>
    private static bool IsRecord(Type shape) => shape != SharedKeys && shape != Bare && shape != Json && shape != Keyed;

    /// <summary>
    /// Inherited public properties are included. The order is the one reflection gives, and Sample
    /// derives its values from the position in this list, so no test should count on a certain
    /// property getting a certain value.
    /// </summary>
    private static List<PropertyInfo> KeyedProperties(Type shape) =>
        [.. shape.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.IsDefined(typeof(WireConvert)))];

    /// <summary>
    /// Only valid for properties that come from KeyedProperties; without the attribute the result
    /// is null and reading Alias throws.
    /// </summary>
    private static string KeyOf(PropertyInfo property) => property.GetCustomAttribute<WireConvert>()!.Alias;

    /// <summary>
    /// Allows one level of nesting: a plain value, a list of plain values, or a list of records
    /// whose own properties are plain. A list of lists is refused, as is a record that stands
    /// outside a list.
    /// </summary>
    private static bool IsWireKind(Type kind) => IsPlainKind(kind) || (ListItemOf(kind) is { } item && (IsPlainKind(item) || IsNestedRecord(item)));

    /// <summary>
    /// The types are compared exactly, so an enum, a short or a nullable int does not count as
    /// plain. A kind added here also needs its own arm in SampleOf, which would otherwise take it
    /// for a list.
    /// </summary>
    private static bool IsPlainKind(Type kind) =>
        kind == typeof(bool) || kind == typeof(int) || kind == typeof(long) || kind == typeof(float) || kind == typeof(double)
        || kind == typeof(string);

    /// <summary>
    /// Only List&lt;T&gt; itself gives an item type; an array, an interface such as IList&lt;T&gt;
    /// or a class derived from List&lt;T&gt; gives null.
    /// </summary>
    private static Type? ListItemOf(Type kind) =>
        kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>) ? kind.GetGenericArguments()[0] : null;

    /// <summary>A record in a list of records: every keyed property of it travels and is compared by value.</summary>
    private static bool IsNestedRecord(Type item) =>
        item.GetConstructor(Type.EmptyTypes) is not null && KeyedProperties(item) is { Count: > 0 } keyed
        && keyed.All(property => IsPlainKind(property.PropertyType)) && item.GetMethod("<Clone>$") is not null;

    /// <summary>A record with a value in every keyed property that differs from its default and from every other's.</summary>
    private static object Sample(Type shape, List<PropertyInfo> keyed, int seed = 0)
    {
        var record = Blank(shape);
        // The offset counts up with the position: with seed 0 the first property gets seed 2 and
        // the second seed 3, so an int followed by a string becomes 40002 and "text 3". Two
        // properties of one numeric or text kind thus never hold the same value, and swapped keys
        // are noticed. SetValue throws if a keyed property has no setter.
        for (var i = 0; i < keyed.Count; i++)
            keyed[i].SetValue(record, SampleOf(keyed[i].PropertyType, seed + i + 2));
        return record;
    }

    /// <summary>
    /// The sizes are part of the test. An int above 40000 does not fit a signed 16-bit field, and a
    /// long above 2^40 does not fit 32 bits, so narrowing on the wire changes the value. The halves
    /// and quarters are exact in binary, which lets the results be compared without a tolerance.
    /// For bool, true is the only value that differs from the default.
    /// </summary>
    private static object SampleOf(Type kind, int seed) => kind switch
    {
        _ when kind == typeof(bool) => true,
        _ when kind == typeof(int) => 40_000 + seed,
        _ when kind == typeof(long) => (1L << 40) + seed,
        _ when kind == typeof(float) => 40_000 + seed + 0.5f,
        _ when kind == typeof(double) => 40_000 + seed + 0.25,
        _ when kind == typeof(string) => $"text {seed}",
        _ => FilledList(kind, seed),
    };

    /// <summary>
    /// Makes a list of two items, so that a list cut down to its first item does not come back
    /// equal.
    /// </summary>
    private static IList FilledList(Type kind, int seed)
    {
        // Both null-forgiving marks rest on IsWireKind having accepted the kind, which means that
        // it is a List<T> and has an item type.
        var (list, item) = ((IList)Activator.CreateInstance(kind)!, ListItemOf(kind)!);
        // For a list of strings with seed 2 this adds "text 2" and the next line "text 102". For a
        // list of records the seed passes through Sample, so an int in first place becomes 40004
        // here and 40104 in the second item. The recursion stops there, because nested records
        // hold plain properties only.
        list.Add(IsPlainKind(item) ? SampleOf(item, seed) : Sample(item, KeyedProperties(item), seed));
        list.Add(IsPlainKind(item) ? SampleOf(item, seed + 100) : Sample(item, KeyedProperties(item), seed + 100));
        return list;
    }

    /// <summary>What the other side reads, after the object has gone through the frames as a request or as an answer.</summary>
    private static object Read(Type shape, string code, WireObject written, bool isRequest)
    {
        // Encodes to a frame and decodes it with the decoder of the receiving side, the client
        // frame decoder for requests and the server frame decoder for answers. The casts also
        // check that the decoder gives back the same type of frame that was encoded.
        var arrived = isRequest
            ? ((ExtensionRequest)FrameCodec.DecodeClientFrame(FrameCodec.Encode(new ExtensionRequest(code, written)))).Parameters
            : ((ExtensionMessage)FrameCodec.DecodeServerFrame(FrameCodec.Encode(new ExtensionMessage(code, written)))).Parameters;
        // Filling starts from a new blank record and never from the one that was sent, so a value
        // can only be there because it came through the frame.
        return WireRecords.Fill(Blank(shape), arrived);
    }

    /// <summary>A fresh record as its reader makes it; one that only a client makes, and so has no empty constructor, left unset.</summary>
    private static object Blank(Type shape) =>
        shape.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(shape)! : RuntimeHelpers.GetUninitializedObject(shape);

    /// <summary>
    /// Returns property names and not keys, in the order of the keyed list, so that a failed
    /// assertion says directly which properties were lost or changed.
    /// </summary>
    private static List<string> Differences(List<PropertyInfo> keyed, object sent, object read) =>
        [.. keyed.Where(property => !AreSame(property.GetValue(sent), property.GetValue(read))).Select(property => property.Name)];

    /// <summary>
    /// List&lt;T&gt; compares by reference, so lists are compared item by item and in order. Items
    /// are compared with Equals, which is by value for the plain kinds and for records; this is why
    /// IsNestedRecord insists on a record class. A list that came back as null falls through to
    /// Equals and counts as different.
    /// </summary>
    private static bool AreSame(object? was, object? became) => was is IList wasList && became is IList becameList
        ? wasList.Cast<object>().SequenceEqual(becameList.Cast<object>())
        : Equals(was, became);

    private sealed record Message(string Code, Type? Request, Type? Answer);

    /// <summary>
    /// The four markers are never instantiated. Each gives the table a Type of its own that no
    /// record can be equal to, and they are told apart by type identity alone.
    /// </summary>
    private sealed class SharedKeysMarker;

    private sealed class BareMarker;

    private sealed class JsonMarker;

    private sealed class KeyedMarker;
}
