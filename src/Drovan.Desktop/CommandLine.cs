/*
 * Turns the program's arguments into LaunchOptions, hands them to the play callback and returns
 * its result as the exit code. Run declares the options, parses and invokes; the Parse methods run
 * only inside the command's action, so help and the version are answered without them. A malformed
 * value ends as an OptionException and UsageError, while a LaunchException out of play ends as
 * Refused.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Text.RegularExpressions;
using Drovan.Client.Kernel;

namespace Drovan.Desktop;

/// <summary>Reads the program's options.</summary>
internal static partial class CommandLine
{
    public const int UsageError = 2;

    /// <summary>
    /// The options were well formed, but play threw a LaunchException.
    /// </summary>
    public const int Refused = 1;

    private const int SmallestSide = 240;
    private const int LargestSide = 8192;

    /// <summary>Plays, unless the arguments ask for help or the version, or are wrong. Returns the exit code.</summary>
    /// <param name="tell">Shows why the game cannot start to a player who may have no terminal, having started it from a launcher.</param>
    public static int Run(string[] arguments, TextWriter output, TextWriter errors, Func<LaunchOptions, int> play, Action<string> tell)
    {
        var profile = new Option<string>("--profile")
        {
            HelpName = "NAME",
            Description = "Keeps preferences and cache apart, so that two players can share a machine",
            DefaultValueFactory = _ => "default",
        };
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "Used in place of the user's data directory" };
        var size = new Option<string>("--size") { HelpName = "WxH", Description = "The window's size, from 4:3 to 21:9" };
        var server = new Option<string>("--server")
        {
            HelpName = "HOST[:PORT]",
            Description = $"Plays there, not on this machine. Art packages and help pages still come from the host's port {new ClientSettings().HttpPort}, "
                + $"unless {nameof(ClientSettings.HttpPort)} in client.json says another",
        };
        var command = new RootCommand("Drovan: four in a row, online.") { profile, data, size, server };
        // RootCommand brings its own version option, and Single throws unless there is exactly
        // one. Only its action is exchanged.
        command.Options.OfType<VersionOption>().Single().Action = new PrintVersion();
        // An option left out gives null from GetValue, so size and server stay null and data falls
        // back to the default folder. The profile has a default value, so GetRequiredValue finds
        // one even when the option is missing.
        command.SetAction(given => play(new LaunchOptions(
            ParseProfile(given.GetRequiredValue(profile)),
            given.GetValue(data) is { } folder ? ParseFolder(folder) : DefaultDataFolder(),
            given.GetValue(size) is { } shape ? ParseSize(shape) : null,
            given.GetValue(server) is { } address ? ParseServer(address) : null)));

        try
        {
            var parsed = command.Parse(arguments);
            // Only the first parse error is reported. Throwing it gives it the same wording and
            // exit code as a value that a Parse method rejects.
            if (parsed.Errors is [var first, ..])
                throw new OptionException(first.Message);
            // With the library's default handler on, exceptions from the action would be caught
            // inside Invoke and never reach the catches below.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (OptionException error)
        {
            errors.WriteLine($"{error.Message} See --help.");
            return UsageError;
        }
        catch (LaunchException refusal)
        {
            errors.WriteLine(refusal.Message);
            tell(refusal.Message);
            return Refused;
        }
    }

    /// <summary>
    /// DoNotVerify returns the path even if the directory does not exist yet. Without it the result
    /// would be empty, and the data would land in a relative Drovan folder.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Drovan");

    /// <summary>
    /// A relative folder is resolved against the current directory here, once, so later changes of
    /// directory do not move the data.
    /// </summary>
    private static string ParseFolder(string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new OptionException("--data needs a folder.") : Path.GetFullPath(text);

    /// <summary>
    /// The name becomes a folder under profiles, so the pattern leaves no room for dots or path
    /// separators.
    /// </summary>
    private static string ParseProfile(string text) =>
        ProfileName().IsMatch(text) ? text : throw new OptionException("--profile takes up to 40 letters, digits, '-' and '_'.");

    /// <summary>
    /// "1280x720" gives (1280, 720). "1280" and "1280x720x2" fail on the number of parts, "100x720"
    /// on the smallest side.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? (width, height)
            : throw new OptionException($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 1280x720.");

    /// <summary>
    /// Null stands for both text that is no whole number and a number out of range.
    /// </summary>
    private static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;

    private static ServerAddress ParseServer(string text)
    {
        // A scheme that has no port of its own shows whether one was given.
        if (!Uri.TryCreate($"drovan://{text}", UriKind.Absolute, out var address)
            || address is not { Host.Length: > 0, Port: not 0, UserInfo: "", PathAndQuery: "/", Fragment: "" })
            throw new OptionException("--server takes a host name or address and perhaps a port, such as 192.168.1.20:9933.");
        return new ServerAddress(address.IdnHost, address.IsDefaultPort ? null : address.Port);
    }

    /// <summary>
    /// One word character and up to 39 more or hyphens make the 40, so a name cannot begin with a
    /// hyphen. Unlike $, \z also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"\A\w[\w-]{0,39}\z")]
    private static partial Regex ProfileName();

    /// <summary>
    /// The message must be a full sentence, since Run appends "See --help." to it.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);

    /// <summary>The game's version, as its settings show it: that of this assembly, which under test is not the process's first.</summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(typeof(CommandLine).Assembly.GetName().Version?.ToString(3));
            return 0;
        }
    }
}
