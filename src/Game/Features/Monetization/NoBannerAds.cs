namespace Monetization;

/// <summary>No ad network: no banner is ever shown.</summary>
public sealed class NoBannerAds : IBannerAdSystem
{
    public void ShowBanner(string placement)
    {
    }

    public void HideBanner()
    {
    }
}
