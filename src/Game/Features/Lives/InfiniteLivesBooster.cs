using Corvane.CustomExtensions;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;

namespace Lives;

/// <summary>
/// The timed infinite-lives booster: active from its start to its expiry on the device's local clock. Reading the
/// expiry moves the start to the present, so a clock turned back behind the last reading ends the booster.
/// </summary>
public sealed class InfiniteLivesBooster
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/InfiniteLivesBooster";

    private readonly World _world;

    public InfiniteLivesBooster(World world, DBLong boosterStartTime, DBLong boosterExpireTime)
    {
        _world = world;
        BoosterStartTime = boosterStartTime;
        BoosterExpireTime = boosterExpireTime;
    }

    public DBLong BoosterStartTime { get; }

    public DBLong BoosterExpireTime { get; }

    /// <summary>Local wall-clock seconds since 1970, from the world's clock.</summary>
    public long CurrentTime => _world.Clock.LocalNow.DateTime.ToUnixTimeSecondsLong();

    public bool IsBoosterActive
    {
        get
        {
            var now = CurrentTime;
            return BoosterStartTime.GetValue() <= now && now < BoosterExpireTime.GetValue();
        }
    }

    /// <summary>The expiry; the start moves to now (stored only when it moved, as the counter asks every frame).</summary>
    public long GetBoosterExpireTime
    {
        get
        {
            var now = CurrentTime;
            if (BoosterStartTime.GetValue() != now)
            {
                BoosterStartTime.SetValue(now);
            }
            return BoosterExpireTime.GetValue();
        }
    }

    /// <summary>Reads the asset, whose two fields name the start and expiry variables. Throws <see cref="ContentException"/>.</summary>
    public static InfiniteLivesBooster Load(World world, VariableRegistry variables)
    {
        var file = world.Content.LoadJson<Asset>(CONTENT_NAME);
        var path = world.Content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        return new InfiniteLivesBooster(
            world,
            ApplicationFlow.GameVariables.Named<DBLong>(variables, file.BoosterStartTime, path),
            ApplicationFlow.GameVariables.Named<DBLong>(variables, file.BoosterExpireTime, path));
    }

    /// <summary>Adds <paramref name="time"/> seconds to a running booster, or starts one that long.</summary>
    public void GiveBooster(long time)
    {
        if (IsBoosterActive)
        {
            BoosterExpireTime.SetValue(BoosterExpireTime.GetValue() + time);
        }
        else
        {
            SetBoosterTime(time);
        }
    }

    /// <summary>Runs the booster from now for <paramref name="time"/> seconds; 0 ends it.</summary>
    public void SetBoosterTime(long time)
    {
        var now = CurrentTime;
        BoosterStartTime.SetValue(now);
        BoosterExpireTime.SetValue(now + time);
    }

    public void DisableBooster() => BoosterExpireTime.SetValue(0);

    private sealed record Asset(string BoosterStartTime, string BoosterExpireTime);
}
