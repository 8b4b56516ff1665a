using System.Text.Json;

namespace Corvane.Variables;

/// <summary>One authored entry of the variables file.</summary>
internal sealed record VariableDefinition(
    string? Name,
    string? Kind,
    string? Key,
    string? Collection,
    JsonElement Default,
    bool? ResetToDefaultOnPlay,
    bool? WriteThrough,
    int? Min,
    int? Max);
