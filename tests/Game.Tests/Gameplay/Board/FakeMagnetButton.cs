/*
 * Execute stores the board's callback without running it, so a test can look at the board in
 * mid-pull before Land finishes it. Members that throw NotSupportedException mark calls the tests
 * do not expect from the board.
 */
using Boosters;
using Gameplay;

namespace Game.Tests.Gameplay.Board;

/// <summary>An armed magnet that records what the board asks of it; its pull lands when the test says so.</summary>
internal sealed class FakeMagnetButton : IMagnetBoosterButton
{
    private Action? _pull;

    public bool IsPullPending => _pull is not null;

    public int Cancels { get; private set; }

    public ConveyorBeltSpot? PulledTo { get; private set; }

    public void ActivateBooster()
    {
    }

    public void CancelBooster() => Cancels++;

    public Booster GetBooster() => throw new NotSupportedException();

    public void AddPurchaseBoosters() => throw new NotSupportedException();

    public void AddRvBoosters() => throw new NotSupportedException();

    public Engine.UI.RectTransform GetButtonRectTransform() => throw new NotSupportedException();

    public void PlayBoosterButtonAnimation() => throw new NotSupportedException();

    public void Execute(ConveyorBeltSpot spot, Action callback)
    {
        PulledTo = spot;
        _pull = callback;
    }

    public void Land()
    {
        // Land needs an Execute first. The field is emptied before the call, so the callback
        // already sees IsPullPending as false and may start a new pull without losing it.
        var pull = _pull ?? throw new InvalidOperationException("No pull is pending.");
        _pull = null;
        pull();
    }
}
