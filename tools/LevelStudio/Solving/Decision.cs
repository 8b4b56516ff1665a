using Gameplay;

namespace LevelStudio.Solving;

/// <summary>A moment the policy chose a tap: the options it had, best first, and which tap of the run it became.</summary>
internal sealed record Decision(int TapIndex, int Frame, IReadOnlyList<TapOption> Options);
