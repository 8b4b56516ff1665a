using System.Collections;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;

namespace Engine.Content;

/// <summary>
/// Checks the allowed ranges of a configuration asset read from JSON: every number property carries a
/// <see cref="RangeAttribute"/> (on a list of numbers it bounds each element), and objects and lists of objects
/// below it are checked the same way. A value out of range would otherwise be taken silently and surface later
/// as a hang, an overflow or a level that cannot be won.
/// </summary>
public static class ContentRanges
{
    private const int MAX_DEPTH = 16;

    /// <summary>The first value outside its range, as its JSON path ("$.GridSizes[2].Scale") and the problem; null when all fit.</summary>
    public static (string Field, string Problem)? FindViolation(object asset) => Check(asset, "$", 0);

    /// <summary>True for the types whose properties need a range.</summary>
    public static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(byte);

    private static (string Field, string Problem)? Check(object value, string path, int depth)
    {
        if (depth > MAX_DEPTH)
        {
            return null;
        }
        foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetMethod is null)
            {
                continue;
            }
            var field = $"{path}.{property.Name}";
            var child = property.GetValue(value);
            if (child is null)
            {
                continue;
            }
            if (property.GetCustomAttribute<RangeAttribute>() is { } range)
            {
                var problem = child is IEnumerable items ? CheckEach(items, range, field) : CheckOne(child, range, field);
                if (problem is not null)
                {
                    return problem;
                }
                continue;
            }
            if (child is string || property.PropertyType.IsPrimitive || property.PropertyType.IsEnum || !IsAuthoredType(child.GetType()))
            {
                continue;
            }
            var nested = child is IEnumerable list ? CheckList(list, field, depth) : Check(child, field, depth + 1);
            if (nested is not null)
            {
                return nested;
            }
        }
        return null;
    }

    private static (string Field, string Problem)? CheckList(IEnumerable list, string field, int depth)
    {
        var index = 0;
        foreach (var item in list)
        {
            if (item is not null && IsAuthoredType(item.GetType()) && Check(item, $"{field}[{index}]", depth + 1) is { } problem)
            {
                return problem;
            }
            index++;
        }
        return null;
    }

    private static (string Field, string Problem)? CheckEach(IEnumerable items, RangeAttribute range, string field)
    {
        var index = 0;
        foreach (var item in items)
        {
            if (CheckOne(item, range, $"{field}[{index}]") is { } problem)
            {
                return problem;
            }
            index++;
        }
        return null;
    }

    private static (string Field, string Problem)? CheckOne(object value, RangeAttribute range, string field) =>
        range.IsValid(value)
            ? null
            : (field, string.Create(CultureInfo.InvariantCulture, $"{value} is outside the allowed range {range.Minimum} to {range.Maximum}"));

    // Objects of the game's own types hold further values; the framework's (vectors, colours, lists) are leaves
    // except that lists are walked for the game's objects inside them.
    private static bool IsAuthoredType(Type type) =>
        type.IsArray || (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type))
            || (type.Assembly != typeof(object).Assembly && type.Assembly != typeof(ContentRanges).Assembly && !type.IsPrimitive);
}
