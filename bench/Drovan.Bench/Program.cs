using Drovan.Bench;
using System.Globalization;
using Drovan.GameServer.Hosting;

// The bench hosts the server as the server's own program does.
NativeHeap.ShareHeaps();

if (args is [FloodTest.FloodSwitch, var port])
{
    FloodTest.Flood(int.Parse(port, CultureInfo.InvariantCulture));
    return;
}

if (args is [SpinTest.SpinSwitch, var spinners, var moveMilliseconds, var spinPort])
{
    SpinTest.Spin(
        int.Parse(spinners, CultureInfo.InvariantCulture),
        TimeSpan.FromMilliseconds(double.Parse(moveMilliseconds, CultureInfo.InvariantCulture)),
        int.Parse(spinPort, CultureInfo.InvariantCulture));
    return;
}

if (args is [ConnectionRows.IdleSwitch or ConnectionRows.NonReadingSwitch, var attackedPort])
{
    ConnectionRows.Attack(args[0], int.Parse(attackedPort, CultureInfo.InvariantCulture));
    return;
}

if (args is [NewcomerRows.SilentSwitch or NewcomerRows.CrowdSwitch or NewcomerRows.ChurnSwitch or NewcomerRows.StalledSwitch
    or NewcomerRows.TlsChurnSwitch, _, _, _])
{
    var (connections, part, crowdedPort) = (args[1..].Select(arg => int.Parse(arg, CultureInfo.InvariantCulture)).ToArray() is [var c, var a, var p] ? (c, a, p) : default);
    NewcomerRows.Attack(args[0], connections, part, crowdedPort);
    return;
}

if (args is [TurnRows.PartHelloSwitch or TurnRows.LoneCipherSwitch or TurnRows.HerdSwitch, var count, _, var turnsPort])
{
    TurnRows.Attack(args[0], int.Parse(count, CultureInfo.InvariantCulture), int.Parse(turnsPort, CultureInfo.InvariantCulture));
    return;
}

if (args is [AccountRows.PasswordSwitch or AccountRows.SpreadPasswordSwitch or AccountRows.GuestSwitch, var accountsPort])
{
    AccountRows.Attack(args[0], int.Parse(accountsPort, CultureInfo.InvariantCulture));
    return;
}

if (args is [WritingRows.FloodSwitch, var flood, var floodedPort])
{
    WritingRows.Attack(flood, int.Parse(floodedPort, CultureInfo.InvariantCulture));
    return;
}

if (args is [KeptRows.FloodSwitch, var floodKind, var floodPort])
{
    KeptRows.Flood(floodKind, int.Parse(floodPort, CultureInfo.InvariantCulture));
    return;
}

if (args is [CrowdRows.SocketSwitch or CrowdRows.GuestSwitch or CrowdRows.PasswordSwitch or CrowdRows.SpreadSwitch
    or CrowdRows.StalledSpreadSwitch, var crowdPort])
{
    CrowdRows.Attack(args[0], int.Parse(crowdPort, CultureInfo.InvariantCulture));
    return;
}

if (args is [StalledCrowd.Switch, var stalledPort])
{
    StalledCrowd.Attack(int.Parse(stalledPort, CultureInfo.InvariantCulture));
    return;
}

// Names given on the command line pick the measurements to run, by a part of their names; none runs them all.
var rows = new List<Row>();
void Run(string what, Func<IEnumerable<Row>> measure)
{
    if (args.Length > 0 && !args.Any(part => what.Contains(part, StringComparison.OrdinalIgnoreCase)))
        return;
    Console.Error.WriteLine($"Measuring {what}…");
    try
    {
        rows.AddRange(measure());
    }
    catch (Exception error)
    {
        rows.Add(new Row(what, "", $"not measured: {error.GetType().Name}: {error.Message.Split('\n')[0]}", null));
    }
}

Run("the start of the program", StartUp.Measure);
Run("the computer's move", () => [ComputerMove.Measure()]);
Run("a frame in which nothing changes", () => [FrameRows.StillFrame()]);
Run("scene frames", FrameRows.Scenes);
Run("opening any panel", () => [FrameRows.Panels()]);
Run("memory", () => [Memory.Measure()]);
Run("500 matches at once", () => [LoadTest.Measure()]);
Run("a move relayed beside flooders", () => [FloodTest.Measure()]);
Run("a move relayed beside spinners", SpinTest.Measure);
Run("the database's log beside floods of writing requests from one address", WritingRows.Measure);
Run("a write of the loop behind a cut of the database's log", () => [WritingRows.BehindTheCut()]);
Run("idle connections to the server's bound", () => [ConnectionRows.Idle()]);
Run("clients that do not read", () => [ConnectionRows.NonReading()]);
Run("new players beside silent sockets from one address", NewcomerRows.Silent);
Run("new players beside stalled hellos from many addresses", NewcomerRows.Stalled);
Run("a household far away opening its links at once", () => [NewcomerRows.FarHousehold()]);
Run("new players beside addresses whose records draw no answer", TurnRows.Unanswered);
Run("a herd of handshakes at once", TurnRows.HerdsAtOnce);
Run("new players beside a crowd at the server's bound", () => [NewcomerRows.BesideCrowd()]);
Run("new players beside a crowd churning at a bound", () => [NewcomerRows.BesideChurn()]);
Run("new players beside TLS connections churning at the bound", () => [NewcomerRows.BesideTlsChurn()]);
Run("memory through stalled hellos from many addresses", () => [StalledCrowd.Measure()]);
Run("password workers from one address and from many", AccountRows.PasswordWork);
Run("addresses making guest accounts", () => [AccountRows.GuestMakers()]);
Run("newcomers beside a crowd of 3,000 addresses", CrowdRows.Measure);
Run("newcomers beside a crowd of an address a block at the bound", () => [CrowdRows.BesideSpread(saysHello: false), CrowdRows.BesideSpread(saysHello: true)]);
Run("an arrival at the bound in all", () => [CrowdRows.GateArrivals()]);
Run("the database beside a minute of requests that keep rows from one address", KeptRows.Floodings);
Run("a guest request with 16,000 addresses kept", () => [KeptRows.GuestRequest()]);

// Other work on the machine shows in the slowest figures, so the table says how busy it was.
var load = File.Exists("/proc/loadavg") ? $", load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}" : "";
Console.WriteLine($"{Environment.ProcessorCount} cores{load}, {Environment.OSVersion}, .NET {Environment.Version}. "
    + "Frames are timed headless on the CPU renderer, without a window; the start in a virtual display.");
Console.WriteLine("| | target | measured | |");
Console.WriteLine("|---|---|---|---|");
foreach (var row in rows)
    Console.WriteLine($"| {row.What} | {row.Target} | {row.Measured} | {row.Met switch { true => "met", false => "missed", null => "" }} |");
