namespace Drovan.Client.Server;

internal interface IExtensionResponse
{
    string cmd { get; }

    WireObject data { get; }
}

/// <summary>An answer or notice of the server: its command code and its whole object.</summary>
internal sealed record ExtensionResponse(string cmd, WireObject data) : IExtensionResponse;

/// <summary>Raises every answer again under the event name of its code, which is what features bind to.</summary>
internal sealed class OnExtensionResponseCommand : RawCommand<IExtensionResponse>
{
    protected override void Run() => Dispatcher.Dispatch(EventGenerator.NameOf(Payload.cmd), Payload);
}

/// <summary>A command bound to an answer's code, which reads the answer as a <typeparamref name="TRecord"/>.</summary>
internal abstract class ResponseCommand<TRecord> : RawCommand<IExtensionResponse>
    where TRecord : class, new()
{
    [Inject]
    public IWireSerializer wireSerializer { get; set; } = null!;

    protected sealed override void Run() => Run(wireSerializer.Deserialize(new TRecord(), Payload.data));

    protected abstract void Run(TRecord response);
}
