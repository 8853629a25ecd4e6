namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer was pressed over the object (the nearest object up the tree that handles it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
