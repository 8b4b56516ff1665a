/*
 * Measures the cost of advancing many tweens by one frame, in two worlds that Setup fills and each
 * benchmark steps separately. Setup runs a few frames first, so that first-frame work stays out of
 * the measurement, then checks that the expected number is still running. The endless loops keep
 * that number constant however many frames are measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Tweening;

namespace Sandbelt.Bench.Tweening;

/// <summary>
/// One frame of a world with 10,000 running tweens: a mix of moves, turns, scale punches, shakes, path moves and
/// value tweens, or the same number of tweens inside 1,000 sequences. Every tween loops without end, so each
/// measured frame advances all of them; it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenRunnerBenchmarks
{
    private const int TWEENS = 10_000;
    private const int SEQUENCE_LENGTH = 10;
    private const float FRAME = 1f / 60f;

    private readonly float[] _values = new float[TWEENS];
    private World _mixed = null!;
    private World _sequenced = null!;

    [GlobalSetup]
    public void Setup()
    {
        _mixed = new World(seed: 1);
        for (var i = 0; i < TWEENS; i++)
        {
            AddMixedTween(_mixed, i);
        }
        _sequenced = new World(seed: 2);
        for (var i = 0; i < TWEENS / SEQUENCE_LENGTH; i++)
        {
            AddSequence(_sequenced, i);
        }
        // Tweens capture their start values and build their paths on the first frame.
        for (var frame = 0; frame < 3; frame++)
        {
            _mixed.Frame(FRAME);
            _sequenced.Frame(FRAME);
        }
        // A sequence counts as one entry whatever it holds, so the second world must report 10,000
        // / 10 = 1,000.
        if (_mixed.Tweens.Count != TWEENS || _sequenced.Tweens.Count != TWEENS / SEQUENCE_LENGTH)
        {
            throw new InvalidOperationException("Not every benchmark tween is running.");
        }
    }

    [Benchmark(Description = "Frame, 10,000 mixed tweens")]
    public void MixedTweensFrame() => _mixed.Frame(FRAME);

    [Benchmark(Description = "Frame, 1,000 sequences of 10 tweens")]
    public void SequencesFrame() => _sequenced.Frame(FRAME);

    /// <summary>
    /// Adds one tween on an object of its own, its kind chosen by i % 6 and its duration by i % 7,
    /// from 0.5 to 1.1 seconds, so that loops do not all end on the same frame. For i = 9 that is a
    /// rotation shake of 0.7 seconds.
    /// </summary>
    private void AddMixedTween(World world, int i)
    {
        var transform = world.CreateObject($"tween {i}").Transform;
        transform.LocalPosition = new Vector3(i % 100, 0f, i / 100);
        var duration = 0.5f + (i % 7 * 0.1f);
        _ = (i % 6) switch
        {
            0 => transform.MoveTo(transform.Position + Vector3.UnitY, duration).SetLoops(-1, LoopType.Yoyo),
            1 => transform.LocalRotateBy(new Vector3(0f, 360f, 0f), duration).SetEase(Ease.Linear).SetLoops(-1),
            2 => transform.PunchScale(new Vector3(0f, -0.2f, 0f), duration).SetLoops(-1),
            3 => transform.ShakeRotation(duration, 15f, vibrato: 10).SetLoops(-1),
            4 => transform.MoveAlongPath(
                    [transform.Position + Vector3.UnitZ, transform.Position + new Vector3(1f, 0f, 1f), transform.Position],
                    duration,
                    PathMode.TopDown)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1),
            _ => world.Tweens.To(() => _values[i], v => _values[i] = v, 100f, duration)
                .SetEase(Ease.OutBack)
                .SetLoops(-1, LoopType.Yoyo),
        };
    }

    /// <summary>
    /// Adds one looping sequence of ten tweens: five steps in turn, each a move with a scale joined
    /// to run alongside it. At 0.2 seconds a step, one loop lasts a second.
    /// </summary>
    private static void AddSequence(World world, int i)
    {
        var transform = world.CreateObject($"sequence {i}").Transform;
        var sequence = world.Tweens.Sequence();
        for (var step = 0; step < SEQUENCE_LENGTH / 2; step++)
        {
            sequence
                .Append(transform.LocalMoveYTo(step % 2, 0.2f).SetEase(Ease.OutQuad))
                .Join(transform.ScaleTo(1f + (step * 0.1f), 0.2f).SetEase(Ease.InOutBack));
        }
        // The empty callback puts a callback into each loop; being static, it captures nothing.
        sequence.AppendCallback(static () => { }).SetLoops(-1);
    }
}
