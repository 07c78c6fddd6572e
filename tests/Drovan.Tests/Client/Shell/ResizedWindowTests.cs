using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Shell;
using Drovan.Engine.Ui;
using Drovan.Testing;
using Drovan.Tests.Client.Match;

namespace Drovan.Tests.Client.Shell;

/// <summary>A window that changes shape while the game runs looks and answers as one that was opened at its new size.</summary>
public sealed class ResizedWindowTests : IDisposable
{
    private const string Moves = "3324";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1024, 768, 1920, 1080)]
    [InlineData(1920, 1080, 1024, 768)]
    [InlineData(1365, 768, 1024, 768)]
    public void A_match_resized_midway_is_laid_out_as_one_begun_at_that_size_and_goes_on(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        var ann = world.SignIn("ann", options: new() { Size = (fromWidth, fromHeight) });
        var table = Board.Enter(ann, computerSeats: [false, false]);
        Play(ann, table, Moves[..2]);

        ann.Host.Resize(toWidth, toHeight);
        Play(ann, table, Moves[2..]);
        var resized = Placement(ann.Settle());
        ann.Screenshot($"resized-match-{toWidth}x{toHeight}", settle: false);
        Assert.Equal(Moves.Length, table.Logic.NumberOfPieces());
        ann.Quit();

        var started = world.LaunchAs("ann", new() { Size = (toWidth, toHeight) }).WaitForLobby();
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
        var resized = Placement(ann.Settle());
        ann.Screenshot($"resized-settings-{toWidth}x{toHeight}", settle: false);
        ann.Press("Change Language").WaitFor(Terms.Settings.SelectLanguage).PressEscape().Settle();
        ann.Quit();

        var started = world.LaunchAs("ann", new() { Size = (toWidth, toHeight) }).WaitForLobby();
        started.Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT);
        AssertAlike(resized, Placement(started.Settle()));
    }

    /// <summary>The same widgets show, each in the same place.</summary>
    private static void AssertAlike(Dictionary<string, (Vector2 At, Vector2 Size)> resized, Dictionary<string, (Vector2 At, Vector2 Size)> fresh)
    {
        var wrong = fresh.Where(pair => resized.TryGetValue(pair.Key, out var place) && !Near(place, pair.Value))
            .Select(pair => $"{pair.Key}: {resized[pair.Key]} for {pair.Value}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.Equal(fresh.Keys.Order(), resized.Keys.Order());
    }

    private static void Play(TestClient client, Board table, string columns)
    {
        foreach (var column in columns)
        {
            client.WaitFor(() => table.IsMyTurn);
            table.Drop(column - '0', drags: false);
        }
    }

    /// <summary>
    /// Where each visible widget is, and how large, by its path; labels only by where they are, since their texts may differ. Left
    /// out is what each match draws anew: the second person's random avatar, and who moves first, whose seat shows the clock.
    /// </summary>
    private static Dictionary<string, (Vector2 At, Vector2 Size)> Placement(TestClient client)
    {
        string[] drawn = ["/Figure/", "/Clock"];
        var places = new Dictionary<string, (Vector2, Vector2)>();
        foreach (var widget in client.Host.VisibleWidgets().Where(widget => !drawn.Any(widget.SceneObject.Path.Contains)))
        {
            var path = widget.SceneObject.Path;
            for (var nth = 2; places.ContainsKey(path); nth++)
                path = $"{widget.SceneObject.Path} #{nth}";
            places[path] = (widget.SceneObject.WorldPosition, widget is Label ? default : widget.WorldBounds.Size);
        }
        return places;
    }

    private static bool Near((Vector2 At, Vector2 Size) one, (Vector2 At, Vector2 Size) other) =>
        Vector2.Distance(one.At, other.At) < 0.5f && Vector2.Distance(one.Size, other.Size) < 0.5f;
}
