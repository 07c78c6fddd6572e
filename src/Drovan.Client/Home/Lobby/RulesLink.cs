namespace Drovan.Client.Home;

/// <summary>The web page with a game's rules. Each language has its own address, so the addresses are terms.</summary>
internal static class RulesLink
{
    private static readonly Dictionary<string, string> TermsByZone = new()
    {
        ["omb"] = Terms.Settings.RulesOmbrel,
        ["mrn"] = Terms.Settings.RulesMorrin,
        ["pdl"] = Terms.Settings.RulesPardel,
        ["drv"] = Terms.Settings.RulesDrovan,
        ["hlv"] = Terms.Settings.RulesHalvick,
        ["snv"] = Terms.Settings.RulesSunvor,
        ["ksr"] = Terms.Settings.RulesKessor,
        ["tlv"] = Terms.Settings.RulesTilvane,
        ["qlt"] = Terms.Settings.RulesQuelta,
        ["fnr"] = Terms.Settings.RulesFenrow,
    };

    /// <summary>None for a zone without a rules page.</summary>
    public static string? getInstructionUrl(IServerConfig config) =>
        TermsByZone.TryGetValue(config.ZoneName, out var term) ? Trans.Vars(Trans.Get(term), ("site", config.AssetsBundleUrl)) : null;
}
