using System.Collections;

namespace Monetization;

/// <summary>Full-screen ads offered between levels.</summary>
public interface IInterstitialSystem
{
    /// <summary>
    /// A timed routine that offers an ad at <paramref name="placement"/> and ends by calling
    /// <paramref name="onFinished"/> with whether one was shown.
    /// </summary>
    IEnumerator ShowInterstitial(string placement, Action<bool> onFinished);
}
