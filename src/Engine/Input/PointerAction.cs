namespace Engine.Input;

/// <summary>What the primary pointer did.</summary>
public enum PointerAction
{
    /// <summary>It went down (pressed, touched).</summary>
    Down,

    /// <summary>It went up (released, lifted).</summary>
    Up,
}
