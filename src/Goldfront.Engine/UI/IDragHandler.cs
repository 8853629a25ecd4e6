namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer moved while dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
