/*
 * Walks one signed-in client through the shop and the lobby panels, once for each pair of language
 * and window width, and collects the texts that do not fit. A local helper photographs and
 * measures each screen under a name of its own. The presses form one path: a step works from the
 * screen that the step before it left open, so a new screen belongs where its button can be
 * reached.
 */
using Drovan.Client.Kernel;
using Drovan.Engine.Ui;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class StoreLayoutTests : StoreTest
{
    public static TheoryData<string, int> Windows => new()
    {
        { "en", 1365 }, { "es", 1024 }, { "fr", 1024 }, { "fr", 1792 }, { "pt", 1024 }, { "pt", 1365 },
    };

    /// <summary>Every shop screen and lobby panel, in a window of that width, with no text that outgrows its place.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_shop_screen_fits_its_texts(string language, int width)
    {
        var ann = World.SignIn("ann", coins: 20_000, options: new() { Size = (width, 768), Language = language });
        var misfits = new List<string>();
        // Settles first, so that the picture and the measurement show the same finished screen.
        // The screen's name goes before each misfit, since all screens share one list.
        void Look(string screen)
        {
            ann.Settle().Screenshot($"fit-{language}-{width}-{screen}");
            misfits.AddRange(ann.Misfits().Select(text => $"{screen}: {text}"));
        }

        Look("lobby");
        ann.Press(Terms.HomeButtons.SHOP);
        Look("shop");
        ann.Press("Designs");
        Look("designs");
        PressIn(ann, "Design 1", Terms.Shop.PREVIEW);
        Look("preview");
        ann.Press(Terms.Shop.all_designs).Settle().PressEscape().Settle().Press(Terms.Shop.CHAT_TITLE);
        Look("phrases");
        ann.Press(Terms.Shop.SORT_PHRASES);
        Look("phrase-order");
        ann.PressEscape().Settle().PressEscape().Settle().Press(Terms.Shop.COINS_TITLE);
        Look("coins");
        ann.PressEscape().Settle().Press(Terms.Shop.VIP_PREMIUM_TITLE).Settle().Press(Terms.VIP_Shop.free_shops);
        Look("vip");
        ann.PressEscape().Settle().PressEscape().WaitForLobby().Press(Terms.HomeButtons.FREE_COINS);
        Look("free-coins");
        ann.Press("Close").Settle().Press("Collectibles");
        Look("collectibles");

        // Checked once at the end, so that a single run reports the misfits of all the screens.
        Assert.Empty(misfits);
    }
}
