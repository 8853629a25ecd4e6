namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer was released after dragging.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
