using System.ComponentModel.DataAnnotations;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Content;

namespace Gameplay;

/// <summary>
/// The offer made when the belt is stuck and the price of an extra belt spot. <see cref="ExtraSlotsUsed"/> is the
/// same persisted counter the analytics tracker keeps: reset at each level start, raised by every added spot.
/// </summary>
public sealed class OutOfSlotConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/OutOfSlotConfig";

    public OutOfSlotConfig(bool isRvEnabled, bool isBuyEnabled, IReadOnlyList<int> buyPrice, DBInt extraSlotsUsed)
    {
        if (buyPrice.Count == 0 || buyPrice.Any(price => price < 0))
        {
            throw new ArgumentException("Needs at least one price, none negative.", nameof(buyPrice));
        }
        IsRvEnabled = isRvEnabled;
        IsBuyEnabled = isBuyEnabled;
        BuyPrice = [.. buyPrice];
        ExtraSlotsUsed = extraSlotsUsed;
    }

    public bool IsRvEnabled { get; }

    public bool IsBuyEnabled { get; }

    /// <summary>Coin prices by the number of extra slots already used in the attempt.</summary>
    public IReadOnlyList<int> BuyPrice { get; }

    /// <summary>Extra slots used in the current attempt.</summary>
    public DBInt ExtraSlotsUsed { get; }

    /// <summary>The ad offer stands only before any extra slot was used in the attempt.</summary>
    public bool IsRvButtonEnabled => IsRvEnabled && ExtraSlotsUsed.GetValue() <= 0;

    /// <summary>
    /// Reads the asset; its <c>ExtraSlotsUsed</c> names the counter variable. Throws <see cref="ContentException"/>.
    /// </summary>
    public static OutOfSlotConfig Load(ContentLibrary content, VariableRegistry variables)
    {
        var file = content.LoadJson<Asset>(CONTENT_NAME);
        var path = content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        if (file.BuyPrice.Count == 0 || file.BuyPrice.Any(price => price < 0))
        {
            throw new ContentException(path, "BuyPrice needs at least one price, none negative", field: "$.BuyPrice");
        }
        var counter = GameVariables.Named<DBInt>(variables, file.ExtraSlotsUsed, path);
        return new OutOfSlotConfig(file.IsRvEnabled, file.IsBuyEnabled, file.BuyPrice, counter);
    }

    /// <summary>
    /// The price climbs with each extra slot used and stays at the last entry. A counter below zero (a damaged
    /// store) pays the first price rather than failing.
    /// </summary>
    public int GetPrice() => BuyPrice[Math.Clamp(ExtraSlotsUsed.GetValue(), 0, BuyPrice.Count - 1)];

    private sealed record Asset(
        bool IsRvEnabled,
        bool IsBuyEnabled,
        [property: Range(0, 1000000)] List<int> BuyPrice,
        string ExtraSlotsUsed);
}
