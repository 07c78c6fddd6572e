/*
 * Fixes the order in which a scene's context is wired: services, then mediators, then commands,
 * then the widgets common to all scenes. A derived context supplies loaders through SetupLoaders
 * and its own bindings through the three Map methods, all of which are empty by default.
 */
namespace Drovan.Client.Shell;

/// <summary>The base of every context. At each step the loaders bind first, so the context's own bindings can replace theirs.</summary>
internal abstract class MVCSContextBase : Context
{
    protected override void mapBindings()
    {
        // The list makes one set of loaders go through all three steps. An iterator enumerated
        // anew each time could yield fresh instances that had lost what an earlier step stored.
        var loaders = SetupLoaders().ToList();
        loaders.ForEach(loader => loader.LoadServices(this));
        MapServices();
        loaders.ForEach(loader => loader.LoadMediators(this));
        MapMediators();
        loaders.ForEach(loader => loader.LoadCommands(this));
        MapCommands();
        // Called here for every context, so a derived one need not map these widgets itself.
        MapMandatoryMediators();
    }

    protected virtual IEnumerable<IContextLoader> SetupLoaders() => [];

    protected virtual void MapServices() { }

    protected virtual void MapMediators() { }

    protected virtual void MapCommands() { }

    /// <summary>The widgets that any scene may contain.</summary>
    protected void MapMandatoryMediators()
    {
        Mediators.Map<ButtonShiftTextView, ButtonTextHomeMediator>();
        Mediators.Map<ButtonLabelView, ButtonLabelMediator>();
        Mediators.Map<BackButtonView, BackButtonMediator>();
        Mediators.Map<HomeButtonView, HomeButtonMediator>();
        Mediators.Map<ProtectDoubleClickView, ProtectDoubleClickMediator>();
        Mediators.Map<UserButtonsView, UserButtonsMediator>();
        Mediators.Map<SoundButtonView, SoundButtonMediator>();
        Mediators.Map<GameBackgroundView, GameBackgroundMediator>();
        Mediators.Map<CheckBoxStandaloneView, CheckBoxStandaloneMediator>();
        Mediators.Map<PlayerCoinsView, PlayerCoinsMediator>();
        Mediators.Map<SessionPlayerCoinsView, SessionPlayerCoinsMediator>();
        // This view needs its injections but no mediation.
        Mediators.Map<PreventSpaceButtonView, NullMediator>();
        Mediators.Map<LinkButtonView, LinkButtonMediator>();
    }
}
