using Corvane.Variables;
using Economy;

namespace Game.Tests.Economy;

/// <summary>A coin balance in the variables of the current world (see <see cref="EconomyRecorder"/>).</summary>
internal static class CoinFixture
{
    public const string KEY = "Coin";

    public static Coin Create(int balance)
    {
        var coin = new Coin { Key = KEY, DBCollection = DBCollection.UserState };
        coin.OnEnable();
        coin.SetValue(balance);
        return coin;
    }
}
