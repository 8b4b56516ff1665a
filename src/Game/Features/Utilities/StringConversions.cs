using System.Globalization;

namespace Utilities;

/// <summary>Lenient parsing of authored texts: what is not a number reads as 0, never as an error.</summary>
public static class StringConversions
{
    /// <summary>The whole part before the first "."; empty, "-" or not a number gives 0.</summary>
    public static int ToInt(string? text)
    {
        if (IsBlank(text))
        {
            return 0;
        }
        var dot = text!.IndexOf('.', StringComparison.Ordinal);
        var whole = dot < 0 ? text : text[..dot];
        return int.TryParse(whole, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static float ToFloat(string? text) =>
        !IsBlank(text) && float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0f;

    public static double ToDouble(string? text) =>
        !IsBlank(text) && double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0d;

    /// <summary>True only for "true", "True", "TRUE" and "1".</summary>
    public static bool ToBool(string? text) => text is "true" or "True" or "TRUE" or "1";

    private static bool IsBlank(string? text) => string.IsNullOrEmpty(text) || text == "-";
}
