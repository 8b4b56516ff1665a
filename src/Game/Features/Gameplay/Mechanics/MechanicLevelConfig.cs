using System.Text.Json;
using Catalog;
using Corvane.Variables;
using Engine.Content;
using Engine.Diagnostics;
using UnlockedRecord = Mechanics.UnlockedMechanics;

namespace Mechanics;

/// <summary>
/// The board mechanics with the levels that introduce them, and the player's record of those already introduced,
/// kept as JSON ({"Mechanics":[0,2]}) in one stored string. Answers which mechanic a level introduces and, for the
/// win screen, the mechanics before and after a level.
/// </summary>
public sealed class MechanicLevelConfig : IMechanicUnlocks
{
    /// <summary>The unlock level of a mechanic that no level holds.</summary>
    public const int HIGH_LEVEL_COUNT = 10000;

    private const string LOG_AREA = "Mechanics";

    private UnlockedRecord? _unlockedMechanicsData;

    public MechanicLevelConfig(IEnumerable<MechanicInfo> mechanics, Corvane.Variables.String unlockedMechanics)
    {
        Mechanics = [.. mechanics];
        UnlockedMechanics = unlockedMechanics;
    }

    /// <summary>The mechanics in authored order.</summary>
    public List<MechanicInfo> Mechanics { get; }

    /// <summary>The stored JSON of the unlocked list.</summary>
    public Corvane.Variables.String UnlockedMechanics { get; }

    /// <summary>The unlocked list; an empty one is read again from storage on the next access.</summary>
    public UnlockedRecord MechanicsUnlocked
    {
        get
        {
            if (_unlockedMechanicsData is { Mechanics.Count: > 0 } cached)
            {
                return cached;
            }
            RefreshMechanicsFromJson();
            return _unlockedMechanicsData!;
        }
    }

    /// <summary>
    /// Reads the authored mechanics; the unlocked list lives in the stored variable the asset names, or only in memory
    /// without <paramref name="variables"/> (a level played on its own).
    /// </summary>
    /// <exception cref="ContentException">The asset is missing or unusable, or names no stored string.</exception>
    public static MechanicLevelConfig Load(ContentLibrary content, VariableRegistry? variables)
    {
        var asset = MechanicLevelAsset.Load(content);
        Corvane.Variables.String record = new();
        if (variables is not null)
        {
            try
            {
                record = variables.Get<DBString>(asset.SaveVariable);
            }
            catch (VariableConfigurationException e)
            {
                throw new ContentException(content.PathOf(MechanicLevelAsset.CONTENT_NAME, ContentLibrary.JSON_EXTENSION), e.Message, e);
            }
        }
        return new MechanicLevelConfig(asset.Mechanics, record);
    }

    /// <summary>The first mechanic, in list order, that <paramref name="level"/> introduces and that is not unlocked yet.</summary>
    public MechanicInfo? CheckLevelForNewMechanic(int level)
    {
        var unlocked = MechanicsUnlocked.Mechanics;
        return Mechanics.FirstOrDefault(m => m.UnlockLevel == level && !unlocked.Contains(m.MechanicType));
    }

    /// <summary>Appends the mechanic to the unlocked list and stores it; a repeat is appended again and changes nothing in play.</summary>
    public void UnlockMechanic(MechanicType mechanicType)
    {
        MechanicsUnlocked.Mechanics.Add(mechanicType);
        Save();
    }

    public void Save() => UnlockedMechanics.SetValue(JsonSerializer.Serialize(MechanicsUnlocked));

    /// <summary>Reads the unlocked list from storage again; text that yields no list counts as none unlocked.</summary>
    public void RefreshMechanicsFromJson()
    {
        var text = UnlockedMechanics.Value;
        UnlockedRecord? record = null;
        if (!string.IsNullOrWhiteSpace(text))
        {
            try
            {
                record = JsonSerializer.Deserialize<UnlockedRecord>(text);
            }
            catch (JsonException e)
            {
                Log.Error($"the unlocked mechanics '{text}' cannot be read, none count as unlocked: {e.Message}", LOG_AREA);
            }
        }
        _unlockedMechanicsData = record is { Mechanics: not null } ? record : new UnlockedRecord();
    }

    /// <summary>The mechanic with the highest unlock level at or below <paramref name="level"/>; ties go to the earlier entry.</summary>
    public MechanicInfo? PreviousMechanic(int level)
    {
        MechanicInfo? best = null;
        foreach (var mechanic in Mechanics)
        {
            if (mechanic.UnlockLevel <= level && (best is null || mechanic.UnlockLevel > best.UnlockLevel))
            {
                best = mechanic;
            }
        }
        return best;
    }

    /// <summary>The mechanic with the lowest unlock level above <paramref name="level"/>; ties go to the earlier entry.</summary>
    public MechanicInfo? NextMechanic(int level)
    {
        MechanicInfo? best = null;
        foreach (var mechanic in Mechanics)
        {
            if (mechanic.UnlockLevel > level && (best is null || mechanic.UnlockLevel < best.UnlockLevel))
            {
                best = mechanic;
            }
        }
        return best;
    }

    /// <summary>
    /// Sets each mechanic's unlock level to the number of the first of <paramref name="levels"/> (numbered from 1, in
    /// order) that holds it; a mechanic no level holds gets <see cref="HIGH_LEVEL_COUNT"/>. The walk stops once every
    /// listed mechanic has been met.
    /// </summary>
    public void SetUnlockLevelsForMechanics(IReadOnlyList<LevelConfig> levels)
    {
        foreach (var mechanic in Mechanics)
        {
            mechanic.UnlockLevel = HIGH_LEVEL_COUNT;
        }
        var wanted = Mechanics.Select(m => m.MechanicType).ToHashSet();
        var met = new HashSet<MechanicType>();
        for (var index = 0; index < levels.Count && !wanted.IsSubsetOf(met); index++)
        {
            foreach (var cell in levels[index].cellData)
            {
                if (MechanicOf(cell) is { } type && met.Add(type)
                    && Mechanics.FirstOrDefault(m => m.MechanicType == type) is { } entry)
                {
                    entry.UnlockLevel = Math.Min(entry.UnlockLevel, index + 1);
                }
            }
        }
    }

    /// <summary>The mechanic a cell shows, or null; a lock on its own is not one.</summary>
    public static MechanicType? MechanicOf(CellData cell) => cell.type switch
    {
        ElementType.Basket when cell.isLock => MechanicType.Mystery,
        ElementType.Basket when cell.isSticky => MechanicType.Rope,
        ElementType.Basket when cell.isSwitch => MechanicType.Switch,
        ElementType.Stack => MechanicType.Stacks,
        ElementType.Ice => MechanicType.Ice,
        ElementType.PinControl or ElementType.PinWall => MechanicType.Pin,
        ElementType.Key => MechanicType.Key,
        ElementType.BigBasket => MechanicType.Chest,
        _ => null,
    };
}
