/*
 * Checks small interface parts one at a time: the counting number label, the coin display, the
 * double-click guard and the sprite animator. Put spawns the part under the "Main" object of a
 * running client, then the test moves the world's clock by steps or seconds and reads what is
 * shown. The expected values hang on exact step counts, so a change in an animation's length
 * breaks them.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Theme;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.Client.Shell;

public sealed class WidgetBehaviourTests : ShellTest
{
    [Fact]
    public void A_number_counts_up_to_the_exact_amount_and_only_goes_down_when_allowed()
    {
        var client = Start();
        var number = Put(client, Texts.Value(TextStyles.Coins).SceneObject.Add<LabelNumberAnimated>());

        number.UpdateValue(1000);
        Assert.Equal("1.000", number.TextValue());

        // After 15 steps the label stands halfway: (1,000 + 123,456,789) / 2 is 61,728,894.5,
        // shown as 61.728.895. Another 16 steps carry it past the end, where it must stop at the
        // exact amount.
        number.UpdateValue(123_456_789);
        World.Step(15);
        Assert.Equal("61.728.895", number.TextValue());
        World.Step(16);
        Assert.Equal("123.456.789", number.TextValue());

        // The lower value is held back but not forgotten: once allowReverse is set, a single step
        // shows 5 without another call to UpdateValue.
        number.UpdateValue(5);
        World.Step(2);
        Assert.Equal("123.456.789", number.TextValue());
        number.allowReverse = true;
        World.Step();
        Assert.Equal("5", number.TextValue());
    }

    [Fact]
    public void A_coin_display_follows_the_players_coins()
    {
        World.Server.Seed("ann", coins: 1_234_000);
        var ann = OnStage(World.LaunchAs("ann")).WaitForLobby();
        Put(ann, Layout.ViewOf<PlayerCoinsView>("Coins", view => [view.coins = Texts.Value(TextStyles.Coins)]));
        Assert.Equal("1.234.000", ann.TextOf("Coins"));

        ann.Player.AddCoins(new Coin(567));

        ann.WaitFor("1.234.567", timeout: 0.1);
    }

    [Fact]
    public void A_protected_button_ignores_a_second_click_for_half_a_second_and_lets_none_through()
    {
        var client = Start();
        var clicks = 0;
        // The button goes exactly over the stage's own button, so a click that the guard let fall
        // through would be counted in StagePresses.
        var over = client.Find(StageButton).Position;
        Put(client, Buttons.Primary(Terms.Buttons.YES, () => clicks++).At(over.X, over.Y).Having(new ProtectDoubleClickView()));

        client.DoublePress(Terms.Buttons.YES);
        World.Wait(0.5);
        client.Press(Terms.Buttons.YES);

        // The double press counts once and the press after the half second counts again, which
        // makes two; the stage button beneath gets none.
        Assert.Equal((2, 0), (clicks, StagePresses));
    }

    /// <summary>
    /// The frame number has two digits with 3 frames and three digits with 101. In the short run
    /// the third look comes after the end, when the sprite is back at "start"; the long run is
    /// still on its third frame.
    /// </summary>
    [Theory]
    [InlineData(3, "f01 f02 start")]
    [InlineData(101, "f001 f002 f003")]
    public void A_sprite_animation_runs_through_its_numbered_frames(int totalFrames, string firstThree)
    {
        var client = Start();
        var sprite = Art.From(null, "start");
        var animator = Put(client, sprite.SceneObject.Add(new SpriteAnimator { spriteNamePrefix = "f", totalFrames = totalFrames }));

        // The duration grows with the frame count, which keeps the time per frame at 50 in both
        // cases, and three steps of the world move the animation on by one frame.
        animator.Animate(50 * totalFrames);

        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            World.Step(3);
            shown.Add(sprite.SpriteName);
        }
        Assert.Equal(firstThree, string.Join(' ', shown));
    }

    private static T Put<T>(TestClient client, T node) where T : ISceneNode => client.Find("Main").Spawn(() => node);
}
