using Engine.Core;

namespace LevelStudio.Solving;

/// <summary>A tap on the bucket in a cell, on a frame counted from the level's start.</summary>
internal readonly record struct PlannedTap(int Frame, Vector2Int Cell);
