using System.Diagnostics;
using Drovan.Client.Shell;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>A player goes between the lobby and the avatar editor, and the memory of the process is compared before and after.</summary>
internal static class Memory
{
    private const int Changes = 100;
    private const int WarmUpChanges = 10;
    private const int MaxWarmUpRounds = 12;

    /// <summary>Two readings a warm-up round apart that differ by no more than this show that the level has settled.</summary>
    private const double Settled = 0.02;

    private const double Megabyte = 1024 * 1024;

    public static Row Measure()
    {
        using var world = new TestWorld();
        var client = Scenes.Lobby(world);
        var (before, rounds, settled) = WarmUp(client);
        ChangeScenes(client, Changes);
        var after = Levels();

        var growth = (after.Resident - before.Resident) / before.Resident;
        return new Row("memory", "under 400 MB; within 10 % of its level after 100 more scene changes",
            $"{before.Resident:0} MB resident, then {after.Resident:0} MB after {Changes} more scene changes ({growth:+0.0 %;-0.0 %}); "
            + $"managed heap {before.Heap:0} MB, then {after.Heap:0} MB; read after a full collection, once {rounds * WarmUpChanges} scene "
            + (settled ? "changes had brought the level to rest" : "changes, the level still moving by more than 2 % a round")
            + "; one process holding the server and the client, CPU renderer, no window",
            after.Resident < 400 && Math.Abs(growth) <= 0.1);
    }

    /// <summary>
    /// Changes scenes until the resident level stops moving. The first rounds still load code, compile the methods that turn out
    /// hot and size the collector's heaps, so an early reading would be that of a process still starting.
    /// </summary>
    private static ((double Heap, double Resident) Level, int Rounds, bool Settled) WarmUp(TestClient client)
    {
        ChangeScenes(client, WarmUpChanges);
        var level = Levels();
        for (var rounds = 2; ; rounds++)
        {
            ChangeScenes(client, WarmUpChanges);
            var next = Levels();
            var settled = Math.Abs(next.Resident - level.Resident) / level.Resident <= Settled;
            level = next;
            if (settled || rounds == MaxWarmUpRounds)
                return (level, rounds, settled);
        }
    }

    private static void ChangeScenes(TestClient client, int count)
    {
        for (var change = 0; change < count; change += 2)
        {
            client.Press("HomeButtons/AVATAROMETER").WaitForScene(SceneController.AVATAROMETER_SCENE_NAME);
            client.Press("Back").WaitForLobby();
        }
    }

    /// <summary>Collects everything that can be and gives the freed memory back to the system before reading, so that both readings count live memory alike.</summary>
    private static (double Heap, double Resident) Levels()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: false) / Megabyte, process.WorkingSet64 / Megabyte);
    }
}
