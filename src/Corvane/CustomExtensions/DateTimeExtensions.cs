using System.Globalization;

namespace Corvane.CustomExtensions;

/// <summary>Counter texts for a number of seconds, and epoch seconds of a date-time.</summary>
public static class DateTimeExtensions
{
    private static readonly DateTime _epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>"hh:mm" when the hours part is not 0, else "mm:ss".</summary>
    public static string TimeFromSeconds(int seconds)
    {
        var time = Split(seconds);
        return time.Hours != 0
            ? Format($"{time.Hours:00}:{time.Minutes:00}")
            : Format($"{time.Minutes:00}:{time.Seconds:00}");
    }

    /// <summary>The largest non-zero unit among days, hours and minutes, else the seconds, as a bare number.</summary>
    public static string TimeFromSecondsNoLetter(int seconds)
    {
        var (value, _) = LargestUnit(Split(seconds));
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The largest unit with its letter: "3D", "5H", "12M" or "40S".</summary>
    public static string TimeFromSecondsSingleLetter(int seconds)
    {
        var (value, unit) = LargestUnit(Split(seconds));
        return Format($"{value}{UnitLetter(unit)}");
    }

    /// <summary>The two largest units from the first non-zero one: "1D 1H", "1H 2M", "2M 5S"; below a minute "59S".</summary>
    public static string TimeFromSecondsDoubleLetter(int seconds)
    {
        var time = Split(seconds);
        if (time.Days > 0)
        {
            return Format($"{time.Days}D {time.Hours}H");
        }
        if (time.Hours > 0)
        {
            return Format($"{time.Hours}H {time.Minutes}M");
        }
        return time.Minutes > 0 ? Format($"{time.Minutes}M {time.Seconds}S") : Format($"{time.Seconds}S");
    }

    /// <summary>As <see cref="TimeFromSecondsDoubleLetter"/> in lower case, but below a minute always "1m".</summary>
    public static string TimeFromSecondsWithOutFinalCounter(int seconds)
    {
        var time = Split(seconds);
        if (time.Days > 0)
        {
            return Format($"{time.Days}d {time.Hours}h");
        }
        if (time.Hours > 0)
        {
            return Format($"{time.Hours}h {time.Minutes}m");
        }
        return time.Minutes > 0 ? Format($"{time.Minutes}m {time.Seconds}s") : "1m";
    }

    /// <summary>The largest unit with its word: "1 Day", "2 Hours", "0 Seconds".</summary>
    public static string TimeFromSecondsSingleFullWord(int seconds)
    {
        var (value, unit) = LargestUnit(Split(seconds));
        var word = unit switch
        {
            TimeUnit.Days => "Day",
            TimeUnit.Hours => "Hour",
            TimeUnit.Minutes => "Minute",
            _ => "Second",
        };
        return Format($"{value} {(value == 1 ? word : word + "s")}");
    }

    /// <summary>Seconds from 1970-01-01 00:00:00 to the wall-clock time, whatever its zone tag; truncated.</summary>
    public static int ToEpoch(this DateTime dateTime) => (int)(dateTime - _epoch).TotalSeconds;

    /// <summary>Seconds since the Unix epoch, read from the wall-clock time whatever its zone tag; truncated.</summary>
    public static int ToUnixTimeSeconds(this DateTime time) => ToEpoch(time);

    /// <summary>As <see cref="ToUnixTimeSeconds"/> in 64 bits, so times after January 2038 do not wrap.</summary>
    public static long ToUnixTimeSecondsLong(this DateTime time) => (long)(time - _epoch).TotalSeconds;

    // A counter past its end shows zero rather than a negative time.
    private static TimeSpan Split(int seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds));

    private static (int Value, TimeUnit Unit) LargestUnit(TimeSpan time)
    {
        if (time.Days > 0)
        {
            return (time.Days, TimeUnit.Days);
        }
        if (time.Hours > 0)
        {
            return (time.Hours, TimeUnit.Hours);
        }
        return time.Minutes > 0 ? (time.Minutes, TimeUnit.Minutes) : (time.Seconds, TimeUnit.Seconds);
    }

    private static string UnitLetter(TimeUnit unit) => unit switch
    {
        TimeUnit.Days => "D",
        TimeUnit.Hours => "H",
        TimeUnit.Minutes => "M",
        _ => "S",
    };

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private enum TimeUnit
    {
        Days,
        Hours,
        Minutes,
        Seconds,
    }
}
