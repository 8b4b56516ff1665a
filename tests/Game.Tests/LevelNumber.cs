using Corvane.Variables;

namespace Game.Tests;

/// <summary>A level number kept in memory, standing in for the stored one.</summary>
internal static class LevelNumber
{
    public static Int Of(int level)
    {
        var number = new Int();
        number.SetValue(level);
        return number;
    }
}
