namespace Drovan.Client.Kernel;

/// <summary>The base of every command that is bound to an event.</summary>
internal abstract class RawCommand : Command
{
    /// <summary>The root object of the context that runs this command.</summary>
    protected SceneObject ContextView => Context.RootView.SceneObject;

    protected sealed override void Execute() => Run();

    protected abstract void Run();
}

/// <summary>A command whose event carries a payload.</summary>
internal abstract class RawCommand<TPayload> : RawCommand
{
    protected TPayload Payload => Event.Payload<TPayload>();
}
