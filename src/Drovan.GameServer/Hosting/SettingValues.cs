using System.Globalization;
using System.Net;
using Microsoft.Extensions.Configuration;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// What each setting of the server takes. A value of the wrong kind or out of its range stops the start, where the server would
/// otherwise fail later, on a connection or a timer.
/// </summary>
internal static class SettingValues
{
    /// <summary>A little below the longest wait that the runtime's timers and cancellations take.</summary>
    private const string LongestTime = "24.00:00:00";

    private const long LongestSeconds = 24 * 24 * 60 * 60;

    private const string IntakeSection = "Intake";

    private const string SlotsSection = "Slots";

    private static readonly Dictionary<Type, Rule> Kinds = new()
    {
        [typeof(int)] = new(text => TryWhole(text, out var number) && number is >= 0 and <= int.MaxValue, "takes a whole number, 0 or more"),
        [typeof(long)] = new(text => TryWhole(text, out var number) && number >= 0, "takes a whole number, 0 or more"),
        [typeof(double)] = new(
            text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) && number >= 0,
            "takes a number, 0 or more"),
        [typeof(bool)] = new(text => bool.TryParse(text, out _), "takes true or false"),
        [typeof(TimeSpan)] = Time("00:00:00"),
        [typeof(string)] = new(_ => true, "takes a text"),
    };

    /// <summary>What a setting that holds named values takes, such as the sales of the store.</summary>
    private static readonly Rule Named = new(_ => false, "takes names, each with its value, such as { \"name\": 10 }");

    /// <summary>What a section takes.</summary>
    private static readonly Rule Section = new(_ => false, "takes settings by name, such as { \"Name\": 10 }");

    /// <summary>Settings that take less than their kind would.</summary>
    private static readonly Dictionary<string, Rule> Narrower = new(StringComparer.OrdinalIgnoreCase)
    {
        [$"{SettingNames.HostSection}:{nameof(HostSettings.DataFolder)}"] = new(text => !string.IsNullOrWhiteSpace(text), "takes a folder"),
        [$"{SettingNames.HostSection}:{nameof(HostSettings.Address)}"] = new(
            text => IPAddress.TryParse(text, out _), "takes an address of this machine, such as 127.0.0.1, or 0.0.0.0 for all of them"),
        [$"{SettingNames.HostSection}:{nameof(HostSettings.GamePort)}"] = Port(),
        [$"{SettingNames.HostSection}:{nameof(HostSettings.HttpPort)}"] = Port(),
        [$"{SettingNames.ConnectionsSection}:{nameof(ConnectionSettings.PerAddress)}"] = Whole(1, int.MaxValue),
        [$"{SettingNames.ConnectionsSection}:{nameof(ConnectionSettings.SilenceTimeout)}"] = Time("00:00:00.001"),

        // Below the largest answer of the game, the price list of about 40 kB, a client that asks for it would be cut.
        [$"{SettingNames.ConnectionsSection}:{nameof(ConnectionSettings.MaxUnsentBytes)}"] = Whole(64 * 1024, int.MaxValue),

        // Allowances that a connection draws on: at none a second, the first frame, spin or line of chat after a burst would
        // overdraw them, and at none a second no account would ever be made again.
        [$"{IntakeSection}:{nameof(IntakeSettings.BytesPerSecond)}"] = Whole(1, int.MaxValue),
        [$"{IntakeSection}:{nameof(IntakeSettings.MessagesPerSecond)}"] = Whole(1, int.MaxValue),
        [$"{IntakeSection}:{nameof(IntakeSettings.SpinsPerSecond)}"] = Rate(),
        [$"{IntakeSection}:{nameof(IntakeSettings.ChatLinesPerSecond)}"] = Rate(),
        [$"{IntakeSection}:{nameof(IntakeSettings.BurstSeconds)}"] = Rate(),
        [$"{IntakeSection}:{nameof(IntakeSettings.AccountsPerSecond)}"] = Rate(),

        // The tournaments' schedule is their sum, in milliseconds: a tournament and its result take a second at least, and
        // none is longer than the longest time of any other setting.
        [$"{SlotsSection}:{nameof(SlotSettings.TournamentWaitSeconds)}"] = Whole(0, LongestSeconds),
        [$"{SlotsSection}:{nameof(SlotSettings.TournamentSeconds)}"] = Whole(1, LongestSeconds),
        [$"{SlotsSection}:{nameof(SlotSettings.TournamentRestSeconds)}"] = Whole(1, LongestSeconds),
    };

    /// <summary>What a setting takes, if it does not take this value; none for a value that it takes, or a key that names no setting.</summary>
    public static string? Refusal(string key, string value) =>
        (Narrower.GetValueOrDefault(key) ?? (SettingNames.OfServer.KindOf(key) is { } kind ? Kinds.GetValueOrDefault(kind) : null)) is { } rule
        && !rule.Accepts(value) ? rule.Expected : null;

    /// <exception cref="ServerStartException">One line that names the file and every value of it that its setting does not take.</exception>
    public static void Check(IConfiguration configuration, string file)
    {
        var refused = from setting in configuration.AsEnumerable()
                      let expected = setting.Value is null ? Refusal(configuration.GetSection(setting.Key)) : Given(setting.Key, setting.Value)
                      where expected is not null
                      orderby setting.Key
                      select $"\"{setting.Key}\" {expected}.";
        if (string.Join(" ", refused) is { Length: > 0 } line)
            throw new ServerStartException($"{file}: {line}");
    }

    /// <summary>
    /// What a setting takes, where the file gives it no single value: an object or an array in place of one, for a setting that
    /// takes a single value; a single value in place of a section, or of a setting that holds named values.
    /// </summary>
    private static string? Given(string key, string value) => (SettingNames.OfServer.IsSection(key) ? Section
        : SettingNames.OfServer.KindOf(key) is { IsGenericType: true } ? Named
        : null)?.Expected ?? Refusal(key, value);

    /// <summary>What a setting takes, where the file gives an object, an array, or null (each read as no value) for a single value.</summary>
    private static string? Refusal(IConfigurationSection given) =>
        SettingNames.OfServer.IsSection(given.Path) || SettingNames.OfServer.KindOf(given.Path) is not { } kind || kind.IsGenericType
            ? null
            : (Narrower.GetValueOrDefault(given.Path) ?? Kinds.GetValueOrDefault(kind))?.Expected;

    private static bool TryWhole(string text, out long number) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    private static Rule Whole(long least, long most) => new(
        text => TryWhole(text, out var number) && number >= least && number <= most,
        most == int.MaxValue ? $"takes a whole number, {least} or more" : $"takes a whole number from {least} to {most}");

    private static Rule Rate() => new(
        text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && double.IsFinite(rate) && rate >= 0.01,
        "takes a number, 0.01 or more");

    private static Rule Port() => new(text => TryWhole(text, out var port) && port is >= 0 and <= 65535, "takes a port from 1 to 65535, or 0 for any free one");

    private static Rule Time(string shortest) => new(
        text => TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var time)
            && time >= TimeSpan.Parse(shortest, CultureInfo.InvariantCulture) && time <= TimeSpan.Parse(LongestTime, CultureInfo.InvariantCulture),
        $"takes a time from {shortest} to {LongestTime}, such as 00:00:05");

    private sealed record Rule(Func<string, bool> Accepts, string Expected);
}
