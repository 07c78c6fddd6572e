namespace Drovan.Client.Matchmaking;

/// <summary>What the set-up scenes hand to the waiting room: the venue and the modes to ask the server for.</summary>
internal interface ILimboSession
{
    void SaveConfiguration(IConfigGame config);

    /// <summary>Kept to fill in the custom match form again.</summary>
    void SaveCustomConfiguration(IConfigGame config);

    /// <summary>The configuration saved last, carrying the venue chosen last.</summary>
    IConfigGame LoadConfiguration();

    /// <summary>None until the custom match form has been submitted.</summary>
    IConfigGame? LoadCustomConfiguration();

    void SaveVenue(IVenue venue);
}

/// <summary>Lives for the whole run, in memory only. The venue chosen last wins, also for a configuration saved earlier.</summary>
internal sealed class LimboSession(ApplicationConfiguration appConfig) : ILimboSession
{
    private IConfigGame? config;
    private IConfigGame? customConfig;
    private IVenue? venue;

    public void SaveConfiguration(IConfigGame config) => this.config = config;

    public void SaveCustomConfiguration(IConfigGame config) => customConfig = config;

    /// <summary>Before any configuration was saved, every mode that the game offers.</summary>
    public IConfigGame LoadConfiguration()
    {
        config ??= WholeGame();
        return WithVenue(config);
    }

    public IConfigGame? LoadCustomConfiguration() => customConfig is null ? null : WithVenue(customConfig);

    public void SaveVenue(IVenue venue) => this.venue = venue;

    public IVenue? LoadVenue() => venue;

    private IConfigGame WholeGame()
    {
        var whole = new GameConfigBase();
        whole.SetConfigDefinition(appConfig.GetDefinition());
        return whole;
    }

    private IConfigGame WithVenue(IConfigGame chosen)
    {
        if (venue is not null)
            chosen.SetVenue(venue);
        return chosen;
    }
}
