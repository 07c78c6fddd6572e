/*
 * Listens for addresses the host failed to open and offers each in a dialog, copying it to the
 * clipboard only if the player confirms.
 */
namespace Drovan.Client.Shell;

/// <summary>Tells the player when no browser could show a page, and gives its address to copy.</summary>
internal sealed class UnopenedPageView : View
{
    [Inject]
    public INotificationPanelLauncher notifications { get; set; } = null!;

    protected override void OnCreate() => Host.AddressNotOpened += Explain;

    /// <summary>
    /// Undoes the subscription made in OnCreate; otherwise the host would go on calling a destroyed
    /// view.
    /// </summary>
    protected override void OnDestroy() => Host.AddressNotOpened -= Explain;

    private void Explain(Uri page)
    {
        var address = page.AbsoluteUri;
        notifications.Confirm(
            Trans.Vars(Trans.Notifications.page_not_opened, ("address", address)),
            Trans.Notifications.copy_address,
            Trans.Buttons.CLOSE,
            () =>
            {
                Host.Environment.Clipboard.Text = address;
                notifications.Toast(Trans.Notifications.address_copied);
            });
    }
}
