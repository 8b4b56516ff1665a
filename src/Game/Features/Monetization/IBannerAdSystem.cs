namespace Monetization;

/// <summary>The banner ad along the screen's edge during play.</summary>
public interface IBannerAdSystem
{
    void ShowBanner(string placement);

    void HideBanner();
}
