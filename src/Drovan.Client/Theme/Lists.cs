namespace Drovan.Client.Theme;

/// <summary>Scrolling lists, their empty and loading states, and paging.</summary>
internal static class Lists
{
    /// <summary>Content should leave this much of a vertical list's width free on both sides, for the bar.</summary>
    public const float BarRoom = 16;

    /// <summary>How much shorter a vertical list's bar is than the list.</summary>
    private const float BarInset = 24;

    /// <param name="content">Usually a column or a grid, to which the view adds its rows.</param>
    public static ScrollView Vertical(float width, float height, ISceneNode content)
    {
        var thumb = Cards.Box(Surfaces.Disc, 6, 40).Tinted(Palette.Quiet.WithAlpha(0.55f));
        var track = Area(BarRoom, height - BarInset, thumb).Named("Scroll Bar").At((width - BarRoom) / 2, 0).Hittable();
        var bar = track.SceneObject.Add(new Slider { Vertical = true, Thumb = thumb });
        return Scrolling(width, height, new ScrollView { Content = content.SceneObject, Padding = 10, Bar = bar }).With(bar);
    }

    /// <summary>Where a vertical list's window ends below, in its parent's units.</summary>
    public static float BottomOf(ScrollView list) => list.SceneObject.Y - (list.SceneObject.Require<Panel>().Height / 2);

    /// <summary>Moves a vertical list's lower edge and keeps its upper one, as when something comes to lie under the list;
    /// the bar follows.</summary>
    public static void EndAt(ScrollView list, float bottom)
    {
        var (item, window) = (list.SceneObject, list.SceneObject.Require<Panel>());
        var top = item.Y + (window.Height / 2);
        window.Height = top - bottom;
        item.Y = (top + bottom) / 2;
        list.Bar?.SceneObject.Require<Element>().Height = window.Height - BarInset;
    }

    /// <param name="snaps">Makes it a carousel that rests with one of the content's children in the middle.</param>
    /// <param name="withBar">The bar runs along the bottom, within the list's height.</param>
    public static ScrollView Horizontal(float width, float height, ISceneNode content, bool snaps = false, bool withBar = false)
    {
        var scroll = new ScrollView { Content = content.SceneObject, Horizontal = true, Padding = 10, SnapsToCenter = snaps };
        var list = Scrolling(width, height, scroll);
        if (!withBar)
            return list;
        var thumb = Cards.Box(Surfaces.Disc, 40, 6).Tinted(Palette.Quiet.WithAlpha(0.55f));
        var track = Area(width - 24, BarRoom, thumb).Named("Scroll Bar").At(0, 5 - (height / 2)).Hittable();
        return list.With(list.Bar = track.SceneObject.Add(new Slider { Thumb = thumb }));
    }

    /// <summary>What a list shows in place of rows; it starts hidden.</summary>
    public static SceneObject Empty(string illustration, string term, float width = 420) =>
        Column(16, Art.Illustration(illustration, 96), Texts.Paragraph(term, width, TextStyles.Quiet)).Named("Empty").Inactive().SceneObject;

    /// <summary>Starts hidden.</summary>
    public static SceneObject Loading() => Art.Spinner().Named("Loading").Inactive().SceneObject;

    /// <summary>Previous and next, named so, around a label for the page.</summary>
    public static Widget Pager(out Button previous, Action onPrevious, out Label page, out Button next, Action onNext) => Area(280, 56,
        Buttons.Icon("caret-left-bold", onPrevious, Tone.Light, 52).Named("Previous").At(-112, 0).As(out previous),
        Texts.Value(TextStyles.Caption, 150).At(0, 2).As(out page),
        Buttons.Icon("caret-right-bold", onNext, Tone.Light, 52).Named("Next").At(112, 0).As(out next)).Named("Pager");

    private static ScrollView Scrolling(float width, float height, ScrollView scroll) =>
        Clipped(width, height, 0, scroll.Content).Named("Scroll View").SceneObject.Add(scroll);
}
