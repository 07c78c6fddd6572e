namespace Drovan.Client.Slots;

/// <summary>The venue's main views, each put here by itself as it is set up, so that the controller and the others can reach it.</summary>
internal sealed class SlotsViewContainer
{
    public SlotsVenueView? SlotsVenueView { get; set; }

    public SlotsSymbolFrameView? SlotsSymbolFrame { get; set; }

    public SlotsConsoleView? SlotsConsoleView { get; set; }

    public SlotsPrizeTableView? PrizeTableView { get; set; }

    public SlotsLinesContainerView? linesContainerView { get; set; }

    public SlotsPrizeBannerView? prizeBannerView { get; set; }

    public SlotsLevelUpBannerView? levelUpBannerView { get; set; }

    public SlotsSpinButtonView? SlotsSpinButtonView { get; set; }

    public SlotsBonusBarView? bonusBarView { get; set; }

    public SlotsVenueBonusBarView? bonusVenueBarView { get; set; }

    public SlotsVenueBonusBannerView? VenueBonusBannerView { get; set; }

    public SlotsBonusCardContainerView? bonusCardContainerView { get; set; }

    public SlotsFreeCoinsFrameView? freeCoinsFrameView { get; set; }

    public SlotsScoreEffectView? SlotsScoreEffectView { get; set; }

    public AssetAudioContainer? AudioContainer { get; set; }
}
