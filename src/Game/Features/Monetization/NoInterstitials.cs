using System.Collections;

namespace Monetization;

/// <summary>No ad network: every offer ends at once with no ad shown.</summary>
public sealed class NoInterstitials : IInterstitialSystem
{
    public IEnumerator ShowInterstitial(string placement, Action<bool> onFinished)
    {
        onFinished(false);
        yield break;
    }
}
