using Boosters;

namespace LevelStudio.Solving;

/// <summary>A booster a replay used, on a frame counted from the level's start.</summary>
internal readonly record struct BoosterUse(int Frame, BoosterType Type);
