/*
 * Exercises the kernel's widget helpers in a BareGame without a server: screen anchors, sprite
 * tweens, hiding, camera zoom, the paged list and localized sprites. Each test puts its objects
 * into a scene, advances frames where the behaviour needs time, and then reads positions, names or
 * counts back. Several helpers are reached through static classes, such as MySprite, MyTimer,
 * Trans and SpriteLocationManager, so the order of calls within a test matters.
 */
using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Engine.Input;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Client.Kernel;

public sealed class WidgetTests
{
    /// <summary>
    /// Widths are expected in units of a screen 768 high: 1920 x 1080 gives 1920 * 768 / 1080,
    /// about 1365.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1024, false)]
    [InlineData(1365, 768, 1365, false)]
    [InlineData(1920, 1080, 1365, false)]
    [InlineData(1706, 768, 1706, true)]
    public void Anchors_find_the_edges_at_any_resolution_and_after_the_window_changes_shape(int width, int height, float units, bool ultraPanoramic)
    {
        using var game = new BareGame(world => world with { WindowSize = (width, height) });
        var left = SceneObject.Create("Left", new MyAnchors { leftOffset = true, rightOffset = true, adjustPanoramic = 1 });
        var right = SceneObject.Create("Right", new MyAnchors { rightOffset = true, rightAnchor = 20, ultraPanoramicOffset = 30 });

        // The parent stands at X 100 and the checks read world positions, so an anchor that
        // ignored its parent's offset would be 100 units out.
        game.Show(new SceneObject("Bar").At(100, 0).With(left, right));

        Assert.Equal((units, ultraPanoramic), (MyInput.NormalizedScreenWidth(), MyScreen.IsUltraPanoramic()));
        Assert.Equal(-512, left.SceneObject.WorldPosition.X);
        // The margin is 20, plus 30 more on an ultra-panoramic screen: 1706 / 2 - 50 = 803, but
        // 1365 / 2 - 20 = 662.5.
        Assert.Equal((units / 2) - (ultraPanoramic ? 50 : 20), right.SceneObject.WorldPosition.X);

        game.Frames(1);
        game.Host.Resize(1024, 768);
        game.Frames(1);
        // After the resize the right edge is at 512, and 512 - 20 = 492.
        Assert.Equal((-512, 492), (left.SceneObject.WorldPosition.X, right.SceneObject.WorldPosition.X));
    }

    [Fact]
    public void A_move_calls_back_when_replaced_but_not_after_a_scene_change()
    {
        using var game = new BareGame();
        var item = game.Show(new SceneObject("Item").At(0, 7));
        var calls = 0;

        MySprite.TweenXY(item, 500, 500, 0.25f, () => calls++);
        MySprite.setX(item, 10, 0.1f);
        Assert.Equal(0, item.X);
        game.Frames(15);
        // The replaced tween reported its end once but left Y at 7, far from its target of 500.
        // The 15 frames cover a quarter of a second, longer than the 0.1 s move.
        Assert.Equal((new Vector2(10, 7), 1), (item.Position, calls));

        MySprite.TweenAlphaAni(item, 0, 0.25f, () => calls++);
        // Clearing the scene's timers before the fade ends drops its callback, so the count stays
        // at 1.
        MyTimer.ClearScene();
        game.Frames(15);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_hidden_object_takes_no_presses_and_stays_active()
    {
        using var game = new BareGame();
        var item = game.Show(SceneObject.Create<Sprite>("Item").Sized(50, 50).Hittable());

        MySprite.Hide(item);
        // Hiding blocks the hit test without deactivating the object, which is why the two are
        // checked together.
        Assert.Equal((null, true), (game.Host.Input.HitTest(Vector2.Zero), MySprite.IsActivate(item)));
        MySprite.Show(item);
        Assert.Same(item.SceneObject, game.Host.Input.HitTest(Vector2.Zero));
    }

    [Fact]
    public void The_camera_zooms_and_pans_within_the_scene()
    {
        using var game = new BareGame();
        var camera = SceneObject.Create<Camera>("Camera");
        var zoom = camera.SceneObject.Add<CamaraZoom>();

        zoom.Follow([new Touch(Vector2.Zero, Vector2.Zero), new Touch(new Vector2(2000, 0), new Vector2(1900, 0))]);
        Assert.Equal(0.35f, camera.OrthographicSize);

        camera.OrthographicSize = 0.5f;
        // A single touch pans, against the sign of its vector. 5000 units is far past the scene,
        // so the camera stops at its limit for this zoom.
        zoom.Follow([new Touch(Vector2.Zero, new Vector2(-5000, 5000))]);
        Assert.Equal(new Vector2(340, -191), camera.SceneObject.Position);
    }

    [Fact]
    public void A_long_list_holds_only_the_pages_near_the_visible_area()
    {
        using var game = new BareGame();
        var list = game.Show(SceneObject.Create<Panel>("List").Sized(320, 120).SceneObject).Add(new ScrollGridsView
        {
            m_pItemTemplate = () => new SceneObject("Item"),
            m_pGridTemplate = () => SceneObject.Create("Page", new Grid { CellSize = new Vector2(80), MaxPerLine = 4 }),
        });
        list.Show(42);

        ScrollTo(100);
        // A page holds 12 items in 3 lines of 80, so pages start 240 apart. The 42 items make
        // three full pages and one of 6.
        Assert.Equal([("Grid 0", 0f, 12), ("Grid 1", -240f, 12)], Pages());
        ScrollTo(700);
        Assert.Equal([("Grid 2", -480f, 12), ("Grid 3", -720f, 6)], Pages());
        // Scrolling back must build again the pages that were dropped on the way down.
        ScrollTo(100);
        Assert.Equal([("Grid 0", 0f, 12), ("Grid 1", -240f, 12)], Pages());

        void ScrollTo(float y)
        {
            // Moves 10 units a frame so that the list can swap pages as it goes. The distance must
            // be a multiple of 10, or Y never equals the target and the loop does not end.
            for (; list.SceneObject.Y != y; game.Frames())
                list.SceneObject.Y += Math.Sign(y - list.SceneObject.Y) * 10;
        }

        // Sorted, because the order of the children is not part of what is checked.
        IEnumerable<(string, float, int)> Pages() =>
            list.SceneObject.Children.Select(page => (page.Name, page.Y, page.Children.Count)).Order();
    }

    [Fact]
    public void Localized_sprites_follow_a_refresh_and_localized_atlases_are_chosen_once()
    {
        using var game = new BareGame();
        var english = new Atlas("english");
        Trans.CurrentLanguage = LanguageType.FRENCH;
        var sprite = game.Show(SceneObject.Create("Title", new Sprite { SpriteName = "title-es" })
            .Having(new SpriteLocalize()).Having(new AtlasLocalize())
            .Having(new AtlasLocalization { englishAtlas = english, portugueseAtlas = new Atlas("portuguese") }));
        game.Frames();
        Assert.Equal(("title-fr", english), (sprite.SpriteName, sprite.Atlas));

        Trans.CurrentLanguage = LanguageType.PORTUGUESE;
        SpriteLocationManager.UpdateAll();
        game.Frames();
        // The sprite's suffix follows the new language, but the atlas stays the English one chosen
        // earlier, even though a Portuguese atlas is given.
        Assert.Equal(("title-pt", english), (sprite.SpriteName, sprite.Atlas));

        sprite.SceneObject.Destroy();
        // Destroying the object must also take it off the manager's static list.
        Assert.Equal(0, SpriteLocationManager.CountLocalizes());
    }
}
