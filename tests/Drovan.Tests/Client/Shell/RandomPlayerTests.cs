using System.Numerics;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.GameServer.Accounts;
using Drovan.Testing;

namespace Drovan.Tests.Client.Shell;

/// <summary>
/// A player who presses, drags, types and goes back at random from each of the lobby's doors in turn, and between bursts leaves
/// the game alone for minutes on a busy machine, for hours of game time in all. Nothing may fail, and the game may never hold the
/// player behind the curtain, a blur or a spinner, with nothing to press, for longer than any wait of the game lasts.
/// </summary>
public abstract class RandomPlayerTest : IDisposable
{
    /// <summary>Longer than the longest wait that the game puts up on purpose: the spinner gives up after eleven seconds.</summary>
    private const double LongestCover = 30;

    private const double BurstSeconds = 180;

    private const double IdleSeconds = 420;

    /// <summary>A busy machine's frame, at ten frames a second.</summary>
    private static readonly TimeSpan SlowFrame = TimeSpan.FromMilliseconds(100);

    private static readonly string[] Doors =
    [
        "Play online", "Play offline", "Slots", "Shop", "Avatar", "Ranking", "History", "Free coins", "Mini slots", "How to play",
        "More games",
    ];

    private readonly Random random = new(7);
    private readonly Dictionary<string, int> pressed = [];
    private readonly HashSet<string> scenes = [];
    private double coveredFor;

    private protected TestWorld World { get; } = new(seed: 7);

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="killsServer">The server is killed and started again once in each burst, at a moment chosen at random.</param>
    private protected void Roam(TestClient client, bool killsServer = false)
    {
        foreach (var door in Doors)
        {
            BackToTheLobby(client);
            if (client.CanPress(door))
                Press(client, client.FindAll(door)[0]);
            DateTimeOffset? kill = killsServer ? World.Server.Time.GetUtcNow().AddSeconds(random.NextDouble() * BurstSeconds) : null;
            for (var end = World.Server.Time.GetUtcNow().AddSeconds(BurstSeconds); World.Server.Time.GetUtcNow() < end;)
            {
                Act(client);
                if (World.Server.Time.GetUtcNow() >= kill)
                {
                    World.Server.Restart();
                    kill = null;
                }
            }
            Idle(client);
        }

        Assert.True(scenes.IsSupersetOf(["Home", "SlotsHome", "Avatarometer"]), string.Join(", ", scenes));
        BackToTheLobby(client);
        if (client.Get<ISession>().Player is { Username: var name } player && !player.IamGuest())
        {
            var kept = World.Server.CoinsOf(name);
            Assert.True(kept == player.Coin.Amount, $"The server kept {kept}, the client shows {player.Coin.Amount}.\n{client.Describe()}\n{string.Join('\n', client.Log.Lines.TakeLast(12))}");
        }
    }

    private void Act(TestClient client)
    {
        if (client.Host.QuitRequested)
            client.Restart();

        var controls = client.Pressable();
        switch (random.Next(20))
        {
            case < 10 when controls.Count > 0:
                Press(client, Choose(controls));
                break;
            case 10 when controls.Count > 0:
                var twice = Choose(controls);
                Press(client, twice);
                Press(client, twice);
                break;
            case 11:
                client.PressAt(RandomPoint(client));
                break;
            case < 13 when controls.Count > 0:
                var from = Choose(controls);
                client.Drag(CenterOf(from), RandomPoint(client));
                break;
            case < 15 when controls.Find(control => control.Get<TextInput>() is not null) is { } field:
                client.Press(field).Type(RandomText());
                if (random.Next(2) == 0)
                    client.PressKey(Key.Enter);
                break;
            case < 17:
                client.PressEscape();
                break;
            default:
                client.Scroll(RandomPoint(client), random.Next(-3, 4));
                break;
        }

        Pass(client, random.NextDouble() * 2);
    }

    /// <summary>Leaves the game alone, on a machine that only manages ten frames a second.</summary>
    private void Idle(TestClient client)
    {
        for (var second = 0; second < IdleSeconds; second++)
        {
            World.Step(10, SlowFrame);
            Check(client, 1);
        }
    }

