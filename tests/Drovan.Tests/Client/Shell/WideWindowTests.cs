/*
 * Walks one signed-in player through chat, profile, ranking and settings in an ultra-wide window.
 * The steps share one client, and each part closes its panels before the next begins, so a new
 * step must leave the lobby clear again. After four of the stops the screenshot goes through
 * AssertFilled, which looks for a picture covering the whole window; the chat panel is
 * photographed without that check.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Testing;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Shell;

public sealed class WideWindowTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void At_21_by_9_the_social_panels_and_the_settings_are_within_reach_over_a_background_that_fills_the_window()
    {
        world.SignIn("bob", points: 9_000);
        var ann = world.SignIn("ann", points: 12_000, options: ClientOptions.UltraWide);
        // The friendship is set up before the walk because the profile's remove button and the
        // friends tab of the ranking both depend on bob being a friend.
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([PlayerOf(ann, "bob")]);
        AssertFilled(ann.Screenshot("wide-lobby"));

        ann.WaitFor(() => ann.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true });
        ann.Press("Chat Grip").WaitFor(Terms.Chat.NEW_CHAT).Press(Terms.Chat.NEW_CHAT);
        ann.Fill(ann.Find("Find Player").GetInChildren<TextInput>()!, "bo").Press(Terms.Chat.SEARCH).Press("Player 0");
        ann.WaitFor("Private Conversation 0").Screenshot("wide-chat-private").Press("Chat Grip").Settle();

        ann.Press("PlayersOnlineWidgetView").Press("bob").Press(Terms.UserProfile.SEE_PROFILE);
        AssertFilled(ann.WaitFor(Terms.UserProfile.REMOVE_AS_FRIEND).Screenshot("wide-profile"));
        ann.Press("Close").Settle().Press("Close").Settle();

        ann.Press(Terms.HomeButtons.RANKING).Press(Terms.Ranking.TAB_FRIENDS).WaitFor(Terms.Ranking.RANKING_FRIENDS).WaitFor("bob");
        AssertFilled(ann.Screenshot("wide-ranking"));
        ann.PressEscape().Settle();

        // The language changes last, since the earlier steps have no need of French labels;
        // waiting for "Réglages" proves that the open panel has been redrawn.
        ann.Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT).Press("Change Language").Press(Terms.Settings.French);
        AssertFilled(ann.WaitFor("Réglages").Screenshot("wide-settings-fr"));
    }

    /// <summary>Some picture behind the screen reaches every edge of the window.</summary>
    private static void AssertFilled(TestClient client)
    {
        var screen = client.Host.Screen.Bounds;
        // Objects without an Element give null and drop out in the pattern, as does a picture of
        // half the window's area or less. In a window of 2100 by 900 a candidate must cover more
        // than 945,000.
        var backgrounds = client.FindAll("Background").Concat(client.FindAll("backdrop"))
            .Select(found => found.Get<Element>()?.WorldBounds)
            .Where(bounds => bounds is { } area && area.Width * area.Height > screen.Width * screen.Height / 2);
        // One picture has to reach all four edges by itself; two that cover half each would fail.
        // The vertical axis points up, so the top edge must be at or above the screen's top.
        Assert.Contains(backgrounds, bounds => bounds is { } area && area.Left <= screen.Left && area.Right >= screen.Right
            && area.Bottom <= screen.Bottom && area.Top >= screen.Top);
    }
}
