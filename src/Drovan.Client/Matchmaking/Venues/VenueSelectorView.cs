/*
 * Draws one venue card and answers whether the player may sit at it. The type set on the card is
 * turned into a configured venue by name on first use, and the checks and labels go through that
 * lookup. The mediator calls Init, which draws the card once; without a configured venue the card
 * is hidden. Each fixed step then rescales it by its distance from X 0, so whoever moves the card
 * need not care about its size.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>One venue of the carousel: its emblem, bet, points and players, greyed with a lock where the player may not sit.</summary>
internal sealed class VenueSelectorView : View
{
    private const float FarScale = 0.6f;
    private const float ScaleDistance = 2000;
    private static readonly Color Locked = new(0.3f, 0.3f, 0.3f);
    private static readonly string[] Labels = ["Online", "Bet", "Points"];
    private const float LabelOutline = 2;

    /// <summary>
    /// The member names double as the lookup keys for the venue configuration, through
    /// type.ToString(), so a renamed member no longer finds its venue.
    /// </summary>
    public enum VenueType
    {
        None = 0,
        Passport = 1,
        Turist = 2,
        Priority = 3,
        Business = 4,
        Luxury = 5,
    }

    public VenueType type;
    public SceneObject VipBand = null!;

    /// <summary>The part that is greyed for a locked venue; the lock stands over it.</summary>
    public Widget card = null!;
    public Label requirement = null!;

    private IVenue? venue;
    /// <summary>
    /// NaN equals no number, so the first fixed step sets the scale even for a card at X 0.
    /// </summary>
    private float x = float.NaN;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IVenueValidator venueValidator { get; set; } = null!;

    public void Init()
    {
        GetVenue();
        LabelOf("Online").Text = "0 " + Trans.Words.online;
        Render();
    }

    /// <summary>
    /// A venue that was found is kept; a null is not, so the configuration is asked again on the
    /// next call.
    /// </summary>
    public IVenue? GetVenue() => venue ??= type is VenueType.None ? null : appConfig.VenueConfiguration.Find(type.ToString());

    public bool IsActived() => GetVenue() is not null;

    /// <summary>Coins do not count: the buttons check them.</summary>
    public bool IsPlayable() => GetVenue() is { } shown
        && venueValidator.ValidateScore(session.Player, shown) && venueValidator.ValidateVip(session.Player, shown);

    public bool IsAvailable() => GetVenue() is { } shown && venueValidator.Validate(session.Player, shown);

    public void Render()
    {
        if (GetVenue() is not { } shown)
        {
            SceneObject.Active = false;
            return;
        }

        var playable = IsPlayable();

        // The grey reaches the labels too, since a card's shade tints everything on it; only a playable card's labels are outlined.
        card.Shade = playable ? Color.White : Locked;
        foreach (var label in Labels.Select(LabelOf))
            label.Style = label.Style with { Outline = Palette.Ink, OutlineWidth = playable ? LabelOutline : 0 };
        LabelOf("Bet").Text = $"{Trans.Words.BetDots} {MyUtils.NumberToPoints(shown.Bet)}";
        LabelOf("Points").Text = $"{Trans.Words.PointsDots} {MyUtils.NumberToPoints(WinPoints(shown))}";
        Part("Lock").Active = !playable;
        requirement.Text = Requirement(shown);
        VipBand.Active = shown.IsVip;
    }

    protected override void OnFixedStep()
    {
        // The parent's X is added, so a move of either the card or its parent changes the scale.
        var seen = SceneObject.X + (SceneObject.Parent?.X ?? 0);
        if (seen == x)
            return;
        x = seen;
        // A card 600 from the middle gets 1 - 600 / 2000 = 0.7; from 800 outwards the floor of 0.6
        // holds.
        var scale = Math.Max(1 - (Math.Abs(x) / ScaleDistance), FarScale);
        SceneObject.Scale = new Vector2(scale, scale);
    }

    /// <summary>
    /// Win points are worked out for one fixed case, no couples, no draw and position 0, so cards
    /// differ by their bet alone.
    /// </summary>
    private static int WinPoints(IVenue shown) => Settlement.Points(shown.Bet, 2, isCouples: false, isDraw: false, position: 0);

    /// <summary>
    /// Joins the conditions that apply: level 5 and VIP give both texts with a dot between them,
    /// level 0 without VIP gives OPEN_TO_ALL.
    /// </summary>
    private static string Requirement(IVenue shown)
    {
        var level = shown.MinimumLevel > 0 ? Trans.CustomVenue.FROM_LEVEL.Replace("%", $"{shown.MinimumLevel}", StringComparison.Ordinal) : "";
        var vip = shown.IsVip ? Trans.CustomVenue.VIP_ONLY : "";
        return string.Join(" · ", new[] { level, vip }.Where(part => part != "")) is { Length: > 0 } text ? text : Trans.CustomVenue.OPEN_TO_ALL;
    }

    /// <summary>
    /// The names asked for here must exist in the card's scene tree; a missing one throws instead
    /// of leaving a blank.
    /// </summary>
    private SceneObject Part(string name) =>
        SceneObject.FindNamed(name) ?? throw new InvalidOperationException($"The venue card has no {name}.");

    private Label LabelOf(string name) => Part(name).Require<Label>();
}

internal sealed class VenueSelectorMediator : Mediator<VenueSelectorView>
{
    protected override void OnRegister() => View.Init();
}
