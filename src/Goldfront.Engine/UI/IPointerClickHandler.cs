namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer was pressed and released over the same object without dragging something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
