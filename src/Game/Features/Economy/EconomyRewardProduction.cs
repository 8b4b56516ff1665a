using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Services;
using Engine.Tweening;
using Engine.UI;

namespace Economy;

/// <summary>
/// Makes the flying objects of one animation view and reuses them: coins that spread out from their spawn point
/// and curve on to the coin counter, reward items that pop up and fly away, and bursts of sparks where they land.
/// </summary>
public sealed class EconomyRewardProduction
{
    public const float COIN_DIAMETER = 84f;
    public const float COIN_FINAL_MOVE_DURATION = 0.5f;
    public const float ITEM_POP_SCALE = 1.4f;
    public const float ITEM_SIZE = 180f;
    public const int SPARKS_PER_BURST = 10;

    private readonly World _world;
    private readonly Component _owner;
    private readonly Transform _root;
    private readonly CoinsAnimationConfig _config;
    private readonly RandomSource _random;
    private readonly Stack<RectTransform> _coinPool = new();
    private readonly Stack<BoosterRewardObject> _boosterPool = new();
    private readonly Stack<RectTransform> _collectionParticlesPool = new();

    /// <summary>The flying objects are made under <paramref name="owner"/>'s object, and their motions stop with it.</summary>
    public EconomyRewardProduction(Component owner, CoinsAnimationConfig config, RandomSource random)
    {
        _world = owner.World;
        _owner = owner;
        _root = owner.Transform;
        _config = config;
        _random = random;
    }

    public CoinsAnimationConfig CoinsAnimConfig => _config;

    /// <summary>How long one coin takes from its start to the counter, after its own start delay.</summary>
    public float CoinFlightDuration => _config.CoinMoveDuration + _config.CoinFinalDelay + COIN_FINAL_MOVE_DURATION;

    /// <summary>Coins in use or waiting in the pool.</summary>
    public int CoinsMade { get; private set; }

    /// <summary>
    /// Flies coin <paramref name="index"/> from <paramref name="start"/> out to a random spread point below it and
    /// on to <paramref name="end"/>; <paramref name="arrived"/> runs as it lands.
    /// </summary>
    public Sequence FlyCoin(int index, Vector2 start, Vector2 end, Action arrived)
    {
        var coin = _coinPool.Count > 0 ? _coinPool.Pop() : CreateCoin();
        coin.GameObject.SetActive(true);
        coin.AnchoredPosition = start;
        coin.Transform.LocalScale = new Vector3(_config.CoinInitialScale);
        var spread = start + new Vector2(
            _random.Range(_config.RandomXMin, _config.RandomXMax),
            _random.Range(_config.RandomYMin, _config.RandomYMax));
        var position = Vector3Of(coin);
        var sequence = _world.Tweens.Sequence().OwnedBy(_owner);
        sequence.AppendInterval(_config.CoinInitialDelay * index);
        sequence.Append(_world.Tweens.BezierTo(
                position.Get,
                position.Set,
                At(start, _config.InControlXOffsetInitial, _config.InControlYOffsetInitial),
                At(spread, _config.OutControlXOffsetInitial, _config.OutControlYOffsetInitial),
                new Vector3(spread, 0f),
                _config.CoinMoveDuration)
            .SetEase(Ease.Linear));
        sequence.AppendInterval(_config.CoinFinalDelay);
        sequence.Append(_world.Tweens.BezierTo(
                position.Get,
                position.Set,
                At(spread, _config.InControlXOffsetFinal, _config.InControlYOffsetFinal),
                At(end, _config.OutControlXOffsetFinal, _config.OutControlYOffsetFinal),
                new Vector3(end, 0f),
                COIN_FINAL_MOVE_DURATION)
            .SetEase(Ease.InSine));
        sequence.Join(coin.Transform.ScaleTo(_config.CoinFinalScale, COIN_FINAL_MOVE_DURATION));
        sequence.AppendCallback(() =>
        {
            arrived();
            PlayCollectionParticles(end, 1f);
            coin.GameObject.SetActive(false);
            _coinPool.Push(coin);
        });
        return sequence;
    }

    /// <summary>Takes a reward item, set up with its icon and label, hidden at scale 0 at the spawn point.</summary>
    public BoosterRewardObject TakeItem(string icon, string label, Vector2 at)
    {
        var item = _boosterPool.Count > 0 ? _boosterPool.Pop() : BoosterRewardObject.Create(_world, _root, ITEM_SIZE);
        item.Show(icon, label);
        item.RectTransform.AnchoredPosition = at;
        item.Transform.LocalScale = Vector3.Zero;
        return item;
    }

