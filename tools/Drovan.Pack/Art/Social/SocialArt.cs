/*
 * Adds the small badges of the player lists and the profile to the catalogue's interface pictures.
 * AddTo does all the adding, mostly by walking tables of names and colours; the private methods
 * only turn those values into a picture. Medals come in two shapes, chosen by their kind, and the
 * badges for devices share one plate with a different icon and colour.
 */
namespace Drovan.Pack.Art;

/// <summary>The badges of the player lists and the profile: devices, presence, monthly medals and the menu's arrow.</summary>
internal sealed class SocialArt : IContentSource
{
    /// <summary>
    /// Badge derives its plate and the icon's centre from this, but the corner radius and the icon
    /// size are fixed numbers that would have to be scaled by hand.
    /// </summary>
    private const float BadgeSize = 40;
    private const string Android = "#3DBE6E";
    private const string Apple = "#6B7390";

    /// <summary>
    /// The kind ends the picture's name and also picks its shape, while the mark is the text
    /// printed on it.
    /// </summary>
    private static readonly (string Kind, string Metal, string Band, string Mark)[] MonthlyMedals =
    [
        ("gold", "#FFC02E", Palette.Red, "1"),
        ("silver", "#B9C4DC", Palette.BlueTop, "2"),
        ("bronze", "#DB8A4A", Palette.GreenBottom, "3"),
        ("top10", "#7FD0FF", Palette.VioletBottom, "10"),
        ("top100", "#A7AEDB", "#5A62B8", "100"),
    ];

    public void AddTo(Catalogue catalogue)
    {
        // Several devices share the tablet icon, and there only the colour tells the makes apart:
        // android-tablet, ipad and tablet differ in nothing else.
        var devices = new (string Name, string Icon, string Colour)[]
        {
            ("android", "android-logo", Android),
            ("android-tablet", "device-tablet", Android),
            ("iphone", "apple-logo", Apple),
            ("ipad", "device-tablet", Apple),
            ("phone", "device-mobile", Palette.BlueBottom),
            ("tablet", "device-tablet", Palette.BlueBottom),
            ("flash", "desktop", Palette.VioletBottom),
        };
        foreach (var (name, icon, colour) in devices)
            catalogue.Ui.Add($"ico-platform-{name}", Badge(icon, colour));

        // The three states share one shape and differ by colour alone.
        catalogue.Ui.Add("ico-status-online", Dot(Palette.GreenTop));
        catalogue.Ui.Add("ico-status-offline", Dot(Palette.Quiet));
        catalogue.Ui.Add("ico-status-watching", Dot(Palette.Sky));

        // The arrow joins the menu's blue rim on its flat side.
        catalogue.Ui.Add("bubble-menu-arrow-left", new Picture(24, 40, Polygon((24, 0), (2, 18), (2, 22), (24, 40)).Fill(Palette.BlueTop)));
        // The mirror image of the left arrow, with each x taken from 24, so its flat side is at x
        // = 0. Change both together.
        catalogue.Ui.Add("bubble-menu-arrow-right", new Picture(24, 40, Polygon((0, 0), (22, 18), (22, 22), (0, 40)).Fill(Palette.BlueTop)));

        // Only top100 becomes a plaque; a new kind gets a disc unless it is named here. A disc
        // prints a single character at size 22 and longer text at 16, so that 10 still fits inside
        // the inner ring.
        foreach (var (kind, metal, band, mark) in MonthlyMedals)
            catalogue.Ui.Add($"ranking-medal-{kind}", kind == "top100" ? Plaque(metal, mark) : Medal(metal, band, mark));
    }

    /// <summary>
    /// The face ends 2 above the bottom of the dark plate, which shows as a lip. The icon is raised
    /// by 1 to sit in the middle of the face, not of the whole badge.
    /// </summary>
    private static Picture Badge(string icon, string colour) => new(BadgeSize, BadgeSize,
        Rect(0, 1, BadgeSize, BadgeSize - 1, 11).Fill(colour.Darker(0.3f)),
        Rect(0, 0, BadgeSize, BadgeSize - 2, 11).Fill(Paint.Vertical(colour.Lighter(0.2f), colour)),
        Icon(icon, BadgeSize / 2, (BadgeSize / 2) - 1, 26).Fill(Palette.White));

    /// <summary>
    /// The backing disc shows as a rim 3 wide, which sets the dot off from whatever lies behind it.
    /// </summary>
    private static Picture Dot(string colour) => new(20, 20,
        Circle(10, 10, 10).Fill(Palette.Well),
        Circle(10, 10, 7).Fill(colour));

    /// <summary>A disc on a ribbon, with the place it was won for.</summary>
    private static Picture Medal(string metal, string band, string mark) => new(48, 64,
        Polygon((10, 0), (22, 0), (30, 30), (18, 30)).Fill(band.Darker(0.2f)),
        Polygon((38, 0), (26, 0), (18, 30), (30, 30)).Fill(band),
        Circle(24, 42, 20).Fill(metal.Darker(0.3f)),
        Circle(24, 41, 20).Fill(Paint.Vertical(metal.Lighter(0.5f), metal)),
        Circle(24, 41, 15).Fill(Paint.Vertical(metal, metal.Lighter(0.3f))),
        Text(mark, 24, 42, mark.Length > 1 ? 16 : 22).Fill(metal.Darker(0.6f)));

    /// <summary>The lowest medal is a flat plaque, so it reads apart from the discs at a glance.</summary>
    private static Picture Plaque(string metal, string mark) => new(48, 56,
        Outline("M6 4H42Q46 4 46 8V34Q46 46 24 54Q2 46 2 34V8Q2 4 6 4Z").Fill(metal.Darker(0.3f)),
        Outline("M6 2H42Q46 2 46 6V32Q46 44 24 52Q2 44 2 32V6Q2 2 6 2Z").Fill(Paint.Vertical(metal.Lighter(0.4f), metal)),
        Text(mark, 24, 24, 17).Fill(metal.Darker(0.65f)));
}
