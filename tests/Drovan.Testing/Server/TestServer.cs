using System.Reflection;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Core;
using Drovan.GameServer.Storage;
using Drovan.GameServer.Web;
using Drovan.Protocol;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using SQLitePCL;

namespace Drovan.Testing;

/// <summary>The real game server without sockets or threads. Nothing happens in it until <see cref="Pump"/> is called.</summary>
internal sealed class TestServer : ITransport, IDisposable
{
    public const string Password = "secret123";

    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(100);

    private readonly ServerEnvironment environment;
    private readonly SqliteConnection keepsDatabaseAlive;
    private readonly ErrorLog errors = new();
    private readonly List<MemoryLink> links = [];
    private ServerCore? core;
    private int? commitToDieAt;

    public TestServer(FakeTimeProvider? time = null, int seed = 1)
    {
        Time = time ?? new FakeTimeProvider(new DateTimeOffset(2030, 3, 10, 12, 0, 0, TimeSpan.Zero));
        var database = $"Data Source=file:/{Guid.NewGuid():N}?vfs=memdb;Pooling=False";
        keepsDatabaseAlive = new SqliteConnection(database);
        keepsDatabaseAlive.Open();
        var settings = new SettingsStore(new ConfigurationBuilder().AddInMemoryCollection([new("Zone:Country", "GB")]).Build());
        var cheapHashing = new PasswordHasherOptions { IterationCount = 1 };
        Random = new ScriptedRandom(seed);
        environment = new ServerEnvironment(Time, Random, database, settings, errors, cheapHashing);
        Start();
    }

    public FakeTimeProvider Time { get; }

    public ScriptedRandom Random { get; }

    public bool IsRunning => core is not null;

    /// <summary>Every warning that the server has logged, in order.</summary>
    public IReadOnlyList<string> Warnings => errors.Warnings;

    /// <summary>The writes that the running server has committed to its database since it started.</summary>
    public int Commits { get; private set; }

    /// <summary>
    /// Whether the server has died as a killed process does: the write that it was about to commit never reached the database,
    /// nothing that it sent from then on reached anyone, and it handles nothing more until it is started again.
    /// </summary>
    public bool IsDead { get; private set; }

    private ServerCore Core => core ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Any service of the server. Its settings classes may be changed, and keep the change over a restart.</summary>
    public T Get<T>()
        where T : notnull => Core.Get<T>();

    /// <summary>Lets the server handle what has arrived and what is due. An error that it logs fails the test here.</summary>
    public void Pump()
    {
        if (IsDead)
            return;

        core?.Loop.RunPending();
        if (IsDead)
            errors.Dispose();
        errors.ThrowIfAny();
    }

    /// <summary>Arranges for the server to die when it is about to make its so-manieth commit, counted from its start.</summary>
    public void DieAtCommit(int commit) => commitToDieAt = commit;

    /// <summary>Lets time pass for the server alone, in steps short enough for its timers to follow one another.</summary>
    public void Advance(TimeSpan duration)
    {
        for (var left = duration; left > TimeSpan.Zero; left -= Step)
        {
            Time.Advance(left < Step ? left : Step);
            Pump();
        }
    }

    public void Start()
    {
        if (core is not null)
            return;

        core = new ServerCore(environment);
        (Commits, IsDead, commitToDieAt) = (0, false, null);
        raw.sqlite3_commit_hook(ConnectionOf(core.Get<Database>()).Handle, _ => OnCommit() ? 0 : 1, null);
    }

    /// <summary>Stops as a crash would: every link breaks and only the database remains.</summary>
    public void Stop()
    {
        links.ForEach(link => link.Cut());
        links.Clear();
        core?.Dispose();
        core = null;
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    public ILink Open(ServerEndpoint endpoint) => Connect();

    /// <summary>A new link, which is closed from the start while the server is stopped.</summary>
    public MemoryLink Connect(string? certificate = null, string address = "127.0.0.1")
    {
        var link = new MemoryLink(core, certificate, address: address);
        links.Add(link);
        return link;
    }

    /// <summary>The body that a GET of the path brings, or null when it fails.</summary>
    public byte[]? HttpGet(string path) => core?.Get<Website>().Get(Uri.UnescapeDataString(path), "127.0.0.1") switch
    {
        null => null,
        { File: { } file } => File.ReadAllBytes(file),
        var page => page.Body,
    };

    /// <summary>Makes a full account with <see cref="Password"/>. A subscription runs for a year, its first bonus already paid.</summary>
    public Account Seed(
        string name, int coins = 5_000, long points = 0, Subscription subscription = Subscription.None, string? language = null)
    {
        var accounts = Get<AccountStore>();
        var hash = Get<Secrets>().Hash(Password);
        var account = new NewAccount(name) { Email = $"{name}@example.com", PasswordHash = hash, Sex = "woman", Language = language };
        var id = accounts.Create(account).Id;
        accounts.Subscribe(id, subscription, Time.GetUtcNow().AddYears(1));
        Get<Bonuses>().PayMonthlyIfDue(id);
        Get<Database>().Execute("UPDATE Accounts SET Coins = @coins, Points = @points WHERE Id = @id", new { id, coins, points });
        return accounts.Get(id);
    }

    public Account AccountOf(string name) => Get<AccountStore>().FindByName(name) ?? throw new KeyNotFoundException($"No account {name}.");

    public int CoinsOf(string name) => AccountOf(name).Coins;

    /// <summary>A new session token, as a device that has signed in before would hold.</summary>
    public string TokenOf(string name) => Get<Secrets>().IssueToken(AccountOf(name).Id);

    public void Dispose()
    {
        Stop();
        keepsDatabaseAlive.Dispose();
    }

    // The database keeps its connection to itself; only a test needs to stand between the server and its disk.
    private static SqliteConnection ConnectionOf(Database database) =>
        (SqliteConnection)typeof(Database).GetField("connection", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(database)!;

    /// <summary>Whether the commit may go ahead. One that may not is undone, as if the process had died before the disk had it.</summary>
    private bool OnCommit()
    {
        if (!IsDead && Commits + 1 == commitToDieAt)
        {
            IsDead = true;
            links.ForEach(link => link.IsSilent = true);
        }
        if (IsDead)
            return false;

        Commits++;
        return true;
    }

    private sealed class ErrorLog : ILoggerFactory, ILogger
    {
        private readonly Queue<Exception> logged = new();

        public List<string> Warnings { get; } = [];

        public void ThrowIfAny()
        {
            if (logged.TryDequeue(out var error))
                throw error;
        }

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
        {
            if (level == LogLevel.Warning)
                Warnings.Add(format(state, error));
            else if (IsEnabled(level))
                logged.Enqueue(new InvalidOperationException($"The server logged an error: {format(state, error)}", error));
        }

        public bool IsEnabled(LogLevel level) => level >= LogLevel.Warning;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public ILogger CreateLogger(string categoryName) => this;

        public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

        public void Dispose() => logged.Clear();
    }
}
