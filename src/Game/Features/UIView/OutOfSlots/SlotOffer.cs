using Gameplay;

namespace UI;

/// <summary>
/// Which of the two ways to get a spot an offer shows. The ad is offered only for the first spot of an attempt
/// and only where ads can be shown; the coin price is shown whenever the ad is not, so one way is always there.
/// </summary>
public readonly record struct SlotOffer(bool ShowBuy, bool ShowRv)
{
    public static SlotOffer For(OutOfSlotConfig config, bool canShowAds)
    {
        var showRv = canShowAds && config.IsRvButtonEnabled;
        return new SlotOffer(config.IsBuyEnabled || !showRv, showRv);
    }
}