    /// <summary>Lets time pass, and fails once the game has been covered with nothing to press for too long.</summary>
    private void Pass(TestClient client, double seconds)
    {
        for (var step = 0.0; step < seconds; step += 0.25)
        {
            World.Wait(0.25);
            Check(client, 0.25);
        }
    }

    private void Check(TestClient client, double secondsSince)
    {
        if (client.Host.QuitRequested)
            client.Restart();
        scenes.Add(client.Scene);
        var isHeld = client.Cover is not null && !client.Pressable().Any();
        coveredFor = isHeld ? coveredFor + secondsSince : 0;
        Assert.True(coveredFor < LongestCover, $"Held behind {client.Cover} for {LongestCover} s.\n{client.Describe()}");
    }

    private void BackToTheLobby(TestClient client)
    {
        for (var tries = 0; tries < 8 && !(client.Scene == SceneController.HOME_SCENE_NAME && client.Cover is null); tries++)
        {
            client.DismissAll();
            if (client.CanPress("Home"))
                Press(client, client.FindAll("Home")[0]);
            else
                client.PressEscape();
            Pass(client, 3);
        }
    }

    private void Press(TestClient client, SceneObject control)
    {
        pressed[control.Path] = pressed.GetValueOrDefault(control.Path) + 1;
        if (client.CanPress(control))
            client.PressAt(CenterOf(control));
    }

    /// <summary>A control, those pressed least the likeliest, so that the player gets everywhere.</summary>
    private SceneObject Choose(List<SceneObject> controls)
    {
        var weights = controls.Select(control => 1.0 / (1 + pressed.GetValueOrDefault(control.Path))).ToList();
        var pick = random.NextDouble() * weights.Sum();
        for (var index = 0; index < controls.Count; index++)
        {
            pick -= weights[index];
            if (pick <= 0)
                return controls[index];
        }
        return controls[^1];
    }

    private static Vector2 CenterOf(SceneObject control) => control.GetInChildren<HitArea>()?.WorldCenter
        ?? control.Get<Element>()?.WorldBounds.Center ?? control.WorldPosition;

    private Vector2 RandomPoint(TestClient client)
    {
        var bounds = client.Host.Screen.Bounds;
        return new Vector2(
            bounds.Left + (float)random.NextDouble() * bounds.Width, bounds.Bottom + (float)random.NextDouble() * bounds.Height);
    }

    private string RandomText() => random.Next(4) switch
    {
        0 => "",
        1 => "ann",
        2 => new string('é', random.Next(1, 80)),
        _ => string.Concat(Enumerable.Range(0, random.Next(1, 20)).Select(_ => (char)random.Next(32, 0x2FF))),
    };
}

public sealed class RandomVisitorTests : RandomPlayerTest
{
    [Fact]
    public void A_visitor_who_plays_at_random_meets_no_failure_and_no_cover_that_stays() => Roam(World.StartGuest());
}

public sealed class RandomGuestTests : RandomPlayerTest
{
    [Fact]
    public void A_guest_account_that_plays_at_random_meets_no_failure_and_no_cover_that_stays() => Roam(World.SignInAsGuestAccount());
}

public sealed class RandomPlayerTests : RandomPlayerTest
{
    [Fact]
    public void A_player_who_plays_at_random_meets_no_failure_and_no_cover_that_stays() => Roam(World.SignIn("ann", coins: 50_000));
}

public sealed class RandomServerKillTests : RandomPlayerTest
{
    [Fact]
    public void A_player_whose_server_is_killed_now_and_then_meets_no_failure_and_no_cover_that_stays() =>
        Roam(World.SignIn("ann", coins: 50_000), killsServer: true);
}

public sealed class RandomVipTests : RandomPlayerTest
{
    [Fact]
    public void A_vip_who_plays_at_random_meets_no_failure_and_no_cover_that_stays() =>
        Roam(World.SignIn("ann", coins: 50_000, subscription: Subscription.Vip));
}
