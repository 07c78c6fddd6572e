/*
 * Runs the command line in memory and checks what it prints, returns and passes on to the game.
 * Two writers stand for the terminal, a list takes the texts meant for a message box, and the
 * launch callback stores its options instead of opening a window. xUnit creates a new instance for
 * each test, so these fields start out empty and a null in the stored options means that no game
 * was started.
 */
using Drovan.Client.Match;
using Drovan.Desktop;

namespace Drovan.Tests.Desktop;

public sealed class CommandLineTests : IDisposable
{
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();
    private readonly List<string> told = [];
    private LaunchOptions? launched;

    public void Dispose()
    {
        output.Dispose();
        errors.Dispose();
    }

    [Fact]
    public void Profiles_have_folders_of_their_own_and_share_the_servers()
    {
        Run("--data saves --profile ann --size 1024x768");
        // Kept in a local, because the next Run overwrites the field.
        var ann = launched!;
        Run("--data saves");

        Assert.Equal((1024, 768), ann.Size);
        Assert.StartsWith(Path.GetFullPath("saves"), ann.ProfileFolder, StringComparison.Ordinal);
        Assert.NotEqual(ann.ProfileFolder, launched!.ProfileFolder);
        Assert.Equal(ann.ServerFolder, launched.ServerFolder);
    }

    [Theory]
    [InlineData("attic", "attic", null)]
    [InlineData("192.168.1.20:80", "192.168.1.20", 80)]
    [InlineData("[::1]:9000", "::1", 9000)]
    public void A_server_is_a_host_and_perhaps_a_port(string text, string host, int? port)
    {
        Run($"--server {text}");

        // Without a port the address holds null, not a default number. The brackets around an IPv6
        // host only separate it from the port and are dropped: "[::1]:9000" gives "::1" and 9000.
        Assert.Equal(new ServerAddress(host, port), launched!.Server);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--size")]
    [InlineData("--size 1024")]
    [InlineData("--size 0x768")]
    [InlineData("--profile ../ann")]
    [InlineData("--server attic:99999")]
    [InlineData("--server attic/game")]
    public void A_bad_option_gets_one_line_and_no_game(string arguments)
    {
        Assert.NotEqual(0, Run(arguments));
        // The line break at the end would leave an empty last piece, so empty pieces are dropped
        // before counting.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Null(launched);
        Assert.Empty(told);
    }

    [Fact]
    public void Help_lists_the_options_and_starts_no_game()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("--profile", output.ToString(), StringComparison.Ordinal);
        // The option's text may run over several lines, and a dot in the pattern does not match a
        // line feed, so the line ends become spaces first.
        Assert.Matches(@"--server <HOST\[:PORT\]>.*port 8085, unless HttpPort in client.json", output.ToString().ReplaceLineEndings(" "));
        Assert.Null(launched);
    }

    [Fact]
    public void The_version_is_the_one_that_the_game_shows_in_its_settings_and_sends_at_login()
    {
        Assert.Equal(0, Run("--version"));

        Assert.Equal(new ConfigGame().AppVersion, output.ToString().Trim());
        Assert.Null(launched);
    }

    [Fact]
    public void A_refusal_to_start_is_shown_in_a_box_as_well_as_on_the_terminal()
    {
        const string Refusal = "The profile \"default\" is open in another window.";

        // Calls CommandLine directly, since the launch callback of the helper below cannot throw.
        Assert.Equal(CommandLine.Refused, CommandLine.Run([], output, errors, _ => throw new LaunchException(Refusal), told.Add));

        Assert.Equal([Refusal], told);
        Assert.Equal(Refusal, errors.ToString().Trim());
    }

    /// <summary>
    /// Splits at single spaces, so an argument cannot itself contain one. The callback returns 0,
    /// so any other result comes from CommandLine itself.
    /// </summary>
    private int Run(string arguments) => CommandLine.Run(arguments.Split(' '), output, errors, options =>
    {
        launched = options;
        return 0;
    }, told.Add);
}
