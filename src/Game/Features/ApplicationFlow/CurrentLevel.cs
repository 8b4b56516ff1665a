using Corvane.Variables;

namespace ApplicationFlow;

/// <summary>The world's service for the player's current level number (counting from 1); a win advances it.</summary>
public sealed record CurrentLevel(Int Number);
