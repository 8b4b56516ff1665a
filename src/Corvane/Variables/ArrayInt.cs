namespace Corvane.Variables;

/// <summary>A shared list of distinct int32 values.</summary>
public sealed class ArrayInt : Array<int>;
