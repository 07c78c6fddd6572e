using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>The answer to a spin.</summary>
internal sealed class MiniSlotsSpinResponseCommand(MiniSlotsManager manager, IWireSerializer wireSerializer) : RawCommand<IExtensionResponse>
{
    protected override void Run() => manager.AddSpinResult(wireSerializer.Deserialize(new MiniSpinResult(), Payload.data));
}

/// <summary>The roulette's sector.</summary>
internal sealed class MiniSlostsBonusExchangeCommand(MiniSlotsManager manager, IWireSerializer wireSerializer) : RawCommand<IExtensionResponse>
{
    protected override void Run() => manager.AddBonusResult(wireSerializer.Deserialize(new MiniBonusResult(), Payload.data));
}

/// <summary>The card draw, which the server writes as plain objects.</summary>
internal sealed class MiniSlostsRedBonusExchangeCommand(MiniSlotsManager manager, ISerializer serializer) : RawCommand<IExtensionResponse>
{
    protected override void Run()
    {
        if (serializer.Deserialize<MiniRedBonusResult>(Payload.data.ToJson()) is { } result)
            manager.AddRedBonusResult(result);
    }
}

/// <summary>The meters, the owed spins and the jackpot.</summary>
internal sealed class MiniSlostsUserAndSharedStatusCommand(MiniSlotsManager manager, IWireSerializer wireSerializer)
    : RawCommand<IExtensionResponse>
{
    protected override void Run() =>
        manager.AddUserAndSharedStatus(wireSerializer.Deserialize(new MiniSlotsUserAndSharedStatus(), Payload.data));
}

/// <summary>A spin or a roulette run refused: both fail.</summary>
internal sealed class MiniSlotsActionErrorCommand(MiniSlotsManager manager) : RawCommand
{
    protected override void Run() => manager.RejectAll();
}

/// <summary>A card draw refused.</summary>
internal sealed class MiniSlotsRedBonusErrorCommand(MiniSlotsManager manager) : RawCommand
{
    protected override void Run() => manager.RejectRedBonus();
}
