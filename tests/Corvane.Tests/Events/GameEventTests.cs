/*
 * Pins how a parameterless event keeps and calls its subscribers. A raise works on the subscribers
 * present when it starts, calls them in order and logs a callback's exception instead of passing
 * it on. Callbacks write to a shared list, which shows both who ran and in what order.
 */
using Corvane.Events;
using Engine.Diagnostics;

namespace Corvane.Tests.Events;

public sealed class GameEventTests
{
    private readonly GameEvent _event = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void InvokeWithoutSubscribersIsSilent()
    {
        using var log = Log.Capture();

        _event.Invoke();

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void CallbacksRunInSubscriptionOrderAndTwiceWhenSubscribedTwice()
    {
        // A named function is used because unsubscribing needs an equal delegate; two separately
        // written lambdas would not match.
        void A() => _calls.Add("a");
        _event.Handler += A;
        _event.Handler += () => _calls.Add("b");
        _event.Handler += A;

        _event.Invoke();

        Assert.Equal(["a", "b", "a"], _calls);
    }

    [Fact]
    public void UnsubscribingRemovesTheCopySubscribedLast()
    {
        void A() => _calls.Add("a");
        void B() => _calls.Add("b");
        _event.Handler += A;
        _event.Handler += B;
        _event.Handler += A;

        _event.Handler -= A;
        _event.Handler -= B;
        _event.Invoke();

        // From a, b, a one copy of a is removed and then b, so exactly one a is left.
        Assert.Equal(["a"], _calls);
    }

    [Fact]
    public void SubscribingOrUnsubscribingDuringARaiseChangesOnlyTheNextRaise()
    {
        void Late() => _calls.Add("late");
        void Second() => _calls.Add("second");
        // Changes the subscriptions from inside the raise: Second still runs in this one although
        // it was just removed, and Late waits for the next.
        void First()
        {
            _calls.Add("first");
            _event.Handler -= First;
            _event.Handler -= Second;
            _event.Handler += Late;
        }
        _event.Handler += First;
        _event.Handler += Second;

        _event.Invoke();
        Assert.Equal(["first", "second"], _calls);

        _calls.Clear();
        _event.Invoke();
        Assert.Equal(["late"], _calls);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheOthersStillRun()
    {
        using var log = Log.Capture();
        _event.Handler += () => throw new InvalidOperationException("broken listener");
        _event.Handler += () => _calls.Add("after");

        _event.Invoke();

        Assert.Equal(["after"], _calls);
        Assert.Contains(log.Lines, l => l.StartsWith("[ERR][Events]", StringComparison.Ordinal) && l.Contains("broken listener"));
    }

    [Fact]
    public void ConcurrentSubscribersAreAllKept()
    {
        const int THREADS = 8;
        const int PER_THREAD = 500;
        var count = 0;

        Parallel.For(0, THREADS, _ =>
        {
            for (var i = 0; i < PER_THREAD; i++)
            {
                _event.Handler += () => Interlocked.Increment(ref count);
            }
        });
        // Parallel.For returns only when its bodies have finished, so an update lost between
        // threads would show as fewer than 8 * 500 = 4000 calls.
        _event.Invoke();

        Assert.Equal(THREADS * PER_THREAD, count);
    }
}
