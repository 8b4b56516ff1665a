namespace Engine.UI;

/// <summary>A component that hears a click: down and up on the same element.</summary>
public interface IPointerClickHandler
{
    /// <summary>The element was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}
