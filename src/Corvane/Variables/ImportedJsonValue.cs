using System.Text.Json;

namespace Corvane.Variables;

/// <summary>
/// Turns a value parsed by System.Text.Json (a <see cref="JsonElement"/>) into the plain value an import
/// dispatches on: int32 or int64 for whole numbers that fit, double for other numbers, string, bool, a list
/// for an array and null for null. Objects stay elements, so they count as an unknown type.
/// </summary>
internal static class ImportedJsonValue
{
    public static object? Unwrap(object? value) => value is JsonElement element ? Unwrap(element) : value;

    private static object? Unwrap(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt32(out var i) => i,
        JsonValueKind.Number when element.TryGetInt64(out var l) => l,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Array => element.EnumerateArray().Select(Unwrap).ToList(),
        JsonValueKind.Null => null,
        _ => element,
    };
}
