using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>What an interface pointer event is about.</summary>
/// <param name="ScreenPosition">The pointer in screen pixels, origin top left.</param>
/// <param name="CanvasPosition">The pointer in the space of the canvas that was hit.</param>
/// <param name="Target">The object whose graphic was hit.</param>
public readonly record struct PointerEventData(Vector2 ScreenPosition, Vector2 CanvasPosition, GameObject Target);
