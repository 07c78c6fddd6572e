/*
 * Checks that a client resized while running ends up with the same widgets in the same places as a
 * client launched at the new size. The tests sign ann in at one size, bring up a state, resize the
 * host and record it with Placement. They then quit that client, launch ann again in the same
 * world at the target size, lead her to the same state and hand both records to AssertAlike. Play
 * and GoTo repeat the same steps for both clients, so that a difference can be put down to the
 * resize.
 */
using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Shell;
using Drovan.Client.Slots;
using Drovan.Engine.Ui;
using Drovan.Testing;
using Drovan.Tests.Client.Match;

namespace Drovan.Tests.Client.Shell;

/// <summary>A window that changes shape while the game runs looks and answers as one that was opened at its new size.</summary>
public sealed class ResizedWindowTests : IDisposable
{
    /// <summary>
    /// Column digits, one piece each: Moves[..2] drops in columns 3 and 3 before the resize,
    /// Moves[2..] in 2 and 4 after it. The length, 4, is also the number of pieces expected on the
    /// board.
    /// </summary>
    private const string Moves = "3324";

    /// <summary>
    /// Outlives the first client of a test, so ann's account is still there when LaunchAs brings
    /// her back at the other size.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1024, 768, 1920, 1080)]
    [InlineData(1920, 1080, 1024, 768)]
    [InlineData(1365, 768, 1024, 768)]
    public void A_match_resized_midway_is_laid_out_as_one_begun_at_that_size_and_goes_on(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        var ann = world.SignIn("ann", options: new() { Size = (fromWidth, fromHeight) });
        // With no seat given to the computer, the pieces all come from Play, and both clients
        // reach the same position.
        var table = Board.Enter(ann, computerSeats: [false, false]);
        Play(ann, table, Moves[..2]);

        ann.Host.Resize(toWidth, toHeight);
        // These drops go to the board at its new size, so they fail if it no longer takes moves
        // after the resize.
        Play(ann, table, Moves[2..]);
        var resized = Placement(ann.Settle());
        ann.Screenshot($"resized-match-{toWidth}x{toHeight}", settle: false);
        // Four pieces means that the two dropped before the resize were kept and the two after it
        // landed.
        Assert.Equal(Moves.Length, table.Logic.NumberOfPieces());
        ann.Quit();

        var started = world.LaunchAs("ann", new() { Size = (toWidth, toHeight) }).WaitForLobby();
        // The fresh client plays all four moves at the target size, since the pieces are widgets
        // too and must match in the comparison.
        Play(started, Board.Enter(started, computerSeats: [false, false]), Moves);

        AssertAlike(resized, Placement(started.Settle()));
    }

    [Theory]
    [InlineData(1024, 768, 1920, 1080)]
    [InlineData(1792, 768, 1024, 768)]
    [InlineData(1365, 768, 1792, 768)]
    public void The_lobby_with_a_panel_open_is_laid_out_again_and_the_panel_answers(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        var ann = world.SignIn("ann", options: new() { Size = (fromWidth, fromHeight) });
        ann.Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT).Settle();

        ann.Host.Resize(toWidth, toHeight);
        // Recorded before the next press, because the language panel would add widgets that the
        // fresh client below never opens.
        var resized = Placement(ann.Settle());
        ann.Screenshot($"resized-settings-{toWidth}x{toHeight}", settle: false);
        // Shows that the button answers where it now stands, and not merely that it is drawn
        // there.
        ann.Press("Change Language").WaitFor(Terms.Settings.SelectLanguage).PressEscape().Settle();
        ann.Quit();

