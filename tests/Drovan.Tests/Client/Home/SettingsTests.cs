/*
 * Exercises the settings panel: preferences, language, password, country, membership and the
 * social link. The tests enter through OpenSettings, press the panel's buttons and then compare
 * what the view shows with what the session or the server's database holds. Changes travel to the
 * server after the press, so stored values are polled where nothing on screen confirms them. A
 * view belongs to the client run and panel it was taken from, so the tests fetch it again after a
 * restart or a return to the lobby.
 */
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Storage;
using Drovan.Engine.Rendering;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class SettingsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Preferences_take_effect_at_once_reach_the_server_and_survive_a_restart()
    {
        var ann = OpenSettings(world.SignIn("ann"));
        var view = ann.Screenshot("settings").WaitFor<SettingsView>();

        ann.Press(view.musicButton).Press(view.noneChallengeButton).Press(view.noneChatButton);
        // The starting value of this toggle is not assumed: it is read first, and the press must
        // turn it over.
        var publishing = view.publishOnFacebookButton.Value;
        ann.Press(view.publishOnFacebookButton);
        Assert.NotEqual(publishing, view.publishOnFacebookButton.Value);
        // The account keeps its settings as one text, searched here for the name of the option
        // switched off.
        world.WaitFor(() => world.Server.AccountOf("ann").Settings.Contains("CHALLENGE_DISABLE", StringComparison.Ordinal));
        Assert.Contains("PRIVATE_CHAT_DISABLE", world.Server.AccountOf("ann").Settings, StringComparison.Ordinal);

        // The restart makes a new panel, so the old view would show stale values and is replaced.
        view = OpenSettings(ann.Restart().WaitForLobby()).WaitFor<SettingsView>();
        ann.Settle();
        // In each group, choosing none must leave the other options off, so those are checked
        // beside the chosen one. Music, on its own, stays off.
        Assert.Equal(
            [false, false, false, true, false, true],
            [view.musicButton.Value, view.everybodyChallengesButton.Value, view.friendsChallengesButton.Value, view.noneChallengeButton.Value,
                view.friendsChatButton.Value, view.noneChatButton.Value]);
    }

    [Fact]
    public void Choosing_a_language_changes_the_open_panel_and_lasts()
    {
        var ann = OpenSettings(world.SignIn("ann"));

        ann.Press("Change Language").WaitFor(Terms.Settings.SelectLanguage).Screenshot("settings-language");
        ann.Press(Terms.Settings.French).WaitUntilGone(Terms.Settings.SelectLanguage);

        // The open panel is translated in place. These are the French texts themselves and not
        // terms, so a panel left in English would fail.
        ann.WaitFor("Réglages").WaitFor("Français").WaitFor("Compte : Gratuit").WaitFor("Devenir VIP");
        OpenSettings(ann.Restart().WaitForLobby()).WaitFor("Réglages").Screenshot("settings-fr");

        ann.Press("Change Language").WaitFor(Terms.Settings.SelectLanguage);
        // Exactly one language carries the mark, and its path shows that it lies under French.
        Assert.Contains($"/{Terms.Settings.French}/", Assert.Single(ann.FindAll("In Use")).Path, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are, in order, a current password of 5 characters, a new one of 21, a well-formed
    /// one that is not the account's, and the right one with an acceptable successor.
    /// </summary>
    [Theory]
    [InlineData("12345", "secret456", "Settings/OldPasswordIncorrect")]
    [InlineData("secret123", "012345678901234567890", "Settings/NewPasswordInvalid")]
    [InlineData("wrong1234", "secret456", "Settings/PasswordError")]
    [InlineData("secret123", "secret456", "Settings/PasswordModified")]
    public void A_password_change_is_told_truthfully(string current, string chosen, string outcome)
    {
        var ann = OpenSettings(world.SignIn("ann"));
        var before = PasswordHashOf("ann");

        ann.Press("Change Password").Fill(ann.WaitFor<SettingsView>().currentPassword, current);
        ann.Fill(ann.WaitFor<SettingsView>().newPassword, chosen).Press(Terms.Settings.CHANGE);

        ann.WaitFor(Trans.Get(outcome));
        // Compares two truths: the stored hash must change for the accepted case and stay as it
        // was for the three refused ones.
        Assert.Equal(outcome == "Settings/PasswordModified", PasswordHashOf("ann") != before);
        // The password box closes after every outcome, refused or not.
        Assert.False(ann.Sees(Terms.Settings.OldPassword));
    }

    [Fact]
    public void The_three_change_buttons_stand_a_clear_gap_apart()
    {
        var ann = OpenSettings(world.SignIn("ann"));
        // Listed from top to bottom, because the check below measures from each button to the
        // next.
        var buttons = new[] { "Change Country", "Change Password", "Change Language" }
            .Select(name => ann.Find(name).Get<Drovan.Engine.Ui.Box>()!.WorldBounds).ToList();

        // Zipping the list with itself shifted by one gives two pairs from three buttons. With y
        // growing upwards, the gap is the upper button's bottom less the lower one's top, and a
        // negative value would mean an overlap.
        Assert.All(buttons.Zip(buttons.Skip(1)), pair => Assert.InRange(pair.First.Bottom - pair.Second.Top, 8, 16));
    }

    [Fact]
    public void A_language_chosen_as_a_visitor_stays_when_the_visitor_plays_as_a_guest()
    {
        var visitor = OpenSettings(world.StartGuest());
        visitor.Press("Change Language").WaitFor(Terms.Settings.SelectLanguage);
        visitor.Press(Terms.Settings.Spanish).WaitUntilGone(Terms.Settings.SelectLanguage);

        visitor.Press(Terms.Settings.LOG_IN).WaitForScene("Login").WaitFor("Jugar como invitado");
        // The client stops being a visitor once it plays as a guest. Waiting for that first keeps
        // the checks below from reading the settings of the visitor.
        visitor.Press(Terms.Login.PlayAsGuest).WaitFor(() => !visitor.Player.IamGuest()).WaitForLobby().Settle();

        // Checks the stored choice and, on the next line, the text on screen, since either could
        // fall back without the other.
        Assert.Equal(SettingsView.SPANISH, visitor.Get<ISession>().Settings!.Language);
        visitor.WaitFor("Jugar en línea");
    }

    /// <summary>The box keeps nothing of a refused attempt, so that what the player types next is all that is sent.</summary>
    [Fact]
    public void A_retry_after_a_refused_password_change_starts_from_empty_fields()
    {
        var ann = OpenSettings(world.SignIn("ann"));
        var view = ann.WaitFor<SettingsView>();
        var before = PasswordHashOf("ann");

        // The password is typed key by key into the pressed field, as a player would do it, so
        // leftovers from this attempt would get mixed into the next.
        ann.Press("Change Password").Press(view.currentPassword).Type("wrong1234").Press(view.newPassword).Type("secret456");
        // The refusal is awaited first and the closing of the box after it. The fields are read
        // when both are over.
        ann.Press(Terms.Settings.CHANGE).WaitFor(Terms.Settings.PasswordError).WaitUntilGone(Terms.Settings.OldPassword);
        Assert.Equal(["", ""], [view.currentPassword.Value, view.newPassword.Value]);

        ann.Press("Change Password").Press(view.currentPassword).Type("secret123").Press(view.newPassword).Type("secret456");
        ann.Press(Terms.Settings.CHANGE);
        // A changed hash proves that the second attempt reached the server with exactly the right
        // current password.
        world.WaitFor(() => PasswordHashOf("ann") != before);
    }

    [Fact]
    public void A_country_can_be_changed_once()
    {
        var ann = OpenSettings(world.SignIn("ann"));

        ann.Press("Change Country").WaitFor("Flag ES").Screenshot("settings-countries");
        // Distinct names are counted, so a flag listed twice cannot make up for a missing one.
        Assert.Equal(250, ann.WaitFor<SettingsView>().countriesGrid.SceneObject.Children.Select(flag => flag.Name).Distinct().Count());
        ann.Press("Flag ES").WaitFor(Trans.Vars(Trans.Settings.confirmation_change_country, ("country", Trans.Get("Countries/ES"))));
        ann.Press(Terms.Buttons.YES).WaitFor(Terms.Settings.CountryChanged);
        // The change must be stored before the second attempt, which relies on the server knowing
        // that the country was changed once.
        world.WaitFor(() => world.Server.AccountOf("ann").Country == "ES");

        ann.Press("Change Country").WaitFor("Flag ES");
        Assert.EndsWith("Flag ES/In Use", Assert.Single(ann.FindAll("In Use")).Path, StringComparison.Ordinal);
        // The second change is still offered and confirmed like the first. It is refused after
        // YES, and the flag in the panel stays ES.
        ann.Press("Flag AD").WaitFor(Trans.Vars(Trans.Settings.confirmation_change_country, ("country", "AD")));
        ann.Press(Terms.Buttons.YES).WaitFor(Terms.Settings.CountryChangeUnavailable);
        Assert.Equal("ES", ann.WaitFor<SettingsView>().flagIcon.SpriteName);
    }

    [Fact]
    public void The_account_row_shows_the_kind_of_membership_and_a_guest_is_sent_to_register()
    {
        var vip = OpenSettings(world.SignIn("vip", subscription: Subscription.Vip));
        var view = vip.WaitFor<SettingsView>();
        vip.Settle();
        // For a VIP the same button that offers an upgrade to others reads as a cancellation.
        Assert.Equal((SettingsView.VIP_LOOK, Trans.Settings.CANCEL_SUSCRIPTION), (view.vipIcon.SpriteName, view.upgradeCancelVIPButtonText.Text));
        vip.Press("Subscription").WaitFor(Terms.Settings.CancelSubscriptionButton);

        var guest = OpenSettings(world.StartGuest()).Screenshot("settings-guest");
        Assert.Equal([true, false], [guest.CanPress(Terms.Settings.LOG_IN), guest.CanPress(Terms.Settings.LOG_OUT)]);
        // A visitor has no password to change, so the press leads to registration and the password
        // box must not open behind it.
        guest.Press("Change Password").WaitFor<GuestLiveRegisterView>();
        Assert.False(guest.Sees(Terms.Settings.OldPassword));
    }

    [Fact]
    public void The_social_profile_toggle_links_through_the_network_and_then_shows_the_link_in_the_players_language()
    {
        var ann = OpenSettings(world.SignIn("ann"));
        // Compares the term and not the translated text. Further down PlainText is read, where the
        // wording in the player's language matters.
        Assert.Equal(Terms.Settings.LINK, ann.WaitFor<SettingsView>().facebookButtonText.Term);

        ann.Press("Facebook").Press(Terms.SocialStandIn.accept);
        // The link is complete in two places, first on the server's account and then in the
        // client's player, and both are awaited. Linking ends in the lobby, so the panel has to be
        // opened again.
        world.WaitFor(() => world.Server.AccountOf("ann").SocialId is not null);
        ann.WaitFor(() => ann.Player.FacebookBusinessToken != "").Settle().WaitForLobby();

        var view = OpenSettings(ann).WaitFor<SettingsView>();
        // Once linked, the button is labelled Unlink but cannot be pressed.
        Assert.Equal(("Unlink", false), (view.facebookButtonText.PlainText, ann.CanPress("Facebook")));
        ann.Press("Change Language").Press(Terms.Settings.Portuguese).WaitUntilGone(Terms.Settings.SelectLanguage).Settle();
        // The same view is read before and after the change of language, so the label must be
        // translated in place.
        Assert.Equal("Desvincular", view.facebookButtonText.PlainText);
        ann.Screenshot("settings-linked-pt");

        var visitor = OpenSettings(world.StartGuest("visitor"));
        visitor.Press("Facebook").WaitFor<GuestLiveRegisterView>();
    }

    [Fact]
    public void Escape_with_a_box_open_leaves_no_blur_behind()
    {
        var ann = OpenSettings(world.SignIn("ann"));

        ann.Press("Change Language").WaitFor(Terms.Settings.SelectLanguage);
        // A single escape closes the whole panel, although the language box lies over it.
        ann.PressEscape().WaitUntilGone(Terms.Settings.SETTINGS);

        Assert.False(ann.Settle().Host.Scenes.Find<BlurEffect>()!.Enabled);
        // Opening the panel again proves that the lobby takes presses after the escape.
        OpenSettings(ann);
    }

    /// <summary>
    /// The hash is used only to tell whether the password changed. Its content is not examined.
    /// </summary>
    private string? PasswordHashOf(string name) =>
        world.Server.Get<Database>().First<string>("SELECT PasswordHash FROM Accounts WHERE Username = @name", new { name });

    /// <summary>
    /// The client must be in a scene where the Settings button can be pressed. Waiting for the
    /// account row and then settling lets the opening finish before a test presses or measures
    /// anything.
    /// </summary>
    private static TestClient OpenSettings(TestClient client) => client.Press("Settings").WaitFor(Terms.Settings.YOUR_ACCOUNT).Settle();
}
