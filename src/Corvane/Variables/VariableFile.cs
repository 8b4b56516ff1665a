namespace Corvane.Variables;

/// <summary>The authored variables file: every variable the game shares, by name.</summary>
internal sealed record VariableFile(List<VariableDefinition?>? Variables = null);
