namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer that was pressed on the object was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
