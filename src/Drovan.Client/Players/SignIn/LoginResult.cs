namespace Drovan.Client.Players;

/// <summary>Everything the server says at a login. Texts that hold JSON are read in a second step; null counts as absent.</summary>
internal sealed class LoginResult
{
    public bool isGuest { get; set; }

    /// <summary>A <see cref="GuestPlayerDto"/> for a guest, else a <see cref="PlayerDto"/>.</summary>
    public string? playerData { get; set; }

    public int loginBonus { get; set; }

    public int vipBonus { get; set; }

    public bool hasLoginBonus { get; set; }

    public bool hasVipBonus { get; set; }

    public bool isPlayingMatch { get; set; }

    public string? products { get; set; }

    public List<string> activeProducts { get; set => field = value ?? []; } = [];

    public List<string> friendIds { get; set => field = value ?? []; } = [];

    public List<string> blockedIds { get; set => field = value ?? []; } = [];

    public List<string> chatMessages { get; set => field = value ?? []; } = [];

    public string? sortPhrases { get; set; }

    public string? settings { get; set; }

    public List<RealProduct> realProducts { get; set => field = value ?? []; } = [];

    /// <summary><see cref="LoginCode"/> texts; empty when the login succeeded.</summary>
    public List<string> errors { get; set => field = value ?? []; } = [];

    public string sessionToken { get; set => field = value ?? ""; } = "";

    public string? facebookBusinessToken { get; set; }

    public string? email { get; set; }

    public UserRatings userRatings { get; set => field = value ?? field; } = new();

    public List<UserGift> userGifts { get; set => field = value ?? []; } = [];

    public bool canGetSlotsFreeCoins { get; set; }

    public int nextSlotsFreeCoins { get; set; }

    public int assetsVersion { get; set; }

    public bool hasErrors() => errors.Count > 0;
}
