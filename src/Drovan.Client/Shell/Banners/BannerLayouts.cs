/*
 * Builds the two banners and fills the fields through which their views move, update and close
 * them.
 */
namespace Drovan.Client.Shell;

/// <summary>The weak-connection warning and the maintenance notice.</summary>
internal static class BannerLayouts
{
    /// <summary>
    /// The container's position here is the shown one; the view hides it 100 lower in Y, at Bottom
    /// - 64. The lag label has no text until the view writes one, which it does only on a
    /// development server.
    /// </summary>
    public static BadSignalView BadSignal() => ViewOf<BadSignalView>("Bad Signal", view =>
    [
        view.container = Cards.Hugging(Surfaces.Flat(Tone.Danger, BoxStyle.Round), 20, 8,
            Row(12,
                Art.Icon("wifi-slash-bold"),
                Texts.Term(Terms.Notifications.bad_signal, TextStyles.Caption),
                view.lag = Texts.Value(TextStyles.Caption))).Pivoted(Pivot.Left).At(LeftEdge + 16, Bottom + 36),
    ]).OnLayer(LayerHelper.NOTIFICATIONS);

    /// <summary>
    /// Starts inactive, as the view activates itself after the blur has begun. Both buttons call
    /// Hide, which also lifts that blur.
    /// </summary>
    public static ServerUnderMaintenanceView Maintenance() => Shield().Named("Maintenance").OnLayer(LayerHelper.PARTICLES)
        .WithView<ServerUnderMaintenanceView>(view =>
        [
            Dialog.Card(Terms.Notifications.UNDER_MAINTENANCE, Dialog.ContentWidth, Buttons.Close(view.Hide),
                Art.Illustration("hammer-and-wrench", 120),
                Texts.Paragraph(Terms.Notifications.under_maintenance_message, Dialog.ContentWidth),
                Buttons.Primary(Terms.Buttons.ACCEPT, view.Hide)),
        ]).Inactive();
}
