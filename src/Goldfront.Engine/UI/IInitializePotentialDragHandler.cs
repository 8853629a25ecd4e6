namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer was pressed on something that may be dragged; sent before any drag begins.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
