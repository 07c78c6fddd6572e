/*
 * Builds the widget trees of the waiting covers and hands their views the parts they animate. Each
 * factory fills the view's public fields in the same expression that lists the children. The
 * covers and the bar start inactive, and the Show methods of their views rely on that: they start
 * the fade only when the object is not active yet. Both bar layouts share Track.
 */
namespace Drovan.Client.Shell;

/// <summary>The spinner and the progress bar, alone and as covers of the whole screen.</summary>
internal static class LoaderLayouts
{
    private const float BallSize = 48;
    private const float BarHeight = 28;

    /// <summary>Two game pieces that circle each other.</summary>
    public static Widget Balls() => Area(BallSize * 3, BallSize * 1.5f).Named("Spinner").WithView<CirclingBalls>(balls =>
        [balls.widgetBallA = Ball(Tone.Danger), balls.widgetBallB = Ball(Tone.Gold)]).SceneObject.Require<Widget>();

    public static LoaderWidgetView Spinner() => Shield().Named("Loader")
        .WithView<LoaderWidgetView>(view => [view.look = Area(0, 0, Scrim.Dim(), Cards.Card(200, 150, Balls().At(0, 3)))]).Inactive();

    public static LoadingWidgetView Bar() => ViewOf<LoadingWidgetView>("Progress Bar", view => [Track(view)]).Inactive();

    public static LoadingWidgetView CoveringBar() =>
        ViewOf<LoadingWidgetView>("Loading", view => [Scrim.Dim(), Cards.Card(660, 170, Track(view).At(0, -20))]).Inactive();

    private static Box Ball(Tone tone) => Cards.Box(Surfaces.Flat(tone, BoxStyle.Round) with { Border = tone.Lip, BorderWidth = 2 },
        BallSize, BallSize,
        Cards.Box(Surfaces.Disc with { Top = tone.Bottom, Bottom = tone.Top }, BallSize * 0.6f, BallSize * 0.6f));

    private static Widget Track(LoadingWidgetView view)
    {
        const float FullWidth = LoadingWidgetView.MIN_WIDTH + LoadingWidgetView.MAX_WIDTH;
        // The left end stays at -271, half of 40 + 502, so a wider bar grows to the right only and
        // ends at 271 when full.
        view.bar = Cards.Box(Surfaces.BarFill, LoadingWidgetView.MIN_WIDTH, BarHeight).Pivoted(Pivot.Left).At(-FullWidth / 2, 0);
        // The 8 extra units leave a rim of 4 around a full bar.
        return view.barBackground = Cards.Pill(FullWidth + 8, BarHeight + 8,
            view.bar,
            Texts.Term(Terms.Words.LOADING, TextStyles.Caption, FullWidth).At(0, 48));
    }
}
