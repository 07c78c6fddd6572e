using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Drovan.Bench;

/// <summary>A process of this program that attacks a port on loopback, as attackers on other machines would, and says what it did.</summary>
internal static class Attackers
{
    /// <summary>
    /// Starts the program again with the switch of the attack, what else it takes, and the port last. Closing its input may stop
    /// it sooner.
    /// </summary>
    public static Process Start(int port, string kind, params string[] more)
    {
        var program = Environment.ProcessPath!;
        List<string> arguments = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Assembly.GetEntryAssembly()!.Location] : [];
        var info = new ProcessStartInfo(program, [.. arguments, kind, .. more, port.ToString(CultureInfo.InvariantCulture)]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        return Process.Start(info)!;
    }

    /// <summary>The next line of the attackers' output that starts so, waited for a minute or as long as given.</summary>
    public static async Task<string> NextLineAsync(Process attack, string start, TimeSpan? longest = null)
    {
        using var patience = new CancellationTokenSource(longest ?? LoopbackMatches.Patience);
        while (await attack.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
                return line;
        }
        throw new InvalidOperationException("The attackers stopped without a word.");
    }
}
