using ApplicationFlow;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;

namespace Lives;

/// <summary>
/// The player's lives, derived from the clock alone: <see cref="LivesRefillTime"/> is when every lost life is back
/// (0 when none is missing), and one life returns every <see cref="TimeForOneLife"/> seconds before it. Nothing
/// runs while the game is closed. Times are local wall-clock seconds in 64 bits.
/// </summary>
public sealed class LifeSystem
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/LifeSystem";

    /// <summary><see cref="GetTotalLivesRefillTime"/> when no life is missing.</summary>
    public const long NO_REFILL_PENDING = int.MaxValue;

    public const int MAX_LIVES_COUNT = 5;

    public LifeSystem(DBLong livesRefillTime, DBBool usedFreeLivesRefill, Int level, InfiniteLivesBooster infiniteLivesBooster, LivesRefillConfig livesRefillConfig)
    {
        LivesRefillTime = livesRefillTime;
        UsedFreeLivesRefill = usedFreeLivesRefill;
        Level = level;
        InfiniteLivesBooster = infiniteLivesBooster;
        LivesRefillConfig = livesRefillConfig;
    }

    /// <summary>When every lost life is back; 0 means full.</summary>
    public DBLong LivesRefillTime { get; }

    public DBBool UsedFreeLivesRefill { get; }

    public Int Level { get; }

    public InfiniteLivesBooster InfiniteLivesBooster { get; }

    public LivesRefillConfig LivesRefillConfig { get; }

    public int MaxLivesCount => MAX_LIVES_COUNT;

    public bool HasUsedFreeLivesRefill => UsedFreeLivesRefill.GetValue();

    public bool IsFull => CurrentTime >= LivesRefillTime.GetValue();

    public long CurrentTime => InfiniteLivesBooster.CurrentTime;

    public bool HasLife => GetLivesCount() > 0;

    public bool IsInfiniteLivesBoosterActive => InfiniteLivesBooster.IsBoosterActive;

    public bool CanShowRv => Level.GetValue() >= LivesRefillConfig.MinimumRvLevel;

    /// <summary>Coins per missing life.</summary>
    public int RefillPrice => LivesRefillConfig.RefillLivesPrice;

    public int RvRefillAmount => LivesRefillConfig.RVRefillAmount;

    public int TimeForOneLife => LivesRefillConfig.TimeForOneLife;

    /// <summary>
    /// Reads the asset, which names the refill-time, free-refill and level variables; the booster and the refill
    /// rules are assets of their own. Throws <see cref="ContentException"/>.
    /// </summary>
    public static LifeSystem Load(World world, VariableRegistry variables)
    {
        var file = world.Content.LoadJson<Asset>(CONTENT_NAME);
        var path = world.Content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        return new LifeSystem(
            GameVariables.Named<DBLong>(variables, file.LivesRefillTime, path),
            GameVariables.Named<DBBool>(variables, file.UsedFreeLivesRefill, path),
            GameVariables.Named<Int>(variables, file.Level, path),
            InfiniteLivesBooster.Load(world, variables),
            LivesRefillConfig.Load(world.Content));
    }

    /// <summary>
    /// Lives left, 0 to 5. A refill time more than five lives ahead (the clock was turned back) counts as no life
    /// rather than a negative number of them.
    /// </summary>
    public int GetLivesCount() => LivesAt(CurrentTime, LivesRefillTime.GetValue());

    /// <summary>
    /// Seconds of infinite lives left while they run; otherwise seconds until the next life is back, and 0 when
    /// none is missing. A refill time more than five lives ahead is first pulled back to five lives ahead.
    /// </summary>
    public long GetRemainingTime()
    {
        var now = CurrentTime;
        if (IsInfiniteLivesBoosterActive)
        {
            return Math.Max(0, InfiniteLivesBooster.GetBoosterExpireTime - now);
        }
        var refillTime = LivesRefillTime.GetValue();
        if (refillTime == 0 || refillTime <= now)
        {
            return 0;
        }
        var latest = now + ((long)MAX_LIVES_COUNT * TimeForOneLife);
        if (refillTime > latest)
        {
            LivesRefillTime.SetValue(latest);
            refillTime = latest;
        }
        return refillTime + ((long)TimeForOneLife * (LivesAt(now, refillTime) - (MAX_LIVES_COUNT - 1))) - now;
    }

    /// <summary>Seconds until every life is back; <see cref="NO_REFILL_PENDING"/> when none is missing.</summary>
    public long GetTotalLivesRefillTime()
    {
        var refillTime = LivesRefillTime.GetValue();
        var now = CurrentTime;
        return refillTime == 0 || now >= refillTime ? NO_REFILL_PENDING : refillTime - now;
    }

    /// <summary>Takes a life, unless infinite lives run or none is left.</summary>
    public void SpendLife()
    {
        if (IsInfiniteLivesBoosterActive)
        {
            return;
        }
        if (IsFull)
        {
            LivesRefillTime.SetValue(CurrentTime + TimeForOneLife);
        }
        else if (GetLivesCount() > 0)
        {
            LivesRefillTime.SetValue(LivesRefillTime.GetValue() + TimeForOneLife);
        }
    }

    public void RefillLives() => LivesRefillTime.SetValue(0);

    /// <summary>Starts or lengthens infinite lives by <paramref name="expirationTime"/> seconds and refills every life.</summary>
    public void BuyInfiniteLivesBooster(long expirationTime)
    {
        LivesRefillTime.SetValue(0);
        InfiniteLivesBooster.GiveBooster(expirationTime);
    }

    public void AddLife() => AddLives(1);

    /// <summary>Gives <paramref name="count"/> lives; a grant that would go beyond five lives is dropped whole.</summary>
    public void AddLives(int count)
    {
        if (count + GetLivesCount() < MAX_LIVES_COUNT + 1)
        {
            LivesRefillTime.SetValue(LivesRefillTime.GetValue() - ((long)count * TimeForOneLife));
        }
    }

    public void AddRvLives() => AddLives(RvRefillAmount);

    public void ResetInfiniteLives() => InfiniteLivesBooster.SetBoosterTime(0);

    public void UseFreeLivesRefill()
    {
        UsedFreeLivesRefill.SetValue(true);
        LivesRefillTime.SetValue(0);
    }

    private int LivesAt(long now, long refillTime)
    {
        if (refillTime == 0 || refillTime < now)
        {
            return MAX_LIVES_COUNT;
        }
        var missing = (long)Math.Ceiling((double)(refillTime - now) / TimeForOneLife);
        return (int)Math.Clamp(MAX_LIVES_COUNT - missing, 0, MAX_LIVES_COUNT);
    }

    private sealed record Asset(string LivesRefillTime, string UsedFreeLivesRefill, string Level);
}
