/*
 * Lets a test arm the clear booster on a belt without a real button, then read from the counters
 * what the belt called and how often. The members that throw are outside that exchange, so an
 * unexpected call shows up as an exception.
 */
using Boosters;

namespace Game.Tests.Gameplay.Belt;

/// <summary>An armed clear booster that counts what the belt asks of it.</summary>
internal sealed class FakeClearButton : IClearBoosterButton
{
    public int Cancels { get; private set; }

    public int Deactivations { get; private set; }

    public int HighlightsStopped { get; private set; }

    public int OverlaysHidden { get; private set; }

    /// <summary>
    /// Neither counts nor throws, so a call leaves no trace.
    /// </summary>
    public void ActivateBooster()
    {
    }

    public void CancelBooster() => Cancels++;

    public void DeactivateBooster() => Deactivations++;

    public void DisableSelectableBuckets() => HighlightsStopped++;

    public void HideOverlayView() => OverlaysHidden++;

    public Booster GetBooster() => throw new NotSupportedException();

    public void AddPurchaseBoosters() => throw new NotSupportedException();

    public void AddRvBoosters() => throw new NotSupportedException();

    public Engine.UI.RectTransform GetButtonRectTransform() => throw new NotSupportedException();

    public void PlayBoosterButtonAnimation() => throw new NotSupportedException();
}
