/*
 * Wires the mini slot into a scene's context: services, view mediators, and commands bound to the
 * server's answers. A request leaves through MiniSlotsManager, which keeps a promise for the
 * caller; the answer arrives as an extension event, its command hands the result to that same
 * manager, and the promise settles. MiniSlotsViewService is the way in for other features and only
 * dispatches the OPEN event.
 */
using static Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Client.Minislots;

/// <summary>The event names of the mini slot.</summary>
internal static class MiniSlotsEvents
{
    public const string SPIN = "MiniSlotsEvents_SPIN";
    public const string OPEN = "MiniSlotsEvents_OPEN";
}

/// <summary>Lets any feature of the scene open the machine.</summary>
internal sealed class MiniSlotsViewService(IEventDispatcher dispatcher)
{
    /// <summary>
    /// Dispatches without data or result, so the caller does not learn whether a listener opened
    /// the machine.
    /// </summary>
    public void OpenMiniSlots() => dispatcher.Dispatch(MiniSlotsEvents.OPEN);
}

/// <summary>
/// The mini slot as a module of a scene: each scene that loads it has its own machine state, its own manager with its own
/// pending answers, and its own bindings of the mini-slot answers.
/// </summary>
internal sealed class MiniSlotsContextLoader : IContextLoader
{
    private EventGenerator eventGenerator = new();

    public void LoadServices(Context context)
    {
        context.Services.Singleton<MiniSlotsLogic>();
        context.Services.Singleton<MiniSlotDataSimulator>();
        context.Services.Singleton<MiniSlotsManager>();
        // The interface has to lead to the instance that the commands take by its concrete type,
        // because the waiting promises live in it. With a second instance, an answer would find no
        // caller to resolve.
        context.Services.Alias<IMiniSlotsManager, MiniSlotsManager>();
        context.Services.Singleton<MiniSlotsViewService>();
    }

    public void LoadMediators(Context context)
    {
        context.Mediators.Map<MiniSlots, MiniSlotsMediator>();
        context.Mediators.Map<ColumnMiniSlots, ColumnMiniSlotsMediator>();
        context.Mediators.Map<SymbolMiniSlots, SymbolMiniSlotsMediator>();
        context.Mediators.Map<StarWinMiniSlots, StarWinMiniSlotsMediator>();
        context.Mediators.Map<MiniSlotsAnimator, MiniSlotsAnimatorMediator>();
        context.Mediators.Map<MiniSlotsButtonView, MiniSlotsButtonMediator>();
        context.Mediators.Map<MiniSlotsBonusCardView, MiniSlotsBonusCardMediator>();
        context.Mediators.Map<MiniSlotsBonusCardContainerView, MiniSlotsBonusCardContainerMediator>();
    }

    public void LoadCommands(Context context)
    {
        // Set before the bindings, since each event name below is made through this field.
        eventGenerator = new EventGenerator();
        context.Commands.Bind<MiniSlotsSpinResponseCommand>(GenerateExtensionEvent(BET_ON_MINISLOTS_RESPONSE));
        context.Commands.Bind<MiniSlotsActionErrorCommand>(GenerateExtensionEvent(BET_ON_MINISLOTS_ERROR));
        context.Commands.Bind<MiniSlostsBonusExchangeCommand>(GenerateExtensionEvent(EXCHANGE_MINISLOTS_BONUS_RESPONSE));
        context.Commands.Bind<MiniSlostsRedBonusExchangeCommand>(GenerateExtensionEvent(EXCHANGE_MINISLOTS_RED_BONUS_RESPONSE));
        // Shares its command with the spin error above: RejectAll fails waiting spins and roulette
        // runs together, whichever was refused. The card draw has a separate error command, so its
        // refusal leaves those two alone.
        context.Commands.Bind<MiniSlotsActionErrorCommand>(GenerateExtensionEvent(EXCHANGE_MINISLOTS_BONUS_ERROR));
        context.Commands.Bind<MiniSlostsUserAndSharedStatusCommand>(GenerateExtensionEvent(QUERY_MINISLOTS_USER_SHARE_STATUS));
        context.Commands.Bind<MiniSlotsRedBonusErrorCommand>(GenerateExtensionEvent(EXCHANGE_MINISLOTS_RED_BONUS_ERROR));
    }

    public string GenerateExtensionEvent(string code) => eventGenerator.GenerateExtensionEvent(code);
}
