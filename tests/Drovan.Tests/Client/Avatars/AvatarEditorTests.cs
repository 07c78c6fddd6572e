/*
 * Plays the avatar editor from the lobby through its real screens, with a client and a game server
 * in one test world. A test signs a player in, opens the editor, tries items on, and then saves,
 * buys or leaves. Results are read in three places: the avatar being edited in the configurator,
 * the player's own avatar, and the account on the server. The helpers at the end open the editor,
 * pick a category and find the cell of an item. Most flows depend on the item panel being closed
 * before the next category is pressed.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Home;
using Drovan.Client.Shell;
using Drovan.Client.Store;
using Drovan.Engine.Rendering;
using Drovan.Engine.Ui;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Store;
using Drovan.Rules.Avatars;
using Drovan.Testing;

namespace Drovan.Tests.Client.Avatars;

public sealed class AvatarEditorTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_buys_what_she_tried_on_and_wears_it_after_a_restart(bool narrow)
    {
        var shape = narrow ? "narrow" : "wide";
        // The sale is set before the server restarts and ann signs in, so it is in place by the
        // time her client meets the store.
        world.Server.Get<StoreSettings>().Sales = new() { ["avatar_family|hair|4"] = 450 };
        world.Server.Restart();
        var ann = OpenEditor(world.SignIn("ann", coins: 8_000, options: narrow ? ClientOptions.NarrowFrench : null));
        ann.Screenshot($"avatar-categories-{shape}");

        TryOn(ann, "hair", "4").Press("Change Colour").Press("Scroll Color View 21").Screenshot($"avatar-items-{shape}").Press("Close");
        // Two presses of Apart and one of Down give the offset (2, -1) that is checked after the
        // purchase.
        TryOn(ann, "eyes", "9").Press("Apart").Press("Apart").Press("Down").Screenshot($"avatar-offsets-{shape}").Press("Close");
        TryOn(ann, "glasses", "1").Press("Close");
        TryOn(ann, "headpiece", "1").Press("Avatarometer/VIEW_CART").WaitFor("11.450").Screenshot($"avatar-cart-{shape}");
        // Pressing an item's cell in the cart takes it out. The total falls from 11.450, more than
        // her 8,000 coins, to 7.450, and 8,000 - 7,450 leaves the 550 checked below.
        ann.Press(CellOf(ann, "headpiece", "1", inShop: true)).WaitFor("7.450").Press("Avatarometer/CHECKOUT");
        ann.WaitFor("Avatarometer/purchase_complete").Screenshot($"avatar-bought-{shape}").Press("Buttons/CONTINUE");
        ann.Press("Options").Screenshot($"avatar-options-{shape}").PressEscape().Press("Back").WaitForLobby();

        Assert.Equal(550, world.Server.CoinsOf("ann"));
        AssertWearsPurchase();
        ann.Restart().WaitForLobby();
        AssertWearsPurchase();

        // Runs before and after the client restarts, so the second pass shows that the purchase
        // was stored and not just held in memory. The headpiece must be missing because it was
        // taken out of the cart. The colour picked while hair was open is found on the avatar's
        // ColorHair, and the top bar has to draw the new glasses too.
        void AssertWearsPurchase()
        {
            var avatar = ann.Player.Avatar;
            Assert.Equal(("4", "1", null), (avatar.Hair.Id, avatar.Glasses.Id, avatar.HeadPiece.Id));
            Assert.True(avatar.ColorHair.Equals(new AvatarColor(204, 65, 65)));
            Assert.Equal((2, -1), (avatar.Eyes.Offset!.x, avatar.Eyes.Offset.y));
            Assert.Contains(ann.WaitFor<TopBarView>().SceneObject.GetAllInChildren<Sprite>(), layer => layer.SpriteName == "glasses-001b");
        }
    }

    [Theory]
    [InlineData("es")]
    [InlineData("pt")]
    public void A_man_reaches_every_category_in_a_narrow_window(string language)
    {
        // The sex is stored before bob's client starts, so the editor opens with a man's
        // categories.
        world.Server.Get<AccountStore>().SetSex(world.Server.Seed("bob").Id, "man");
        var bob = OpenEditor(world.LaunchAs("bob", new ClientOptions { Size = (1024, 768) }).WaitForLobby());
        bob.Host.Localizer.Language = language;
        bob.Screenshot($"avatar-categories-{language}");

        foreach (var category in ScrollAvatarometerCategoryView.Categories)
        {
            // The panel of the previous category has to be hidden before the next one can be
            // pressed.
            bob.WaitFor(bob.Get<IAvatarConfiguratorViewState>().IsSelectedItemsPanelHide).Press($"Category {category}");
            bob.Press("Scroll Product View 0").Settle().Press("Close");
        }

        // Having picked the first item everywhere, bob must wear an active item in as many
        // components as there are categories.
        Assert.Equal(ScrollAvatarometerCategoryView.Categories.Count, Edited(bob).GetComponents().Count(worn => worn.IsActived()));
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1365)]
    [InlineData(1792)]
    public void Every_screen_of_the_editor_fits_each_window_in_each_language(int width)
    {
        var ann = OpenEditor(world.SignIn("ann", coins: 9_000, options: new ClientOptions { Size = (width, 768) }));
        // Takes one picture per language, so the five screens make 20 pictures at each width. It
        // leaves the client in Portuguese, and the steps in between therefore press controls by
        // name or text key, not by the words shown.
        void Look(string screen)
        {
            foreach (var language in (string[])["en", "es", "fr", "pt"])
            {
                ann.Host.Localizer.Language = language;
                ann.Screenshot($"avatar-{screen}-{width}-{language}");
            }
        }

        Look("editor");
        TryOn(ann, "eyes", "10").Press("Apart").Press("Up").Press("Change Colour");
        Look("items");
        ann.Press("Close").Press("Options");
        Look("options");
        ann.PressEscape().Press("Avatarometer/VIEW_CART").WaitFor("Avatarometer/CHECKOUT");
        Look("shop");
        ann.Press("Avatarometer/CHECKOUT").WaitFor("Avatarometer/purchase_complete");
        Look("bought");
    }

    [Fact]
    public void Leaving_with_edits_asks_first_and_drops_them_while_looking_is_no_edit()
    {
        var ann = OpenEditor(world.SignIn("ann"));
        foreach (var category in (string[])["hair", "eyes", "glasses"])
        {
            // Escape closes the item panel here and does not leave the editor. The wait for the
            // panel to go keeps the next round from pressing a category too early.
            ann.WaitFor(ann.Get<IAvatarConfiguratorViewState>().IsSelectedItemsPanelHide).Press($"Category {category}").Settle().PressEscape();
            ann.WaitUntilGone("Item Panel").Settle();
        }
        Assert.False(ann.Get<IAvatarConfigurator>().HasAvatarChanged(), "opening a category is not an edit");

        // The first Escape closes the item panel; the second, with no panel open, tries to leave
        // and brings up the question.
        TryOn(ann, "hair", "6").Settle().PressEscape().WaitUntilGone("Item Panel").Settle().PressEscape();

        ann.WaitFor("Avatarometer/exit_notification_message").Press("Buttons/NO");
        Assert.Equal("6", Edited(ann).Hair.Id);
        ann.Press("Back").Press("Buttons/YES").WaitForLobby();

        // Hair 18 is what she came with. Opening the editor again and leaving without being asked
        // shows that no edit was left behind.
        Assert.Equal("18", ann.Player.Avatar.Hair.Id);
        OpenEditor(ann).Press("Back").WaitForLobby();
    }

    [Fact]
    public void Too_few_coins_are_explained_and_nothing_is_charged()
    {
        var ann = OpenEditor(world.SignIn("ann", coins: 299));

        TryOn(ann, "hair", "47").Press("Avatarometer/VIEW_CART").Press("Avatarometer/CHECKOUT").WaitFor("Shop/not_enough_money");
        // Accepting the explanation leads to the coin panel. The purchase itself is gone: all 299
        // coins are still there and the player's avatar keeps hair 18.
        ann.Press("Buttons/YES").WaitFor<CoinPanelView>();

        Assert.Equal(299, world.Server.CoinsOf("ann"));
        Assert.Equal("18", ann.Player.Avatar.Hair.Id);
    }

    [Fact]
    public void A_vip_item_sends_a_regular_player_to_the_vip_offer_and_back_to_the_cart()
    {
        var ann = OpenEditor(world.SignIn("ann", options: ClientOptions.NarrowFrench));

        TryOn(ann, "hair", "49").Press("Avatarometer/VIEW_CART").WaitFor("Avatarometer/vip_subscription_alert")
            .Screenshot("avatar-vip-cart");
        ann.Press("Avatarometer/CHECKOUT").WaitFor<VipPanelView>();
        // Escape from the VIP offer returns to the cart, where pressing the cell gives hair 49 up.
        // The edited avatar goes back to hair 18, and an empty cart has no checkout to press.
        ann.Screenshot("avatar-vip-offer").PressEscape().Press(CellOf(ann, "hair", "49", inShop: true)).WaitFor("Avatarometer/empty_cart");

        Assert.False(ann.CanPress("Avatarometer/CHECKOUT"));
        Assert.Equal("18", Edited(ann).Hair.Id);
        Assert.Empty(ann.Context.FindMissingBindings());
    }

    [Fact]
    public void A_vip_saves_a_vip_item_at_once()
    {
        var ann = OpenEditor(world.SignIn("ann", subscription: Subscription.Vip));

        TryOn(ann, "hair", "49").Press("Avatarometer/SAVE_AVATAR").WaitFor("Avatarometer/avatar_save_success");

        // The success message is seen on the client, so the test polls the server's stored text.
        // The quotes are part of the search, which keeps an id such as 149 from matching.
        ann.WaitFor(() => world.Server.AccountOf("ann").Avatar.Contains("\"49\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_item_left_from_a_lapsed_membership_shows_in_the_cart_and_can_be_given_up()
    {
        var account = world.Server.Seed("ann");
        // Head 1 is written straight to the account, past the checks of the shop, to get a stored
        // avatar that a regular player could not save.
        var stored = new AvatarProxy(RandomAvatars.Create(new Random(1), isMan: false));
        stored.ChangeComponent(new AvatarComponent("head", "1"));
        world.Server.Get<AccountStore>().SetAvatar(account.Id, stored.AvatarDto);
        var ann = OpenEditor(world.LaunchAs("ann").WaitForLobby());

        // Saving opens the cart instead, because an item in the avatar is not hers to wear. Once
        // it is given up, the same button saves, and the head falls back to 4, since a face needs
        // one.
        ann.Press("Save Button").WaitFor("Avatarometer/vip_subscription_alert").Press(CellOf(ann, "head", "1", inShop: true));
        ann.Press("Close Shop").Press("Save Button").WaitFor("Avatarometer/avatar_save_success");

        Assert.Equal("4", ann.Player.Avatar.Head.Id);
    }

    [Fact]
    public void An_offset_stops_at_nine_steps()
    {
        var ann = OpenEditor(world.SignIn("ann")).Press("Category nose");
        // A nose moves up and down but not sideways, so there is no control for spreading it.
        Assert.False(ann.Sees("Apart"));

        for (var i = 0; i < 10; i++)
            ann.Press("Down");

        Assert.Equal(-9, Edited(ann).Nose.Offset!.y);
    }

    [Fact]
    public void An_optional_item_comes_off_when_pressed_again_and_undoing_resets_the_open_list()
    {
        var ann = OpenEditor(world.SignIn("ann"));
        Assert.False(ann.Sees("Category beard"));

        // The second press on the same cell takes the glasses off. The colour list goes with them,
        // as there is no worn item left to dye.
        TryOn(ann, "glasses", "1").Press("Change Colour").Press(CellOf(ann, "glasses", "1"));
        Assert.False(Edited(ann).Glasses.IsActived());
        Assert.False(ann.Sees("Colours"));

        ann.Press(CellOf(ann, "glasses", "2")).WaitFor("Take Off").Press("Options").Press("Avatarometer/RESTORE");
        // After restoring, Take Off disappears without the list being reopened, and a cell in it
        // can still be pressed to put glasses on.
        ann.WaitUntilGone("Take Off").WaitFor("Avatarometer/SAVE_AVATAR").Press(CellOf(ann, "glasses", "1")).WaitFor("Take Off");
    }

    [Fact]
    public void The_wardrobe_lists_only_what_the_player_may_wear_and_is_ticked_while_chosen()
    {
        var ann = OpenEditor(world.SignIn("ann"));
        ann.Press("Category hair").Settle();
        var all = ListedHair(ann);
        // The full list must contain something she may not wear; otherwise the filtered list below
        // would prove nothing.
        Assert.Contains(all, product => !product.IsPlayerAvailable(ann.Player));

        ann.Press("Options").Press("Avatarometer/MY_CLOSET").Settle();
        var wardrobe = ListedHair(ann);
        Assert.NotEmpty(wardrobe);
        Assert.All(wardrobe, product => Assert.True(product.IsPlayerAvailable(ann.Player), $"hair {product.Id} is not the player's"));
        Assert.False(ann.Sees("Avatarometer/EMPTY_CLOSET"));
        // The filter outlives the panel: it still applies to glasses, where nothing is hers, and
        // to hair when that is opened again.
        ann.PressEscape().WaitUntilGone("Item Panel").Settle().Press("Category glasses").Settle();
        Assert.True(ann.Sees("Avatarometer/EMPTY_CLOSET"), "a category with nothing of the player's says so");
        ann.PressEscape().WaitUntilGone("Item Panel").Settle().Press("Category hair").Settle();

        Assert.True(ann.Press("Options").Sees("Wardrobe Tick"), "the wardrobe entry is ticked");

        // Choosing the entry a second time turns the filter off, so the count returns to that of
        // the full list.
        ann.Press("Avatarometer/MY_CLOSET").Settle();
        Assert.Equal(all.Count, ListedHair(ann).Count);
    }

    /// <summary>
    /// Leaves out cart cells, inactive cells and cells without a product, so that the result is
    /// what the open list really shows.
    /// </summary>
    private static List<IAvatarProduct> ListedHair(TestClient player) =>
    [
        .. player.Host.Scenes.FindAll<OffsetScrollItemView>()
            .Where(cell => !cell.isShopItem && cell.SceneObject.ActiveInScene && cell.product?.Type == "hair")
            .Select(cell => cell.product!),
    ];

    [Fact]
    public void A_colour_goes_to_the_item_picked_from_the_list_of_worn_ones()
    {
        var ann = OpenEditor(world.SignIn("ann")).Press("Options").Press("Avatarometer/SELECTED_ITEMS");

        // The baseclothes category is read back as Clothes, and the first colour of its list is
        // 44, 44, 44.
        ann.Press(CellOf(ann, "baseclothes", "15")).Press("Change Colour").Press("Scroll Color View 0");

        Assert.True(new AvatarColor(44, 44, 44).Equals(Edited(ann).Clothes.Color));
    }

    [Fact]
    public void Download_writes_a_picture_or_says_that_it_could_not()
    {
        var ann = OpenEditor(world.SignIn("ann"));
        var folder = ann.Host.Environment.PicturesFolder!;

        // A file with the folder's own name makes saving fail. Once it is deleted, the same
        // command succeeds and the folder exists with one picture in it.
        File.WriteAllText(folder, "in the way");
        ann.Press("Options").Press("Avatarometer/DOWNLOAD").WaitFor("Avatarometer/ErrorOnSavingImage");
        File.Delete(folder);
        ann.Press("Options").Press("Avatarometer/DOWNLOAD").WaitFor("Avatarometer/ImageSaved");

        var picture = Texture.Decode(File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "ann_*.png"))))!;
        Assert.Equal((430, 600), (picture.Width, picture.Height));
        Assert.Equal(1, picture.GetPixel(0, 599).A);
        // The point lies at half the width, on bare skin, so it must have exactly the avatar's
        // skin colour.
        Assert.Equal(ann.Player.Avatar.ColorSkin.ToEngineColor().ToHex(), picture.GetPixel(215, 330).ToHex());
        // Dots, slashes, the backslash and the colon are dropped from the player's name, leaving
        // etcann. The time 13:05:09 becomes 130509PM, and seven digits follow it.
        Assert.Matches(@"^etcann_130509PM_\d{7}\.png$", AvatarOptionsView.PictureName(
            "../etc\\:ann", new DateTimeOffset(2030, 1, 1, 13, 5, 9, TimeSpan.Zero), new Random(1)));
    }

    private static TestClient OpenEditor(TestClient player) =>
        player.Press("HomeButtons/AVATAROMETER").WaitForScene(SceneController.AVATAROMETER_SCENE_NAME);

    private static IAvatar Edited(TestClient player) => player.Get<IAvatarConfigurator>().GetAvatar();

    /// <summary>
    /// Leaves the item panel open, so the caller must close it before trying on something from
    /// another category. The cell is looked up after the category has been pressed, when the list
    /// is there.
    /// </summary>
    private static TestClient TryOn(TestClient player, string category, string id) =>
        player.WaitFor(player.Get<IAvatarConfiguratorViewState>().IsSelectedItemsPanelHide)
            .Press($"Category {category}")
            .Press(CellOf(player, category, id));

    /// <summary>
    /// An item can have one cell in the list and another in the cart, and inShop tells them apart.
    /// Single throws when there is no match or more than one.
    /// </summary>
    private static OffsetScrollItemView CellOf(TestClient player, string category, string id, bool inShop = false) => player.Host.Scenes
        .FindAll<OffsetScrollItemView>()
        .Single(cell => cell.isShopItem == inShop && cell.product!.Type == category && cell.product.Id == id);
}
