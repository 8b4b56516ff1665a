namespace Engine.UI;

/// <summary>A component that hears the pointer going up after it went down on its element, wherever it is now.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer went up.</summary>
    void OnPointerUp(PointerEventData eventData);
}
