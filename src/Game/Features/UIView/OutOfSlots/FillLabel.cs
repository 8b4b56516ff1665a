namespace UI;

/// <summary>The bucket's fill as the counter shows it: the nearest whole percent, halves to the even one.</summary>
public static class FillLabel
{
    public static string Of(float percent) => $"{(int)Math.Round(percent, MidpointRounding.ToEven)}%";
}
