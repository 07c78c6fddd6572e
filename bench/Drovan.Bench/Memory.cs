using System.Diagnostics;
using Drovan.Client.Shell;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>A player goes between the lobby and the avatar editor, and the memory of the process is compared before and after.</summary>
internal static class Memory
{
    private const int WarmUpChanges = 10;
    private const int Changes = 100;
    private const double Megabyte = 1024 * 1024;

    public static Row Measure()
    {
        using var world = new TestWorld();
        var client = Scenes.Lobby(world);
        ChangeScenes(client, WarmUpChanges);
        var (heapBefore, residentBefore) = Levels();
        ChangeScenes(client, Changes);
        var (heapAfter, residentAfter) = Levels();

        var growth = (residentAfter - residentBefore) / residentBefore;
        return new Row("memory", "under 400 MB; within 10 % of its level after 100 more scene changes",
            $"{residentBefore:0} MB resident, then {residentAfter:0} MB after {Changes} more scene changes ({growth:+0.0 %;-0.0 %}); "
            + $"managed heap {heapBefore:0} MB, then {heapAfter:0} MB; one process holding the server and the client, CPU renderer, no window",
            residentAfter < 400 && Math.Abs(growth) <= 0.1);
    }

    private static void ChangeScenes(TestClient client, int count)
    {
        for (var change = 0; change < count; change += 2)
        {
            client.Press("HomeButtons/AVATAROMETER").WaitForScene(SceneController.AVATAROMETER_SCENE_NAME);
            client.Press("Back").WaitForLobby();
        }
    }

    private static (double Heap, double Resident) Levels()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true) / Megabyte, process.WorkingSet64 / Megabyte);
    }
}
