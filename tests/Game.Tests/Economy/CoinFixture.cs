using Corvane.Variables;
using Economy;
using Engine.Services;

namespace Game.Tests.Economy;

/// <summary>A coin balance over a store of its own.</summary>
internal static class CoinFixture
{
    public const string KEY = "Coin";

    public static Coin Create(MemorySettingsStore store, int balance)
    {
        DBManager.Init(store);
        var coin = new Coin { Key = KEY, DBCollection = DBCollection.UserState };
        coin.OnEnable();
        coin.SetValue(balance);
        return coin;
    }
}
