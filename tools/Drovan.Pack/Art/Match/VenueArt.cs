namespace Drovan.Pack.Art;

/// <summary>The emblems of the rooms, a seat's searching silhouette, and the icon of the standard rules.</summary>
internal sealed class VenueArt : IContentSource
{
    /// <summary>The rooms in the order of their numbers, each with its picture and its metal.</summary>
    private static readonly (string Name, string Illustration, string Top, string Bottom)[] Venues =
    [
        ("passport", "luggage", "#7CD8FF", "#2F8FE0"),
        ("turist", "airplane-departure", "#B57BFF", "#8348EC"),
        ("priority", "gem-stone", "#FF8FB0", "#E0456E"),
        ("business", "briefcase", "#FFE27A", "#E0991E"),
        ("luxury", "crown", "#F3F6FF", "#A9B3D9"),
    ];

    public void AddTo(Catalogue catalogue)
    {
        foreach (var (index, (name, illustration, top, bottom)) in Venues.Index())
        {
            catalogue.Ui.Add($"venue-icon-{index + 1}", new Picture(96, 96, Emblem(48, 48, 44, illustration, top, bottom)));
            catalogue.Ui.Add($"limbo-venue-{name}", new Picture(200, 200, Emblem(100, 100, 90, illustration, top, bottom)));
        }

        catalogue.Ui.Add("limbo-silhouette", new Picture(160, 160,
            Circle(80, 58, 34).Fill(Palette.Quiet.Alpha(0.5f)),
            Outline("M18 160Q18 100 80 100Q142 100 142 160Z").Fill(Palette.Quiet.Alpha(0.5f))));
        catalogue.Ui.Add("ico-standard", new Picture(64, 64,
            Circle(32, 32, 30).Fill(Paint.Vertical(Palette.BlueTop, Palette.BlueBottom)),
            Repeat(4, index => ThemeArt.Piece(14 + (index * 12), 32, 7, index % 2 == 0 ? Palette.Red : Palette.GoldBottom))));
    }

    /// <summary>A medal of the room's metal with its picture, on a ring that catches the light.</summary>
    private static Shape Emblem(float x, float y, float radius, string illustration, string top, string bottom) => Group(
        Circle(x, y + (radius * 0.06f), radius).Fill(bottom.Darker(0.35f)),
        Circle(x, y, radius).Fill(Paint.Vertical(top, bottom)),
        Circle(x, y, radius * 0.8f).Fill(Paint.Vertical(bottom.Darker(0.15f), top.Darker(0.05f))),
        Circle(x, y, radius * 0.8f).Stroke("#FFFFFF66", radius * 0.04f),
        Illustration(illustration, x, y, radius * 1.1f).Shadow(2, 2));
}
