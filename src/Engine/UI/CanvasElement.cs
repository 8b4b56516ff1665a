namespace Engine.UI;

/// <summary>One graphic of a canvas as laid out for this frame, with what the canvas groups above it say.</summary>
public readonly record struct CanvasElement(Graphic Graphic, UILayoutNode Node, float Alpha, bool Interactable, bool BlocksRaycasts);