    public void ReturnItem(BoosterRewardObject item)
    {
        item.GameObject.SetActive(false);
        _boosterPool.Push(item);
    }

    /// <summary>
    /// One item's flight: it pops up, waits, flies to <paramref name="end"/> and shrinks away on the way;
    /// <paramref name="feedback"/> runs 0.2 seconds into the move, <paramref name="done"/> once it is back in the pool.
    /// </summary>
    public Sequence FlyItem(BoosterRewardObject item, Vector2 end, Action? feedback, Action? done)
    {
        var position = Vector3Of(item.RectTransform);
        var sequence = _world.Tweens.Sequence().OwnedBy(_owner);
        sequence.Append(item.Transform.ScaleTo(ITEM_POP_SCALE * _config.BoosterInitialSize, _config.InitialPosDuration).SetEase(Ease.OutBack));
        sequence.AppendInterval(_config.DelayBeforeDisappear);
        var moveAt = sequence.Duration;
        sequence.Append(_world.Tweens.To(position.Get, position.Set, new Vector3(end, 0f), _config.FinalOutDuration).SetEase(Ease.InBack));
        sequence.Insert(moveAt + (0.75f * _config.FinalOutDuration), item.Transform.ScaleTo(0f, 1.5f * _config.FinalOutDuration).SetEase(Ease.OutBack));
        if (feedback is not null)
        {
            sequence.InsertCallback(moveAt + 0.2f, feedback);
        }
        sequence.AppendInterval(_config.WaitAfterFinishing);
        sequence.AppendCallback(() =>
        {
            ReturnItem(item);
            done?.Invoke();
        });
        return sequence;
    }

    /// <summary>A burst of golden sparks at a point, <paramref name="scale"/> times the usual spread.</summary>
    public void PlayCollectionParticles(Vector2 at, float scale)
    {
        for (var i = 0; i < SPARKS_PER_BURST; i++)
        {
            var spark = _collectionParticlesPool.Count > 0 ? _collectionParticlesPool.Pop() : CreateSpark();
            spark.GameObject.SetActive(true);
            spark.AnchoredPosition = at;
            spark.Transform.LocalScale = Vector3.One;
            var image = spark.GameObject.GetComponent<Image>()!;
            image.Color = image.Color.WithAlpha(1f);
            var angle = (i + _random.NextFloat()) * (MathF.Tau / SPARKS_PER_BURST);
            var distance = _random.Range(50f, 110f) * scale;
            var target = at + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance);
            var position = Vector3Of(spark);
            var sequence = _world.Tweens.Sequence().OwnedBy(_owner);
            sequence.Append(_world.Tweens.To(position.Get, position.Set, new Vector3(target, 0f), 0.45f).SetEase(Ease.OutCubic));
            sequence.Join(_world.Tweens.FadeTo(() => image.Color, c => image.Color = c, 0f, 0.45f).SetEase(Ease.InQuad));
            sequence.Join(spark.Transform.ScaleTo(0.3f, 0.45f));
            sequence.AppendCallback(() =>
            {
                spark.GameObject.SetActive(false);
                _collectionParticlesPool.Push(spark);
            });
        }
    }

    /// <summary>The label of an item: "x3", or nothing for an amount of 0.</summary>
    public static string AmountLabel(int amount) => amount == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"x{amount}");

    private static Vector3 At(Vector2 point, float x, float y) => new(point.X + x, point.Y + y, 0f);

    private static (Func<Vector3> Get, Action<Vector3> Set) Vector3Of(RectTransform rect) =>
        (() => new Vector3(rect.AnchoredPosition, 0f), p => rect.AnchoredPosition = new Vector2(p.X, p.Y));

    private RectTransform CreateCoin()
    {
        CoinsMade++;
        var coin = EconomyWidgets.Coin(_world, _root, COIN_DIAMETER);
        coin.AnchorMin = coin.AnchorMax = Vector2.Zero;
        return coin;
    }

    private RectTransform CreateSpark()
    {
        var spark = EconomyWidgets.Disc(_world, "Spark", _root, 18f, EconomyWidgets.CoinShine).RectTransform;
        spark.AnchorMin = spark.AnchorMax = Vector2.Zero;
        return spark;
    }
}
