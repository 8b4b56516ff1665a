using System.Text.Json;

namespace Corvane.Variables;

/// <summary>One authored entry of the variables file.</summary>
internal sealed record VariableDefinition(
    string? Name = null,
    string? Kind = null,
    string? Key = null,
    string? Collection = null,
    JsonElement Default = default,
    bool? ResetToDefaultOnPlay = null,
    bool? WriteThrough = null,
    int? Min = null,
    int? Max = null);
