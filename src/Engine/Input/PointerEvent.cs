using System.Numerics;

namespace Engine.Input;

/// <summary>One press or release of the primary pointer, at a point of the game's view in screen pixels.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);
