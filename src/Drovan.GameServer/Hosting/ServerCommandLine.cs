/*
 * Turns the command line into configuration and starts the server with it. TakeSettings first
 * takes out the --Section:Name arguments, and the command parser reads what is left. Both kinds of
 * value pass through SettingValues.Refusal and end under the same sort of key, Section:Name. The
 * parser's action only builds the configuration; RunAsync calls serve afterwards, and wrong
 * arguments become one line on the error writer and the code UsageError.
 */
using System.CommandLine;
using Microsoft.Extensions.Configuration;

namespace Drovan.GameServer.Hosting;

/// <summary>Reads the server's options: its own, and any setting of server.json given as --Section:Name VALUE.</summary>
internal static class ServerCommandLine
{
    public const int UsageError = 2;

    /// <summary>Serves with the settings that the arguments give, unless they ask for help or the version, or are wrong.</summary>
    /// <returns>The exit code.</returns>
    public static async Task<int> RunAsync(string[] arguments, TextWriter output, TextWriter errors, Func<IConfiguration, Task<int>> serve)
    {
        var options = new (Option Option, string Key)[]
        {
            (TextOption("--data", "DIR", "Where the database, the certificate and server.json are"), "DataFolder"),
            (TextOption("--address", "ADDRESS", "Listens there: 127.0.0.1 (the default), or 0.0.0.0 for a whole network"), "Address"),
            (TextOption("--port", "PORT", "The game's port (9933)"), "GamePort"),
            (TextOption("--http-port", "PORT", "The port of the art packages and help pages (8085)"), "HttpPort"),
            (TextOption("--certificate", "FILE", "A PKCS #12 file to show in place of the server's own"), "Certificate"),
        };
        var command = new RootCommand("""
            The Drovan game server.
            Any setting of server.json can be given as --Section:Name VALUE, such as --Accounts:StartingCoins 10000.
            """);
        foreach (var (option, key) in options)
        {
            option.Validators.Add(result =>
            {
                // The short option is checked as the setting it stands for: --port 70000 is tested
                // as Host:GamePort and answers "--port takes a port from 1 to 65535, or 0 for any
                // free one."
                if (result.Tokens is [.., var token] && SettingValues.Refusal($"{SettingNames.HostSection}:{key}", token.Value) is { } expected)
                    result.AddError($"{option.Name} {expected}.");
            });
            command.Options.Add(option);
        }

        // Stays null when the action does not run, as with --help or --version; that is how the
        // end of the method knows not to serve.
        IConfiguration? given = null;
        try
        {
            var settings = TakeSettings(arguments, out var rest);
            command.SetAction(result => given = new ConfigurationBuilder().AddInMemoryCollection(settings.Concat(
                from pair in options
                let found = result.GetResult(pair.Option)
                where found is { Tokens.Count: > 0 }
                select new KeyValuePair<string, string?>($"{SettingNames.HostSection}:{pair.Key}", found.Tokens[^1].Value)))
                .Build());
            var parsed = command.Parse(rest);
            // Checked before Invoke, which would otherwise report the errors itself and return its
            // own exit code.
            if (parsed.Errors is [var first, ..])
                throw new OptionException(first.Message);

            var code = parsed.Invoke(new() { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
            // Awaited inside the try, yet OptionException is private to this class, so failures of
            // serve pass through to the caller.
            return given is null ? code : await serve(given);
        }
        catch (OptionException error)
        {
            await errors.WriteLineAsync($"{error.Message} See --help.");
            return UsageError;
        }
    }

    private static Option<string> TextOption(string name, string helpName, string description) =>
        new(name) { HelpName = helpName, Description = description };

    /// <summary>Takes out the arguments --Section:Name VALUE and --Section:Name=VALUE, each of which must name a setting.</summary>
    private static List<KeyValuePair<string, string?>> TakeSettings(string[] arguments, out string[] rest)
    {
        var (settings, others) = (new List<KeyValuePair<string, string?>>(), new List<string>());
        for (var at = 0; at < arguments.Length; at++)
        {
            var argument = arguments[at];
            // Only the part before "=" is searched for a colon: --Accounts:StartingCoins=10000 is
            // a setting, while --data=C:\games is left to the parser.
            if (!argument.StartsWith("--", StringComparison.Ordinal) || !argument.Split('=')[0].Contains(':', StringComparison.Ordinal))
            {
                others.Add(argument);
                continue;
            }

            // Split stops at two parts, so a value may itself hold "=". Without "=", the next
            // argument is the value, whatever it looks like, and ++at keeps the loop from reading
            // it again.
            var (key, value) = argument[2..].Split('=', 2) is [var name, var text] ? (name, text)
                : at + 1 < arguments.Length ? (argument[2..], arguments[++at])
                : throw new OptionException($"{argument} needs a value.");
            // Must come before Refusal, which returns null for a key that names no setting and so
            // would let a misspelt name through.
            if (!SettingNames.OfServer.Knows(key))
                throw new OptionException($"--{key} is not a setting of the server.");
            if (SettingValues.Refusal(key, value) is { } expected)
                throw new OptionException($"--{key} {expected}.");
            settings.Add(new(key, value));
        }
        rest = [.. others];
        return settings;
    }

    private sealed class OptionException(string message) : Exception(message);
}
