/*
 * Opens popups, toasts, the blur and the connection and maintenance warnings directly through the
 * client's services, then checks what the player sees and can press. StageButton belongs to the
 * screen underneath, so whether it can be pressed tells whether something blocks that screen. The
 * timed tests count frames or seconds of the test world, and their figures sit closely around the
 * limits they check.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Rendering;
using Drovan.Testing;

namespace Drovan.Tests.Client.Shell;

public sealed class NotificationTests : ShellTest
{
    [Fact]
    public void Each_popup_runs_the_callback_of_the_button_pressed_and_blocks_the_screen_until_then()
    {
        var client = Start(ClientOptions.NarrowFrench);
        var popups = client.Get<INotificationPanelLauncher>();
        // Each callback adds its own word, so the final comparison checks which button's callback
        // ran, how often and in what order.
        var answers = new List<string>();
        var text = Trans.Notifications.under_maintenance_message;

        popups.Prompt(text, () => answers.Add("read"));
        Assert.False(client.CanPress(StageButton));
        client.Screenshot("popup-prompt").Press(Terms.Buttons.ACCEPT);
        popups.Confirm(text, () => answers.Add("yes"), () => answers.Add("no"));
        client.Screenshot("popup-confirm").Press(Terms.Buttons.NO);
        popups.Confirm(text, "Oui, bien sûr", "Jamais", () => answers.Add("own caption"));
        client.Press("Oui, bien sûr");
        popups.Message("Pourquoi signales-tu ce joueur ?", answers.Add);
        client.Screenshot("popup-message").Type("triché").Press(Terms.Buttons.SEND);
        popups.Message("Pourquoi signales-tu ce joueur ?", answers.Add);
        // Sent with nothing typed: the callback still runs, with an empty string, which is the ""
        // among the answers.
        client.Press(Terms.Buttons.SEND);
        popups.GoodNews("Félicitations !", text, () => answers.Add("glad"));
        client.Screenshot("popup-good-news").Press(Terms.Buttons.ACCEPT);
        popups.Confirm(text, () => answers.Add("yes"), () => answers.Add("withdrawn"));
        client.WaitFor(Terms.Buttons.YES);
        // Withdrawing the question from code counts as a refusal and runs the second callback,
        // hence "withdrawn" and no further "yes".
        popups.ForceCancelConfirm();

        client.Press(StageButton);
        Assert.Equal(["read", "no", "own caption", "triché", "", "glad", "withdrawn"], answers);
    }

    [Fact]
    public void A_popup_opened_by_another_keeps_the_screen_blocked_and_blurred()
    {
        var client = Start();
        var popups = client.Get<INotificationPanelLauncher>();
        // The second popup opens inside the first one's callback, while the first is closing. The
        // closing must not take away the block and blur that the second still needs.
        popups.Prompt("first", () => popups.Prompt("second"));

        // Accepts either outcome, so a lost second popup fails at the assertion below and not as a
        // timeout.
        client.Press("Accept").WaitFor(() => client.Sees("second") || client.CanPress(StageButton));

        Assert.True(client.Sees("second"));
        Assert.True(client.Settle().Host.Scenes.Find<BlurEffect>()!.Enabled);
    }

    [Fact]
    public void A_blur_that_is_switched_off_before_it_is_complete_does_not_stay()
    {
        var client = Start();

        client.Get<IBlurManager>().blurOn();
        // Two frames leave the blur still on its way in when it is switched off.
        World.Step(2);
        client.Get<IBlurManager>().blurOff();

        Assert.False(client.Settle().Host.Scenes.Find<BlurEffect>()!.Enabled);
    }

    [Fact]
    public void A_toast_stays_five_seconds_after_the_latest_call_even_across_a_scene_change()
    {
        var client = Start();
        var popups = client.Get<INotificationPanelLauncher>();
        popups.Toast("first");
        // Past the five seconds of the first toast, so the second call meets one that has already
        // run out and must start a full period of its own.
        World.Wait(5.2);
        var text = Trans.UpgradeApp.upgrade_up_mobile;

        popups.Toast(text);
        client.Get<ISceneController>().GoToMoreGames();
        // The text must still be there 4.9 seconds after the second call and gone by 5.5, with a
        // scene change in between.
        World.Wait(4.9);

        Assert.True(client.Screenshot("toast", settle: false).Sees(text));
        client.WaitUntilGone(text, timeout: 0.6);
    }

    [Fact]
    public void The_weak_connection_warning_follows_a_lasting_lag_and_not_a_spike()
    {
        var client = Start();
        // Reports one lag sample per frame, so the number of frames is how long the lag lasts.
        void Lag(int millis, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                client.Get<ISystemStatus>().UpdateNetworkLag(millis);
                World.Step();
            }
        }

        // Length counts, not height: 100 frames at 900 ms followed by 100 at 250 leave no warning,
        // while 400 frames at only 300 ms bring it up. 220 frames at 20 ms clear it again.
        Lag(900, frames: 100);
        Lag(250, frames: 100);
        Assert.False(client.Sees(Terms.Notifications.bad_signal));

        Lag(300, frames: 400);
        Assert.True(client.Screenshot("bad-signal", settle: false).Sees(Terms.Notifications.bad_signal));

        Lag(20, frames: 220);
        Assert.False(client.Sees(Terms.Notifications.bad_signal));
    }

    [Fact]
    public void The_maintenance_notice_blocks_the_screen_until_it_is_closed()
    {
        var client = Start(ClientOptions.NarrowFrench);

        Context.Core!.Dispatcher.Dispatch(CoreEvents.SERVER_UNDER_MAINTENANCE);
        client.WaitFor(Terms.Notifications.UNDER_MAINTENANCE).Screenshot("maintenance");
        Assert.False(client.CanPress(StageButton));

        client.Press("Close").Press(StageButton);
    }
}
