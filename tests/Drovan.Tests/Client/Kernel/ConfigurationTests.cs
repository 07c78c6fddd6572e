/*
 * Pins the values and messages that the game's configuration code must produce: venues, product
 * counts, the serialized match choice, cache versions, store and share links, and the detected
 * device type. The first tests work on plain objects. The link and device tests first start a
 * BareGame, because the static link classes and the device factory are given no host and depend on
 * one being current.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Engine.Scenes;
using Drovan.Rules.Match;

namespace Drovan.Tests.Client.Kernel;

public sealed class ConfigurationTests
{
    [Fact]
    public void The_game_offers_what_the_server_expects()
    {
        var game = new ConfigGame();

        Assert.Equal(20010, game.AppCacheVersion);
        Assert.False(game.HasMatchSettingsToConfig());
        Assert.Equal("Standard", game.DefaultChallengeConfiguration?.TypeModeA?.Name);
        // The client's venues are rebuilt as the server's rule type, so a bet, level or VIP flag
        // changed on one side alone fails here.
        Assert.Equal(
            VenueRules.Offered, game.VenueConfiguration.All.Select(v => new VenueRules(v.Name, v.Bet, v.MinimumLevel, v.IsVip)));
        // This venue is not among the configured ones, yet the factory must still be able to build
        // it by name.
        Assert.Null(game.VenueConfiguration.Find("passport"));
        Assert.Equal(new PassportVenue(IsVip: true), new VenueFactory().Create("passport", isVip: true));
        Assert.Equal(17, game.ProductConfiguration.GameFamily().CountProducts("design"));
    }

    [Fact]
    public void A_choice_travels_as_four_lists_and_a_venue()
    {
        var form = new ConfigDefinition()
            .AddField(new PlayersField().AddOption(new Players2Mode()))
            .AddField(new PlayerTypeField().AddOption(new PlayerCpuOption()))
            .AddField(new TypeAField().AddOption(new GameMode("Standard")));
        var choice = new GameConfigBase();
        choice.SetConfigDefinition(form);
        // A form alone is not enough: without a venue the choice refuses to serialize.
        Assert.Throws<InvalidOperationException>(choice.WireSerialize);

        choice.SetVenue(new TuristVenue(IsVip: true));

        // Lists that were never filled are still written as empty arrays. The player type was
        // added to the form but has no place in the output.
        Assert.Equal(
            """{"modeA":["Standard"],"modeB":[],"modeC":[],"playersModes":["Players2Mode"],"venue":"Turist"}""",
            choice.WireSerialize().ToJson());
    }

    [Fact]
    public void A_faulty_configuration_says_what_is_wrong()
    {
        var config = new ApplicationConfiguration();

        Assert.Equal("[ApplicationConfiguration] Max action Distance is not Setted.", Failure(() => _ = config.MaxActionDistance));
        Assert.Equal("[ApplicationConfiguration] Player class has to Extend GamePlayer", Failure(() => config.SetPlayerClass<string>()));
        Assert.Equal(
            "[ApplicationConfiguration] Trying to add a secondary design that is not registered. [classic]",
            Failure(() => config.AddSecondaryDesign("classic")));

        static string Failure(Action action) => Assert.Throws<InvalidOperationException>(action).Message;
    }

    /// <summary>
    /// Patch numbers do not count: 5.1.2 with 3.4.9 gives 5·01·03·04, that is 5010304. In the
    /// second case the result is just the app's 5.0 as 500, so the two-part engine version adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("5.1.2", "3.4.9", 5010304)]
    [InlineData("5.0", "5.0.0", 500)]
    public void Cache_versions_come_from_major_and_minor(string engine, string app, int version) =>
        Assert.Equal(version, new AssetsVersionCalculator().Calculate(engine, app));

    [Fact]
    public void Links_are_built_on_the_configured_site()
    {
        using var game = new BareGame();
        // The settings must be installed before a link is built. An IPv6 name is used because it
        // has to be put in brackets, or its colons would run into the port.
        new ClientSettings { ServerName = "::1", HttpPort = 81 }.Install(game.Host);

        Assert.Equal("http://[::1]:81/share/fb/drv", FacebookShareGameUrl.GetAppUrl("drv", "English"));
        // Spanish adds a language segment to the path, while English has none.
        Assert.Equal("http://[::1]:81/es/share/fb/ksr", FacebookShareGameUrl.GetAppUrl("ksr", "Spanish"));
        Assert.Equal("http://[::1]:81/store/apps/details?id=com.Velmora.Drovan", AndroidGameUrl.GetAppUrl("drv"));
        Assert.Throws<KeyNotFoundException>(() => IosGameUrl.GetAppUrl("slm"));
    }

    /// <summary>
    /// A 1920 by 1080 window has a diagonal of about 2203 pixels: 420 dpi makes that 5.2 inches, a
    /// phone, and 240 dpi makes it 9.2 inches, a tablet. A density of zero gives no usable size,
    /// and on Android it must come out as a tablet.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Android, 0, "androidTablet")]
    [InlineData(HostPlatform.Android, 420, "androidPhone")]
    [InlineData(HostPlatform.Ios, 240, "ipad")]
    [InlineData(HostPlatform.Ios, 420, "iphone")]
    [InlineData(HostPlatform.WebPlayer, 96, "web_gl")]
    public void The_device_is_told_by_platform_and_diagonal(HostPlatform platform, float dpi, string type)
    {
        using var game = new BareGame(world => world with { Platform = platform, ScreenDpi = dpi, WindowSize = (1920, 1080) });
        var factory = new DeviceFactory();

        Assert.Equal(type, factory.create().Type);
        // The type string alone must be enough to rebuild an equal device.
        Assert.Equal(factory.create(), factory.createFromType(type));
    }
}
