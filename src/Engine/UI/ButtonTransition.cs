namespace Engine.UI;

/// <summary>How a button shows that it is pressed or disabled.</summary>
[Flags]
public enum ButtonTransition
{
    /// <summary>No visible change.</summary>
    None = 0,

    /// <summary>Shrinks while pressed and springs back with a small overshoot.</summary>
    Scale = 1,

    /// <summary>Tints its graphic while pressed and when not interactable.</summary>
    Tint = 2,
}
