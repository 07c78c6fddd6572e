/*
 * Walks a client through the lobby, the shop, the lists, the profile and the other scenes, and
 * looks at each stop for widgets lying under the closed chat's tag or grip. Look settles the
 * client, takes a screenshot and adds what Covered yields to one shared list. That list is checked
 * only at the end, so a single run reports the collisions of all stops. The steps depend on their
 * order: each starts from the screen that the one before left open.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Client.Social;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Social.Chat;

/// <summary>Where the closed chat's tag hangs, outside the match, which places it itself.</summary>
public sealed class ChatTagPlacementTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Every screen and panel that shows the tag, in French (the longest texts), with nothing of it under the tag or its grip.</summary>
    [Theory]
    [InlineData(1024)]
    [InlineData(1365)]
    [InlineData(1792)]
    public void The_tag_and_its_grip_cover_nothing_of_any_screen(int width)
    {
        // Bob has to exist and be online, as the walk later waits for his name in the ranking and
        // presses it in the list of players online.
        world.SignIn("bob", points: 9_000);
        var ann = world.SignIn("ann", coins: 20_000, points: 12_000, options: new() { Size = (width, 768), Language = "fr" });
        // Makes the profile offer REMOVE_AS_FRIEND, which the walk waits for there.
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, "bob")]);
        // Covered takes a ChatTagView for granted, so the walk begins only once the chat widget is
        // activated.
        ann.WaitFor(() => ann.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true });
        var covered = new List<string>();
        // The width is part of the screenshot's name, which keeps the pictures of the three cases
        // apart.
        void Look(string screen) => covered.AddRange(Covered(ann.Settle().Screenshot($"chat-tag-{width}-{screen}")).Select(what => $"{screen}: {what}"));

        Look("lobby");
        ann.Press(Terms.HomeButtons.SHOP);
        Look("shop");
        ann.Press("Designs");
        Look("designs");
        ann.PressEscape().Settle().Press(Terms.Shop.CHAT_TITLE);
        Look("phrases");
        ann.PressEscape().Settle().Press(Terms.Shop.COINS_TITLE);
        Look("coins");
        ann.PressEscape().Settle().Press(Terms.Shop.VIP_PREMIUM_TITLE);
        Look("vip");
        // The first escape leaves the VIP page for the shop, the second leaves the shop for the
        // lobby.
        ann.PressEscape().Settle().PressEscape().WaitForLobby().Press(Terms.HomeButtons.FREE_COINS);
        Look("free-coins");
        ann.Press("Close").Settle().Press("Collectibles");
        Look("collectibles");
        ann.PressEscape().Settle().Press(Terms.HomeButtons.RANKING).WaitFor("bob");
        Look("ranking");
        ann.PressEscape().Settle().Press(Terms.HomeButtons.HISTORY);
        Look("history");
        ann.PressEscape().Settle().Press("PlayersOnlineWidgetView").Press("bob");
        Look("online");
        ann.Press(Terms.UserProfile.SEE_PROFILE).WaitFor(Terms.UserProfile.REMOVE_AS_FRIEND);
        Look("profile");
        // The profile was opened from the list of players online, so it takes two closes to get
        // back to the lobby.
        ann.Press("Close").Settle().Press("Close").Settle().Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT);
        Look("settings");
        ann.PressEscape().Settle().Press(Terms.HomeButtons.MINI_SLOTS);
        Look("minislots");
        ann.Press("Close").Settle().Press("Play Online").WaitForScene(SceneController.CUSTOM_VENUE_SCENE_NAME);
        Look("venues");
        ann.Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME);
        Look("waiting-room");
        ann.PressEscape().WaitForLobby().Settle().Press(Terms.HomeButtons.SLOTS).WaitForScene(SceneController.SLOTS_SCENE_NAME);
        Look("slots");
        ann.PressEscape().WaitForLobby().Press(Terms.HomeButtons.AVATAROMETER).WaitForScene(SceneController.AVATAROMETER_SCENE_NAME);
        Look("avatar");
        ann.Quit();

        // Look captures the variable and not the client, so assigning the new client here makes
        // the last Look work on it.
        ann = world.SignIn("G_abcdefghijkl", options: new() { Size = (width, 768), Language = "fr" });
        ann.WaitFor(() => ann.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true });
        // Presses the price inside the pack, not its caption; for this account that leads to the
        // registration.
        ann.Press("Buy Coins").WaitFor("Pack 1").Press(ann.Find("Pack 1").FindNamed("Price")!).WaitFor(Terms.Login.REGISTER);
        Look("registration");

        Assert.Empty(covered);
    }

    /// <summary>What the tag hides, and what its grip would take the presses of; the screen's backgrounds and top bars excepted.</summary>
    private static IEnumerable<string> Covered(TestClient client)
    {
        var tag = client.Host.Scenes.Find<ChatTagView>()!;
        var grip = tag.smallCollider.WorldBounds;
        // The tag has two forms, and only the one in use counts: the panoramic one if it is
        // active, otherwise the regular one.
        var shown = (tag.tagPanoramic.Active ? tag.tagPanoramic.GetInChildren<Element>()! : tag.tagRegular.Require<Element>()).WorldBounds;
        var screen = client.Host.Screen.Bounds;
        foreach (var widget in client.Host.VisibleWidgets())
        {
            var (item, bounds) = (widget.SceneObject, widget.WorldBounds);
            var pressable = item.Get<HitArea>() is not null;
            // Leaves out the chat itself, the top bars and whatever fills more than 70 percent of
            // the screen. At 1024 by 768 that is an area above roughly 550,500.
            if (item.GetInParents<ChatWidgetView>() is not null || item.Name == "TopBar" || bounds.Width * bounds.Height > screen.Width * screen.Height * 0.7f)
                continue;
            // The names are joined inside the pattern, so the test for not being pressable applies
            // to all four. A container of that name that can be pressed is still checked.
            if (!pressable && item.Name is "Grid" or "Column" or "Row" or "Area")
                continue;
            // Nothing at all may lie under the visible tag, but under the grip only what can be
            // pressed matters, since the grip would take the press.
            if (bounds.Overlaps(shown) || (pressable && bounds.Overlaps(grip)))
                yield return $"{PathOf(item)} {bounds}";
        }
    }

    /// <summary>
    /// Climbs to the root first, so the path reads from the top down, such as "Root/Panel/Label".
    /// </summary>
    private static string PathOf(SceneObject item) => item.Parent is { } parent ? $"{PathOf(parent)}/{item.Name}" : item.Name;
}
