namespace Engine.UI;

/// <summary>A component that hears the pointer going down on its element or on an element below it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPointerDown(PointerEventData eventData);
}
