namespace Goldfront.Engine.UI;

/// <summary>Implemented by a component that wants to know: The pointer left the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