        var started = world.LaunchAs("ann", new() { Size = (toWidth, toHeight) }).WaitForLobby();
        started.Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT);
        AssertAlike(resized, Placement(started.Settle()));
    }

    /// <summary>
    /// The scene, the width to start from and the width to change to; the height stays at 768. The
    /// egypt venue is taken both ways, wider from 1024 to 1365 and narrower from 1792 to 1024.
    /// </summary>
    public static TheoryData<string, int, int> Scenes => new()
    {
        { SceneController.AVATAROMETER_SCENE_NAME, 1792, 1024 },
        { SceneController.CUSTOM_VENUE_SCENE_NAME, 1024, 1792 },
        { SceneController.SLOTS_SCENE_NAME, 1365, 1024 },
        { SceneController.SlotsVenueScene("egypt"), 1024, 1365 },
        { SceneController.SlotsVenueScene("egypt"), 1792, 1024 },
    };

    /// <summary>
    /// The scene is reached before the resize in one client and after a launch at the target width
    /// in the other, by the same route through GoTo.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_other_scene_is_laid_out_again_too(string scene, int fromWidth, int toWidth)
    {
        var ann = GoTo(world.SignIn("ann", options: new() { Size = (fromWidth, 768) }), scene);
        ann.Host.Resize(toWidth, 768);
        var resized = Placement(ann.Settle());
        ann.Screenshot($"resized-{scene}-{toWidth}", settle: false);
        ann.Quit();

        AssertAlike(resized, Placement(GoTo(world.LaunchAs("ann", new() { Size = (toWidth, 768) }).WaitForLobby(), scene).Settle()));
    }

    /// <summary>
    /// Leads a client from the lobby to the scene by pressing buttons, as a player would. A slots
    /// venue takes two stages, the slots scene first and then the venue's own button there.
    /// </summary>
    private static TestClient GoTo(TestClient client, string scene)
    {
        // The venue is what follows the prefix, in lower case, so SlotsVenueScene("egypt") gives
        // "egypt". The slots scene itself is ruled out by name, and for it and the scenes without
        // the prefix the venue is null.
        var venue = scene.StartsWith(SceneController.SLOTS_SCENE_PREFIX, StringComparison.Ordinal) && scene != SceneController.SLOTS_SCENE_NAME
            ? scene[SceneController.SLOTS_SCENE_PREFIX.Length..].ToLowerInvariant()
            : null;
        // The last arm serves the slots scene and the venues alike, since both are entered through
        // the same lobby button.
        var button = scene switch
        {
            SceneController.AVATAROMETER_SCENE_NAME => "HomeButtons/AVATAROMETER",
            SceneController.CUSTOM_VENUE_SCENE_NAME => "Play Online",
            _ => Terms.HomeButtons.SLOTS,
        };
        client.Press(button).WaitForScene(venue is null ? scene : SceneController.SLOTS_SCENE_NAME);
        if (venue is not null)
        {
            var bundles = client.Get<IAssetsBundleManager>();
            // The first press makes the venue load and the second enters it. The second has to
            // wait until the bundle is cached and the button has left its loading state, or it
            // would come while the venue is still loading.
            client.Press(venue).WaitFor(() => bundles.isCached($"slots-{venue}", 0) && !client.Find(venue).Require<SlotsVenueHomeButtonView>().IsLoadingVenue);
            client.Press(venue).WaitForScene(scene);
        }
        return client;
    }

    /// <summary>The same widgets show, each in the same place.</summary>
    private static void AssertAlike(Dictionary<string, (Vector2 At, Vector2 Size)> resized, Dictionary<string, (Vector2 At, Vector2 Size)> fresh)
    {
        // Compares places just for paths found in both records; a widget missing from one side is
        // left to the key comparison below. This check runs first, so that a failure names the
        // misplaced widgets with both of their places.
        var wrong = fresh.Where(pair => resized.TryGetValue(pair.Key, out var place) && !Near(place, pair.Value))
            .Select(pair => $"{pair.Key}: {resized[pair.Key]} for {pair.Value}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // Sorted, because the order in which widgets were recorded does not matter here, only that
        // neither client shows one that the other lacks.
        Assert.Equal(fresh.Keys.Order(), resized.Keys.Order());
    }

    private static void Play(TestClient client, Board table, string columns)
    {
        foreach (var column in columns)
        {
            // The turn has to come round again after each drop, so the next piece waits for it.
            client.WaitFor(() => table.IsMyTurn);
            // Subtracting '0' turns the digit into a number, so '3' is column 3.
            table.Drop(column - '0', drags: false);
        }
    }

    /// <summary>
    /// Where each visible widget is, and how large, by its path; labels only by where they are, since their texts may differ. Left
    /// out is what is drawn anew each time: the second person's random avatar, who moves first, whose seat shows the clock, and the
    /// symbols on a slot machine's reels.
    /// </summary>
    private static Dictionary<string, (Vector2 At, Vector2 Size)> Placement(TestClient client)
    {
        // Matched anywhere in a path. "/Figure/" takes out what lies beneath a Figure but not a
        // widget whose path ends there, while "/Clock" also takes out the clock itself.
        string[] drawn = ["/Figure/", "/Clock", "/Reels/"];
        var places = new Dictionary<string, (Vector2, Vector2)>();
        foreach (var widget in client.Host.VisibleWidgets().Where(widget => !drawn.Any(widget.SceneObject.Path.Contains)))
        {
            var path = widget.SceneObject.Path;
            // Widgets may share a path, and a plain key would overwrite the earlier one. Three at
            // the same path become the path itself, then "#2" and "#3", which pairs them rightly
            // only while both clients list them in the same order.
            for (var nth = 2; places.ContainsKey(path); nth++)
                path = $"{widget.SceneObject.Path} #{nth}";
            // A label gets a zero size in both records, so the size test in Near passes for it
            // whatever its text.
            places[path] = (widget.SceneObject.WorldPosition, widget is Label ? default : widget.WorldBounds.Size);
        }
        return places;
    }

    /// <summary>
    /// Allows for rounding, by distance and not by axis: a shift of 0.4 both across and up is about
    /// 0.57 away and fails.
    /// </summary>
    private static bool Near((Vector2 At, Vector2 Size) one, (Vector2 At, Vector2 Size) other) =>
        Vector2.Distance(one.At, other.At) < 0.5f && Vector2.Distance(one.Size, other.Size) < 0.5f;
}
