namespace Drovan.Client.Shell;

/// <summary>A view that raises events on its context's channel as well as on its own.</summary>
internal abstract class ContextEventView : EventView
{
    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;
}

/// <summary>For views that need their injections and no mediation.</summary>
internal sealed class NullMediator : Mediator;
