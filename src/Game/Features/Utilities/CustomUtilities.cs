using System.Globalization;
using System.Numerics;
using Corvane.CustomExtensions;

namespace Utilities;

/// <summary>The game's counter texts, number texts and screen geometry.</summary>
public static class CustomUtilities
{
    /// <summary>The screen height that off-screen offsets are scaled to.</summary>
    private const float REFERENCE_SCREEN_HEIGHT = 2436f;

    public static string TimeFromSeconds(int seconds) => DateTimeExtensions.TimeFromSeconds(seconds);

    public static string TimeFromSecondsNoLetter(int seconds) => DateTimeExtensions.TimeFromSecondsNoLetter(seconds);

    public static string TimeFromSecondsSingleLetter(int seconds) => DateTimeExtensions.TimeFromSecondsSingleLetter(seconds);

    public static string TimeFromSecondsDoubleLetter(int seconds) => DateTimeExtensions.TimeFromSecondsDoubleLetter(seconds);

    /// <summary>Thousands grouped with commas ("1,234,567"), as the en-US "N0" format writes them.</summary>
    public static string FormatNumberWithSpaces(long number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"x{amount}" for a reward's amount.</summary>
    public static string GetTimeFromAmount(int amount) => string.Create(CultureInfo.InvariantCulture, $"x{amount}");

    /// <summary>The point at <paramref name="angle"/> degrees on a circle around the centre's X and Z.</summary>
    public static Vector2 GetPointOnCircle(Vector3 center, float radius, float angle)
    {
        var radians = angle * (MathF.PI / 180f);
        return new Vector2(center.X + (MathF.Sin(radians) * radius), center.Z + (MathF.Cos(radians) * radius));
    }

    /// <summary>The screen width scaled to a reference height of 2436.</summary>
    public static float GetOffScreenOffset(Vector2 screenSize) => REFERENCE_SCREEN_HEIGHT / screenSize.Y * screenSize.X;
}
