/*
 * Keeps one booster's stock, unlock state and use counters in memory and mirrors them as JSON into
 * the stored string it is given. Reads go through SaveInfo, which loads on first access; edits go
 * through Change, which applies them to that same object and writes the whole record back. Later
 * reads use the copy in memory, so text set on the string from elsewhere shows only after another
 * Load.
 */
using System.Text.Json;
using Engine.Diagnostics;

namespace Boosters;

/// <summary>
/// A booster's persisted record, kept as JSON in one stored string. Every operation loads the record first when it
/// is not loaded and saves it afterwards; text that yields no record is replaced by a fresh one, saved at once.
/// </summary>
public sealed class BoosterSaveData
{
    private const string LOG_AREA = "Boosters";

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = false };

    private BoosterSaveInfo? _boosterSaveInfo;

    public BoosterSaveData(Corvane.Variables.String boosterSaveInfoJson)
    {
        BoosterSaveInfoJson = boosterSaveInfoJson;
    }

    public Corvane.Variables.String BoosterSaveInfoJson { get; }

    /// <summary>
    /// Hands out the live record, so an edit made directly on it stays in memory until Save runs.
    /// </summary>
    public BoosterSaveInfo SaveInfo
    {
        get
        {
            if (_boosterSaveInfo is null)
            {
                Load();
            }
            return _boosterSaveInfo!;
        }
    }

    public bool GetUnlockStatus() => SaveInfo.IsUnlocked;

    public int GetCount() => SaveInfo.Count;

    public bool HasFreeUse() => SaveInfo.HasFreeUse;

    /// <summary>
    /// Adds to the stock rather than setting it. On a fresh record, Unlocked(2) and then three uses
    /// leave Count at 2, 1 and 0, as the first use spends only the free one.
    /// </summary>
    public void Unlocked(int count) => Change(info =>
    {
        info.IsUnlocked = true;
        info.HasFreeUse = true;
        info.Count += count;
    });

    /// <summary>Spends the free use first, otherwise one of the stock; with no stock nothing changes.</summary>
    public void Used() => Change(info =>
    {
        if (info.Count <= 0)
        {
            return;
        }
        if (info.HasFreeUse)
        {
            info.HasFreeUse = false;
        }
        else
        {
            info.Count -= 1;
        }
        info.TotalUsedCount += 1;
        info.CurrentUseCount += 1;
    });

    public void BoughtWithRV(int amount) => Change(info =>
    {
        info.Count += amount;
        info.RVCount += amount;
        info.RVRefillCount += amount;
    });

    public void BoughtWithCoin(int amountBought) => Change(info =>
    {
        info.Count += amountBought;
        info.BoughtCount += amountBought;
        info.CoinRefillCount += amountBought;
    });

    public void BoughtWithIAP(int amountBought) => Change(info =>
    {
        info.Count += amountBought;
        info.BoughtCount += amountBought;
    });

    /// <summary>
    /// A negative amount takes stock away but stops at zero: 3 with -5 gives 0.
    /// </summary>
    public void AddWithDebug(int amountBought) => Change(info => info.Count = Math.Max(0, info.Count + amountBought));

    public void Load()
    {
        var text = BoosterSaveInfoJson.Value;
        BoosterSaveInfo? info = null;
        if (!string.IsNullOrWhiteSpace(text))
        {
            try
            {
                info = JsonSerializer.Deserialize<BoosterSaveInfo>(text, _json);
            }
            catch (JsonException e)
            {
                Log.Error($"the booster record '{text}' cannot be read, a fresh one replaces it: {e.Message}", LOG_AREA);
            }
        }
        // Null comes from blank text, unreadable JSON or the JSON literal null; only unreadable
        // JSON is logged.
        if (info is null)
        {
            // Must be set before Save, which reads SaveInfo: with the field still null, that would
            // call Load again without end.
            _boosterSaveInfo = new BoosterSaveInfo();
            Save();
            return;
        }
        _boosterSaveInfo = info;
    }

    public void Save() => BoosterSaveInfoJson.SetValue(JsonSerializer.Serialize(SaveInfo, _json));

    private void Change(Action<BoosterSaveInfo> change)
    {
        change(SaveInfo);
        Save();
    }
}
