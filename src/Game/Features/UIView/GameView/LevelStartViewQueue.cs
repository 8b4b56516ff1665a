using Engine.Core;

namespace UI;

/// <summary>
/// The views one level start wants to open (a booster unlock, a mechanic introduction), one after the other:
/// each opens on the frame after the one before it was answered, so a second view never closes the first as
/// the game state's current view. A new level start drops whatever is still waiting.
/// </summary>
internal sealed class LevelStartViewQueue
{
    private readonly World _world;
    private readonly Queue<Action<Action>> _pending = new();
    private int _generation;
    private bool _isOpen;

    public LevelStartViewQueue(World world) => _world = world;

    /// <summary>Views waiting behind the open one.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Queues a view; <paramref name="open"/> opens it and calls its argument once the player has answered it.</summary>
    public void Enqueue(Action<Action> open)
    {
        _pending.Enqueue(open);
        if (!_isOpen)
        {
            OpenNext();
        }
    }

    public void Clear()
    {
        _pending.Clear();
        _isOpen = false;
        _generation++;
    }

    private void OpenNext()
    {
        if (!_pending.TryDequeue(out var open))
        {
            _isOpen = false;
            return;
        }
        _isOpen = true;
        var generation = _generation;
        var answered = false;
        open(() =>
        {
            if (answered)
            {
                return;
            }
            answered = true;
            // The answered view hides after its callback; the next one opens once it has gone.
            _world.Scheduler.Schedule(() =>
            {
                if (generation == _generation)
                {
                    OpenNext();
                }
            });
        });
    }
}
