/*
 * Shows a timed run of slides over a backdrop and reports how it ended. The mediator passes each
 * play event's AdvertShowing to Play, which reveals the view and starts one tween from 0 to 1;
 * ShowMoment turns that fraction into a slide, its scale and the progress bar. The skip button and
 * the tween's completion both finish in End, which hides the view and hands the result to the
 * showing.
 */
namespace Drovan.Client.Outside;

/// <summary>Plays the house advert: a few slides about the game itself, which the player may skip.</summary>
internal sealed class HouseAdvertView : View
{
    public const float SecondsPerSlide = 2;

    /// <summary>
    /// Filled by Build in playing order; the length also sets the running time.
    /// </summary>
    private SceneObject[] slides = [];
    private Slider progress = null!;
    private Label rewardHint = null!;
    private AdvertShowing? showing;
    private Tween? playing;

    public static HouseAdvertView Build() => ViewOf<HouseAdvertView>("House Advert", view =>
    [
        Scrim.Backdrop(),
        Art.Rays(620).Tinted(Palette.Violet.WithAlpha(0.4f)).At(0, 20),
        Art.Logo(280).At(0, 280),
        Group("Slides", view.slides =
        [
            Slide(Art.From(Art.BuiltIn("store-buttons"), ShopHomeView.STORE_FRONT_DESIGN_SPRITE, 380, 304), Terms.HouseAdvert.slide_1),
            Slide(Art.Illustration("slot-machine", 260), Terms.HouseAdvert.slide_2),
            Slide(Art.Illustration("trophy", 260), Terms.HouseAdvert.slide_3),
        ]),
        Cards.Badge(Tone.Light, Texts.Term(Terms.HouseAdvert.label, TextStyles.Badge)).At(LeftEdge + 120, Top - 48),
        Buttons.Small(Tone.Light, Terms.HouseAdvert.skip, () => view.End(ShowResult.Skipped)).At(RightEdge - 104, Top - 48),
        view.rewardHint = Texts.Term(Terms.HouseAdvert.reward_hint, TextStyles.Quiet, 800).At(0, -280),
        view.progress = Form.Progress(640).At(0, -324),
    ]).OnLayer(LayerHelper.OUTSIDE).Inactive();

    public void Play(AdvertShowing advert)
    {
        showing = advert;
        rewardHint.SceneObject.Active = advert.IsRewarded;
        SceneObject.Active = true;
        // Resets the bar and slide at once, so a replay does not open on the last slide of the
        // previous run.
        ShowMoment(0);
        // Three slides at 2 seconds each make a run of 6 seconds.
        playing = Tween.Value(this, 0, 1, slides.Length * SecondsPerSlide, ShowMoment).OnComplete(() => End(ShowResult.Finished));
    }

    private static SceneObject Slide(Sprite picture, string slogan) =>
        Group("Slide", picture.At(0, 30), Texts.Term(slogan, TextStyles.Title, 920).At(0, -200));

    private void ShowMoment(float played)
    {
        progress.Value = played;
        var position = played * slides.Length;
        // At the very end position equals the slide count, 3, which is no valid index; the cap
        // keeps the last slide up at full scale. Halfway, 1.5 gives slide 1.
        var current = Math.Min((int)position, slides.Length - 1);
        for (var index = 0; index < slides.Length; index++)
            slides[index].Active = index == current;
        slides[current].Scale = new Vector2(float.Lerp(0.85f, 1, Ease.OutQuint(position - current)));
    }

    private void End(ShowResult result)
    {
        // On a skip this stops the tween, so that its completion does not report Finished
        // afterwards.
        playing?.Cancel();
        // Hidden before the report, so that a callback which starts another advert at once does
        // not have it hidden again.
        SceneObject.Active = false;
        showing?.Ended(result);
    }
}

internal sealed class HouseAdvertMediator : Mediator<HouseAdvertView>
{
    protected override void OnRegister() => Listen<AdvertShowing>(HouseAdverts.PlayEvent, View.Play);
}
