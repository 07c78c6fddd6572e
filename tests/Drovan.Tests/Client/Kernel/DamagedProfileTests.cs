/*
 * Plays whole sessions against a test server while the profile folder is damaged or read-only, and
 * checks what survives. The usual path is to sign in, open the slots so that packages get cached,
 * quit, harm the files, and restart the same client. Snapshots taken before the harm, either
 * package contents or a hash of each file, are compared with the folder afterwards. The files are
 * harmed after Quit and before Restart, so a running client neither holds nor rewrites them.
 */
using System.Runtime.Versioning;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Client.Avatars;
using Drovan.Client.Slots;
using Drovan.Engine.Storage;
using Drovan.Testing;

namespace Drovan.Tests.Client.Kernel;

/// <summary>A profile whose files are damaged or cannot be written: the game recovers quietly, or says so, and loses nothing else.</summary>
public sealed class DamagedProfileTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Damaged_preferences_are_set_aside_and_their_backup_brings_the_guest_account_back_or_the_game_starts_afresh(
        bool isBackupDamaged)
    {
        var guest = world.SignInAsGuestAccount();
        OpenSlots(guest);
        // Taken before the damage, to tell the same account from a new one and to show that the
        // package files are left alone.
        var (account, packages) = (guest.Player.Username, Packages(guest));
        guest.Quit();
        // The text stops in the middle of a string, as a write that was broken off would leave it.
        File.WriteAllText(PreferencesOf(guest), "{\"p\": \"cut");
        if (isBackupDamaged)
            File.WriteAllText(PreferencesOf(guest) + Preferences.BackupSuffix, "");

        guest.Restart().WaitForLobby();

        // The pair is (plays as guest, has the old username). A good backup gives (false, true),
        // since a guest account counts as signed in; an empty one gives (true, false), a fresh
        // start.
        Assert.Equal(isBackupDamaged ? (true, false) : (false, true), (guest.Player.IamGuest(), guest.Player.Username == account));
        // The unreadable text is kept unchanged beside the preferences instead of being thrown
        // away.
        Assert.Equal("{\"p\": \"cut", File.ReadAllText(PreferencesOf(guest) + ".damaged"));
        Assert.Equal(packages, Packages(guest));
    }

    [Fact]
    public void A_damaged_cached_package_is_downloaded_again_and_the_login_is_kept()
    {
        var ann = Played();
        var packages = Packages(ann);
        ann.Quit();
        // Each file keeps its name and the first half of its bytes, so a check for mere existence
        // would not notice the damage.
        foreach (var file in packages.Keys)
            File.WriteAllBytes(file, packages[file][..(packages[file].Length / 2)]);

        ann.Restart().WaitForLobby();
        // Entering the slots makes the client need the packages again, so it has to replace the
        // broken files before the comparison.
        OpenSlots(ann);

        Assert.Equal("ann", ann.Player.Username);
        Assert.Equal(packages, Packages(ann));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_profile_that_cannot_be_written_is_played_from_memory_and_found_whole_afterwards()
    {
        var ann = Played();
        ann.Quit();
        var before = Files(ann);

        using (new ReadOnlyFolder(ann.ProfileFolder))
        {
            // The expectation is set before the restart, so that a failed save during start-up is
            // already covered.
            ann.Log.Expect("could not be saved");
            ann.Restart().WaitForLobby();
            // From here the session changes a setting and loads packages, which would normally
            // write to the profile; play must go on although nothing can be stored.
            ann.Get<ISettingsManager>().DisableMusic();
            OpenSlots(ann);
            var card = ann.WaitFor<SlotsVenueHomeButtonView>() is not null ? ann.Find("egypt") : null!;
            // The first press makes the venue load, and the second, once loading has ended, enters
            // it.
            ann.Press(card).WaitFor(() => !card.Require<SlotsVenueHomeButtonView>().IsLoadingVenue);
            ann.Press(card).WaitForScene(SceneController.SlotsVenueScene("egypt"));
            Assert.Equal("ann", ann.Player.Username);
            // Quitting inside the block makes any saving on exit meet the read-only folder too.
            ann.Quit();
        }

        Assert.Equal(before, Files(ann));
        // With the folder writable again the earlier login is still there, so the failed writes
        // did not spoil it.
        Assert.Equal("ann", ann.Restart().WaitForLobby().Player.Username);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [UnsupportedOSPlatform("windows")]
    public void A_login_that_cannot_be_written_is_told_to_the_player_and_a_guest_account_is_told_what_it_risks(bool isGuestAccount)
    {
        var visitor = world.StartAtLogin(options: ClientOptions.NarrowFrench);
        if (!isGuestAccount)
            world.Server.Seed("ann");
        // Starting the client may already have written files, so the snapshot is taken here and
        // not before the start.
        var before = Files(visitor);

        using (new ReadOnlyFolder(visitor.ProfileFolder))
        {
            visitor.Log.Expect("could not be saved");
            if (isGuestAccount)
                visitor.Get<IRegister>().SubmitGuest("", new UndefinedSex(), "fr");
            else
                visitor.Press(Terms.Login.LoginWithEmail).EnterCredentials("ann");

            // Both cases must show a message, but with different texts for a guest account and for
            // a named one. The narrow French layout is a hard case for fitting them.
            visitor.WaitFor(isGuestAccount ? Terms.Notifications.login_not_saved_guest : Terms.Notifications.login_not_saved).Settle();
            Assert.Empty(visitor.Misfits());
            visitor.Screenshot(isGuestAccount ? "login-not-saved-guest-fr" : "login-not-saved-fr");
            // The login itself holds for this session: once the message is dismissed, the lobby
            // opens.
            visitor.DismissAll().WaitForLobby();
            visitor.Quit();
        }

        Assert.Equal(before, Files(visitor));
    }

    /// <summary>A player who has signed in and been to the slots, so that the profile holds a login and some packages.</summary>
    private TestClient Played()
    {
        var ann = world.SignIn("ann");
        OpenSlots(ann);
        Assert.NotEmpty(Packages(ann));
        return ann;
    }

    private static TestClient OpenSlots(TestClient client) =>
        client.Press(Terms.HomeButtons.SLOTS).WaitForScene(SceneController.SLOTS_SCENE_NAME);

    private static string PreferencesOf(TestClient client) => Path.Combine(client.ProfileFolder, Preferences.FileName);

    /// <summary>
    /// The folder may not exist yet, which counts as no packages. Whole contents are read, so a
    /// comparison finds changed bytes as well as missing files.
    /// </summary>
    private static Dictionary<string, byte[]> Packages(TestClient client) => Directory.Exists(Path.Combine(client.ProfileFolder, "packages"))
        ? Directory.GetFiles(Path.Combine(client.ProfileFolder, "packages")).ToDictionary(file => file, File.ReadAllBytes)
        : [];

    /// <summary>
    /// Paths are sorted because the file system promises no order. Each line pairs a path with a
    /// hash, so an added, removed, renamed or altered file changes the text.
    /// </summary>
    private static string Files(TestClient client) => string.Join('\n', Directory
        .GetFiles(client.ProfileFolder, "*", SearchOption.AllDirectories).Order()
        .Select(file => $"{file} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))}"));
}
