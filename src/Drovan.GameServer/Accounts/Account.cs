namespace Drovan.GameServer.Accounts;

/// <summary>What an account pays for each month. The numbers are stored.</summary>
internal enum Subscription
{
    None = 0,
    Vip = 1,
    Premium = 2,
    IosVip = 3,
}

/// <summary>A player's account, or a bot's, as it was when it was read.</summary>
internal sealed record Account
{
    public string Id { get; init; } = "";

    public string Username { get; init; } = "";

    /// <summary>The name that a guest account had before it chose one.</summary>
    public string? FormerName { get; init; }

    public string? Email { get; init; }

    public string? SocialId { get; init; }

    public string Sex { get; init; } = "";

    public string Country { get; init; } = "";

    public int CountryChanges { get; init; }

    public string Device { get; init; } = "";

    /// <summary>The JSON text of an avatar record.</summary>
    public string Avatar { get; init; } = "";

    /// <summary>The JSON text of the client's settings record.</summary>
    public string Settings { get; init; } = "";

    public int Coins { get; init; }

    public long Points { get; init; }

    public long SlotsPoints { get; init; }

    /// <summary>None once it has run out.</summary>
    public Subscription Subscription { get; init; }

    public long SubscriptionEndsAt { get; init; }

    /// <summary>The day of the daily-bonus streak that was last paid.</summary>
    public int LoginStreak { get; init; }

    public int LastBonusDay { get; init; }

    /// <summary>The month of the subscription that was last paid.</summary>
    public int VipMonth { get; init; }

    public long NextVipBonusAt { get; init; }

    public bool RatedOnAndroid { get; init; }

    public bool RatedOnIos { get; init; }

    public bool IsBot { get; init; }

    public bool IsDisabled { get; init; }

    public int Level => LevelCurve.LevelOf(Points);

    public bool IsVip => Subscription != Subscription.None;

    public bool IsPremium => Subscription == Subscription.Premium;

    public bool IsGuestAccount => GuestAccount.HasGuestName(Username);

    public bool IsOnIos => Device is "iphone" or "ipad";

    public bool IsOnMobile => IsOnIos || Device is "androidPhone" or "androidTablet";

    /// <summary>A text of the settings, such as "challenge" or "privateChat"; null while the client's default holds.</summary>
    public string? Setting(string key) =>
        JsonNode.Parse(Settings)?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}

/// <summary>What is known of an account before it is made.</summary>
internal sealed record NewAccount(string Username)
{
    public string? Email { get; init; }

    public string? PasswordHash { get; init; }

    public string? SocialId { get; init; }

    public string? Sex { get; init; }

    public string? Country { get; init; }

    public string? Language { get; init; }

    public bool IsBot { get; init; }
}
