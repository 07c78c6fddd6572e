namespace Drovan.Client.Home;

/// <summary>Marks a button of the lobby's main menu; the button does its own work.</summary>
internal sealed class ButtonHomeView : View;

internal sealed class ButtonHomeMediator : Mediator<ButtonHomeView>;
